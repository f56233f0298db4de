/*
 * Edits a string at its end only: OnCharacter appends, Backspace cuts the last character, and both
 * go through the Text setter, which renews the caret copy and raises Changed. Paint then picks the
 * placeholder, the text or the copy with the caret.
 */
namespace Furrowfield.Engine.UI.Controls;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>A box to type into, at its end.</summary>
public sealed class TextField : Control
{
    private const float Padding = 14;

    private readonly TextBlock block = new();
    /// <summary>
    /// Must equal Text plus the caret. It is kept so that painting need not join strings, and
    /// starts as a lone caret because the initializer of Text bypasses the setter.
    /// </summary>
    private string withCaret = "|";

    public string Placeholder { get; init; } = "";
    /// <summary>
    /// Limits typing only; code may set a longer Text.
    /// </summary>
    public int MaxLength { get; init; } = 500;
    public Action<string>? Changed { get; set; }

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            withCaret = value + "|";
            Changed?.Invoke(value);
        }
    } = "";

    internal override bool TakesTyping => true;

    public override void Paint(IPainter painter)
    {
        painter.Box(Area, Radius * Scale, Rgba.White.Fade(Opacity));
        painter.Outline(Area, Radius * Scale, 2 * Scale, Theme.Well.Shade(IsHovered ? 0.85f : 1).Fade(Opacity));
        var inside = Area.Grown(-Padding * Scale);
        var shown = Text.Length == 0 ? Placeholder : IsFocused ? withCaret : Text;
        block.Fit(Run.Ui.Fonts, shown, Typeface.Body, Theme.TextSize, inside.Size / Scale)
            .Paint(painter, inside, Scale, Anchor.TopLeft, (Text.Length == 0 ? Theme.FaintInk : Theme.Ink).Fade(Opacity));
    }

    protected internal override void OnCharacter(char character)
    {
        // Surrogates are refused because Backspace removes a single char, which would leave half a
        // pair behind.
        if (Text.Length < MaxLength && !char.IsControl(character) && !char.IsSurrogate(character))
            Text += character;
    }

    protected internal override bool OnFocusedKey(Key key)
    {
        if (key == Key.Backspace && Text.Length > 0)
            Text = Text[..^1];
        // Backspace counts as handled even when there is nothing left to delete.
        return key == Key.Backspace;
    }
}
