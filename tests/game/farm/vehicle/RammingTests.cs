namespace Furrowfield.Tests.Game.Farm.Vehicle;

using Furrowfield.Game.Farm.Machines;
using Furrowfield.Tests.Support.Farmhand;

/// <summary>A vehicle that runs into a parked one stops there, leaves it in its place, and backs away free.</summary>
public sealed class RammingTests
{
    private const float Contact = 7.5f;

    /// <param name="angle">How far the parked one is turned from standing square across the harvester's path.</param>
    /// <param name="runUp">Metres of run-up: a short one gives field-work speed, a long one full speed.</param>
    /// <param name="offset">How far to the side the parked one stands, so that the header's corner strikes it.</param>
    [Theory]
    [InlineData("Seeder", 0, 30, 0)]
    [InlineData("Seeder", 60, 30, 1.5f)]
    [InlineData("Seeder", 90, 8, 2.5f)]
    [InlineData("Cultivator", 45, 8, 1.5f)]
    [InlineData("SprayerTanker", 0, 30, -1)]
    [InlineData("Tractor", 0, 30, 0)]
    [InlineData("Tractor", 90, 8, 2)]
    [InlineData("Old Pickup", 30, 30, 0)]
    public void A_harvester_rammed_into_a_parked_machine_leaves_it_in_place_and_backs_away(string parked, float angle, float runUp, float offset)
    {
        using var farm = new TestFarm();
        var target = Farmhand.Find(parked);
        var harvester = farm.GetIn("Harvester");
        var centre = new Vector3(offset, 0, -18);
        farm.Put(target, centre);
        target.Rotation = Maths.Yaw(90 + angle);
        (harvester.Node.Position, harvester.Node.Rotation) = (new Vector3(0, 0, centre.Z - runUp - Contact), Maths.Yaw(180));
        farm.Game.Pass(0.5);
        var (start, yaw) = (target.Position, Maths.YawOf(target.Forward));

        farm.Game.Hold(Key.W);
        farm.Game.Until(() => Vector3.Distance(harvester.Node.Position, target.Position) < Contact, seconds: 15);
        Assert.True(harvester.Speed > (runUp > 10 ? 30 : 15), $"{harvester.Speed} km/h");
        farm.Game.Pass(3);
        farm.Game.Hold(Key.W, false);
        var pressed = harvester.Node.Position;
        Assert.InRange(Vector3.Distance(target.Position.Flat(), start.Flat()), 0, 0.3f);
        // A knock off its middle at full speed may turn it a few degrees.
        Assert.InRange(Math.Abs(Maths.AngleBetween(yaw, Maths.YawOf(target.Forward))), 0, 6);

        farm.Game.Hold(Key.S);
        farm.Game.Pass(3);
        farm.Game.Hold(Key.S, false);
        Assert.True(Vector3.Distance(harvester.Node.Position.Flat(), pressed.Flat()) > 5);
    }

    /// <summary>Held against a parked one, forwards or backing with a machine, the driver is told once what holds it up.</summary>
    [Theory]
    [InlineData("Harvester", "Seeder", "seeder", false)]
    [InlineData("Tractor", "Old Pickup", "pickup", false)]
    [InlineData("Tractor", "Seeder", "seeder", true)]
    public void A_vehicle_held_against_a_parked_one_is_told_what_is_in_the_way(string driven, string parked, string name, bool backing)
    {
        using var farm = new TestFarm();
        var target = Farmhand.Find(parked);
        if (backing)
            farm.Hitch<CultivatorController>();
        var car = backing ? CarController.Active! : farm.GetIn(driven);
        farm.Game.Pass(1);
        farm.Put(target, car.Node.Position + (backing ? -14 : 12) * car.Node.Forward.Flat());
        target.Rotation = car.Node.Rotation * Maths.Yaw(90);
        farm.Game.Pass(1);
        var line = $"The {name} is in the way. Back away from it and go round.";

        farm.Game.Hold(backing ? Key.S : Key.W);
        farm.Game.Pass(8);
        Assert.True(farm.Game.Shows(line), string.Join(" | ", farm.Game.Texts));

        // Once said, it is not said again while the pedal stays held.
        TestFarm.Hud.NotificationiText.Text = "";
        farm.Game.Pass(3);
        farm.Game.Hold(backing ? Key.S : Key.W, false);
        Assert.False(farm.Game.Shows(line));
    }

    /// <summary>
    /// A parked machine that a tractor towing its own catches on a front corner holds the pair fast with nothing straight ahead, and
    /// the driver is told what it is.
    /// </summary>
    [Fact]
    public void A_towed_set_held_by_a_machine_off_its_line_is_told_what_is_in_the_way()
    {
        using var farm = new TestFarm();
        farm.Hitch<CultivatorController>();
        var tractor = CarController.Active!;
        farm.Put(Farmhand.Find("Seeder"), tractor.Node.Position + new Vector3(2.2f, 0, -5.5f));
        farm.Game.Pass(1);

        farm.Game.Hold(Key.W);
        farm.Game.Pass(4);
        Assert.True(tractor.Speed < 1, $"{tractor.Speed} km/h");
        Assert.True(farm.Game.Shows("The seeder is in the way."), string.Join(" | ", farm.Game.Texts));
    }
}
