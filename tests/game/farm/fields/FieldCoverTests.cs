namespace Furrowfield.Tests.Game.Farm.Fields;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Game.Farm.TestFarm;

/// <summary>A machine is never left standing over a field, and a cell that something stands on is named.</summary>
public class FieldCoverTests
{
    /// <summary>
    /// Q and getting out would each leave the cultivator over the field: over its corner cell, or backed up to its edge with only
    /// the tines over it. Off the field, Q unhitches it.
    /// </summary>
    [Theory]
    [InlineData(Key.Q, "Drive off the field to unhitch the cultivator.", false)]
    [InlineData(Key.E, "Drive off the field to get out, so that the cultivator is not left on it.", false)]
    [InlineData(Key.Q, "Drive off the field to unhitch the cultivator.", true)]
    public void A_machine_is_not_left_on_a_field(Key key, string line, bool tinesOnly)
    {
        using var farm = new TestFarm();
        var cultivator = farm.Hitch<CultivatorController>().Node.Require<Trailer>();
        var tractor = CarController.Active!;
        var behind = tractor.Node.ToLocal(cultivator.Node.Position).Flat();

        // Facing away from the field, the frame stands short of its edge, and the tines reach a hand over it.
        var (place, yaw) = tinesOnly ? (new Vector3(0, 0, FarmLayout.Fields[0].Area.South + 1.3f), 180f) : (CellCentre(0), 0f);
        tractor.Node.Rotation = Maths.Yaw(yaw);
        tractor.Node.Position = place - Vector3.Transform(behind, tractor.Node.Rotation);
        farm.Game.Pass(0.5);
        Assert.Equal(place.Z, cultivator.Node.Position.Z, 0.1f);

        farm.Game.Press(key);
        farm.Game.Pass(0.5);
        Assert.True(farm.Game.Shows(line), string.Join(" | ", farm.Game.Texts));
        Assert.Same(tractor, CarController.Active);
        Assert.Same(tractor, cultivator.carController);

        farm.Put(tractor.Node, Vector3.Zero);
        farm.Game.Pass(1);
        farm.Game.Press(Key.Q);
        farm.Game.Pass(0.5);
        Assert.Null(cultivator.carController);
    }

    /// <summary>With one cell left to plough, a vehicle or a machine parked on it is named by the bar, which otherwise tells the way.</summary>
    [Theory]
    [InlineData("Old Pickup", "pickup")]
    [InlineData("Seeder", "seeder")]
    [InlineData("Harvester", "harvester")]
    public void The_bar_names_what_stands_on_the_last_cell(string parked, string name)
    {
        using var farm = new TestFarm();
        farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..3);
        farm.Work(4..);
        var tractor = CarController.Active!;
        farm.Put(tractor.Node, CellCentre(3) + new Vector3(0, 0, 14) - tractor.Node.ToLocal(WorkLeft.ToolOf(tractor).Position).Flat());
        Assert.Equal("1 left, ahead", Caption(Hud.PlaughedSlider));

        farm.Put(Farmhand.Find(parked), CellCentre(3));
        farm.Game.Pass(0.5);
        Assert.Equal($"The last cell is under the {name}", Caption(Hud.PlaughedSlider));
    }

    private static string Caption(Slider bar) => bar.Node.Children.First(child => child.Name == "Caption").Require<Label>().Text;
}
