namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models.People;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Shell.Startup;

/// <summary>Builds the places where the farm is served: the water point, the sale point, the garage and the seed shop.</summary>
internal static class Stations
{
    public static void BuildWaterPoint()
    {
        var zone = new Node("Water point").AddZone("Zone", FarmLayout.WaterPoint);
        zone.Add(new WaterFiller { indecator = zone.AddRing(FarmTuning.StationRingRadiusMetres), colider = zone.Require<Collider>() });
    }

    public static void BuildSalePoint()
    {
        var zone = new Node("Sale point").AddZone("Zone", FarmLayout.SalePoint);
        zone.AddRing(FarmTuning.StationRingRadiusMetres);
        zone.Add(new SaleManager
        {
            wheatPrice = FarmTuning.LoadPriceCoins[CropTypes.Wheat],
            ricePrice = FarmTuning.LoadPriceCoins[CropTypes.Rice],
            tamatoPrice = FarmTuning.LoadPriceCoins[CropTypes.Tomato],
            AdLeadSeconds = FarmTuning.AdLeadSeconds,
            purchaseParticales = zone.AddChild("Coins", 2 * Vector3.UnitY).Add(new ParticleEmitter(Effects.Coins)),
        });
    }

    /// <summary>Stands a store's keeper in front of it for good, and returns the zone that opens it once the tutorial is over.</summary>
    public static Node BuildStore(Node parent, FarmLayout.Store store, string tag, Character keeper)
    {
        var figure = keeper.Build(new Node($"{tag} keeper") { Position = store.Keeper.Position, Rotation = store.Keeper.Rotation });
        var hasGreeted = false;
        figure.Node.Refresh(() =>
        {
            var isNear = Vector3.Distance(GameManager.Instance.GC.PlayerPosition, store.Forecourt.Centre) < FarmTuning.GreetingMetres;
            if (isNear && !hasGreeted)
                figure.Wave();
            hasGreeted = isNear;
        });

        var zone = parent.AddZone(tag, store.Forecourt, tag).Hidden();
        zone.AddRing(FarmTuning.StationRingRadiusMetres);
        return zone;
    }
}
