/*
 * Turns the object tree into flat lists for one arrangement of the window. Arrange empties the
 * lists and starts a walk at each canvas; Visit applies an object's group, position and scale,
 * lists its graphics and panels, and hands over to VisitChildren, which calls Visit again. Parents
 * come before children and earlier siblings before later ones, so list order is paint order,
 * provided the canvases arrive sorted from bottom to top.
 */
namespace Furrowfield.Engine.UI.Layout;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Controls;
using Furrowfield.Engine.UI.Graphics;

/// <summary>Walks the canvases, gives every graphic its place in the window, and lists them from the bottom to the top.</summary>
internal sealed class UiLayout
{
    private static readonly Vector2 LeastCanvas = new(1280, 720);

    private Rect window;

    public List<Graphic> Graphics { get; } = [];

    /// <summary>The graphics that catch the pointer.</summary>
    public List<Graphic> Targets { get; } = [];

    public List<Panel> Panels { get; } = [];

    /// <summary>
    /// The tighter side decides: 1920 by 1080 gives 1.5, but 1920 by 720 gives 1. The floor keeps
    /// the scale above zero, so that sizes can be divided by it.
    /// </summary>
    public static float ScaleFor(Vector2 size) => Math.Max(0.05f, Math.Min(size.X / LeastCanvas.X, size.Y / LeastCanvas.Y));

    public void Arrange(List<Canvas> canvases, Vector2 windowSize, (float Top, float Bottom) insets)
    {
        Graphics.Clear();
        Targets.Clear();
        Panels.Clear();
        window = new Rect(Vector2.Zero, windowSize);
        var unit = ScaleFor(windowSize);
        // Insets are canvas units of the whole window. In a window 720 high, a bottom inset of 60
        // leaves 660, and a canvas that heeds it is then scaled by 660 / 720.
        var clear = new Rect(0, insets.Top * unit, windowSize.X, windowSize.Y - (insets.Top + insets.Bottom) * unit);
        foreach (var canvas in canvases)
        {
            var area = canvas.IgnoresInsets ? window : clear;
            Visit(canvas.Node, area, new Inherited(ScaleFor(area.Size), Alpha: 1, Interactable: true, BlocksPointer: true));
        }
    }

    private void Visit(Node node, Rect area, Inherited state)
    {
        if (node.Get<UiGroup>() is { } group)
        {
            // Opacities multiply, so 0.5 within 0.5 gives 0.25, while one false flag switches off
            // the whole subtree.
            state = new Inherited(
                state.Scale, state.Alpha * group.Alpha, state.Interactable && group.Interactable, state.BlocksPointer && group.BlocksPointer);
            // An invisible group that still blocks the pointer is walked, since its graphics must
            // go on catching it. Returning here also leaves out the panels inside.
            if (state.Alpha <= 0 && !state.BlocksPointer)
                return;
        }

        // The offset uses the parent's scale, so this has to precede the next line. The object's
        // own scale works about its centre.
        area = Rect.Around(area.Centre + node.LocalPosition.AsVector2() * state.Scale, area.Size * node.LocalScale.AsVector2());
        state.Scale *= node.LocalScale.Y;

        // Kept apart because a button shifts and dims its children, but not itself or other
        // graphics on the same object.
        var (content, contentState) = (area, state);
        Stack? stack = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                // Has to stay the first case, so that a component that is not running is neither
                // listed nor used as a stack.
                case { IsRunning: false }:
                    break;
                case Graphic graphic:
                    List(graphic, area, state);
                    if (graphic is not Button button)
                        break;
                    content = area.Moved(0, button.Sink * state.Scale);
                    contentState.Alpha *= button.Interactable ? 1 : Theme.DisabledOpacity;
                    break;
                case Panel panel:
                    Panels.Add(panel);
                    break;
                case Stack found:
                    stack = found;
                    break;
            }
        }

        VisitChildren(node, content, contentState, stack);
    }

    private void VisitChildren(Node node, Rect area, Inherited state, Stack? stack)
    {
        var along = stack?.Start(area, state.Scale) ?? 0;
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            // A nested canvas registers itself and is walked from Arrange; following it here would
            // list its graphics twice.
            if (!child.Active || child.Get<Canvas>() is not null)
                continue;
            var rect = child.Get<UiRect>();
            var childArea = rect?.Place.Within(rect.CoversWindow ? window : area, state.Scale) ?? area;
            // A stack takes only the size from a child's place and sets the position itself. A
            // child without a UiRect fills the area and does not advance the stack.
            Visit(child, rect is null || stack is null ? childArea : stack.Next(area, childArea.Size, state.Scale, ref along), state);
        }
    }

    private void List(Graphic graphic, Rect area, Inherited state)
    {
        graphic.Settle(area, state.Scale, state.Alpha, state.Interactable);
        Graphics.Add(graphic);
        if (state.BlocksPointer && graphic.BlocksPointer)
            Targets.Add(graphic);
    }

    /// <summary>
    /// A value type, so what Visit changes in its copy reaches descendants but not siblings.
    /// </summary>
    private record struct Inherited(float Scale, float Alpha, bool Interactable, bool BlocksPointer);
}
