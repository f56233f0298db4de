/*
 * Plays the opening of the game as a newcomer would, in one long run where the later checks rely
 * on the coins and sweeps gathered before them.
 */
namespace Furrowfield.Tests.Scenarios;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Farm.Shop;

public class FirstHarvestsScenario : FarmScenario
{
    [Fact]
    public void A_newcomer_finishes_the_tutorial_and_sells_wheat_rice_and_tomatoes_from_one_field()
    {
        Hand.FinishTutorial();
        // The purse must cover the truck, yet two more loads of crop 0 must not lift it above the
        // price of land 1.
        Assert.InRange(Saved.Coins, ShopTuning.Vehicles[Catalogue.Truck].PriceCoins, FarmTuning.LandPriceCoins[1] - 2 * FarmTuning.LoadPriceCoins[0]);

        foreach (var crop in (int[])[CropTypes.Wheat, CropTypes.Rice, CropTypes.Tomato])
        {
            Hand.Farm(field: 0, crop);
            Hand.Unload(Pickup);
            Assert.Equal(FarmTuning.LoadPriceCoins[crop], Sell());
            if (crop == CropTypes.Wheat)
                Assert.InRange(Game.Run.Time.RealNow / 60, 0, 11);
        }

        Assert.Equal(3 * 5, Hand.Sweeps);
        Hand.BuyLand(1);
        Assert.True(LandManager.Owns(1));
    }
}
