/*
 * Checks which vehicle the walker has at hand, and how getting in and out, the garage's ring, the
 * shopkeepers and the basket depend on where the walker stands. Most tests open a TestFarm, move
 * nodes with Put, press keys and then read shared static state: Player.vehicle,
 * CarController.Active and the nodes of Hud. That state belongs to the open farm, so the
 * assertions run before the farm is disposed at the end of the test. The order of moves matters,
 * because what is at hand can depend on where the walker was just before.
 */
namespace Furrowfield.Tests.Game.Farm.Player;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Player;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class PlayerTests
{
    [Fact]
    public void Between_two_vehicles_the_nearer_is_at_hand()
    {
        using var farm = new TestFarm();
        farm.Put(Farmhand.Find("Tractor"), new(-2, 0, 8));
        farm.Put(Farmhand.Find("Old Pickup"), new(2, 0, 8));
        // The vehicles stand at x -2 and 2, so at x -0.3 the tractor is 1.7 m off sideways against
        // the pickup's 2.3 m, and at 0.3 it is the other way round. The last place goes back to
        // the tractor's side, so the choice has to switch both ways.
        foreach (var (x, name) in new[] { (-0.3f, "Tractor"), (0.3f, "Old Pickup"), (-1, "Tractor") })
        {
            farm.Put(Hud.playerObj, new(x, 0, 11));
            Assert.Equal((name, true), (Player.vehicle?.Node.Name, Hud.GetCarInButton.Active));
        }

        // The origin is out of reach of both vehicles, so the reference and the button must both
        // clear, not just stop changing.
        farm.Put(Hud.playerObj, Vector3.Zero);
        Assert.Equal((null, false), (Player.vehicle, Hud.GetCarInButton.Active));
    }

    /// <summary>
    /// A walker who drifts just out of a vehicle's entry zone, as one does slowing to a stop beside it, still has it at hand, its
    /// button shown and E getting in; one who walks on has not.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(1.2f, false)]
    public void A_vehicle_stays_at_hand_a_step_outside_its_entry_zone(float beyond, bool atHand)
    {
        using var farm = new TestFarm();
        var tractor = Farmhand.Find("Tractor");
        farm.Put(tractor, new(-2, 0, 8));
        var zone = tractor.FindChild("Entry Zone")!.Require<Collider>();
        // Half the zone's depth from its centre, taken in the zone's own space and then turned
        // into a world position, so the test holds whatever the zone's size. The steps below go
        // along the world's Z and count on the tractor's own Z pointing the same way.
        var edge = zone.Node.ToWorld(zone.Shape.Centre + Vector3.UnitZ * zone.Shape.Size.Z / 2);
        // The walker first stands a metre inside, to have the tractor at hand before stepping out.
        // Going straight to the outer place would test coming near, not drifting off.
        farm.Put(Hud.playerObj, edge - Vector3.UnitZ);
        farm.Put(Hud.playerObj, edge + Vector3.UnitZ * beyond);
        Assert.Equal(atHand, Hud.GetCarInButton.Active);

        farm.Game.Press(Key.E);
        Assert.Equal(atHand, CarController.Active?.Node == tractor);
    }

    [Theory]
    [InlineData(1, "Old Pickup")]
    [InlineData(-1, "Harvester")]
    [InlineData(0, "Harvester")]
    public void Between_two_vehicles_the_one_that_the_walker_faces_is_at_hand_else_the_nearer(int facingEast, string name)
    {
        using var farm = new TestFarm();
        // The harvester is nearer by only 0.1 m (2.3 against 2.4). Facing east must still choose
        // the pickup, while facing -Z, towards neither, falls back on the harvester.
        farm.Put(Farmhand.Find("Harvester"), new(-2.3f, 0, 8));
        farm.Put(Farmhand.Find("Old Pickup"), new(2.4f, 0, 8));
        farm.Put(Hud.playerObj, new(0, 0, 8));
        // Zero gets a direction of its own, since multiplying the unit vector by it would leave no
        // direction to take a yaw from.
        Hud.playerObj.Rotation = Maths.Yaw(Maths.YawOf(facingEast == 0 ? -Vector3.UnitZ : facingEast * Vector3.UnitX));
        // The turn is written straight to the node after Put, so a few frames run before the
        // choice is read.
        farm.Game.Step(4);
        Assert.Equal(name, Player.vehicle?.Node.Name);
        farm.Game.Press(Key.E);
        Assert.Equal(name, CarController.Active?.Node.Name);
    }

