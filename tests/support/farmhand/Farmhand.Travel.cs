namespace Furrowfield.Tests.Support.Farmhand;

using Furrowfield.Game.Farm.Player;

// Getting about: it plans a route round whatever is solid, follows it, and plans again whenever it strays or sticks.
public sealed partial class Farmhand
{
    private const int MostAttempts = 25;
    private const float StuckSeconds = 1.5f, StrayMetres = 1.3f;

    /// <summary>In metres a second.</summary>
    private const float CruisingSpeed = 10, CorneringSpeed = 4.2f, CreepingSpeed = 1;

    private float lastYaw;

    /// <summary>Gets out of its vehicle if it is in one, and walks.</summary>
    /// <param name="until">Ends the walk early.</param>
    public void WalkTo(Vector3 point, float within = 1, Func<bool>? until = null)
    {
        GetOut();
        Travel(
            $"walk to {point}", () => new Pedestrian(new Obstacles(Run, Hud.playerObj)), () => new Waypoint(Position),
            place => Vector3.Distance(place.Position, point.Flat()) - within, until);
    }

    /// <param name="yaw">The way that the vehicle should face when it arrives.</param>
    public void DriveTo(Vector3 point, float within = 2.5f, float? yaw = null, Func<bool>? until = null) =>
        Drive($"drive to {point}", place => MetresLeft(place, point, within, yaw, 20), until);

    /// <summary>Walks to a vehicle and gets in, unless it is in it.</summary>
    public void GetIn(Node vehicle)
    {
        if (Car?.Node == vehicle)
            return;
        var player = Hud.playerObj.Require<PlayerController>();
        bool IsAtHand() => player.vehicle?.Node == vehicle && Hud.GetCarInButton.Active;

        // From one side, another vehicle may be the nearer.
        foreach (var door in vehicle.Require<VehicleEntry>().GetOutPoints.OrderBy(door => Vector3.Distance(door.Position, Position)))
        {
            GetOut();
            if (!IsAtHand() && new Obstacles(Run, Hud.playerObj).RoomAt(door.Position.Flat()) > 0.6f)
                WalkTo(door.Position, 0.6f, IsAtHand);
        }

        Press(IsAtHand() ? Hud.GetCarInButton : throw Failure($"get at {vehicle.Name}"));
    }

    public void GetOut()
    {
        if (Car is null)
            return;
        Halt();
        Press(Hud.GetCarOutButton);
        Wait(0.1);
    }

    /// <summary>Backs the vehicle that it is in up to a machine.</summary>
    public void Hitch(Node machine)
    {
        var trailer = machine.Require<Trailer>();
        for (var attempt = 0; !trailer.attached; attempt++)
        {
            if (attempt == MostAttempts)
                throw Failure($"hitch {machine.Name}");
            Unhitch();
            var (eye, yaw, behind) = (trailer.Coupling.Position.Flat(), Maths.YawOf(machine.Forward), new Rig(Car!).HitchBehindMetres);

            // What has just been unhitched will not hitch again until the two have parted.
            if (Vector3.Distance(Car!.Hitch!.Node.Position.Flat(), eye) < 2)
                Drive($"part from {machine.Name}", place => 3 - Vector3.Distance(place.Position - behind * place.Forward, eye), null);
            Drive($"back up to {machine.Name}",
                place => MetresLeft(place with { Position = place.Position - behind * place.Forward }, eye, 0.8f, yaw, 50),
                () => Car.Trailer is not null);
        }

        Wait(1);
    }

    public void Unhitch()
    {
        if (Car?.Trailer is null)
            return;
        Halt();
        Press(Hud.UnTowBtn);
    }

    /// <summary>
    /// Drives forwards through the points as a player steers by eye towards what the ground shows, with no reverse and no second try.
    /// False if it stuck on the way.
    /// </summary>
    public bool DriveThrough(IReadOnlyList<Vector3> points, Func<bool> until)
    {
        var route = new List<Waypoint> { Rig.PlaceOf(Car!) };
        foreach (var point in points)
            route.Add(new Waypoint(point.Flat(), Maths.YawOf(point.Flat() - route[^1].Position)));
        var passed = Follow(route, until, strayMetres: float.PositiveInfinity, stuckSeconds: 15);
        Halt();
        return passed;
    }

    /// <summary>The distance to a goal, with a wrong heading counted as the way that it takes to turn.</summary>
    private static float MetresLeft(Waypoint place, Vector3 goal, float within, float? yaw, float withinDegrees)
    {
        var distance = Vector3.Distance(place.Position, goal.Flat()) - within;
        var turn = yaw is null ? 0 : (Math.Abs(Maths.AngleBetween(place.Yaw, yaw.Value)) - withinDegrees) * Maths.ToRadians * 5;
        return Math.Max(distance, turn);
    }

