namespace Furrowfield.Engine.UI.Layout;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Time;

/// <summary>Slides and fades a UI object into its place, in real time, whenever it is enabled or told to show.</summary>
public sealed class Reveal : Component
{
    private Tween? motion;

    /// <summary>Where it comes from and goes to, in canvas units from its place.</summary>
    public Vector2 Offset { get; init; } = new(0, 24);

    public float Seconds { get; init; } = 0.18f;

    private UiGroup Group => Node.Get<UiGroup>() ?? Node.Add<UiGroup>();

    public void Show()
    {
        Pose(0);
        MoveTo(1);
    }

    public void Hide() => MoveTo(0);

    protected override void OnEnabled() => Show();

    private void MoveTo(float share)
    {
        motion?.Kill();
        motion = new Tween(Node, Seconds, Tweens.Value(Group.Alpha, share, Pose)) { InRealTime = true };
    }

    private void Pose(float share) => (Group.Alpha, Node.LocalPosition) = (share, new Vector3(Offset * (1 - share), 0));
}
