namespace Furrowfield.Tests.Support;

using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Whether a text gives a secret away: plainly, in JSON's escapes, in any letter case, or with invisible characters inside.</summary>
public static partial class Secrets
{
    public static bool Reveals(string text, string secret) => Seen(text).Contains(Seen(secret), StringComparison.OrdinalIgnoreCase);

    /// <summary>The text as a reader sees it: JSON's and addresses' escapes decoded, twice for an escaped escape, and what shows nothing left out.</summary>
    private static string Seen(string text)
    {
        for (var pass = 0; pass < 2; pass++)
            text = Escape().Replace(text.Replace(@"\\", @"\"), match => $"{(char)Convert.ToInt32(match.Groups[1].Value + match.Groups[2].Value, 16)}");
        return string.Concat(text.Where(letter => char.GetUnicodeCategory(letter) is not
            (UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.NonSpacingMark or UnicodeCategory.Surrogate)));
    }

    [GeneratedRegex(@"\\u([0-9A-Fa-f]{4})|%([0-7][0-9A-Fa-f])")]
    private static partial Regex Escape();
}
