namespace Furrowfield.Game.Farm;

/// <summary>Tells things apart by a word in their name, whatever its case.</summary>
internal static class Mention
{
    public static bool Mentions(this string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);
}
