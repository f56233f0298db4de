namespace Furrowfield.Engine.UI.Controls;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>
/// An immediate-mode window for developers, on an object below a canvas. Each frame <see cref="Content"/> lists its rows
/// afresh by calling <see cref="Label"/>, <see cref="Button"/> and <see cref="Space"/>. It is dragged by its title strip.
/// </summary>
public sealed class DebugWindow : Control
{
    private const float TitleHeight = 20;
    private const float RowHeight = 26;
    private const float Padding = 6;
    private const float TextSize = 15;

    private readonly List<Row> rows = [];
    private UiRect rect = null!;
    private float nextTop;
    private int clickedRow = -1;
    private bool dragging;

    private enum Kind { Label, BoxedLabel, Button }

    public required string Title { get; init; }
    public required Action<DebugWindow> Content { get; init; }

    /// <summary>In canvas units from the top left. The window grows taller when its rows need it.</summary>
    public required Rect Frame { get; set; }

    public void Label(string text, bool boxed = false) => AddRow(text, boxed ? Kind.BoxedLabel : Kind.Label);

    /// <returns>Whether it has been clicked since the last frame.</returns>
    public bool Button(string text)
    {
        AddRow(text, Kind.Button);
        return clickedRow == rows.Count - 1;
    }

    public void Space(float height) => nextTop += height;

    /// <summary>Where the row with this text lies, in window pixels.</summary>
    public Rect AreaOf(string text) => AreaOf(rows.First(row => row.Text == text));

    public override void Paint(IPainter painter)
    {
        var strip = Area with { Size = Area.Size with { Y = TitleHeight * Scale } };
        painter.Box(Area, 6 * Scale, Theme.Ink.Fade(0.94f));
        painter.Box(strip, 6 * Scale, Theme.Gold);
        Write(painter, Title, strip, Theme.Ink);
        foreach (var row in rows)
        {
            var area = AreaOf(row);
            var lit = row.Kind == Kind.Button && IsHovered && area.Contains(Run.Input.Pointer);
            if (row.Kind != Kind.Label)
                painter.Box(area, 5 * Scale, row.Kind == Kind.Button ? Theme.Plain.Shade(lit ? 1.08f : 1) : Theme.Backdrop);
            Write(painter, row.Text, area, row.Kind == Kind.Button ? Theme.Ink : Theme.Paper);
        }
    }

    protected override void OnCreated() => rect = Node.Add(new UiRect(default));

    protected override void OnFrame()
    {
        rows.Clear();
        nextTop = TitleHeight + Padding;
        try
        {
            Content(this);
        }
        finally
        {
            clickedRow = -1;
        }

        rect.Place = Place.At(Anchor.TopLeft, Frame.Min.X, Frame.Min.Y, Frame.Size.X, Math.Max(Frame.Size.Y, nextTop + Padding));
    }

    protected internal override void OnPointerDown(Vector2 pixel) => dragging = pixel.Y < Area.Min.Y + TitleHeight * Scale;

    protected internal override void OnPointerDrag(Vector2 pixel, Vector2 moved)
    {
        // The title strip stays inside the window, so that it can always be grabbed again.
        var furthest = Run.Device.WindowSize / Scale - new Vector2(4 * TitleHeight);
        if (dragging)
            Frame = Frame with { Min = Vector2.Clamp(Frame.Min + moved / Scale, Vector2.Zero, furthest) };
    }

    protected internal override void OnPointerUp(bool clicked)
    {
        if (clicked && !dragging)
            clickedRow = rows.FindIndex(row => AreaOf(row).Contains(Run.Input.Pointer));
    }

    private void AddRow(string text, Kind kind)
    {
        rows.Add(new Row(text, kind, nextTop));
        nextTop += RowHeight;
    }

    private Rect AreaOf(Row row) =>
        new(Area.Min + new Vector2(Padding, row.Top) * Scale, new Vector2(Frame.Size.X - 2 * Padding, RowHeight - 3) * Scale);

    private void Write(IPainter painter, ReadOnlySpan<char> text, Rect area, Rgba color)
    {
        while (Run.Ui.Fonts.Width(text, Typeface.Body, TextSize * Scale) > area.Size.X - 2 * Padding * Scale && !text.IsEmpty)
            text = text[..^1];
        painter.Text(text, new Vector2(area.Min.X + Padding * Scale, area.Centre.Y), TextSize * Scale, Typeface.Body, color);
    }

    private readonly record struct Row(string Text, Kind Kind, float Top);
}
