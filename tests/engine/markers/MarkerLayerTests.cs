namespace Furrowfield.Tests;

public class MarkerLayerTests
{
    [Fact]
    public void The_captions_of_a_crowd_of_markers_never_cross_as_the_camera_turns()
    {
        using var test = new TestRun();
        var camera = new Node("Camera") { Position = new(0, 4, 0) }.Add<Camera>();
        var layer = Widgets.NewCanvas("Markers").Add<MarkerLayer>();
        var random = new Random(5);
        for (var i = 0; i < 6; i++)
        {
            new Node("Field") { Position = new(random.Between(-30, 30), 0, random.Between(-90, -40)) }
                .Add(new NavigationMarker { Sprite = Icon.Check, Caption = "Harvest the wheat" });
        }

        for (var yaw = 0; yaw < 360; yaw++)
        {
            camera.Node.Rotation = Maths.Yaw(yaw);
            test.Step();
            var painter = new PlateRecorder();
            layer.Paint(painter);

            Assert.Equal(6, painter.Plates.Count);
            Assert.All(painter.Plates, plate => Assert.Single(painter.Plates, plate.Overlaps));
        }
    }

    private sealed class PlateRecorder : IPainter
    {
        public List<Rect> Plates { get; } = [];

        public void Box(Rect area, float radius, Rgba color)
        {
            if (color == Theme.Smoke)
                Plates.Add(area);
        }

        public void Outline(Rect area, float radius, float thickness, Rgba color) { }
        public void Sprite(Sprite sprite, Rect area, Rgba tint, float degrees) { }
        public void Text(ReadOnlySpan<char> text, Vector2 leftMiddle, float size, Typeface face, Rgba color) { }
    }
}
