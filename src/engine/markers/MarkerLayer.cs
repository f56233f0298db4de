namespace Furrowfield.Engine.Markers;

using Furrowfield.Engine.Cameras;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>Paints every <see cref="NavigationMarker"/> as a captioned badge, inside its rectangle and clear of the HUD and the others.</summary>
public sealed partial class MarkerLayer : Graphic
{
    private const float BadgeSize = 44;
    private const float TextSize = 16;
    private const float PlateHeight = 24;

    /// <summary>The room left between markers that spread side by side along an edge, so that their plates read apart.</summary>
    private const float SideGap = 6;

    /// <summary>A marker fades over this many metres, at its range and as the player comes so near that it would hide what it marks.</summary>
    private const float FadeMetres = 0.8f;

    /// <summary>The room, in canvas units, that a marker's plate keeps around whatever it keeps off.</summary>
    private const float CoverMargin = 4;

    private static readonly Icon Arrow = new(0xF0360);

    private readonly List<Rect> taken = [];

    /// <summary>What the markers keep off, with the margin around it: the HUD that shows, and what the camera frames.</summary>
    private readonly List<Cover> covers = [];

    /// <summary>What a marker keeps off.</summary>
    private enum CoverKind
    {
        /// <summary>A widget that declares that markers keep off it.</summary>
        Hud,

        /// <summary>Where the player's walker or vehicle, with the machine that it tows, is drawn.</summary>
        Subject,

        /// <summary>Where the object that the view is aimed at is drawn, such as the machine that the vehicle backs up to.</summary>
        Target,
    }

    private readonly record struct Cover(Rect Box, CoverKind Kind);

