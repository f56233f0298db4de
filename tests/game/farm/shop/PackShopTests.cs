/*
 * Puts one of two spare shop managers into an open farm and buys through the buttons of the
 * ShopManager found in the tree. The purchases build on one another: one refused, one made and
 * tried again, then a product, with coins, ownership and tutorial step checked along the way.
 */
namespace Furrowfield.Tests.Game.Farm.Shop;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Spare.Shop;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;

public sealed class PackShopTests
{
    private static SaveData Saved => SaveData.Instance;

    [Theory]
    [InlineData(nameof(ShopManagerFixed))]
    [InlineData(nameof(ShopManager_Backup))]
    public void A_pack_shop_sells_out_of_turn_never_twice_and_never_for_the_last_coin(string shop)
    {
        using var game = Gameplay.OpenFarm(save => save.Owning(), developer: true);
        game.AddSpare(shop);
        var live = game.Run.Tree.Find<ShopManager>()!;
        var (seeder, pesticide) = (live.Vehicles[Catalogue.Seeder], live.Products[Catalogue.RicePesticide]);

        // Coins equal to the price are not enough here: the purchase must leave something over.
        Saved.Coins = seeder.Price;
        seeder.PurcahseButton.Clicked!();
        Assert.True(Gameplay.Controller.notEnoughMoneyPanel.Active);
        Assert.False(Catalogue.IsOwned(Catalogue.Seeder));

        // Two clicks at three times the price leave twice the price, so the second click charged
        // nothing. The tutorial still waits for the tractor, as a seeder bought out of turn does
        // not move it on.
        Saved.Coins = 3 * seeder.Price;
        seeder.PurcahseButton.Clicked!();
        seeder.PurcahseButton.Clicked!();
        Assert.Equal((2 * seeder.Price, TutorialSteps.BuyTractor), (Saved.Coins, Saved.tutorialNo));
        Assert.Equal("Purcahsed", seeder.PriceLabel.Require<Label>().Text);

        pesticide.PurcahseButton.Clicked!();
        Assert.Equal(ConsumeableItemData.StartingStock + ShopTuning.PackUnits, Catalogue.StockOf(Catalogue.RicePesticide));
        // The saved step and the controller's own count must move together.
        Assert.Equal((TutorialSteps.BuyWheatSeed, TutorialSteps.BuyWheatSeed), (Saved.tutorialNo, Gameplay.Controller.tutorialInt));
        Assert.Equal(TutorialSteps.WheatSeedObjectName, Assert.Single(Gameplay.Controller.tutorialObjs, step => step.Active).Name);
    }
}