    /// <summary>
    /// One gets out of the harvester beside the truck to drive the truck, also where the truck stands a stride beyond the harvester's
    /// way out; the harvester is at hand again once left and come back to.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(3.5f)]
    public void Getting_out_beside_another_vehicle_puts_that_one_at_hand_and_not_the_one_just_left(float metresBeyondDoor)
    {
        using var farm = new TestFarm();
        var harvester = farm.GetIn("Harvester").Node.Require<VehicleEntry>();
        // Read while still in the cab, as the pickup has to be parked relative to this point
        // before the driver gets out.
        var door = harvester.getOutPosition.Position.Flat();
        var pickup = Farmhand.Find("Old Pickup");
        // Level and of length one, so that metresBeyondDoor counts as true metres along the
        // ground.
        var outward = Vector3.Normalize((door - harvester.Node.Position).Flat());
        // The pickup ends up 1.5 or 3.5 m past the way out and 4 m back along the harvester,
        // turned the same way, so the two stand side by side.
        farm.Put(pickup, door + metresBeyondDoor * outward - 4 * harvester.Node.Forward.Flat());
        pickup.Rotation = harvester.Node.Rotation;
        // The walker is not moved after getting out: the pickup must come to hand from the very
        // spot where the harvester leaves its driver.
        farm.Game.Press(Key.E);
        farm.Game.Step(4);
        Assert.Equal("Old Pickup", Player.vehicle?.Node.Name);
        farm.Game.Press(Key.E);
        Assert.Equal("Old Pickup", CarController.Active?.Node.Name);

        // Walked away from the harvester and back to it, it is at hand again.
        farm.Game.Press(Key.E);
        farm.Put(Hud.playerObj, Vector3.Zero);
        farm.Put(Hud.playerObj, door);
        // The pickup still stands close by, and between two vehicles in reach the one faced wins,
        // so the walker has to look at the harvester.
        Hud.playerObj.Rotation = Maths.Yaw(Maths.YawOf(harvester.Node.Position - door));
        farm.Game.Step(4);
        Assert.Equal("Harvester", Player.vehicle?.Node.Name);
    }

    [Fact]
    public void In_the_open_garage_the_vehicles_are_found_and_not_their_shop_entries()
    {
        using var farm = new TestFarm();
        farm.Put(Hud.playerObj, FarmLayout.Garage.Forecourt.Centre);
        farm.Game.Until(() => Hud.CarGragePanel.Active);
        // Require does the checking here: Assert.All runs it for all four names and reports those
        // for which it throws, as it would if Find returned a node without a VehicleEntry.
        Assert.All((string[])["Tractor", "Harvester", "Truck", "Old Pickup"], name => Farmhand.Find(name).Require<VehicleEntry>());
    }

    [Fact]
    public void Getting_out_in_the_garage_s_ring_leaves_the_shop_shut_until_the_player_walks_in()
    {
        using var farm = new TestFarm();
        var ring = FarmLayout.Garage.Forecourt.Centre;
        // Parked 1.5 m from the centre, so that the driver gets out within the ring without having
        // walked into it.
        farm.Put(Farmhand.Find("Old Pickup"), ring + new Vector3(0, 0, 1.5f));
        farm.GetIn("Old Pickup");
        farm.Game.Press(Key.E);
        // Time passes before the check, so that a shop opening a little late would be caught too.
        farm.Game.Pass(1);
        // Comparing with true makes a shop that is not found count as shut, just like an inactive
        // one.
        Assert.Equal((null, false, false), (CarController.Active, Hud.CarGragePanel.Active, CarShop.Find()?.Active == true));

        // Leaving the ring and coming back is what counts as walking in; putting the walker on the
        // ring again without leaving it would not show that.
        farm.Put(Hud.playerObj, Vector3.Zero);
        farm.Put(Hud.playerObj, ring);
        farm.Game.Until(() => Hud.CarGragePanel.Active && CarShop.Find()?.Active == true, 2);
    }

