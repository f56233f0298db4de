namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.UI.Controls;
using Furrowfield.Engine.UI.Graphics;

/// <summary>An unseen area in which a drag turns a camera and the wheel zooms it.</summary>
public sealed class LookArea : Control
{
    public LookArea() => Focusable = false;

    public required FollowCamera Camera { get; init; }

    public override void Paint(IPainter painter) { }

    protected internal override void OnPointerDrag(Vector2 pixel, Vector2 moved) => Camera.Look(moved / Scale);

    protected internal override void OnWheel(float notches) => Camera.Zoom(notches);
}
