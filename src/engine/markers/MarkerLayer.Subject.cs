namespace Furrowfield.Engine.Markers;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

public sealed partial class MarkerLayer
{
    /// <summary>
    /// A subject that fills more than this share of the layer's width or height is seen from so near that keeping the markers off it
    /// would leave them no room; they are then drawn over it.
    /// </summary>
    private const float LargestSubjectShare = 0.6f;

    /// <summary>
    /// Where one or two objects and all below them are drawn, in window pixels, with the margin around them: so that no marker hides
    /// the player's walker or vehicle, or the very place that the player steers for.
    /// </summary>
    private Rect? ScreenBox(Camera camera, Node? node, Node? beside)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        if (node is not null)
            Enclose(node, camera, ref min, ref max);
        if (beside is not null)
            Enclose(beside, camera, ref min, ref max);
        return Kept(min, max);
    }

    /// <summary>The box between two screen corners with a little room around it, or none if it is empty or too big to keep clear.</summary>
    private Rect? Kept(Vector2 min, Vector2 max)
    {
        if (min.X > max.X)
            return null;
        var box = new Rect(min, max - min).Grown(CoverMargin * Scale);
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
