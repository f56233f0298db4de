/*
 * Draws one navigation marker: a round badge with an arrow, and beside it a plate with the caption
 * and the distance. Paint picks the badge's spot and passes it in; the plate is laid out around
 * it, and Claim then shifts both together or turns the marker down. Claim records the place it
 * grants, so markers painted earlier in the frame keep theirs and later ones give way.
 */
namespace Furrowfield.Engine.Markers;

using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.UI;
using Furrowfield.Engine.Visuals;

public sealed partial class MarkerLayer
{
    private void PaintMarker(IPainter painter, NavigationMarker marker, Vector2 badge, Vector2 pointing, int metres, float opacity)
    {
        // Formatted piece by piece: an interpolated string boxes its numbers until the compiler has optimised it.
        Span<char> buffer = stackalloc char[16];
        // An int takes at most 11 characters, so the number and the two of the suffix fit the 16.
        metres.TryFormat(buffer, out var digits);
        " m".CopyTo(buffer[digits..]);
        var distance = buffer[..(digits + 2)];

        var (size, padding) = (TextSize * Scale, 9 * Scale);
        // Includes the gap before the distance, so an empty caption leaves none.
        var captionWidth = marker.Caption == "" ? 0 : Run.Ui.Fonts.Width(marker.Caption, Typeface.Bold, size) + padding;
        var width = captionWidth + Run.Ui.Fonts.Width(distance, Typeface.Body, size) + 2 * padding;

        // It lies away from the arrow, and so from the edge or the button that the badge has stopped at.
        var inwards = Math.Clamp(1.5f * pointing.X, -1, 1) * (width - BadgeSize * Scale) / 2;
        // The left bound is applied last, so a plate wider than the layer starts at its left edge.
        var left = Math.Max(Area.Min.X, Math.Min(badge.X - width / 2 - inwards, Area.Max.X - width));
        // The plate goes above the badge unless the arrow points clearly upwards, when it goes
        // below.
        var middle = badge.Y + (pointing.Y > -0.3f ? -1 : 1) * (BadgeSize + PlateHeight + 6) / 2 * Scale;
        var plate = Uncovered(new Rect(left, middle - PlateHeight / 2 * Scale, width, PlateHeight * Scale));

        var radius = new Vector2(BadgeSize * 0.6f * Scale);
        var (min, max) = (Vector2.Min(plate.Min, badge - radius), Vector2.Max(plate.Max, badge + radius));
        var room = Area.Grown(-BadgeSize * Scale);
        // Uses the same inset as KeepInside, whose clamped badges land on these lines; a pixel of
        // slack absorbs rounding.
        var atEdge = Math.Abs(badge.Y - room.Min.Y) < 1 || Math.Abs(badge.Y - room.Max.Y) < 1;
        if (Claim(new Rect(min, max - min), atEdge) is not { } aside)
            return;
        plate = plate.Moved(aside.X, aside.Y);
        PaintBadge(painter, marker, badge + aside, pointing, opacity);
        painter.Box(plate, PlateHeight / 2 * Scale, Theme.Smoke.Fade(opacity));
        var start = new Vector2(plate.Min.X + padding, plate.Centre.Y);
        painter.Text(marker.Caption, start, size, Typeface.Bold, Theme.Paper.Fade(opacity));
        painter.Text(distance, start + captionWidth * Vector2.UnitX, size, Typeface.Body, Theme.Gold.Fade(opacity));
    }

    private void PaintBadge(IPainter painter, NavigationMarker marker, Vector2 centre, Vector2 pointing, float opacity)
    {
        var size = BadgeSize * Scale;
        var badge = Rect.Around(centre, new Vector2(size));
        var arrow = Rect.Around(centre + pointing * size * 0.64f, new Vector2(size * 1.6f));
        // Screen Y grows downwards, hence the minus: up gives 0 degrees, right 90 and down 180.
        var degrees = MathF.Atan2(pointing.X, -pointing.Y) * Maths.ToDegrees;
        painter.Sprite(Arrow, arrow.Moved(0, 2 * Scale), Theme.Shadow.Fade(opacity), degrees);
        painter.Sprite(Arrow, arrow, Theme.Paper.Fade(opacity), degrees);
        painter.Box(badge.Moved(0, 2 * Scale), size / 2, Theme.Shadow.Fade(opacity));
        painter.Box(badge, size / 2, Theme.Paper.Fade(opacity));
        painter.Box(badge.Grown(-3 * Scale), size / 2 - 3 * Scale, marker.Color.Fade(opacity));
        painter.Sprite(marker.Sprite, badge.Grown(-8 * Scale), (marker.Sprite is Icon ? Theme.TextOn(marker.Color) : Rgba.White).Fade(opacity));
    }
}
