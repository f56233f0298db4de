namespace Furrowfield.Tests.Game.Farm.Harvest;

using Furrowfield.Content.Tuning;
using Furrowfield.Engine.Physics;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Game.Farm.TestFarm;

/// <summary>The ring beside a parked truck, where the harvester stops to unload, is shown only where a harvester has room.</summary>
public class UnloadPlaceTests
{
    private const float WallMetresOut = 3.5f, ApproachMetres = 10;

    [Theory]
    [InlineData("Old Pickup", -32, -11, Spot.West, false)] // in the garage's ring as the tutorial leaves it, its right to the building
    [InlineData("Truck", -32, -11, Spot.West, false)]
    [InlineData("Truck", 18.5f, 13, Spot.North, true)] // where it is delivered, with a wall put on its right
    [InlineData("Old Pickup", 9, -6, Spot.East, true)] // where it waits during an errand
    [InlineData("Old Pickup", -10, -13.8f, Spot.South, false)] // where it starts
    public void A_harvester_stopped_in_the_shown_ring_has_its_pipe_over_the_bed(string truck, float x, float z, float yaw, bool wallOnRight)
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var vehicle = Farmhand.Find(truck);
        farm.Put(vehicle, new Vector3(x, 0, z));
        vehicle.Rotation = Maths.Yaw(yaw);
        if (wallOnRight)
            Wall(vehicle.Position + WallMetresOut * vehicle.Right, yaw);
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Step();

        // The driver comes up from behind the ring, heading the way that it faces, and stops in it.
        var place = Farmhand.HarvesterPlace(vehicle)!;
        harvester.Position = (place.Position - ApproachMetres * place.Forward).Flat();
        harvester.Rotation = place.Rotation;
        farm.Game.Step(4);
        new Farmhand(() => farm.Game.Step()).DriveTo(place.Position, 1.5f, Maths.YawOf(place.Forward));
        Assert.True(Hud.unLoadBtn.Active && Hud.loader == BedOf(truck));
        farm.Game.Press(Key.R);
        Assert.Equal((0, true), (Saved.HarvestorLevel, BedOf(truck).isFilled));
    }

    [Fact]
    public void A_truck_with_no_room_on_either_side_shows_no_ring_and_says_once_to_move_it()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var truck = Farmhand.Find("Truck");
        var harvester = farm.GetIn("Harvester").Node;
        farm.Put(harvester, truck.Position + 30 * truck.Forward);
        Wall(truck.Position + WallMetresOut * truck.Right, Spot.North);
        Wall(truck.Position - WallMetresOut * truck.Right, Spot.North);
        farm.Game.Step();
        Assert.Null(Farmhand.HarvesterPlace(truck));
        Assert.False(farm.Game.Shows("Move the truck"));

        farm.Put(harvester, truck.Position - 10 * truck.Forward);
        Assert.True(farm.Game.Shows("Move the truck into the open to unload into it."));
        Assert.Null(Farmhand.HarvesterPlace(truck));
        Assert.False(farm.Game.Shows("Unload here"));

        // Unload, pressed there, says the same rather than send the driver to a ring that is not shown.
        Hud.NotificationiText.Text = "";
        farm.Game.Press(Key.R);
        Assert.True(farm.Game.Shows("Move the truck into the open to unload into it."), string.Join(" | ", farm.Game.Texts));
    }

    [Fact]
    public void A_harvester_in_the_ring_the_wrong_way_round_is_told_to_turn()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var pickup = farm.ParkPickupInGarageRing();
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Step();
        var place = Farmhand.HarvesterPlace(pickup)!;
        (harvester.Position, harvester.Rotation) = (place.Position.Flat(), place.Rotation * Maths.Yaw(180));
        farm.Game.Step(4);
        const string Turn = "Come into the ring the other way round";
        Assert.True(farm.Game.Shows(Turn), string.Join(" | ", farm.Game.Texts));

        Hud.NotificationiText.Text = "";
        farm.Game.Press(Key.R);
        Assert.True(farm.Game.Shows(Turn), string.Join(" | ", farm.Game.Texts));
        Assert.Equal(5, Saved.HarvestorLevel);
    }

    /// <summary>Stopped beside the ring, short of it or past it, the driver is told once where to stand; in it, the unload button shows.</summary>
    [Theory]
    [InlineData(-5f, 0f, true, false)]
    [InlineData(0f, 3.5f, true, false)]
    [InlineData(0f, 0f, false, true)]
    [InlineData(-30f, 0f, false, false)]
    public void A_harvester_stopped_beside_the_ring_is_told_where_to_stop(float metresAhead, float metresOut, bool told, bool unloads)
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var pickup = farm.ParkPickupInGarageRing();
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Step();
        var place = Farmhand.HarvesterPlace(pickup)!;
        (harvester.Position, harvester.Rotation) = ((place.Position + metresAhead * place.Forward + metresOut * place.Right).Flat(), place.Rotation);
        farm.Game.Pass(1);
        const string Stop = "Stop in the ring beside the pickup, facing the way that its chevrons point.";
        Assert.True(farm.Game.Shows(Stop) == told && Hud.unLoadBtn.Active == unloads, $"{string.Join(" | ", farm.Game.Texts)}; unload {Hud.unLoadBtn.Active}");
    }

    /// <summary>
    /// A harvester that its driver gets into beside a ring, as at its home spot by the delivered truck, is not told where to stop
    /// until it comes towards the ring from further out.
    /// </summary>
    [Fact]
    public void A_harvester_got_into_beside_the_ring_is_told_where_to_stop_only_once_it_comes_back()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Pass(1);
        var place = Farmhand.HarvesterPlace(Farmhand.Find("Truck"))!;
        const string Stop = "Stop in the ring beside the truck";
        var home = harvester.Position;
        var metres = Vector3.Distance(home.Flat(), place.Position.Flat());
        Assert.True(metres < FarmTuning.Unloading.ReachMetres + FarmTuning.Unloading.StopAdviceMetres, $"{metres} m from the ring");
        Assert.False(farm.Game.Shows(Stop), string.Join(" | ", farm.Game.Texts));

        harvester.Position = home + ApproachMetres * Vector3.Normalize((home - place.Position).Flat());
        farm.Game.Pass(1);
        harvester.Position = home;
        farm.Game.Pass(1);
        Assert.True(farm.Game.Shows(Stop), string.Join(" | ", farm.Game.Texts));
    }

    /// <summary>A long solid wall, along the given heading.</summary>
    private static void Wall(Vector3 centre, float yaw) =>
        new Node("Wall") { Position = centre.Flat(), Rotation = Maths.Yaw(yaw) }.Add(new Collider(ColliderShape.Box(new(0.4f, 3, 14), 1.5f * Vector3.UnitY)));
}
