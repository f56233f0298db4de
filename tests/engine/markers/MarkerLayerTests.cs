/*
 * Checks where navigation markers and their captions land on the screen. A test builds a camera, a
 * marker layer on its own canvas and one or more marker nodes, steps the run, then paints the
 * layer into a recording painter and examines the boxes it kept. Boxes in Theme.Smoke are taken
 * for the caption plates. The gliding test paints nothing and asks the layer for the marker's
 * place directly. Two private classes at the end give the tests a widget and a camera whose
 * declarations can be switched.
 */
namespace Furrowfield.Tests.Engine.Markers;

using Furrowfield.Content.Tuning;
using Furrowfield.Tests.Support;

public class MarkerLayerTests
{
    [Fact]
    public void The_captions_of_a_crowd_of_markers_never_cross_as_the_camera_turns()
    {
        using var test = new TestRun();
        var camera = new Node("Camera") { Position = new(0, 4, 0) }.Add<Camera>();
        var layer = Widgets.NewCanvas("Markers").Add<MarkerLayer>();
        // The fixed seed gives the same six places in each run, so a failure can be repeated.
        var random = new Random(5);
        for (var i = 0; i < 6; i++)
        {
            // The fields lie 40 to 90 m away on the -Z side, so a full turn of the camera has them
            // in front, beside and behind.
            new Node("Field") { Position = new(random.Between(-30, 30), 0, random.Between(-90, -40)) }
                .Add(new NavigationMarker { Sprite = Icon.Check, Caption = "Harvest the wheat" });
        }

        for (var yaw = 0; yaw < 360; yaw++)
        {
            camera.Node.Rotation = Maths.Yaw(yaw);
            test.Step();
            var painter = new RecordingPainter();
            layer.Paint(painter);

            var plates = painter.BoxesIn(Theme.Smoke);
            Assert.Equal(6, plates.Count);
            // A plate overlaps itself, so a single match means that it crosses no other; two
            // crossing plates would find two each. The count of six beforehand stops a layer from
            // passing by dropping captions.
            Assert.All(plates, plate => Assert.Single(plates, plate.Overlaps));
        }
    }

    [Theory]
    [InlineData(-25, 2)]
    [InlineData(-25, 6)]
    [InlineData(-8, 3)]
    public void A_marker_glides_along_the_edge_as_its_target_passes_beside_the_camera_to_behind_it(float pitch, float metresAside)
    {
        using var test = new TestRun();
        var camera = new Node("Camera") { Position = new(0, 5, 0), Rotation = Maths.FromAngles(new(pitch, 0, 0)) }.Add<Camera>();
        var layer = Widgets.NewCanvas("Markers").Add<MarkerLayer>();
        var marker = new Node("Goal").Add(new NavigationMarker { Sprite = Icon.Check });
        test.Step();

        Vector2? last = null;
        // The target goes from 4 m ahead to almost 10 m behind in moves of 0.1 m. No step runs in
        // between, so Locate has to work from the node's present position.
        for (var z = -4f; z < 10; z += 0.1f)
        {
            marker.Node.Position = new(metresAside, 0, z);
            var (centre, pointing) = layer.Locate(marker, camera);
            if (last is { } before)
                Assert.True(Vector2.Distance(before, centre) < 40, $"At {z:0.0} m the marker leapt from {before} to {centre}.");
            // The target stays on the +X side throughout. A point behind a camera projects
            // mirrored, and a missing correction for that would show here as a wrong sign.
            if (z > 1)
                Assert.True(pointing is { X: > 0, Y: > 0 }, $"At {z:0.0} m behind, it points {pointing}.");
            last = centre;
        }
    }

    /// <summary>
    /// A marker keeps off whatever widget declares that markers keep off it, a kind that the layer has never heard of included, and
    /// passes over one that does not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_marker_keeps_off_a_widget_exactly_when_it_declares_that_markers_keep_off_it(bool keepsMarkersOff)
    {
        using var test = new TestRun();
        var camera = new Node("Camera") { Position = new(0, 4, 0) }.Add<Camera>();
        var layer = Widgets.NewCanvas("Markers").Add<MarkerLayer>();
        new Node("Goal") { Position = new(0, 0, -30) }.Add(new NavigationMarker { Sprite = Icon.Check, Caption = "Harvest the wheat" });
        var gauge = Widgets.NewCanvas("Hud").AddArea("Gauge", Place.At(Anchor.Centre, 0, 60, 500, 160)).Add(new Gauge { Declares = keepsMarkersOff });
        test.Step();
        var painter = new RecordingPainter();
        layer.Paint(painter);

        Assert.Single(painter.BoxesIn(Theme.Smoke));
        // Without the declaration the marker must overlap the gauge, which proves that the gauge
        // really lies in its way. The single plate shows that the marker was moved aside and not
        // left out.
        Assert.Equal(!keepsMarkersOff, painter.Boxes.Any(gauge.Area.Overlaps));
    }

    /// <summary>What a camera says that it aims at keeps the markers off, whatever kind of camera it is.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_marker_keeps_off_what_the_camera_says_that_it_aims_at(bool aims)
    {
        using var test = new TestRun();
        var machine = TestYard.AddTrailer("Seeder", new Spot(0, 0));
        var camera = new Node("Camera") { Position = new(0, 4, 14) }.Add<Camera>();
        camera.Node.Add(new AimingCamera { Aimed = aims ? machine.Node : null });
        var layer = Widgets.NewCanvas("Markers").Add<MarkerLayer>();
        new Node("Goal") { Position = machine.Node.Position }.Add(new NavigationMarker { Sprite = Icon.Check, Height = 0.5f, Caption = "Sow" });
        test.Step();
        var painter = new RecordingPainter();
        layer.Paint(painter);

        // The marker's Height is 0.5, so this is the pixel of the very point it marks, where it
        // would sit if nothing kept it off.
        var pixel = camera.Project(machine.Node.Position + 0.5f * Vector3.UnitY, out _);
        Assert.Single(painter.BoxesIn(Theme.Smoke));
        Assert.Equal(!aims, painter.Boxes.Any(box => box.Contains(pixel)));
    }

    /// <summary>A camera that follows nothing and says that it aims at an object.</summary>
    private sealed class AimingCamera : FollowCamera
    {
        public required Node? Aimed { get; init; }

        public override Node? Subject => null;

        /// <summary>
        /// Only the third value carries a node, so nothing but the aim can push the marker away.
        /// </summary>
        public override InSight InSight => new(null, null, Aimed);

        protected override (Vector3 Pivot, float Pitch, float Distance) Frame(Node subject, float seconds) => (subject.Position, 0, 1);
    }

    private sealed class Gauge : Graphic
    {
        public required bool Declares { get; init; }

        public override bool KeepsMarkersOff => Declares;

        /// <summary>
        /// Painting nothing leaves only the area and the declaration to act on the markers.
        /// </summary>
        public override void Paint(IPainter painter) { }
    }
}
