namespace Furrowfield.Engine;

/// <summary>Follows the player's vehicle from behind. It rises to show the hitch in reverse, and the ground at a working pace.</summary>
public sealed class ChaseCamera : FollowCamera
{
    private const float ReversingPitch = 38;
    private const float ReversingSetBack = 6.5f;
    private const float TowingPitch = 17;

    /// <summary>Above this speed a view from the side gives way to one of the road.</summary>
    private const float FastestAsideKmh = 30;

    private static readonly RunLocal<ChaseCamera?> ActiveCamera = new(() => null);

    private Trailer? focus;
    private bool reversing;
    private float setBack;

    /// <summary>The scene's chase camera, whether or not the player drives.</summary>
    public static ChaseCamera? Active => ActiveCamera.Value.OrNull();

    public override Node? Subject => CarController.Active?.Node;

    /// <summary>Frames the vehicle together with a trailer or, without one, alone.</summary>
    public void KeepInView(Trailer? trailer) => focus = trailer;

    protected override void OnCreated() => ActiveCamera.Value = this;

    protected override (Vector3 Pivot, float Pitch, float Distance) Frame(Node subject, float seconds)
    {
        var car = CarController.Active!;
        var towed = focus == car.Trailer ? focus : null;
        reversing = car.Direction < 0 && (car.IsRollingBackwards || reversing);
        var working = !reversing && car.IsAtWork;

        // A view that the player has chosen is kept until the vehicle moves on.
        var returning = SecondsSinceLook switch
        {
            < 1.5f => 0,
            float.PositiveInfinity => 1,
            _ => Maths.Clamp01(car.Speed / 8),
        };
        var share = Maths.EaseShare(2.6f * returning, seconds);
        var aside = working ? car.Handling.WorkingViewYaw * Maths.Clamp01(2 - car.Speed / FastestAsideKmh) : 0;
        Yaw += Maths.AngleBetween(Yaw, Maths.YawOf(subject.Forward) + aside) * share;
        Tilt -= Tilt * share / 4;

        var size = car.Chassis.Size;
        var towedLength = towed?.Chassis.Size.Z ?? 0;
        var distance = 5.2f + 0.8f * size.Z + 0.9f * size.Y + Math.Max(0.6f * towedLength, reversing ? ReversingSetBack / 2 : 0) + car.Speed / 60;
        var pitch = reversing ? ReversingPitch : working ? car.Handling.WorkingViewPitch : towed is null ? 0 : TowingPitch;

        // It aims behind the vehicle to keep a trailer, or the ground that it backs onto, in the picture; but never into a wall.
        var above = subject.Position + Vector3.UnitY * (0.75f * size.Y + 0.6f);
        var back = Vector3.Transform(Vector3.UnitZ, Maths.Yaw(Maths.YawOf(subject.Forward)));
        setBack = float.Lerp(setBack, Math.Max(reversing ? ReversingSetBack : 0, 1.1f * towedLength), Maths.EaseShare(2.5f, seconds));
        return (above + back * Room(above, back, setBack), Math.Max(pitch, car.Handling.ViewPitch), distance);
    }
}
