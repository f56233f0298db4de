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
    /// <summary>How near its bay a machine that has done its work is, in metres, when its marker gives way.</summary>
    private const float OnBayMetres = 1.5f;

    private readonly Node parent;
    private readonly FarmNeeds needs;

    /// <summary>Each truck's rings, so that only the ring nearest the harvester has a marker.</summary>
    private readonly List<UnloadPlaces> rings = [];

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
        // would stand in the lanes that the next machines drive in and out by. The marker counts from the machine, not the tractor,
        // and stays until the machine is on its bay: gone once the tractor came near, it had the machine left short of the bay,
        // across the next machine's way in.
        foreach (var (done, icon, doneName, bay) in all)
        {
            string? Next() => all.FirstOrDefault(next => next.Machine != done && needs.Wants(next.Machine)).Name;
            var marker = Add(Place(bay), icon, $"Leave the {doneName} in its bay (Q)", () => tractor is { IsDriven: true } && tractor.Trailer?.Node == done.Node
                && !needs.Wants(done) && Next() is not null, OnBayMetres, measuredFrom: () => done.Node.Position);
            marker.Node.Refresh(() => marker.Caption = $"Leave it in its bay (Q), then fetch the {Next()}");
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
            Bed = bed,
        });
        rings.Add(shown);

        // Green, as round a machine that backing will hitch, while the pipe reaches the bed from where the harvester is.
        foreach (var place in places)
            place.AddReadyRing(FarmTuning.Unloading.PipeReachMetres).ShowWhile(() => shown.InReach == place);

        // The marker tells the distance to the ring's edge, where the unload button takes over, and until the first unload into this
        // truck it says which way to come in, where the driver looks rather than only in a line at the top. Only the nearest ring
        // has one: another truck's, pinned to the edge of the screen, would sit by the ring that the driver is making for.
        var firstCaption = $"Unload here: in along the chevrons, the {bed.VehicleName} on your left";
        foreach (var place in places)
        {
            var marker = Add(place.Hidden(), Icons.Unload, firstCaption, () => shown.Shown == place && IsNearestRing(place, harvester.Node), 0,
                FarmTuning.UnloadReachMetres);
            marker.Node.Refresh(() => marker.Caption = shown.HasUnloaded ? "Unload here" : firstCaption);
        }

        Add(bed.Node, Icons.Unload, "Unload here", () => !bed.isFilled && !harvester.IsDriven && handBasket.ActiveInTree && FarmNeeds.HasTomatoes);
        Add(truck.Node, Icons.Truck, "Take this load to market", () => bed.isFilled && !truck.IsDriven);
        Add(Place(FarmLayout.SalePoint), Icons.Coins, "Sell at the market", () => bed.isFilled && truck.IsDriven);
    }

    private bool IsNearestRing(Node place, Node harvester)
    {
        var metres = Vector3.Distance(place.Position, harvester.Position);
        foreach (var other in rings)
        {
            if (other.Shown is { } ring && ring != place && Vector3.Distance(ring.Position, harvester.Position) < metres)
                return false;
        }

        return true;
    }

    /// <summary>
    /// A marker over a vehicle that hands over to the Get in button: it stays however near the player comes, until the button shows,
    /// for a walker beside the vehicle but not yet at its door would otherwise have neither.
    /// </summary>
    private void AddGetIn(CarController vehicle, PlayerController farmer, Icon icon, string caption, Func<bool> isDue) =>
        Add(vehicle.Node, icon, caption, () => !vehicle.IsDriven && isDue() && !IsAtHand(vehicle, farmer), goneWithin: 0);

    private static bool IsAtHand(CarController vehicle, PlayerController farmer) =>
        farmer.vehicle?.Node == vehicle.Node && GameManager.Instance.GC.GetCarInButton.Active;

    private NavigationMarker Add(
        Node target, Icon icon, string caption, Func<bool> isDue, float goneWithin = NavigationMarker.NearestShownMetres, float placeRadius = 0,
        Func<Vector3>? measuredFrom = null)
    {
        var post = parent.AddChild(caption).Hidden().ShowWhile(() => target.ActiveInTree && isDue());
        // A marker over a place on the ground floats low over it: high over a ring near the seat, it would lie on the next ring beyond.
        var height = placeRadius > 0 ? 1.2f : 3.5f;
        var marker = post.Add(new NavigationMarker
        {
            Sprite = icon,
            Caption = caption,
            Height = height,
            GoneWithin = goneWithin,
            PlaceRadius = placeRadius,
            MeasuredFrom = measuredFrom,
        });
        post.Refresh(() => post.Position = target.Position.Flat());
        return marker;
    }
}
