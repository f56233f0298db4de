namespace Furrowfield.Tests.Game.Farm.Harvest;

using Furrowfield.Content.Tuning;
using Furrowfield.Engine.Markers;
using Furrowfield.Engine.Physics;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Game.Farm.TestFarm;

/// <summary>The ring beside a parked truck, where the harvester stops to unload, is shown only where a harvester has room.</summary>
public class UnloadPlaceTests
{
    private const float WallMetresOut = 3.5f, ApproachMetres = 10;

    [Theory]
    [InlineData("Old Pickup", -32, -11, Spot.West, false)] // in the garage's ring as the tutorial leaves it, its right to the building
    [InlineData("Truck", -32, -11, Spot.West, false)]
    [InlineData("Truck", 27, 24, Spot.North, true)] // where it is delivered, with a wall put on its right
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
        var (truck, harvester) = DriveAheadOfTheTruck(farm, 30);
        Wall(truck.Position + WallMetresOut * truck.Right, Spot.North);
        Wall(truck.Position - WallMetresOut * truck.Right, Spot.North);
        farm.Game.Step();
        Assert.Null(Farmhand.HarvesterPlace(truck));
        Assert.False(farm.Game.Shows("Move the truck"));

        farm.Put(harvester, truck.Position + 10 * truck.Forward);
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

