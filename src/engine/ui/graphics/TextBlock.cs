/*
 * Fits text to a room by breaking it into lines at ever smaller sizes, then paints those lines.
 * Fit must come before Paint, which relies on the lines, size and key that Fit stored. Fit and
 * Break work in canvas units, and Paint turns them into pixels with its scale.
 */
namespace Furrowfield.Engine.UI.Graphics;

using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>A text broken into lines that fit a room. The work is redone only when the text or the room changes.</summary>
internal sealed class TextBlock
{
    private const float LineSpacing = 1.25f;
    private const float SmallestSize = 14;

    private readonly List<(int Start, int Length, float Width)> lines = [];
    private (string Text, Typeface Face, float Size, Vector2 Room) fitted = ("", default, 0, default);
    private float size;

    public bool Overflows { get; private set; }

    public TextBlock Fit(IFontMetrics fonts, string text, Typeface face, float wantedSize, Vector2 room)
    {
        // Rounding the room keeps changes of a fraction of a unit from forcing a new fit.
        var wanted = (text, face, wantedSize, Vector2.Round(room));
        if (fitted == wanted)
            return this;
        fitted = wanted;
        for (size = wantedSize; ; size--)
        {
            var splitAWord = Break(fonts);
            Overflows = (1 + (lines.Count - 1) * LineSpacing) * size > fitted.Room.Y;
            // A split word also calls for a smaller size, even if the height suffices. The test
            // follows the attempt, so a wanted size of 14 or less is tried once, and 14.5 may end
            // at 13.5.
            if ((!Overflows && !splitAWord) || size <= SmallestSize)
                return this;
        }
    }

    /// <summary>
    /// At size 20 a room 60 high shows (60 / 20 - 1) / 1.25 + 1.001 = 2.6, so two lines. The extra
    /// 0.001 keeps rounding from costing a line that fits exactly, and one line is shown however
    /// low the room.
    /// </summary>
    public void Paint(IPainter painter, Rect area, float scale, Vector2 align, Rgba color)
    {
        // What has no room is left out, rather than spilt over its neighbours.
        var shown = Math.Clamp((int)((fitted.Room.Y / size - 1) / LineSpacing + 1.001f), 1, lines.Count);
        var pixels = size * scale;
        var y = area.Min.Y + (area.Size.Y - (1 + (shown - 1) * LineSpacing) * pixels) * align.Y + pixels / 2;
        for (var i = 0; i < shown; i++, y += LineSpacing * pixels)
        {
            var (start, length, width) = lines[i];
            var x = area.Min.X + (area.Size.X - width * scale) * align.X;
            painter.Text(fitted.Text.AsSpan(start, length), new Vector2(x, y), pixels, fitted.Face, color);
        }
    }

    /// <returns>Whether a word was wider than the room and had to be split.</returns>
    private bool Break(IFontMetrics fonts)
    {
        var text = fitted.Text;
        var splitAWord = false;
        lines.Clear();
        // Running up to and including the length gives empty text one empty line, and a closing
        // newline an empty last one.
        for (var start = 0; start <= text.Length;)
        {
            var (end, lastSpace, width) = (start, -1, 0f);
            for (; end < text.Length && text[end] != '\n'; end++)
            {
                if (text[end] == ' ')
                    lastSpace = end;
                width += fonts.Advance(text[end], fitted.Face) * size;
                // A line takes at least one character however narrow the room, or the loop would
                // never advance.
                if (width > fitted.Room.X && end > start)
                    break;
            }

            var wrapped = end < text.Length && text[end] != '\n';
            // No space after the line's first character means the word itself must be cut.
            // Otherwise "hello world", overflowing at the "r", goes back to the space at 5 and
            // continues at 6.
            var split = wrapped && lastSpace <= start;
            if (wrapped && !split)
                end = lastSpace;
            lines.Add((start, end - start, fonts.Width(text.AsSpan(start, end - start), fitted.Face, size)));
            splitAWord |= split;
            // A cut continues with the character that did not fit; otherwise the space or newline
            // is skipped.
            start = split ? end : end + 1;
        }

        return splitAWord;
    }
}
