namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;

/// <summary>A vehicle's hitch or a trailer's coupling. When the two touch while the vehicle is driven slowly, the trailer is hitched.</summary>
public sealed class AttachPoint : Component, ITriggerListener
{
    /// <summary>The distance at which two points touch, in metres.</summary>
    public const float Reach = 1.5f;

    private const float FastestKmh = 20;
    private const float WidestAngle = 100;

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.Get<AttachPoint>() is null || Node.GetInParents<Trailer>() is not { IsRunning: true, attached: false } trailer)
            return;
        if (other.Node.GetInParents<CarController>() is { IsDriven: true, Trailer: null, Speed: < FastestKmh } car
            && trailer.JustLeft != car && Math.Abs(trailer.AngleTo(car)) < WidestAngle)
            trailer.AttachTrailer(car);
    }

    protected override void OnCreated() =>
        Node.Add(new Collider(ColliderShape.Sphere(Reach / 2)) { IsTrigger = true, IgnoresRays = true, ReportsToBody = false });
}
