/*
 * Leaves one cell of a field unworked, brings the machine back beside it and checks that the strip
 * shown on the ground is enough to finish the step. The same run serves a plough, a drill and a
 * harvester, each on a field in the state that it works. The machine is first placed by hand; from
 * then on a simulated driver steers it along the strip's two ends while the game is stepped.
 */
namespace Furrowfield.Tests.Game.Farm.Fields;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Game.Farm.TestFarm;
using static Furrowfield.Tests.Support.Portable.SavedFarms;

/// <summary>A driver who has just left the field beside the last cell follows the lane that the ground shows, and finishes the step.</summary>
public class LastCellTests
{
    /// <summary>Cells are numbered row by row from the north-west, four to a row.</summary>
    public static TheoryData<string, int, string> Cases =>
    [
        .. ((string[])["plough", "drill", "harvester"]).SelectMany(machine => new (int, string)[]
        {
            (0, "north-west corner"), (19, "south-east corner"), (8, "west edge"), (17, "south edge"), (9, "middle"), (14, "middle"),
        }.Select(cell => (machine, cell.Item1, cell.Item2))),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pass_along_the_shown_lane_works_the_last_cell(string machine, int cell, string where)
    {
        var state = machine switch { "plough" => FieldStates.Bare, "drill" => FieldStates.Ploughed, _ => FieldStates.Ripe };
        using var farm = new TestFarm(state == FieldStates.Bare ? null : Planted(state));
        if (machine == "plough")
            farm.Hitch<CultivatorController>(Key.Space);
        else if (machine == "drill")
            farm.Hitch<SeederController>(Key.Digit1, Key.Space);
        else
            farm.GetIn("Harvester").Node.Require<HarvestorController>().HarvestingBtn();

        // One of these ranges is empty at a corner: the first for cell 0, the second for cell 19.
        // The state must hold afterwards, as a single unworked cell keeps the step open.
        farm.Work(..cell);
        farm.Work((cell + 1)..);
        Assert.Equal(state, Field.State);

        // Out of the field at its north end, one lane over, as after a pass up the neighbouring lane.
        var site = FarmLayout.Fields[0];
        var column = cell % site.Columns;
        var beside = column == 0 ? 1 : column - 1;
        var tractor = CarController.Active!;
        var tool = WorkLeft.ToolOf(tractor);
        // Taking off the tool's offset from the tractor aims the tool itself, not the cab, at the
        // spot three metres north of the field.
        farm.Put(tractor.Node, site.CellCentre(beside, 0) with { Z = site.Area.North - 3 } - tractor.Node.ToLocal(tool.Position).Flat());
        farm.Game.Pass(1);

        var lane = Field.Node.GetAllInChildren<ModelView>().Single(view => view.Node.Name == "Lane");
        Assert.True(lane.Node.Active, where);
        var half = (lane.Model.Mesh.Max.Z - lane.Model.Mesh.Min.Z) / 2;
        // The end nearer the tool comes first, so the drive enters there, and its last point lies
        // four metres past the other end.
        var ends = new[] { lane.Node.Position - half * Vector3.UnitZ, lane.Node.Position + half * Vector3.UnitZ }
            .OrderBy(end => Vector3.Distance(end, tool.Position.Flat())).ToArray();
        var started = farm.Game.Run.Time.Now;
        var hand = new Farmhand(() => farm.Game.Step());
        Assert.True(hand.DriveThrough([ends[0], ends[1], ends[1] + 4 * Vector3.Normalize(ends[1] - ends[0])], () => Field.State != state), "Stuck on the way");

        Assert.True(Field.State != state, $"The {where} cell is left after one approach of {farm.Game.Run.Time.Now - started:F0} s");
    }
}
