namespace Furrowfield.Engine.Markers;

using Furrowfield.Engine.Cameras;
using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Vehicles;
using Furrowfield.Engine.Visuals;

public sealed partial class MarkerLayer
{
    /// <summary>
    /// A subject that fills more than this share of the layer's width or height is seen from so near that keeping the markers off it
    /// would leave them no room; they are then drawn over it.
    /// </summary>
    private const float LargestSubjectShare = 0.6f;

    /// <summary>
    /// Where the player's own walker or vehicle, with the machine that it tows, is drawn in window pixels, so that no marker hides it.
    /// </summary>
    private Rect? SubjectBox(Camera camera)
    {
        if (camera.Node.Get<FollowCamera>()?.Subject is not { } subject)
            return null;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        Enclose(subject, camera, ref min, ref max);
        if (subject.Get<CarController>()?.Trailer is { } trailer)
            Enclose(trailer.Node, camera, ref min, ref max);
        return Kept(min, max);
    }

    /// <summary>
    /// Where the machine that the vehicle backs up to is drawn, with the ring and chevrons that lead the hitch to it: a marker on them
    /// would hide the very place that the player steers for.
    /// </summary>
    private Rect? BackedToBox(Camera camera)
    {
        if (camera.Node.Get<ChaseCamera>()?.BackingTo is not { } machine)
            return null;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        Enclose(machine.Node, camera, ref min, ref max);
        return Kept(min, max);
    }

    /// <summary>The box between two screen corners with a little room around it, or none if it is empty or too big to keep clear.</summary>
    private Rect? Kept(Vector2 min, Vector2 max)
    {
        if (min.X > max.X)
            return null;
        var box = new Rect(min, max - min).Grown(4 * Scale);
        return box.Size.X > LargestSubjectShare * Area.Size.X || box.Size.Y > LargestSubjectShare * Area.Size.Y ? null : box;
    }

    /// <summary>Widens a screen box around the corners of every model shown on an object and below it that lie in front of the camera.</summary>
    private static void Enclose(Node node, Camera camera, ref Vector2 min, ref Vector2 max)
    {
        if (!node.ActiveInTree)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ModelView { IsRunning: true } view)
                continue;
            var (low, high) = (view.Model.Mesh.Min, view.Model.Mesh.Max);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
                var point = camera.Project(node.ToWorld(local), out var inFront);
                if (inFront)
                    (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Enclose(children[i], camera, ref min, ref max);
    }
}
