/*
 * Checks where the goal markers are painted: off the HUD's widgets, off the player's walker or
 * vehicle, and close to what they point at. The tests place markers around the player, step the
 * game so that the layout follows, then paint the marker layer into a recorder and compare the
 * recorded boxes with areas of the screen. Overlaps are gathered over a whole sweep before the
 * test fails, so the message shows the pattern and not just the first case. The painting must come
 * after the step that moved the markers.
 */
namespace Furrowfield.Tests.Content.Hud;

using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Tests.Game.Farm;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;

public class MarkerClearanceTests
{
    /// <summary>Where the extra markers lie from the machine: degrees off its heading, and metres away.</summary>
    private static readonly (float Degrees, float Metres)[] Crowd = [(0, 30), (12, 45), (-20, 25), (150, 35)];

    [Theory]
    [InlineData("Harvester")]
    [InlineData("Tractor")]
    [InlineData("Cultivator")]
    [InlineData("Seeder")]
    [InlineData("Tanker")]
    [InlineData("Sprayer")]
    [InlineData("Walker")]
    public void Markers_never_lie_on_the_hud_of_the_walker_or_any_machine_however_the_view_turns(string vehicle)
    {
        using var farm = new TestFarm();
        // The machines are switched on because that brings up their stop button, one more widget
        // to keep clear of. For a towed machine the mover is the vehicle that pulls it.
        var mover = vehicle switch
        {
            "Cultivator" => SwitchedOn(farm.Hitch<CultivatorController>(Key.Space)),
            "Seeder" => SwitchedOn(farm.Hitch<SeederController>(Key.Digit1, Key.Space)),
            "Tanker" => SwitchedOn(farm.Hitch<WaterTankController>(Key.Space)),
            "Sprayer" => SwitchedOn(farm.Hitch<SprayerController>(Key.Digit1, Key.Space)),
            "Walker" => TestFarm.Hud.playerObj,
            _ => farm.GetIn(vehicle).Node,
        };
        // The harvester's capacity gauge is shown for all movers, so that its place must be kept
        // clear in each case.
        TestFarm.Hud.HarvestorCapacity.Node.Active = true;
        var markers = Crowd.Select(_ => new Node("Goal").Add(new NavigationMarker { Sprite = Icon.Check, Caption = "Unload here" })).ToList();
        farm.Game.Pass(1);
        var layer = farm.Game.Run.Tree.Find<MarkerLayer>()!;
        var (heading, overlaps) = (mover.Rotation, new List<string>());
        // The markers circle the mover while it stands still, which gives them the same bearings
        // as a turning view would. Steps of 3 degrees make 120 directions.
        for (var yaw = 0; yaw < 360; yaw += 3)
        {
            // The mover's heading is applied first and the yaw after it. At yaw 90 the second
            // marker lies 102 degrees off the heading, 45 metres away.
            foreach (var (marker, (degrees, metres)) in markers.Zip(Crowd))
                marker.Node.Position = mover.Position + metres * Vector3.Transform(-Vector3.UnitZ, Maths.Yaw(yaw + degrees) * heading);
            farm.Game.Step();
            var painter = new RecordingPainter();
            layer.Paint(painter);

            // The covers are collected anew at each direction, since widgets may show, hide or
            // move between steps.
            var covers = farm.Game.Run.Ui.Graphics.Where(IsCover).ToList();
            overlaps.AddRange(
                from box in painter.Boxes
                from cover in covers
                where box.Overlaps(cover.Area)
                select $"At {yaw}°, a marker's {box} lies on {cover.Node} {cover.Area}.");
        }

        // The same overlap can come up many times, so the message keeps the first twenty different
        // ones.
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps.Distinct().Take(20)));
    }

    /// <summary>Targets behind the view, as degrees off the way that it looks and metres from the player.</summary>
    private static readonly (float Degrees, float Metres)[] Behind = [(180, 30), (172, 97), (195, 50), (160, 24), (205, 60)];

    [Theory]
    [InlineData("Walker")]
    [InlineData("Seeder")]
    [InlineData("Harvester")]
    public void Markers_for_targets_behind_the_player_keep_off_the_walker_or_the_vehicle_and_its_machine(string vehicle)
    {
        using var farm = new TestFarm();
        Node[] subject = vehicle switch
        {
            "Walker" => [TestFarm.Hud.playerObj],
            "Seeder" => [farm.Hitch<SeederController>().Node, CarController.Active!.Node],
            _ => [farm.GetIn(vehicle).Node],
        };
        var markers = Behind.Select(_ => new Node("Goal").Add(new NavigationMarker { Sprite = Icon.Check, Caption = "Pick the tomatoes" })).ToList();
        farm.Game.Pass(1);
        var (layer, camera) = (farm.Game.Run.Tree.Find<MarkerLayer>()!, NavigationMarker.PlayerCamera!);
        var overlaps = new List<string>();
        for (var sweep = 0; sweep < 40; sweep += 4)
        {
            // The bearings are taken from the camera and not from the player, because behind means
            // out of the camera's sight.
            var looking = Maths.YawOf(camera.Node.Forward);
            // The sweep adds 0 to 36 degrees to each bearing. The offsets run from 160 to 205, so
            // the targets stay between 160 and 241 degrees off the view, behind it throughout.
            foreach (var (marker, (degrees, metres)) in markers.Zip(Behind))
                marker.Node.Position = subject[0].Position + metres * Vector3.Transform(-Vector3.UnitZ, Maths.Yaw(looking + degrees + sweep));
            farm.Game.Step();
            var painter = new RecordingPainter();
            layer.Paint(painter);

            var drawn = ScreenBox(subject, camera);
            // All five captions must have been painted; a marker that was simply hidden would pass
            // the overlap check for nothing.
            Assert.Equal(markers.Count, painter.Texts.Count(text => text == "Pick the tomatoes"));
            overlaps.AddRange(painter.Boxes.Where(drawn.Overlaps).Select(box => $"Swept {sweep}°, a marker's {box} lies on the {vehicle} at {drawn}."));
        }

        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps.Distinct().Take(20)));
    }

    /// <summary>
    /// Backed up beside the truck with grain aboard, stopped short of its pipe's reach, the marker of the ring shown stands over the
    /// ring: a plate that reached onto the harvester steps aside, rather than far down past it, where its pin would point at bare ground.
    /// </summary>
    [Fact]
    public void The_unload_marker_beside_a_backed_harvester_stands_over_its_ring()
    {
        // The save is prepared before the farm opens: the harvester carries a load of 45 and the
        // truck is owned.
        using var farm = new TestFarm(save => (save.HarvestorLevel, save.VehiclesData[Catalogue.Truck].isPurchased) = (45, true));
        var truck = Farmhand.Find("Truck");
        // The harvester starts 12 metres ahead of the truck and 4.65 to its side. Holding S for
        // 2.5 seconds backs it up, and the 1.5 seconds after that let it come to rest.
        farm.Put(farm.GetIn("Harvester").Node, truck.Position + 4.65f * truck.Right + 12 * truck.Forward);
        farm.Game.Run.Input.Hold(Key.S, true);
        farm.Game.Pass(2.5);
        farm.Game.Run.Input.Hold(Key.S, false);
        farm.Game.Pass(1.5);

        var place = Farmhand.HarvesterPlace(Farmhand.Find("Truck"))!;
        // Several markers may ask to unload, so the one within 0.1 metres of the ring on the
        // ground is taken. Single fails if none or two of them match.
        var marker = farm.Game.Run.Tree.FindAll<NavigationMarker>().Single(m => m.Caption.StartsWith("Unload here", StringComparison.Ordinal) && Vector3.Distance(m.Node.Position, place.Position.Flat()) < 0.1f);
        // The recorder finds boxes by colour, so a colour of its own tells this marker's badge
        // from the others.
        marker.Color = Theme.Danger;
        var (layer, camera) = (farm.Game.Run.Tree.Find<MarkerLayer>()!, NavigationMarker.PlayerCamera!);
        var painter = new RecordingPainter();
        layer.Paint(painter);
        var badge = painter.BoxesIn(Theme.Danger).Single();
        var ring = camera.Project(place.Position, out _);
        // Screen heights grow downwards, so a smaller Y means that the badge is above the ring.
        // The distance keeps it from standing far above or off to one side.
        Assert.True(badge.Centre.Y < ring.Y && Vector2.Distance(badge.Centre, ring) < 130, $"The badge is at {badge.Centre}, the ring at {ring}.");
    }

    /// <summary>Beside the tractor but short of its door, the marker still leads; at the door it gives way to the Get in button.</summary>
    [Fact]
    public void The_marker_over_a_vehicle_stays_until_the_get_in_button_shows()
    {
        using var farm = new TestFarm();
        var tractor = Farmhand.Find("Tractor");
        var layer = farm.Game.Run.Tree.Find<MarkerLayer>()!;
        // The half second lets the markers and the button respond to the last move, and a new
        // recorder keeps texts of the earlier painting out.
        string[] Painted()
        {
            farm.Game.Pass(0.5);
            var painter = new RecordingPainter();
            layer.Paint(painter);
            return [.. painter.Texts];
        }

        farm.Put(TestFarm.Hud.playerObj, tractor.Position + 3.2f * tractor.Right);
        // The walker is turned to face the tractor, so that the marker's target lies ahead of it.
        TestFarm.Hud.playerObj.Rotation = Maths.Yaw(Maths.YawOf(tractor.Position - TestFarm.Hud.playerObj.Position));
        Assert.True(Painted().Contains("Get in the tractor") && !TestFarm.Hud.GetCarInButton.Active, "Beside the tractor, neither the marker nor Get in shows.");

        farm.Put(TestFarm.Hud.playerObj, tractor.Require<VehicleEntry>().getOutPosition.Position);
        Assert.True(!Painted().Contains("Get in the tractor") && TestFarm.Hud.GetCarInButton.Active, "At the door, the marker still shows.");
    }

    /// <summary>Where the models of the player's walker or vehicle are drawn on the screen.</summary>
    private static Rect ScreenBox(Node[] parts, Camera camera)
    {
        // All eight corners of each mesh's box are projected, because any of them can be outermost
        // once the model is turned. Corners from (100, 50) to (160, 90) give a box at (100, 50) of
        // size 60 by 40. With no running view there are no corners, and Aggregate throws.
        var corners = (
            from part in parts
            from view in part.GetAllInChildren<ModelView>()
            where view.IsRunning
            let mesh = view.Model.Mesh
            from x in new[] { mesh.Min.X, mesh.Max.X }
            from y in new[] { mesh.Min.Y, mesh.Max.Y }
            from z in new[] { mesh.Min.Z, mesh.Max.Z }
            select camera.Project(view.Node.ToWorld(new Vector3(x, y, z)), out _)).ToList();
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new Rect(min, max - min);
    }

    private static Node SwitchedOn(FieldMachine machine)
    {
        // A machine that stayed off would leave its button hidden, and the sweep would pass
        // without testing it.
        Assert.True(machine.IsOn, $"The {machine.Node.Name} is not working, so its stop button is not on the HUD.");
        return CarController.Active!.Node;
    }

    /// <summary>A widget of the HUD that shows: one that declares that markers keep off it.</summary>
    private static bool IsCover(Graphic graphic) => graphic is { KeepsMarkersOff: true, Opacity: > 0.5f };
}
