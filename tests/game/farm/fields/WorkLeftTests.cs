namespace Furrowfield.Tests.Game.Farm.Fields;

using Furrowfield.Engine.Markers;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Game.Farm.TestFarm;

/// <summary>Near the end of a step, the field's bar and its marker tell the way to the same cell, from the machine that works it.</summary>
public class WorkLeftTests
{
    /// <summary>
    /// In a turn to the right the tractor has swung 60 degrees from its cultivator. The one cell left lies to the right of the
    /// cultivator and a little behind it, which from the cab's heading would be ahead.
    /// </summary>
    [Fact]
    public void In_a_turn_the_way_is_told_along_the_machines_heading_and_not_the_cabs()
    {
        using var farm = new TestFarm();
        var cultivator = farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..3);
        farm.Work(4..);
        var tractor = CarController.Active!;
        var tool = WorkLeft.ToolOf(tractor);
        var trailer = cultivator.Node.Require<Trailer>();

        tractor.DetachTrailer();
        tractor.Node.Rotation = Maths.Yaw(-60);
        cultivator.Node.Rotation = Quaternion.Identity;
        cultivator.Node.Position += tractor.Hitch!.Node.Position - trailer.Coupling.Position;
        var shift = (CellCentre(3) - new Vector3(5, 0, 1) - tool.Position).Flat();
        (tractor.Node.Position, cultivator.Node.Position) = (tractor.Node.Position + shift, cultivator.Node.Position + shift);
        trailer.AttachTrailer(tractor);

        // Unhitching put the bar away, and the cultivator brings it back only at its next cell.
        Field.SetPlaughedSlider();
        farm.Game.Step(2);

        Assert.InRange(Vector3.Dot(tractor.Node.Forward, cultivator.Node.Forward), 0.4f, 0.6f);
        Assert.Equal("1 left, to the right", Caption(Hud.PlaughedSlider).Text);
        Assert.Equal(CellCentre(3), Field.markers[FieldStates.Bare].Position);
    }

    /// <summary>
    /// Two cells are left, and the cultivator is brought 14 metres behind one and then the other, its cab some 8 metres from them.
    /// Each time the marker stands on the bar's cell straight away, and tells its distance from the cultivator.
    /// </summary>
    [Fact]
    public void The_marker_stands_on_the_bars_cell_at_once_and_tells_its_distance_from_the_machine()
    {
        using var farm = new TestFarm();
        farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(4..);
        farm.Work(2..3);
        farm.Work(..1);
        var tractor = CarController.Active!;
        var (tool, marker) = (WorkLeft.ToolOf(tractor), Field.markers[FieldStates.Bare]);
        foreach (var cell in new[] { 3, 1, 3, 1, 3, 1 })
        {
            farm.Put(tractor.Node, CellCentre(cell) + new Vector3(0, 0, 14) - tractor.Node.ToLocal(tool.Position).Flat());

            Assert.Equal(CellCentre(cell), marker.Position);
            Assert.Equal("2 left, ahead", Caption(Hud.PlaughedSlider).Text);
            Assert.True((marker.Position - tractor.Node.Position).Flat().Length() < 10);
            var painter = new RecordingPainter();
            farm.Game.Run.Tree.Find<MarkerLayer>()!.Paint(painter);
            Assert.Contains($"{(int)(marker.Position - tool.Position).Flat().Length()} m", painter.Texts);
        }
    }

    private static Label Caption(Slider bar) => bar.Node.Children.First(child => child.Name == "Caption").Require<Label>();
}
