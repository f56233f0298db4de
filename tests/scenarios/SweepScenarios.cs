/*
 * Works whole fields with the farmhand on a fresh farm and counts the sweeps it needs, along
 * straight, slanted and wobbling lanes and on the largest field. Hand.Sweeps adds up over the
 * whole Farm call, so the expected 5 is one sweep for each step.
 */
namespace Furrowfield.Tests.Scenarios;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Game.Farm;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Support.Farmhand.Farmhand;

public class SweepScenarios
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 45, 0)]
    [InlineData(2, -112, 0.7f)]
    public void One_sweep_finishes_each_step_however_crooked(int field, float yaw, float wobbleMetres)
    {
        using var farm = new TestFarm();
        var hand = new Farmhand(() => farm.Game.Step()) { Lanes = new Lanes(yaw, wobbleMetres) };
        hand.Farm(field, CropTypes.Wheat);
        Assert.Equal(5, hand.Sweeps);
    }

    [Fact]
    public void The_largest_field_needs_a_refill_and_still_fits_the_harvester()
    {
        var (id, site) = FarmLayout.Fields.Index().MaxBy(field => field.Item.CellCount);
        using var farm = new TestFarm();
        var hand = new Farmhand(() => farm.Game.Step());
        hand.Farm(id, CropTypes.Rice);
        // The refill costs the sixth sweep, and the harvester holds one unit for each cell of the
        // field.
        Assert.Equal((6, site.CellCount), (hand.Sweeps, SaveData.Instance.HarvestorLevel));

        hand.Unload(Find("Truck"));
        hand.Sell(Find("Truck"));
        Assert.Equal(55000 + FarmTuning.LoadPriceCoins[CropTypes.Rice], SaveData.Instance.Coins);
    }
}
