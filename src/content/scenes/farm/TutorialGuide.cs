namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Gameplay;

/// <summary>Builds the tutorial's step objects. Each stands where its step is done, with a marker, and with the zone that the step needs.</summary>
internal static class TutorialGuide
{
    public static List<Node> Build(Node parent, TVN_GameController gc)
    {
        var root = parent.AddChild("Tutorial");
        var (garage, shop) = (FarmLayout.Garage, FarmLayout.SeedShop);
        List<Node> steps =
        [
            AddStep(root, "GetInCar", FarmLayout.OldPickup.Position, Icons.Steering, "Old pickup"),
            AtStore("VisitGarage", garage, Tags.Tutorial),
            AtStore("PurchaseTractor", garage),
            AtStore("PurchaseCultivator", garage),
            AtStore("PurchaseSeeder", garage),
            AtStore("PurchaseWaterTanker", garage),
            AtStore("PurchaseSprayer", garage),
            AtStore("PurchaseHarvester", garage),
            AtStore("VisitShop", shop, Tags.Tutorial),
            AtStore(TutorialSteps.WheatSeedObjectName, shop, Tags.Shop),
            AtStore(TutorialSteps.WheatPesticideObjectName, shop, Tags.Shop),
        ];

        // One zone for all the steps, so that the garage stays open from one purchase to the next. It waits for the first of them,
        // or its panel would hide the ring from somebody who is still driving up to it.
        root.AddZone("Garage counter", garage.Forecourt).Hidden().ShowWhile(() => gc.tutorialInt >= TutorialSteps.BuyTractor).Add<GarageTrigger>();

        // The card that ends the tutorial sends the player off to the yard, not back to the counter.
        gc.FarmingTutorial.Refresh(() => gc.ShopPanel.Active = false);
        return steps;

        Node AtStore(string name, FarmLayout.Store store, string? zoneTag = null)
        {
            var step = store == garage
                ? AddStep(root, name, store.Forecourt.Centre, Icons.Tractor, "Garage")
                : AddStep(root, name, store.Forecourt.Centre, Icons.Seed, "Seed shop");
            step.AddRing(FarmTuning.StationRingRadiusMetres);
            if (zoneTag is not null)
                step.AddZone("Zone", store.Forecourt, zoneTag);
            return step;
        }
    }

    private static Node AddStep(Node root, string name, Vector3 position, Icon icon, string caption) =>
        root.AddChild(name, position).Hidden().Add(new NavigationMarker { Sprite = icon, Caption = caption }).Node;
}