    [Fact]
    public void The_driver_and_the_harvesters_read_outs_show_only_while_it_is_driven()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 9);
        var seat = farm.GetIn("Harvester").Node.Require<InCarCharacter>().SeatObj;
        Assert.Equal((true, true, 9), (seat.Active, Hud.harvestBtn.Active, Hud.HarvestorCapacity.Value));
        // The driver changes straight over to the tractor, so the harvester's seat and read-outs
        // must go without a spell on foot in between.
        farm.GetIn("Tractor");
        Assert.Equal((false, false, false), (seat.Active, Hud.harvestBtn.Active, Hud.HarvestorCapacity.Node.Active));
    }

    [Theory]
    [InlineData(5, Tags.Garage, "You need to purchase Tractor first before the garage owner will help you!")]
    [InlineData(7, Tags.Shop, "You need to purchase Truck first before you can access the shop!")]
    [InlineData(6, Tags.Shop, null)]
    public void At_two_steps_of_the_tutorial_the_keepers_ask_for_a_vehicle_first(int step, string store, string? refusal)
    {
        using var game = Gameplay.OpenFarm();
        // Set before the trigger exists, because the trigger is made around the player and its
        // keeper may answer in the next steps.
        Saved.tutorialNo = step;
        new Node("Store") { Tag = store, Position = Hud.playerObj.Position }.AddRoundTrigger(1);
        game.Step(2);
        // One comparison serves both outcomes: without a refusal one of the panels must be open,
        // and with one both must stay shut.
        Assert.Equal(refusal is null, Hud.ShopPanel.Active || Hud.CarGragePanel.Active);
        Assert.True(refusal is null || game.Shows(refusal));
    }

    [Fact]
    public void The_basket_goes_down_only_on_the_ground_and_can_be_taken_straight_up_again()
    {
        using var farm = new TestFarm();
        farm.PickUpBasket();
        // A place given in the truck's own space, 3.6 along its Z, where the basket must be
        // refused and stay in hand. The message is matched with the spelling the game shows.
        farm.Put(Hud.playerObj, FarmLayout.Truck.ToWorld(new(0, 0, 3.6f)));
        farm.Game.Press(Key.Space);
        Assert.True(farm.Game.Shows("Invalide position") && Player.HandBasket.Active);

        farm.Put(Hud.playerObj, CellCentre(6));
        farm.Game.Press(Key.Space);
        Assert.Equal((false, true), (Player.HandBasket.Active, Player.RealBasket.Active));
        // The basket lands at least 1 m off, clear of the walker's feet, and at most 2.5 m, near
        // enough for the next Space to pick it up without a step.
        Assert.InRange(Vector3.Distance(Player.RealBasket.Position, CellCentre(6)), 1, 2.5);
        farm.Game.Press(Key.Space);
        Assert.True(Player.HandBasket.Active);
    }

    [Fact]
    public void A_basket_taken_into_a_cab_is_still_in_hand_afterwards()
    {
        using var farm = new TestFarm(save => save.BasketFill = 3);
        farm.PickUpBasket();
        // Beside the truck's bed both actions are on offer: the filled basket can be unloaded and
        // E gets into a vehicle. The fill of 3 gives the button something to unload.
        farm.Put(Hud.playerObj, BedOf("Truck").Node.Position - 2 * Vector3.UnitX);
        Assert.True(Hud.unLoadBtn.Active);
        farm.Game.Press(Key.E);
        Assert.False(Hud.unLoadBtn.Active);
        farm.Game.Press(Key.E);
        // The button to put the basket down is offered again, which shows that the cab only hid
        // the basket and did not drop it.
        Assert.NotNull(farm.Game.FindButton("Put down basket"));
    }
}
