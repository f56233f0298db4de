namespace Furrowfield.Tests.Support;

using System.Text.RegularExpressions;

/// <summary>Whether a text gives a secret away, plainly or in JSON's escapes.</summary>
public static partial class Secrets
{
    public static bool Reveals(string text, string secret) =>
        Escape().Replace(text.Replace(@"\\", @"\"), match => $"{(char)Convert.ToInt32(match.Groups[1].Value, 16)}").Contains(secret, StringComparison.Ordinal);

    [GeneratedRegex(@"\\u([0-9A-Fa-f]{4})")]
    private static partial Regex Escape();
}