    /// <summary>
    /// Stopped short of the ring or far wide of it, the driver is told once where to stand. Anywhere within the pipe's reach of it
    /// and roughly lined up, as a driver who comes up alongside stops, a little wide, short or past it and at a slant, the green
    /// ring shows and the unload button with it, and R pours into the bed. Beyond the truck, the pipe points away from it.
    /// </summary>
    [Theory]
    [InlineData(-6.5f, 0f, 0f, true, false)]
    [InlineData(0f, 6.5f, 0f, true, false)]
    [InlineData(0f, 0f, 0f, false, true)]
    [InlineData(-1f, 2.5f, 15f, false, true)]
    [InlineData(0f, 4.8f, 0f, false, true)]
    [InlineData(1.5f, 4.5f, 0f, false, true)]
    [InlineData(-3.5f, 4.5f, 0f, false, true)]
    [InlineData(3.5f, 2.5f, -25f, false, true)]
    [InlineData(-3.5f, 2.5f, 25f, false, true)]
    [InlineData(4.5f, 0f, 25f, false, true)]
    [InlineData(0f, 4f, 40f, true, false)]
    [InlineData(0f, -9.3f, 0f, false, false)]
    [InlineData(-30f, 0f, 0f, false, false)]
    public void A_harvester_stopped_beside_the_ring_is_told_where_to_stop(float metresAhead, float metresOut, float yaw, bool told, bool unloads)
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var pickup = farm.ParkPickupInGarageRing();
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Step();
        var place = Farmhand.HarvesterPlace(pickup)!;
        harvester.Position = (place.Position + metresAhead * place.Forward + metresOut * place.Right).Flat();
        harvester.Rotation = place.Rotation * Maths.Yaw(yaw);
        farm.Game.Pass(1);
        const string Stop = "Stop in the ring beside the pickup, facing the way that its chevrons point.";
        var green = place.Subtree(includingInactive: true).Single(node => node.Name == "In reach").ActiveInTree;
        Assert.True(farm.Game.Shows(Stop) == told && Hud.unLoadBtn.Active == unloads && green == unloads,
            $"{string.Join(" | ", farm.Game.Texts)}; unload {Hud.unLoadBtn.Active}, green {green}");
        farm.Game.Press(Key.R);
        Assert.Equal(unloads, BedOf("Old Pickup").isFilled);
    }

    /// <summary>An unload offered to a harvester wide of the ring goes, with the green ring, once it drives on out of the pipe's reach.</summary>
    [Fact]
    public void The_offer_from_wide_of_the_ring_goes_as_the_harvester_drives_away()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var (truck, harvester) = DriveAheadOfTheTruck(farm, 40);
        var place = Farmhand.HarvesterPlace(truck)!;
        var green = place.Subtree(includingInactive: true).Single(node => node.Name == "In reach");
        foreach (var (metresOut, offered) in new[] { (4.5f, true), (8f, false) })
        {
            (harvester.Position, harvester.Rotation) = ((place.Position + metresOut * place.Right).Flat(), place.Rotation);
            farm.Game.Pass(0.5);
            Assert.Equal((offered, offered), (Hud.unLoadBtn.Active, green.ActiveInTree));
        }

        farm.Game.Press(Key.R);
        Assert.False(BedOf("Truck").isFilled);
    }

    /// <summary>
    /// The ring's marker tells the metres left to drive into the ring, not to its middle, and stays until the harvester is in it,
    /// where the unload button takes over. Until the first unload into the truck it says which way to come in.
    /// </summary>
    [Fact]
    public void The_rings_marker_tells_the_way_to_its_edge_and_which_way_to_come_in()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var (truck, harvester) = DriveAheadOfTheTruck(farm, 40);
        var place = Farmhand.HarvesterPlace(truck)!;
        var reach = FarmTuning.UnloadReachMetres;
        foreach (var caption in (string[])["Unload here: in along the chevrons, the truck on your left", "Unload here"])
        {
            foreach (var (metres, shown) in new[] { (12f, true), (reach + 3.5f, true), (1, false) })
            {
                (harvester.Position, harvester.Rotation) = ((place.Position - metres * place.Forward).Flat(), place.Rotation);
                farm.Game.Pass(0.2);
                var painter = new RecordingPainter();
                farm.Game.Run.Tree.Find<MarkerLayer>()!.Paint(painter);
                var told = $"{(int)(metres - reach)} m";
                Assert.True(shown == (painter.Texts.Contains(caption) && painter.Texts.Contains(told)), $"{metres} m out: {string.Join(" | ", painter.Texts)}");
                Assert.Equal(!shown, Hud.unLoadBtn.Active);
            }

            farm.Game.Press(Key.R);
            Assert.True(BedOf("Truck").isFilled);
            Saved.HarvestorLevel = 5;
            BedOf("Truck").Unload();
        }
    }

    /// <summary>
    /// With both trucks waiting, only the ring nearest the harvester has a marker, for the other's, pinned to the edge of the screen,
    /// would lie by the ring that the driver is making for.
    /// </summary>
    [Theory]
    [InlineData("Old Pickup", "pickup")]
    [InlineData("Truck", "truck")]
    public void Only_the_ring_nearest_the_harvester_has_a_marker(string truck, string name)
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Step();
        var place = Farmhand.HarvesterPlace(Farmhand.Find(truck))!;
        (harvester.Position, harvester.Rotation) = ((place.Position - 6.5f * place.Forward).Flat(), place.Rotation);
        farm.Game.Pass(0.5);
        var painter = new RecordingPainter();
        farm.Game.Run.Tree.Find<MarkerLayer>()!.Paint(painter);
        var captions = painter.Texts.Where(text => text.StartsWith("Unload here", StringComparison.Ordinal)).ToList();
        Assert.Equal([$"Unload here: in along the chevrons, the {name} on your left"], captions);
    }

    /// <summary>
    /// Coming up the trail to the truck, with the pickup's ring beyond, the truck's marker floats over the truck's ring and not over
    /// the ring beyond, which a plate high above the near ring would seem to name.
    /// </summary>
    [Fact]
    public void The_rings_marker_floats_over_its_own_ring_and_not_the_one_beyond()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var (truck, harvester) = DriveAheadOfTheTruck(farm, 40);
        var (near, far) = (Farmhand.HarvesterPlace(truck)!, Farmhand.HarvesterPlace(Farmhand.Find("Old Pickup"))!);
        (harvester.Position, harvester.Rotation) = ((near.Position - 12 * near.Forward).Flat(), near.Rotation);
        farm.Game.Pass(1);
        var marker = farm.Game.Run.Tree.FindAll<NavigationMarker>().Single(m => m.Node.ActiveInTree && m.Caption.StartsWith("Unload here", StringComparison.Ordinal));
        marker.Color = Theme.Danger;
        var (painter, camera) = (new RecordingPainter(), NavigationMarker.PlayerCamera!);
        farm.Game.Run.Tree.Find<MarkerLayer>()!.Paint(painter);
        var badge = painter.BoxesIn(Theme.Danger).Single().Centre;
        var (own, beyond) = (camera.Project(near.Position, out _), camera.Project(far.Position, out _));
        Assert.True(Vector2.Distance(badge, own) < Vector2.Distance(badge, beyond), $"The badge is at {badge}, its ring at {own}, the ring beyond at {beyond}.");
    }

    /// <summary>
    /// A harvester full of grain, standing in the middle of each field as its harvest ends, turned towards the land's gate, drives to each truck where it waits, the
    /// pickup where the tutorial leaves it: it is loaded within a minute of game time, driving into the ring shown on the side that
    /// it comes from, or stopping alongside it a couple of metres wide of its edge, never in reverse, and touches neither truck on the way.
    /// </summary>
    [Theory]
    [InlineData(0, "Old Pickup", 0)]
    [InlineData(0, "Truck", 4.5f)]
    [InlineData(1, "Old Pickup", 4.5f)]
    [InlineData(1, "Truck", 0)]
    [InlineData(2, "Old Pickup", 0)]
    [InlineData(2, "Truck", 4.5f)]
    [InlineData(3, "Old Pickup", 4.5f)]
    [InlineData(3, "Truck", 0)]
    public void From_each_field_a_harvester_reaches_each_truck_in_one_approach(int field, string truck, float metresWide)
    {
        using var farm = new TestFarm(save =>
        {
            save.HarvestorLevel = 5;
            save.LandData.ForEach(land => land.IsPurchased = true);
        });
        var pickup = Farmhand.Find("Old Pickup");
        farm.Put(pickup, FarmLayout.PickupStand.Position);
        pickup.Rotation = FarmLayout.PickupStand.Rotation;
        var harvester = farm.GetIn("Harvester");
        var (centre, gate) = (FarmLayout.Fields[field].Area.Centre, FarmLayout.Lands[FarmLayout.Fields[field].Land].Gate.Position);
        farm.Put(harvester.Node, centre);
        harvester.Node.Rotation = Maths.Yaw(Maths.YawOf(gate - centre));
        farm.Game.Step(4);

        var (bed, start, reversing) = (BedOf(truck), farm.Game.Run.Time.Now, 0.0);
        var loaded = double.NaN;
        var trucks = new[] { pickup, Farmhand.Find("Truck") }.Select(node => (node, node.Position)).ToArray();
        new Farmhand(() =>
        {
            farm.Game.Step();
            if (!bed.isFilled && harvester.IsRollingBackwards)
                reversing += TestRun.FrameSeconds;
            if (bed.isFilled && double.IsNaN(loaded))
                loaded = farm.Game.Run.Time.Now - start;
        }).Unload(Farmhand.Find(truck), metresWide);

        Assert.True(loaded < 60, $"Loaded after {loaded:F0} s.");
        Assert.True(reversing < 0.2, $"The harvester reversed for {reversing:F1} s.");
        Assert.All(trucks, parked => Assert.True(Vector3.Distance(parked.node.Position, parked.Position) < 0.05f, $"{parked.node.Name} was pushed."));
    }

    /// <summary>
    /// Where the trucks wait is off the ways that the machines take from the yard to each land: driven there by the shortest way
    /// with both trucks out of the way, no machine comes near the spots where they wait.
    /// </summary>
    [Theory]
    [InlineData("Harvester", null)]
    [InlineData("Tractor", "Cultivator")]
    [InlineData("Tractor", "Seeder")]
    [InlineData("Tractor", "WaterTanker")]
    [InlineData("Tractor", "SprayerTanker")]
    public void The_trucks_wait_off_the_ways_from_the_yard_to_the_fields(string vehicle, string? machine)
    {
        const float ClearMetres = 6;
        Spot[] stands = [FarmLayout.PickupStand, FarmLayout.Truck];
        foreach (var land in FarmLayout.Lands)
        {
            using var farm = new TestFarm(save => save.LandData.ForEach(land => land.IsPurchased = true));
            farm.Put(Farmhand.Find("Old Pickup"), new Vector3(200, 0, 150));
            farm.Put(Farmhand.Find("Truck"), new Vector3(210, 0, 150));
            var (driven, nearest) = (new List<Node> { Farmhand.Find(vehicle) }, float.PositiveInfinity);
            var farmhand = new Farmhand(() =>
            {
                farm.Game.Step();
                foreach (var node in driven)
                    nearest = Math.Min(nearest, stands.Min(stand => Vector3.Distance(node.Position.Flat(), stand.Position)));
            });
            farmhand.GetIn(driven[0]);
            if (machine is not null)
            {
                farmhand.Hitch(Farmhand.Find(machine));
                driven.Add(Farmhand.Find(machine));
            }

            farmhand.DriveTo(land.Gate.Position);
            Assert.True(nearest > ClearMetres, $"The {vehicle} came {nearest:F1} m from where a truck waits on the way to {land.Name}.");
        }
    }

    /// <summary>
    /// A harvester that its driver gets into beside a ring, as where it was left by the truck, is not told where to stop until it
    /// comes towards the ring from further out.
    /// </summary>
    [Fact]
    public void A_harvester_got_into_beside_the_ring_is_told_where_to_stop_only_once_it_comes_back()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var (harvester, truck) = (Farmhand.Find("Harvester"), Farmhand.Find("Truck"));
        var beside = (truck.Position + 4.65f * truck.Right - 8 * truck.Forward).Flat();
        farm.Put(harvester, beside);
        farm.Put(Hud.playerObj, harvester.Require<VehicleEntry>().GetOutPoints[1].Position);
        farm.Game.Press(Key.E);
        farm.Game.Pass(1);
        var place = Farmhand.HarvesterPlace(truck)!;
        const string Stop = "Stop in the ring beside the truck";
        var metres = Vector3.Distance(beside, place.Position.Flat());
        Assert.True(metres < FarmTuning.Unloading.ReachMetres + FarmTuning.Unloading.StopAdviceMetres, $"{metres} m from the ring");
        Assert.False(farm.Game.Shows(Stop), string.Join(" | ", farm.Game.Texts));

        harvester.Position = beside + ApproachMetres * Vector3.Normalize((beside - place.Position).Flat());
        farm.Game.Pass(1);
        harvester.Position = beside;
        farm.Game.Pass(1);
        Assert.True(farm.Game.Shows(Stop), string.Join(" | ", farm.Game.Texts));
    }

    /// <summary>A harvester with grain that comes towards a truck before its first unload there is told how to come in, and unloads.</summary>
    [Fact]
    public void Before_the_first_unload_a_harvester_coming_near_is_told_how_to_come_in()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var (truck, harvester) = DriveAheadOfTheTruck(farm, 40);
        const string WayIn = "Drive into the gold ring beside the truck the way its chevrons point, with the truck on your left";
        Hud.NotificationiText.Text = "";
        farm.Game.Pass(0.5);
        Assert.False(farm.Game.Shows(WayIn));

        var place = Farmhand.HarvesterPlace(truck)!;
        (harvester.Position, harvester.Rotation) = ((place.Position - ApproachMetres * place.Forward).Flat(), place.Rotation);
        farm.Game.Pass(0.5);
        Assert.True(farm.Game.Shows(WayIn), string.Join(" | ", farm.Game.Texts));

        new Farmhand(() => farm.Game.Step()).DriveTo(place.Position, 1.5f, Maths.YawOf(place.Forward));
        farm.Game.Press(Key.R);
        Assert.True(BedOf("Truck").isFilled);
    }

    /// <summary>Puts the player in the harvester, and the harvester so far ahead of the truck, heading north.</summary>
    private static (Node Truck, Node Harvester) DriveAheadOfTheTruck(TestFarm farm, float metres)
    {
        var (truck, harvester) = (Farmhand.Find("Truck"), farm.GetIn("Harvester").Node);
        farm.Put(harvester, truck.Position + metres * truck.Forward);
        return (truck, harvester);
    }

    /// <summary>A long solid wall, along the given heading.</summary>
    private static void Wall(Vector3 centre, float yaw) =>
        new Node("Wall") { Position = centre.Flat(), Rotation = Maths.Yaw(yaw) }.Add(new Collider(ColliderShape.Box(new(0.4f, 3, 14), 1.5f * Vector3.UnitY)));
}
