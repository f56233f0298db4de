namespace Furrowfield.Desktop.UI;

/// <summary>The game's typefaces. Layout and painting both take their widths from here, so they always agree.</summary>
internal sealed class Fonts : IFontMetrics
{
    private readonly FontFile body = new("Nunito_600SemiBold.ttf");
    private readonly FontFile bold = new("Nunito_800ExtraBold.ttf");
    private readonly FontFile title = new("Fredoka_600SemiBold.ttf");
    private readonly Dictionary<(char, Typeface), (FontFile, int, float)> found = [];

    public FontFile Icons { get; } = new("materialdesignicons-webfont.ttf");

    public float Advance(char character, Typeface face) => Find(character, face).Advance;

    public float CapitalHeight(Typeface face) => FileOf(face).CapitalHeight;

    /// <summary>The glyph that stands for a character: the face's own, the bold face's, or else a question mark.</summary>
    public (FontFile Font, int CodePoint, float Advance) Find(char character, Typeface face)
    {
        if (!found.TryGetValue((character, face), out var glyph))
        {
            var shown = char.IsWhiteSpace(character) || char.IsControl(character) ? ' ' : character;
            found[(character, face)] = glyph = In(FileOf(face), shown) ?? In(bold, shown) ?? Find('?', face);
        }

        return glyph;
    }

    private static (FontFile, int, float)? In(FontFile font, int codePoint) =>
        font.Advance(codePoint) is > 0 and var advance ? (font, codePoint, advance) : null;

    private FontFile FileOf(Typeface face) => face switch { Typeface.Title => title, Typeface.Bold => bold, _ => body };
}
