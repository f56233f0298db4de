/*
 * Plays field 0 through a whole wheat cycle and into the next ploughing. After each step the
 * ground tiles inside the field must number TestFarm.Size and all show the same kind of ground.
 * The loop ends at the second Ploughed entry, and the distinct kinds, in the order they were first
 * seen, must then be the expected six.
 */
namespace Furrowfield.Tests.Content.Scenes;

using Furrowfield.Content.Models.Crops;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Tests.Game.Farm;
using Furrowfield.Tests.Support.Farmhand;

public sealed class FieldLookTests
{
    [Fact]
    public void EveryCellShowsOneKindOfGroundAtEachStepOfACycleAndOfTheNextPloughing()
    {
        using var farm = new TestFarm();
        var hand = new Farmhand(() => farm.Game.Step());
        var area = FarmLayout.Fields[0].Area;
        // Turns GroundTiles.Of around into a lookup from model to kind. It throws if two kinds
        // share a model.
        var kinds = Enum.GetValues<Ground>().ToDictionary(GroundTiles.Of);
        var seen = new List<Ground>();
        do
        {
            hand.DoFieldStep(0, CropTypes.Wheat);
            var tiles = farm.Game.Run.Visuals.Views.Where(view => kinds.ContainsKey(view.Model) && area.Contains(view.Node.Position)).ToList();
            Assert.Equal(TestFarm.Size, tiles.Count);
            seen.Add(Assert.Single(tiles.Select(tile => kinds[tile.Model]).Distinct()));

            // Left on the headland, the harvester would be in the plough's way.
            if (seen[^1] == Ground.Stubble)
                hand.DriveTo(FarmLayout.Harvester.Position);
        }
        while (seen.Count(ground => ground == Ground.Ploughed) < 2);

        Assert.Equal([Ground.Ploughed, Ground.Seeded, Ground.Watered, Ground.Sprayed, Ground.Ripe, Ground.Stubble], seen.Distinct());
    }
}
