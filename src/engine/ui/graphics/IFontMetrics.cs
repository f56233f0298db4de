namespace Furrowfield.Engine.UI.Graphics;

public enum Typeface { Body, Bold, Title }

public interface IFontMetrics
{
    /// <summary>How far a character moves the pen, as a share of the text's size.</summary>
    float Advance(char character, Typeface face);
}

public static class FontMetrics
{
    public static float Width(this IFontMetrics fonts, ReadOnlySpan<char> text, Typeface face, float size)
    {
        var width = 0f;
        foreach (var character in text)
            width += fonts.Advance(character, face);
        return width * size;
    }
}

/// <summary>Widths close to those of the real fonts, for a run without a window.</summary>
internal sealed class EstimatedFontMetrics : IFontMetrics
{
    public float Advance(char character, Typeface face) => character switch
    {
        ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or '!' or '\'' => 0.28f,
        'f' or 'r' or 't' => 0.39f,
        'm' or 'w' or 'M' or 'W' => 0.9f,
        >= 'A' and <= 'Z' => 0.68f,
        _ => 0.58f,
    };
}
