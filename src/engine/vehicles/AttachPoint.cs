namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;

/// <summary>
/// A vehicle's hitch or a trailer's coupling. When the two touch while the vehicle is slow and not driving away, the trailer is
/// hitched; from further off, <see cref="HitchTarget"/> draws it in.
/// </summary>
public sealed class AttachPoint : Component, ITriggerListener
{
    /// <summary>The distance at which two points touch, in metres.</summary>
    public const float Reach = 1.5f;

    /// <summary>From this many metres, a coupling behind a backing vehicle's hitch is drawn in to it.</summary>
    public const float DrawInReach = 3.5f;

    /// <summary>
    /// From this many metres, a machine that the game asks for is drawn in: a player lining up to it stops short, and each reverse and
    /// pull forward to creep nearer costs more than the slide.
    /// </summary>
    public const float AskedDrawInReach = 6;

    /// <summary>
    /// From this many metres, as far as the backing view follows it, a machine that the game asks for keeps a touch from hitching any
    /// other.
    /// </summary>
    public const float AskedReach = 16;

    internal const float FastestKmh = 20;
    internal const float WidestAngle = 100;

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.Get<AttachPoint>() is null || Node.GetInParents<Trailer>() is not { } trailer)
            return;
        if (other.Node.GetInParents<CarController>() is { } car && trailer.Admits(car) && !IsLeaving(car)
            && IsBackedTowards(car, trailer))
            trailer.AttachTrailer(car);
    }

    /// <summary>
    /// A coupling touched on the way to another machine, the one that the view follows and the sign names, is not hitched: that one is
    /// drawn in instead once it is near. Any machine touched with none other behind is hitched.
    /// </summary>
    private static bool IsBackedTowards(CarController car, Trailer trailer) => HitchTarget.ToHitch(car) is not { } towards || towards == trailer;

    /// <summary>Whether the vehicle backs, or pulls in reverse.</summary>
    internal static bool IsBacking(CarController car) => car.IsRollingBackwards || car.Direction < 0 && car.Throttle > 0;

    /// <summary>A vehicle that rolls forwards, or pulls forwards, is going away from what is behind it, and does not hitch it.</summary>
    internal static bool IsLeaving(CarController car) => car.IsRollingForwards || car.Direction > 0 && car.Throttle > 0;

    protected override void OnCreated() =>
        Node.Add(new Collider(ColliderShape.Sphere(Reach / 2)) { IsTrigger = true, IgnoresRays = true, ReportsToBody = false });
}
