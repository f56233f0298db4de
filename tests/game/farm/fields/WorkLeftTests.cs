namespace Furrowfield.Tests.Game.Farm.Fields;

using Furrowfield.Content.Tuning;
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

    /// <summary>
    /// The cultivator is stood round the last cell, at the field's corner, at every side and at several headings: straight behind the
    /// tractor, and swung 60 degrees from it as in a U-turn, with the view following the cab or turned round by the player to look
    /// back. Whatever the pose, the way that the bar names agrees with what the player sees and drives: to the left or right of the
    /// machine on the screen, or ahead of or behind the tractor's front. Where the view looks along the machine, ahead or behind is said only when the cell lies in the lane that
    /// the machine works, so that driving straight on or back meets it. The lane shown on the ground runs through that cell.
    /// </summary>
    [Fact]
    public void Round_a_last_cell_the_bar_names_the_way_that_the_screen_shows_and_that_driving_meets_it()
    {
        using var farm = new TestFarm();
        var cultivator = farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..3);
        farm.Work(4..);
        var tractor = CarController.Active!;
        var (tool, trailer, cell) = (WorkLeft.ToolOf(tractor), cultivator.Node.Require<Trailer>(), CellCentre(3));
        var wrong = new List<string>();
        foreach (var (heading, swing, looksBack) in from heading in (float[])[0, 90, 225]
                                                    from swing in (float[])[0, 60, -60]
                                                    from looksBack in (bool[])[false, true]
                                                    select (heading, swing, looksBack))
        {
            for (var bearing = 10; bearing < 360; bearing += 45)
            {
                StandAt(farm, tractor, cultivator, trailer, heading, swing, cell + Vector3.Transform(-10 * Vector3.UnitZ, Maths.Yaw(bearing)), looksBack);

                var told = Caption(Hud.PlaughedSlider).Text;
                var camera = farm.Game.Run.Visuals.Camera!;
                var (seen, machine) = (camera.Project(cell, out _), camera.Project(tool.Position, out _));
                var faced = Vector3.Transform((cell - tool.Position).Flat(), Quaternion.Inverse(tractor.Node.Rotation));
                var shown = told switch
                {
                    "1 left, to the left" => seen.X < machine.X,
                    "1 left, to the right" => seen.X > machine.X,
                    "1 left, ahead" => Math.Abs(faced.X) <= -faced.Z,
                    "1 left, behind" => Math.Abs(faced.X) <= faced.Z,
                    _ => false,
                };
                var offset = tool.ToLocal(cell).Flat();
                var driven = Math.Abs(offset.X) > FarmTuning.SideReachMetres ? (offset.X > 0 ? "to the right" : "to the left")
                    : offset.Z < 0 ? "ahead" : "behind";
                var alongMachine = MathF.Abs(Maths.AngleBetween(Maths.YawOf(camera.Node.Forward), Maths.YawOf(tool.Forward))) < 20;
                if (!shown || (alongMachine && told != $"1 left, {driven}"))
                    wrong.Add($"{bearing}° from the cell, machine {heading}°, cab {swing}° from it, looking back {looksBack}: '{told}', seen at {seen - machine}");
            }
        }

        Assert.True(wrong.Count == 0, $"{wrong.Count} poses:\n{string.Join('\n', wrong)}");
        Assert.Equal(CellCentre(3), Field.markers[FieldStates.Bare].Position);

        // The lane to drive is laid on the ground through the same cell, along the way that the machine heads: the field's length, or
        // across it along the cell's row, so that a cell called ahead lies in the strip ahead rather than across it.
        foreach (var (heading, shown, through) in new[] { (0f, "Lane", cell.X), (90f, "Cross lane", cell.Z), (180f, "Lane", cell.X), (270f, "Cross lane", cell.Z) })
        {
            StandAt(farm, tractor, cultivator, trailer, heading, 0, cell + Vector3.Transform(10 * Vector3.UnitZ, Maths.Yaw(heading)), looksBack: false);
            var strips = Field.Node.Subtree(includingInactive: true).Where(node => node.Name is "Lane" or "Cross lane").ToList();
            var strip = Assert.Single(strips, node => node.ActiveInTree);
            Assert.Equal((shown, through), (strip.Name, shown == "Lane" ? strip.Position.X : strip.Position.Z));
            Assert.Equal("1 left, ahead", Caption(Hud.PlaughedSlider).Text);
        }
    }

    /// <summary>
    /// Stands the cultivator with its tool at a spot and a heading, and the tractor hitched to it, turned from it by a swing. The view
    /// follows the cab, or the player has turned it to look back.
    /// </summary>
    private static void StandAt(
        TestFarm farm, CarController tractor, CultivatorController cultivator, Trailer trailer, float heading, float swing, Vector3 toolAt, bool looksBack)
    {
        tractor.DetachTrailer();
        (tractor.Node.Rotation, cultivator.Node.Rotation) = (Maths.Yaw(heading + swing), Maths.Yaw(heading));
        cultivator.Node.Position += tractor.Hitch!.Node.Position - trailer.Coupling.Position;
        var shift = (toolAt - cultivator.Node.FindChild("Tool")!.Position).Flat();
        (tractor.Node.Position, cultivator.Node.Position) = (tractor.Node.Position + shift, cultivator.Node.Position + shift);
        trailer.AttachTrailer(tractor);

        // Unhitching put the bar away, and the cultivator would bring it back only at its next cell.
        Field.SetPlaughedSlider();
        farm.Game.Step();
        var view = ChaseCamera.Active!;
        view.Yaw = Maths.YawOf(tractor.Node.Forward) + (looksBack ? 180 : 0);
        if (looksBack)
            view.Look(Vector2.Zero);
        farm.Game.Pass(1.2);
    }

    private static Label Caption(Slider bar) => bar.Node.Children.First(child => child.Name == "Caption").Require<Label>();
}