    private void Drive(string what, Func<Waypoint, float> metresLeft, Func<bool>? until) =>
        Travel(what, () => new Rig(Car ?? throw Failure($"{what} on foot")), () => Rig.PlaceOf(Car!), metresLeft, until);

    private void Travel(string what, Func<IMover> mover, Func<Waypoint> here, Func<Waypoint, float> metresLeft, Func<bool>? until)
    {
        bool HasArrived() => until?.Invoke() == true || metresLeft(here()) <= 0;

        for (var attempt = 0; !HasArrived(); attempt++)
        {
            if (attempt == MostAttempts)
                throw Failure(what);
            var route = Route.Find(mover(), here(), metresLeft) ?? throw Failure($"find a way to {what}");
            if (Follow(route, HasArrived))
                break;
            Halt();
        }

        Halt();
    }

    /// <summary>False if it strayed or stuck on the way.</summary>
    private bool Follow(List<Waypoint> route, Func<bool> until, float strayMetres = StrayMetres, float stuckSeconds = StuckSeconds)
    {
        var (next, lastProgress, deadline) = (1, Run.Time.Now, Run.Time.RealNow + 600);
        while (next < route.Count && !until())
        {
            var here = Car is null ? Position : Rig.PlaceOf(Car).Position;
            var (from, to) = (route[next - 1].Position, route[next].Position);
            var way = Vector3.Normalize(to - from);
            if (Vector3.Dot(to - here, way) < 0.1f)
            {
                (next, lastProgress) = (next + 1, Run.Time.Now + stuckSeconds);
                continue;
            }

            // A refill takes the controls away for a while.
            if (!(Car is null ? Hud.Player_Canvas : Hud.Vehicle_Canvas).Interactable)
                lastProgress = Run.Time.Now;
            if (Run.Time.RealNow > deadline)
                throw Failure("follow its route");
            if (Math.Abs(Vector3.Cross(way, here - from).Y) > strayMetres || Run.Time.Now - lastProgress > 2 * stuckSeconds)
                return false;

            if (Car is null)
                Stride(to - here);
            else
                Steer(route, next);
            Tick();
        }

        return true;
    }

    private static void Stride(Vector3 way)
    {
        var seen = Vector3.Transform(Vector3.Normalize(way), Maths.Yaw(-Hud.playerObj.Require<Walker>().Camera.Yaw));
        Hold(Key.W, seen.Z < -0.38f);
        Hold(Key.S, seen.Z > 0.38f);
        Hold(Key.A, seen.X < -0.38f);
        Hold(Key.D, seen.X > 0.38f);
    }

    /// <summary>Aims at a point a little way along the route, and taps the keys as far as the curve to it needs.</summary>
    private void Steer(List<Waypoint> route, int next)
    {
        var (car, gear) = (Car!, route[next].Gear);
        var (here, speed) = (Rig.PlaceOf(car), car.ForwardSpeed * gear);

        var (last, metresToStop, metresToCorner) = (next, Vector3.Distance(here.Position, route[next].Position), float.PositiveInfinity);
        var (lookAhead, aim) = (2 + 0.3f * Math.Abs(speed), (Vector3?)null);
        for (; ; last++)
        {
            if (metresToStop >= lookAhead)
                aim ??= route[last].Position - (metresToStop - lookAhead) * gear * route[last].Forward;
            if (Math.Abs(Maths.AngleBetween(here.Yaw, route[last].Yaw)) > 20)
                metresToCorner = Math.Min(metresToCorner, Math.Max(0, metresToStop - 4));
            if (last + 1 == route.Count || route[last + 1].Gear != gear)
                break;
            metresToStop += Vector3.Distance(route[last].Position, route[last + 1].Position);
        }

        var toAim = (aim ?? route[last].Position + (lookAhead - metresToStop) * gear * route[last].Forward) - here.Position;
        var wantedCurve = 2 * Vector3.Cross(here.Forward, toAim).Y / toAim.LengthSquared();
        var rolled = car.ForwardSpeed * Run.Time.Delta;
        var curve = Math.Abs(car.ForwardSpeed) < 0.3f || rolled == 0 ? 0 : Maths.AngleBetween(lastYaw, here.Yaw) * Maths.ToRadians / rolled;
        lastYaw = here.Yaw;
        Hold(Key.A, wantedCurve > 0.01f && curve < wantedCurve);
        Hold(Key.D, wantedCurve < -0.01f && curve > wantedCurve);

        // Rolling without a pedal slows it down hard enough.
        var limit = Math.Min(CruisingSpeed, MathF.Sqrt(Math.Min(
            CreepingSpeed * CreepingSpeed + 6 * metresToStop, CorneringSpeed * CorneringSpeed + 6 * metresToCorner)));
        Hold(Key.W, gear > 0 && speed < limit);
        Hold(Key.S, gear < 0 && speed < limit);
    }
}
