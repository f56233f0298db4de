namespace Furrowfield.Tests.Support.Farmhand;

using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Player;

/// <summary>How a field is covered: in lanes a machine's width apart.</summary>
/// <param name="Yaw">The heading of the first lane.</param>
/// <param name="WobbleMetres">How far the driver weaves to either side of a lane.</param>
public sealed record Lanes(float Yaw = 0, float WobbleMetres = 0);

public sealed partial class Farmhand
{
    /// <summary>A towed tool runs this far behind the tractor's axle, and the harvester's no further ahead of its own.</summary>
    private const float RunOutMetres = 5, RunInMetres = 3;

    public Lanes Lanes { get; set; } = new();

    /// <summary>How many times it has set out to cover a field.</summary>
    public int Sweeps { get; private set; }

    public static LandController Field(int id) => Hud.landManager.Feilds[id].Require<LandController>();

    /// <summary>Takes a field from wherever it is in its cycle to the end of its harvest.</summary>
    /// <param name="crop">What to sow, unless the field already has its seed.</param>
    public void Farm(int field, int crop)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            var isRipe = Field(field).State == FieldStates.Ripe;
            DoFieldStep(field, crop);
            if (isRipe && Field(field).State == FieldStates.Bare)
                return;
        }

        throw Failure($"farm field {field}, which is in state {Field(field).State}");
    }

    /// <summary>Fetches what the field needs now, covers the field once and puts the machine back; or waits while it grows.</summary>
    /// <param name="until">Stops it in the middle of its work, with the machine still running.</param>
    public void DoFieldStep(int id, int crop, Func<bool>? until = null)
    {
        var field = Field(id);
        var state = field.State;
        crop = Saved.FeildData[id].isSeedSelected ? field.SeedId : crop;
        bool IsOver() => field.State != state || until?.Invoke() == true;
        switch (state)
        {
            case FieldStates.Bare: Tow<CultivatorController>(Hud.PlouhingBtn, FarmLayout.Cultivator); break;
            case FieldStates.Ploughed: Tow<SeederController>(Hud.SeedingBtn, FarmLayout.Seeder, Hud.SeedsSelectPanel); break;
            case FieldStates.Seeded: Tow<WaterTankController>(Hud.WaterBtn, FarmLayout.WaterTanker); break;
            case FieldStates.NeedsPesticide: Tow<SprayerController>(Hud.PesticideBtn, FarmLayout.Sprayer, Hud.PesticideSelectPanel); break;
            case FieldStates.Ripe when crop == CropTypes.Tomato: Pick(id, IsOver); break;
            case FieldStates.Ripe: Cut(id, IsOver); break;
            default: Until(IsOver, 120, "the crop has grown"); break;
        }

        void Tow<T>(Node button, Spot bay, Node? choices = null) where T : FieldMachine
        {
            var machine = Run.Tree.Find<T>()!;
            GetIn(Find("Tractor"));
            Hitch(machine.Node);
            if (machine is WaterTankController && Saved.WaterTankLevel < WaterNeededFor(field))
                Refill();
            if (choices is { Active: true })
                Press(choices.GetAllInChildren<Button>().ElementAt(crop).Node);
            Sweep(id, () => IsOver() || !machine.IsOn, () => Switch(button, machine.IsOn, true));
            if (until?.Invoke() == true)
                return;
            Switch(button, machine.IsOn, false);
            if (field.State == state)
                return;
            // The last metres straight ahead leave the machine in line, so that the next fetch has room to back up to it.
            DriveTo(bay.ToWorld(new(0, 0, 1)), 1.5f, bay.Yaw);
            DriveTo(bay.ToWorld(new(0, 0, -4)), 1.5f, bay.Yaw);
            Unhitch();
        }
    }

    /// <summary>Leaves the vehicle that it is in where it was delivered, which is off every way that the farmhand drives.</summary>
    public void Park(Spot home) => DriveTo(home.Position, 1.5f, home.Yaw);

    /// <summary>
    /// Before the harvest, and so before the trips to the market, it takes the tractor back from the machines' bays: one left in front
    /// of a bay stands in the pickup's way into the market, and a parked vehicle does not give way.
    /// </summary>
    private void ParkTractor()
    {
        var tractor = Find("Tractor");
        if (Vector3.Distance(tractor.Position.Flat(), FarmLayout.Tractor.Position) < 3)
            return;
        GetIn(tractor);
        Park(FarmLayout.Tractor);
    }

    /// <summary>Tows the tanker through the water point, and waits until it is full.</summary>
    public void Refill()
    {
        var tanker = Run.Tree.Find<WaterTankController>()!;
        var point = FarmLayout.WaterPoint.Centre;
        DriveTo(point + new Vector3(0, 0, 14), yaw: Spot.North);
        DriveTo(point - new Vector3(0, 0, 5), 1.5f, until: () => tanker.IsRefilling);
        Until(() => Saved.WaterTankLevel >= WaterTankController.FullEnoughLevel);
    }

    /// <summary>Unloads what has been harvested into a truck.</summary>
    /// <param name="metresWide">
    /// How far out from the middle of the ring, away from the truck, the harvester stops before R is pressed, as a driver wary of the
    /// truck's side does. At none, it stops as soon as the unload is offered.
    /// </param>
    public void Unload(Node truck, float metresWide = 0)
    {
        var bed = truck.GetInChildren<LoaderController>()!;
        bool IsOffered() => Hud.unLoadBtn.Active && Hud.loader == bed;
        var isGrain = FarmNeeds.HasGrain;
        if (isGrain)
        {
            // It stops by the ring that is shown beside the truck, heading the way that the ring faces.
            GetIn(Find("Harvester"));
            Wait(0.1);
            var place = HarvesterPlace(truck) ?? throw new InvalidOperationException($"No place to unload is shown beside the {truck.Name}.");
            var within = metresWide == 0 ? 1.5f : 0.5f;
            DriveTo(place.Position + metresWide * place.Right, within, Maths.YawOf(place.Forward), metresWide == 0 ? IsOffered : null);
        }
        else
        {
            TakeBasket();
            WalkTo(bed.Node.Position, 2.4f, IsOffered);
        }

        Press(Hud.unLoadBtn);
        if (isGrain)
            Park(FarmLayout.Harvester);
    }

    /// <summary>The ring beside a truck that is shown to a harvester with grain, if one is.</summary>
    public static Node? HarvesterPlace(Node truck) =>
        truck.Subtree(includingInactive: true).FirstOrDefault(node => node.Name == "Harvester's place" && node.ActiveInTree);

    /// <summary>Drives a loaded truck through the market, and parks it on the verge beyond.</summary>
    public void Sell(Node truck)
    {
        var bed = truck.GetInChildren<LoaderController>()!;
        GetIn(truck);
        DriveTo(FarmLayout.SalePoint.Centre, 1.5f, until: () => !bed.isFilled);
        Until(() => !bed.isFilled, 5, "the load is sold");
        DriveTo(bed.type == LoaderType.Big ? FarmLayout.Truck.Position : new Vector3(-22, 0, -4));
    }

    /// <summary>Empties the pickup, the harvester and the basket, by as many trips to the market as that takes.</summary>
    public void SellWhatIsHarvested()
    {
        var pickup = Find("Old Pickup");
        while (Saved.isSmallTruckFill || FarmNeeds.HasGrain || FarmNeeds.HasTomatoes)
        {
            if (!Saved.isSmallTruckFill)
                Unload(pickup);
            Sell(pickup);
        }
    }

    /// <summary>Drives up and down a field once, in <see cref="Lanes"/>.</summary>
    /// <param name="atFirstLane">What to do once it stands at the field's edge.</param>
    public void Sweep(int field, Func<bool> until, Action? atFirstLane = null)
    {
        Sweeps++;
        foreach (var (index, lane) in LanesOver(FarmLayout.Fields[field].Area).Index())
        {
            DriveTo(lane[0].Position, 0.9f, lane[0].Yaw, index == 0 ? null : until);
            if (index == 0)
                atFirstLane?.Invoke();
            Follow(lane, until, strayMetres: 3);
            if (until())
                break;
        }

        Halt();
    }

    private static float WaterNeededFor(LandController field) =>
        Math.Min(WaterTankController.FullEnoughLevel, WaterTankController.LevelPerFurrow * (field.Size - field.currentWateredObj));

    private IEnumerable<List<Waypoint>> LanesOver(Plot area)
    {
        var across = Waypoint.Heading(Lanes.Yaw - 90);
        var count = (int)MathF.Ceiling(2 * area.Corners.Max(corner => Vector3.Dot(corner - area.Centre, across)) / MachineShape.LaneWidth - 0.01f);
        for (var lane = 0; lane < count; lane++)
        {
            var yaw = Lanes.Yaw + 180 * (lane % 2);
            var (middle, along) = (area.Centre + (lane - (count - 1) / 2f) * MachineShape.LaneWidth * across, Waypoint.Heading(yaw));
            var onField = Enumerable.Range(-40, 81).Where(metres => area.DistanceTo(middle + metres * along) < 0.5f).ToList();
            if (onField.Count == 0)
                continue;
            var points = new List<Waypoint>();
            for (var metres = onField[0] - RunInMetres; metres <= onField[^1] + RunOutMetres; metres++)
                points.Add(new Waypoint(middle + metres * along + Lanes.WobbleMetres * MathF.Sin(0.4f * metres + 2 * lane) * across, yaw));
            yield return points;
        }
    }

    private void Switch(Node button, bool isOn, bool wanted)
    {
        if (isOn != wanted)
            Press(button);
    }

    private void Cut(int field, Func<bool> until)
    {
        ParkTractor();
        var harvester = Run.Tree.Find<HarvestorController>()!;
        var isOtherCrop = harvester.isHervestTypeSet && harvester.harvestingCropId != Field(field).SeedId;
        if (FarmNeeds.HasGrain && (isOtherCrop || Saved.HarvestorLevel >= harvester.MaxCapacity))
            SellWhatIsHarvested();
        GetIn(harvester.Node);
        Sweep(field, () => until() || !harvester.isHarvestingOn, () => Switch(Hud.harvestBtn, harvester.isHarvestingOn, true));
        if (Field(field).State == FieldStates.Bare)
            Switch(Hud.harvestBtn, harvester.isHarvestingOn, false);
    }

    private void Pick(int field, Func<bool> until)
    {
        ParkTractor();
        if (Saved.BasketFill >= BasketController.Capacity)
            SellWhatIsHarvested();
        TakeBasket();
        Sweeps++;
        foreach (var lane in LanesOver(FarmLayout.Fields[field].Area))
        {
            WalkTo(lane[0].Position, until: until);
            Follow(lane, until);
        }

        Halt();
    }

    private void TakeBasket()
    {
        GetOut();
        var basket = Hud.playerObj.Require<PlayerController>().RealBasket;
        if (!basket.Active)
            return;
        WalkTo(basket.Position, 0.6f, () => Hud.PickBasketBtn.Active && Vector3.Distance(Position, basket.Position) < 2);
        Press(Hud.PickBasketBtn);
    }
}
