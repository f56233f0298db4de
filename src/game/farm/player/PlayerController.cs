namespace Furrowfield.Game.Farm.Player;

using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Save;

/// <summary>The player on foot: knows the vehicle at hand, opens the stores that it walks into, and carries the basket.</summary>
public sealed class PlayerController : FarmComponent, ITriggerListener
{
    /// <summary>More than the gap between the middles of two vehicles parked side by side, less than a walk round one.</summary>
    private const float FacingBonusMetres = 4;

    /// <summary>Farther than any entry zone reaches, so that the vehicle just left comes after every other one at hand.</summary>
    private const float LeftBehindMetres = 100;

    /// <summary>
    /// How far outside its entry zone a vehicle stays at hand, its button shown: a walker slowing to a stop drifts a little, and one
    /// that turns along the zone's edge steps in and out of it.
    /// </summary>
    private const float EntrySlackMetres = 0.75f;

    /// <summary>The entry zone of <see cref="vehicle"/>, once the walker has stepped out of it.</summary>
    private Collider? zoneLeft;

    /// <summary>The vehicle whose entry zone the player is in. It stays set while the player drives it.</summary>
    public VehicleEntry? vehicle { get; set; }

    /// <summary>The origin of the probe for the basket, and for the ground to put it on.</summary>
    public required Node rayCastObj { get; init; }

    public required float rayCastLenght { get; init; }
    public required Node HandBasket { get; init; }

    /// <summary>The basket while it stands on the ground.</summary>
    public required Node RealBasket { get; init; }

    public Vector3 basketThrowPos { get; private set; }

    /// <summary>
    /// Whether the player has only just been set down beside a vehicle. A store's ring that the player gets out in is not walked
    /// into, so it does not open: parking there must not bring up the shop.
    /// </summary>
    public bool HasJustGotOut => Run.Time.Now - gotOutAt < SettleSeconds;

    /// <summary>Game seconds within which a trigger's entry comes from being set down, not from a step: a few physics steps.</summary>
    private const float SettleSeconds = 0.1f;

    private double gotOutAt = double.NegativeInfinity;

    /// <summary>
    /// The vehicle that the player last got out of, until the player leaves its entry zone. Another vehicle at hand beside it comes
    /// first: one gets out beside a truck to drive the truck, and a walker who wants the same vehicle again has no other there.
    /// </summary>
    private VehicleEntry? leftBehind;

    /// <summary>The vehicle that the keepers want to see bought at this step of the tutorial, if it is still missing.</summary>
    private static string? MissingItem => Saved switch
    {
        { isTutorialCompleted: false, tutorialNo: 5 } when !Catalogue.IsOwned(Catalogue.Tractor) => "Tractor",
        { isTutorialCompleted: false, tutorialNo: 7 } when !Catalogue.IsOwned(Catalogue.Truck) => "Truck",
        _ => null,
    };

    internal void NoteGettingOut() => gotOutAt = Run.Time.Now;

    internal void NoteLeaving(VehicleEntry vehicle) => leftBehind = vehicle;

    public void PickBasket()
    {
        (HandBasket.Active, RealBasket.Active) = (true, false);
        (GC.PickBasketBtn.Active, GC.ThrowBasketBtn.Active, GC.BasketCapacity.Node.Active) = (false, true, true);
        TVN_SaveSystem.SaveProgress();
    }

    public void ThrowBasket()
    {
        if (Probe(out var hit) && hit.Tag is Tags.Ground or Tags.Land)
        {
            RealBasket.Position = basketThrowPos = hit.Point;
            HandBasket.Require<BasketController>().isSliderActive = false;
            (HandBasket.Active, RealBasket.Active) = (false, true);
            GC.HarvestSlider.Node.Active = GC.ThrowBasketBtn.Active = GC.BasketCapacity.Node.Active = false;
        }
        else
        {
            WhyNothing.Tell(Cause.NowhereToPutBasket);
        }

        TVN_SaveSystem.SaveProgress();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (VehicleOf(other) is { } near)
            (vehicle, zoneLeft, GC.GetCarInButton.Active) = (near, null, true);
        else if (other.Tag == Tags.Garage && !HasJustGotOut)
            Visit(GC.CarGragePanel, Cause.GarageWantsPurchase);
        else if (other.Tag == Tags.Shop && !HasJustGotOut)
            Visit(GC.ShopPanel, Cause.ShopWantsPurchase);
        else if (other.Tag == Tags.Tutorial)
            GC.UpdateTutorial();
    }

    // Between two vehicles, the one that the player faces is at hand, or else the nearer.
    public void OnTriggerStay(Collider other)
    {
        if (VehicleOf(other) is { } near && near != vehicle && (vehicle is null || Remoteness(near) < Remoteness(vehicle)))
            OnTriggerEnter(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (VehicleOf(other) is { } left && left == leftBehind)
            leftBehind = null;
        if (VehicleOf(other) is { } gone && gone == vehicle)
            zoneLeft = other;
        else if (other.Tag == Tags.Garage)
            GC.CarGragePanel.Active = false;
        else if (other.Tag == Tags.Shop)
            GC.ShopPanel.Active = false;
    }

    protected override void OnPhysicsStep()
    {
        if (zoneLeft is not null && !IsNear(zoneLeft))
            (vehicle, zoneLeft, GC.GetCarInButton.Active) = (null, null, false);
    }

    protected override void OnFrame()
    {
        if (Probe(out var hit))
            GC.PickBasketBtn.Active = hit.Tag == Tags.Basket;
    }

    private bool IsNear(Collider zone)
    {
        if (!zone.IsRunning)
            return false;
        var (at, half) = (zone.Node.ToLocal(Node.Position) - zone.Shape.Centre, zone.Shape.Size / 2 + new Vector3(EntrySlackMetres));
        return Math.Abs(at.X) <= half.X && Math.Abs(at.Z) <= half.Z;
    }

    private static VehicleEntry? VehicleOf(Collider zone) => zone.Tag == Tags.Player ? zone.Node.GetInParents<VehicleEntry>() : null;

    private static void Visit(Node storePanel, Cause refusal)
    {
        if (MissingItem is { } item)
            WhyNothing.Tell(refusal, item);
        else
            storePanel.Active = true;
    }

    /// <summary>The distance to a vehicle, less a bonus for one that lies ahead: a walker who faces a vehicle means that one.</summary>
    private float Remoteness(VehicleEntry other)
    {
        var way = (other.Node.Position - Node.Position).Flat();
        var remoteness = way.Length() - FacingBonusMetres * Math.Max(0, Vector3.Dot(Node.Forward.Flat(), Vector3.Normalize(way)));
        return other == leftBehind ? remoteness + LeftBehindMetres : remoteness;
    }

    private bool Probe(out RayHit hit) => Run.Physics.Raycast(rayCastObj.Position, rayCastObj.Forward, rayCastLenght, out hit, Node);
}
