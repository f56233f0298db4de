/*
 * Sets up the buying of land, with a land's index in FarmLayout.Lands as its id throughout: for
 * its price, fence walls and purchase point. The fences hang under the manager's node, the
 * purchase points under the two parents passed in. Walls and points ask LandManager about their
 * land, so they follow a purchase without being told of it.
 */
namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Land;

/// <summary>Builds the land manager, and each land's fence and purchase point.</summary>
internal static class LandsForSale
{
    public static void Build(GameplayHud hud, IEnumerable<LandController> fields, Node openFarm, Node afterTutorial)
    {
        var node = new Node("Land Manager");
        var offer = hud.LandOffer;
        // The list is filled at once, so the fences are built here, under a node that must already
        // exist. LandPriceCoins needs an entry for each land, or the indexing throws.
        var manager = node.Add(new LandManager
        {
            plughObj = Furrow.Template,
            lands = [.. FarmLayout.Lands.Select((site, id) => new LandManager.Land(site.Name, FarmTuning.LandPriceCoins[id], BuildFence(node, id)))],
            Feilds = [.. fields.Select(field => field.Node)],
            purchaseValue = offer.Price,
            purchaseDetail = offer.Name,
            landPurchasePanel = offer.Panel,
            cancelButton = offer.Cancel,
        });
        offer.Buy.Clicked = offer.BoundaryBuy.Clicked = manager.PurchaseLand;
        for (var id = 0; id < FarmLayout.Lands.Count; id++)
            BuildPurchasePoint(id == 0 ? openFarm : afterTutorial, id);
    }

    private static Node BuildFence(Node parent, int id)
    {
        var fence = LandFence.Build(parent, id);
        foreach (var wall in fence.Walls)
        {
            var (offer, warning) = (wall.Add(new FeildPurchase { id = id }), wall.Add<UnPurchasedWarning>());
            // Exactly one of the two is enabled after each refresh: the purchase while this land
            // is on offer, the warning otherwise.
            wall.Refresh(() =>
            {
                offer.Enabled = LandManager.IsOnOffer(id);
                warning.Enabled = !offer.Enabled;
            });
        }

        return fence.Root;
    }

    private static void BuildPurchasePoint(Node parent, int id)
    {
        var site = FarmLayout.Lands[id];
        // The condition sits on the inner node, so trigger, ring and marker go together once the
        // land is owned.
        var point = parent.AddChild($"{site.Name} gate", site.PurchasePoint).AddChild("Purchase point").ShowWhile(() => !LandManager.Owns(id));
        point.AddRoundTrigger(FarmTuning.PurchaseReachMetres).Add(new PurchaseScript { id = id });
        point.AddRing(FarmTuning.PurchaseReachMetres);
        // Land 0 is marked at any distance and off screen too, the others only within their range.
        point.Add(new NavigationMarker
        {
            Sprite = Icons.Fence,
            Caption = $"Buy {site.Name}",
            Range = id == 0 ? float.PositiveInfinity : FarmTuning.FurtherLandMarkerRangeMetres,
            ShowsOffScreen = id == 0,
        });
    }
}