    /// <summary>
    /// The furthest, in badges, that a marker moves up or down to keep off the player's subject. Further, its pin would point at
    /// bare ground far from what it marks, and it rather lies on the subject.
    /// </summary>
    private const float LongestStepOffSubject = 2;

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
        var inSight = camera.Node.Get<FollowCamera>()?.InSight ?? default;
        var player = (inSight.Subject ?? camera.Node).Position;
        taken.Clear();
        covers.Clear();
        var graphics = Run.Ui.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            if (IsHud(graphics[i]))
                covers.Add(new Cover(graphics[i].Area.Grown(CoverMargin * Scale), CoverKind.Hud));
        }

        if (ScreenBox(camera, inSight.Subject, inSight.Towed) is { } subject)
            covers.Add(new Cover(subject, CoverKind.Subject));
        if (ScreenBox(camera, inSight.Target, null) is { } target)
            covers.Add(new Cover(target, CoverKind.Target));

        foreach (var marker in NavigationMarker.All)
        {
            var distance = Math.Max(0, (marker.Node.Position - (marker.MeasuredFrom?.Invoke() ?? player)).Flat().Length() - marker.PlaceRadius);
            var opacity = Opacity * Maths.Clamp01(Math.Min(distance - marker.GoneWithin, marker.Range - distance) / FadeMetres);
            var (centre, pointing) = Locate(marker, camera);
            if (opacity > 0 && (pointing is null || marker.ShowsOffScreen))
                PaintMarker(painter, marker, centre, pointing ?? Vector2.UnitY, (int)distance, opacity);
        }
    }

    private static bool IsHud(Graphic graphic) => graphic is { KeepsMarkersOff: true, Opacity: > 0.5f };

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

        // What lies behind the camera is shown below, as on a map, the more so the further behind it is. Just behind, it keeps
        // the bearing that it had just in front, so that a target passing beside the camera does not leap across the screen.
        var local = camera.Node.ToLocal(marker.Node.Position + marker.Height * Vector3.UnitY);
        var behind = new Vector2(local.X, local.Z - local.Y);
        var way = inFront ? point - room.Centre : behind == Vector2.Zero ? Vector2.UnitY : behind;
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
            if (!IsHud(graphics[i]))
                continue;
            var box = graphics[i].Area.Grown(BadgeSize * Scale);
            var (first, second) = ((box.Min - Area.Centre) / way, (box.Max - Area.Centre) / way);
            var (enters, leaves) = (Vector2.Min(first, second), Vector2.Max(first, second));
            var entry = Math.Max(enters.X, enters.Y);
            if (entry > 0 && entry < Math.Min(leaves.X, leaves.Y))
                share = Math.Min(share, entry);
        }

        return share;
    }

    /// <summary>Slides a plate sideways, towards the middle, off the boxes and buttons that it would reach under.</summary>
    private Rect Uncovered(Rect plate)
    {
        foreach (var (box, kind) in covers)
        {
            if (kind == CoverKind.Hud && box.Overlaps(plate) && (box.Max.X < Area.Centre.X || box.Min.X > Area.Centre.X))
                plate = plate.Moved(box.Max.X < Area.Centre.X ? box.Max.X - plate.Min.X : box.Min.X - plate.Max.X, 0);
        }

        return plate;
    }

    /// <summary>
    /// Finds a marker room. One at the top or the bottom edge first spreads along it, to the nearest place beside those painted
    /// before it and the covers, so that it stays near its edge and off the player; if the edge is full, along a row further in.
    /// Otherwise it moves above or below them: it steps aside as they close in, before they touch, and then past any of them and any
    /// box or button that it would still lie on, towards the middle, or away from it if there is no room that way.
    /// </summary>
    /// <returns>How far it has to move, or null if there is no room for it at all.</returns>
    private Vector2? Claim(Rect wanted, bool atEdge)
    {
        // Along its edge, then along a row just inside it, and so on, while that keeps to its half of the layer.
        var inwards = wanted.Centre.Y < Area.Centre.Y ? 1 : -1;
        for (var row = wanted; atEdge && inwards * (Area.Centre.Y - row.Centre.Y) > 0; row = row.Moved(0, inwards * (row.Size.Y + 2)))
        {
            if (Beside(row) is { } beside)
            {
                taken.Add(beside);
                return beside.Min - wanted.Min;
            }
        }

        var (place, away, distance) = (wanted, inwards, 0f);
        for (var pass = 0; pass < taken.Count; pass++)
        {
            foreach (var other in taken)
            {
                if (place.Min.Y >= other.Max.Y || other.Min.Y >= place.Max.Y)
                    continue;
                var gap = Math.Max(other.Min.X - place.Max.X, place.Min.X - other.Max.X);
                var clear = away > 0 ? other.Max.Y - wanted.Min.Y : wanted.Max.Y - other.Min.Y;

                // It only ever moves on, or half a step aside for one marker would take it back onto another.
                distance = Math.Max(distance, clear * Math.Min(1.01f, 1 - gap / (BadgeSize * Scale)));
                place = wanted.Moved(0, away * distance);
            }
        }

        if ((Cleared(place, away) ?? Cleared(place, -away)) is not { } room)
            return null;

        // A long step up or down past the player's subject leaves the badge far from what it marks: it rather lies on the subject.
        if (Math.Abs(room.Min.Y - place.Min.Y) > LongestStepOffSubject * BadgeSize * Scale && HasCover(CoverKind.Subject)
            && (Cleared(place, away, CoverKind.Subject) ?? Cleared(place, -away, CoverKind.Subject)) is { } over
            && Math.Abs(over.Min.Y - place.Min.Y) < Math.Abs(room.Min.Y - place.Min.Y))
        {
            room = over;
        }

        taken.Add(room);
        return room.Min - wanted.Min;
    }

    /// <summary>The nearest place to the left or the right of a wanted one that lies on nothing, within the layer, if there is one.</summary>
    private Rect? Beside(Rect wanted)
    {
        var (best, shortest) = ((Rect?)null, float.PositiveInfinity);
        for (var i = -1; i < covers.Count + taken.Count; i++)
        {
            for (var side = 0; side < 2; side++)
            {
                var other = i < 0 ? wanted : i < covers.Count ? covers[i].Box : taken[i - covers.Count];
                var gap = SideGap * Scale;
                var shift = i < 0 ? 0 : side == 0 ? other.Min.X - wanted.Max.X - gap : other.Max.X - wanted.Min.X + gap;
                var place = wanted.Moved(shift, 0);
                var outside = place.Min.X < Math.Min(Area.Min.X, wanted.Min.X) || place.Max.X > Math.Max(Area.Max.X, wanted.Max.X);
                if (outside || Math.Abs(shift) >= shortest)
                    continue;
                if (!LiesOnAny(place))
                    (best, shortest) = (place, Math.Abs(shift));
            }
        }

        return best;
    }

    private bool HasCover(CoverKind kind)
    {
        foreach (var cover in covers)
        {
            if (cover.Kind == kind)
                return true;
        }

        return false;
    }

    private bool LiesOnAny(Rect place)
    {
        foreach (var cover in covers)
        {
            if (place.Overlaps(cover.Box))
                return true;
        }

        foreach (var other in taken)
        {
            if (place.Overlaps(other))
                return true;
        }

        return false;
    }

    /// <summary>Moves a place up or down past whatever it lies on, or returns null if that would take it out of the layer.</summary>
    /// <param name="over">The kind of cover that it may lie on, if any.</param>
    private Rect? Cleared(Rect start, int direction, CoverKind? over = null)
    {
        var place = start;
        for (var moved = true; moved;)
        {
            moved = false;
            for (var i = 0; i < covers.Count + taken.Count; i++)
            {
                var other = i < covers.Count ? covers[i].Box : taken[i - covers.Count];
                if (i < covers.Count && covers[i].Kind == over || !place.Overlaps(other))
                    continue;
                place = place.Moved(0, direction > 0 ? other.Max.Y - place.Min.Y + 1 : other.Min.Y - place.Max.Y - 1);
                moved = true;
            }

            if (direction > 0 ? place.Max.Y > Math.Max(Area.Max.Y, start.Max.Y) : place.Min.Y < Math.Min(Area.Min.Y, start.Min.Y))
                return null;
        }

        return place;
    }
}
