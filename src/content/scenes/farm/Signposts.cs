namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Templates;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Player;
using Furrowfield.Game.Shell.Startup;

/// <summary>Builds the markers that lead a farmer to the next machine, and to where to refill, unload and sell.</summary>
internal sealed class Signposts
{
    private readonly Node parent;
    private readonly FarmNeeds needs;

    private Signposts(Node parent, FarmNeeds needs) => (this.parent, this.needs) = (parent, needs);

    public static void Build(Node parent, FarmNeeds needs, Farmer farmer, Vehicles vehicles, Implements implements)
    {
        var posts = new Signposts(parent.AddChild("Signposts"), needs);
        posts.LeadToImplements(vehicles.Tractor.Car, implements, farmer.Controller);
        posts.LeadToHarvest(vehicles.Harvester.Car, farmer.Controller);
        foreach (var (truck, bed, places) in vehicles.Beds)
            posts.LeadToSale(truck.Car, bed, places, vehicles.Harvester, farmer.Controller.HandBasket);
    }

    private Node Place(Plot plot) => parent.AddChild("Place", plot.Centre);

    private Node Place(Spot spot) => parent.AddChild("Place", spot.Position);

    private void LeadToImplements(CarController tractor, Implements implements, PlayerController farmer)
    {
        var tanker = implements.Tanker;
        (FieldMachine Machine, Icon Icon, string Name, Spot Bay)[] all =
        [
            (implements.Cultivator, Icons.Plough, "cultivator", FarmLayout.Cultivator), (implements.Seeder, Icons.Seed, "seeder", FarmLayout.Seeder),
            (tanker, Icons.Water, "water tanker", FarmLayout.WaterTanker), (implements.Sprayer, Icons.Spray, "sprayer", FarmLayout.Sprayer),
        ];
        foreach (var (machine, icon, name, _) in all)
        {
            // The machine that the markers lead to is the one that the reversing view and its ring follow, though another is nearer.
            machine.Node.Require<HitchTarget>().IsAskedFor = () => parent.ActiveInTree && needs.Wants(machine);
            Add(machine.Node, icon, $"Back up (S) to the {name}", () => tractor is { IsDriven: true, Trailer: null } && needs.Wants(machine)
                && Vector3.Distance(tractor.Node.Position, machine.Node.Position) > FarmTuning.HitchInViewMetres);
        }

        // A machine that has done its work goes back to the bay it was delivered to, beside the next one: dropped at a field's edge, it
        // would stand in the lanes that the next machines drive in and out by.
        foreach (var (done, icon, doneName, bay) in all)
        {
            string? Next() => all.FirstOrDefault(next => next.Machine != done && needs.Wants(next.Machine)).Name;
            var marker = Add(Place(bay), icon, $"Leave the {doneName} here (Q)", () => tractor is { IsDriven: true } && tractor.Trailer?.Node == done.Node
                && !needs.Wants(done) && Next() is not null);
            marker.Node.Refresh(() => marker.Caption = $"Leave the {doneName} here (Q), then fetch the {Next()}");
        }

        AddGetIn(tractor, farmer, Icons.Tractor, "Get in the tractor", () => needs.WantsTractor && !FarmNeeds.HasHarvestToSell);
        Add(Place(FarmLayout.WaterPoint), Icons.Water, "Refill the tanker", () =>
            tanker is { Enabled: true, IsRefilling: false } && needs.WantsRefill);
    }

    private void LeadToHarvest(CarController harvester, PlayerController farmer)
    {
        AddGetIn(harvester, farmer, Icons.Grain, "Get in the harvester", () => needs.WantsHarvester || FarmNeeds.HasGrain);
        Add(farmer.RealBasket, Icons.Basket, "Fetch the basket", () => needs.WantsBasket || FarmNeeds.HasTomatoes);
    }

    /// <param name="places">Where the harvester may stop: the marker and the ring show the one with room, and the basket is tipped in at the bed.</param>
    private void LeadToSale(CarController truck, LoaderController bed, IReadOnlyList<Node> places, VehicleRig harvesterRig, Node handBasket)
    {
        var harvester = harvesterRig.Car;
        var shown = truck.Node.Add(new UnloadPlaces
        {
            Places = places,
            Harvester = harvester.Node,
            FootprintCentre = harvesterRig.Bounds.Centre,
            FootprintSize = harvesterRig.Bounds.Size,
            IsDue = () => !bed.isFilled && harvester.IsDriven && FarmNeeds.HasGrain,
            TruckName = bed.VehicleName,
            Room = FarmTuning.Unloading,
        });
        foreach (var place in places)
            Add(place.Hidden(), Icons.Unload, "Unload here", () => shown.Shown == place);
        Add(bed.Node, Icons.Unload, "Unload here", () => !bed.isFilled && !harvester.IsDriven && handBasket.ActiveInTree && FarmNeeds.HasTomatoes);
        Add(truck.Node, Icons.Truck, "Take this load to market", () => bed.isFilled && !truck.IsDriven);
        Add(Place(FarmLayout.SalePoint), Icons.Coins, "Sell at the market", () => bed.isFilled && truck.IsDriven);
    }

    /// <summary>
    /// A marker over a vehicle that hands over to the Get in button: it stays however near the player comes, until the button shows,
    /// for a walker beside the vehicle but not yet at its door would otherwise have neither.
    /// </summary>
    private void AddGetIn(CarController vehicle, PlayerController farmer, Icon icon, string caption, Func<bool> isDue) =>
        Add(vehicle.Node, icon, caption, () => !vehicle.IsDriven && isDue() && !IsAtHand(vehicle, farmer), goneWithin: 0);

    private static bool IsAtHand(CarController vehicle, PlayerController farmer) =>
        farmer.vehicle?.Node == vehicle.Node && GameManager.Instance.GC.GetCarInButton.Active;

    private NavigationMarker Add(Node target, Icon icon, string caption, Func<bool> isDue, float goneWithin = NavigationMarker.NearestShownMetres)
    {
        var post = parent.AddChild(caption).Hidden().ShowWhile(() => target.ActiveInTree && isDue());
        var marker = post.Add(new NavigationMarker { Sprite = icon, Caption = caption, Height = 3.5f, GoneWithin = goneWithin });
        post.Refresh(() => post.Position = target.Position.Flat());
        return marker;
    }
}
