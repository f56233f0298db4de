/*
 * Builds a small scene on a bare run for tests of driving and towing. Two buttons turn E and Q
 * into boarding and unhitching, a trigger listener remembers the vehicle within reach, and
 * boarding events swap the controls shown. Tests usually call Drive first, then hold keys or drag
 * while frames are stepped.
 */
namespace Furrowfield.Tests.Support;

using Furrowfield.Content.Hud;
using Furrowfield.Content.Templates;
using Furrowfield.Content.Tuning;

/// <summary>Flat ground and a player at the origin, who gets in and out with E and unhitches with Q.</summary>
public sealed class TestYard : TestRun
{
    private readonly YardDriver driver = new();

    public TestYard()
    {
        // The box is 2 high and centred at -1, so its top lies at height 0.
        AddWall(new Vector3(0, -1, 0), new Vector3(1000, 2, 1000));
        Player = new PlayerRig(new Spot(0, 0), driver);
        var hud = Widgets.NewCanvas("Hud");
        hud.AddButton("Door", Place.At(Anchor.Top, -80, 10, 140, 50), UseDoor, keys: [Key.E]);
        hud.AddButton("Unhitch", Place.At(Anchor.Top, 80, 10, 140, 50), () => CarController.Active?.DetachTrailer(), keys: [Key.Q]);
        Boarding.Entered += (_, _) => ShowControls(driving: true);
        Boarding.Exited += (_, _) => ShowControls(driving: false);
    }

    public PlayerRig Player { get; }

    public VehicleEntry? VehicleAtHand => driver.AtHand;

    public static Collider AddWall(Vector3 centre, Vector3 size) => new Node("Wall") { Position = centre }.Add(new Collider(ColliderShape.Box(size)));

    /// <summary>
    /// The name must match a public static property of MachineTuning exactly, as the lookup gives
    /// null for any other and the call then throws.
    /// </summary>
    public static MachineTuning Tuning(string name) => (MachineTuning)typeof(MachineTuning).GetProperty(name)!.GetValue(null)!;

    public static TrailerRig AddTrailer(string name, Spot spot) => new(name, Tuning(name), spot, new Trailer());

    /// <summary>Puts the player into a new vehicle at the origin that faces north.</summary>
    public VehicleRig Drive(string name = "Tractor", string? trailer = null)
    {
        var rig = new VehicleRig(name, Tuning(name), new Spot(0, 0));
        driver.GetIn(rig.Entry);
        if (trailer is not null)
            AddTrailer(trailer, new Spot(50, 50)).Trailer.StartsHitchedTo = rig.Car;
        // Time passes only once the driver is in and any trailer knows its tractor.
        Pass(1);
        return rig;
    }

    /// <summary>Holds keys for some seconds, and looks at every frame.</summary>
    public void HoldFor(double seconds, Key[] keys, Action? eachFrame = null)
    {
        Array.ForEach(keys, key => Hold(key));
        // Part of a frame counts as a whole one: a time worth 2.4 frames gives 3 steps, where Pass
        // would round to 2.
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            Step();
            eachFrame?.Invoke();
        }

        Array.ForEach(keys, key => Hold(key, down: false));
    }

    /// <summary>Drags across the picture, away from the on-screen controls, as a player turns the view.</summary>
    public void Drag(Vector2 pixels)
    {
        Step();
        var start = new Vector2(300, 300);
        Run.Input.SendPointerMove(start);
        Run.Input.SendPointerDown();
        Run.Input.SendPointerMove(start + pixels);
        Run.Input.SendPointerUp();
        Step();
    }

    public void HoldUntil(Key key, Func<bool> condition)
    {
        Hold(key);
        Until(condition);
        Hold(key, down: false);
    }

    /// <summary>
    /// Being in a vehicle comes first, so the same key gets out even while one is still at hand;
    /// with neither, nothing happens.
    /// </summary>
    private void UseDoor()
    {
        if (driver.inVehicle is not null)
            driver.GetOut();
        else if (driver.AtHand is { } vehicle)
            driver.GetIn(vehicle);
    }

    private void ShowControls(bool driving)
    {
        Player.DrivingControls.SetShown(driving);
        Player.OnFootControls.SetShown(!driving);
    }

    private sealed class YardDriver : Driver, ITriggerListener
    {
        public VehicleEntry? AtHand { get; private set; }

        /// <summary>
        /// A collider without the Player tag leaves the value as it was.
        /// </summary>
        public void OnTriggerEnter(Collider other) => AtHand = other.Tag == "Player" ? other.Node.GetInParents<VehicleEntry>() : AtHand;

        public void OnTriggerExit(Collider other) => AtHand = other.Tag == "Player" ? null : AtHand;
    }
}
