namespace Furrowfield.Engine;

/// <summary>Paints every <see cref="NavigationMarker"/> as a captioned badge, kept inside its rectangle and out from under the HUD.</summary>
public sealed class MarkerLayer : Graphic
{
    private const float BadgeSize = 44;
    private const float TextSize = 16;
    private const float PlateHeight = 24;

    /// <summary>Nearer than this, in metres, a marker fades so as not to hide what it marks.</summary>
    private const float FadeDistance = 5;

    private static readonly Icon Arrow = new(0xF0360);

    /// <summary>Where a marker's badge lies in window pixels, and the direction of its object if that is not under the badge.</summary>
    public (Vector2 Centre, Vector2? Pointing) Locate(NavigationMarker marker, Camera camera)
    {
        var (centre, pointing) = KeepInside(marker, camera);
        var way = centre - Area.Centre;
        var share = UncoveredShare(way);
        return share < 1 ? (Area.Centre + way * share, pointing ?? Vector2.Normalize(way)) : (centre, pointing);
    }

    public override void Paint(IPainter painter)
    {
        if (NavigationMarker.PlayerCamera is not { } camera)
            return;
        var player = (camera.Node.Get<FollowCamera>()?.Subject ?? camera.Node).Position;
        foreach (var marker in NavigationMarker.All)
        {
            var distance = (marker.Node.Position - player).Flat().Length();
            var (centre, pointing) = Locate(marker, camera);
            if (distance > marker.Range || (pointing is not null && !marker.ShowsOffScreen))
                continue;
            var opacity = Opacity * Math.Clamp(distance / FadeDistance, 0.4f, 1) * Maths.Clamp01((marker.Range - distance) / FadeDistance);
            PaintBadge(painter, marker, centre, pointing ?? Vector2.UnitY, opacity);
            PaintPlate(painter, marker, centre, pointing ?? Vector2.UnitY, (int)distance, opacity);
        }
    }

    private (Vector2 Centre, Vector2? Pointing) KeepInside(NavigationMarker marker, Camera camera)
    {
        var room = Area.Grown(-BadgeSize * Scale);
        var point = camera.Project(marker.Node.Position + marker.Height * Vector3.UnitY, out var inFront);
        if (inFront && room.Contains(point))
            return (point, null);

        // What is in view but floats too high keeps its bearing, and comes down as far as it must.
        var lowered = point with { Y = room.Min.Y };
        if (inFront && point.Y < room.Min.Y && room.Contains(lowered))
            return (lowered, camera.Project(marker.Node.Position, out _).Y > Area.Min.Y ? null : -Vector2.UnitY);

        // What lies behind the camera is shown below, as on a map.
        var local = camera.Node.ToLocal(marker.Node.Position with { Y = camera.Node.Position.Y });
        var way = inFront ? point - room.Centre : new Vector2(local.X, Math.Max(local.Z, 0.01f));
        var reach = Vector2.Abs(way) / (room.Size / 2);
        return (room.Centre + way / Math.Max(reach.X, reach.Y), Vector2.Normalize(way));
    }

    /// <summary>The share of a way from the middle that a badge can go before a box or a button would cover it.</summary>
    private float UncoveredShare(Vector2 way)
    {
        var share = 1f;
        var graphics = Run.Ui.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is not ((Button or Image { Sprite: null }) and { Opacity: > 0.5f } cover))
                continue;
            var box = cover.Area.Grown(BadgeSize * Scale);
            var (first, second) = ((box.Min - Area.Centre) / way, (box.Max - Area.Centre) / way);
            var (enters, leaves) = (Vector2.Min(first, second), Vector2.Max(first, second));
            var entry = Math.Max(enters.X, enters.Y);
            if (entry > 0 && entry < Math.Min(leaves.X, leaves.Y))
                share = Math.Min(share, entry);
        }

        return share;
    }

    private void PaintBadge(IPainter painter, NavigationMarker marker, Vector2 centre, Vector2 pointing, float opacity)
    {
        var size = BadgeSize * Scale;
        var badge = Rect.Around(centre, new Vector2(size));
        var arrow = Rect.Around(centre + pointing * size * 0.64f, new Vector2(size * 1.6f));
        var degrees = MathF.Atan2(pointing.X, -pointing.Y) * Maths.ToDegrees;
        painter.Sprite(Arrow, arrow.Moved(0, 2 * Scale), Theme.Shadow.Fade(opacity), degrees);
        painter.Sprite(Arrow, arrow, Theme.Paper.Fade(opacity), degrees);
        painter.Box(badge.Moved(0, 2 * Scale), size / 2, Theme.Shadow.Fade(opacity));
        painter.Box(badge, size / 2, Theme.Paper.Fade(opacity));
        painter.Box(badge.Grown(-3 * Scale), size / 2 - 3 * Scale, marker.Color.Fade(opacity));
        painter.Sprite(marker.Sprite, badge.Grown(-8 * Scale), (marker.Sprite is Icon ? Theme.TextOn(marker.Color) : Rgba.White).Fade(opacity));
    }

    private void PaintPlate(IPainter painter, NavigationMarker marker, Vector2 badge, Vector2 pointing, int metres, float opacity)
    {
        // Formatted piece by piece: an interpolated string boxes its numbers until the compiler has optimised it.
        Span<char> buffer = stackalloc char[16];
        metres.TryFormat(buffer, out var digits);
        " m".CopyTo(buffer[digits..]);
        var distance = buffer[..(digits + 2)];

        var (size, padding) = (TextSize * Scale, 9 * Scale);
        var captionWidth = marker.Caption == "" ? 0 : Run.Ui.Fonts.Width(marker.Caption, Typeface.Bold, size) + padding;
        var width = captionWidth + Run.Ui.Fonts.Width(distance, Typeface.Body, size) + 2 * padding;

        // It lies away from the arrow, and so from the edge or the button that the badge has stopped at.
        var inwards = Math.Clamp(1.5f * pointing.X, -1, 1) * (width - BadgeSize * Scale) / 2;
        var left = Math.Max(Area.Min.X, Math.Min(badge.X - width / 2 - inwards, Area.Max.X - width));
        var middle = badge.Y + (pointing.Y > -0.3f ? -1 : 1) * (BadgeSize + PlateHeight + 6) / 2 * Scale;
        painter.Box(new Rect(left, middle - PlateHeight / 2 * Scale, width, PlateHeight * Scale), PlateHeight / 2 * Scale, Theme.Smoke.Fade(opacity));
        painter.Text(marker.Caption, new Vector2(left + padding, middle), size, Typeface.Bold, Theme.Paper.Fade(opacity));
        painter.Text(distance, new Vector2(left + padding + captionWidth, middle), size, Typeface.Body, Theme.Gold.Fade(opacity));
    }
}
