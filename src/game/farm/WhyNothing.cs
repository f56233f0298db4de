namespace Furrowfield.Game.Farm;

using Furrowfield.Game.Shell.Startup;

/// <summary>Each reason why something that the player tried did nothing, or what to do instead. <see cref="WhyNothing"/> words them.</summary>
public enum Cause
{
    // A key of the farm that presses nothing.
    NoVehicleAtHand,
    BusyRefilling,
    NothingHitched,
    NoMachineToSwitch,
    HarvesterEmpty,
    OutOfUnloadReach,
    BasketOutOfUnloadReach,
    NothingToUnload,
    NoBasketAtHand,
    NoChoiceAtHand,
    SeedChosen,
    PesticideChosen,
    NoShopOpen,
    TooFastToGetOut,

    // Unloading into a truck, whose name is the subject, and selling.
    BasketEmpty,
    TruckAlreadyLoaded,
    TruckEmptyAtMarket,
    HarvesterAtMarket,
    BasketAtMarket,

    // Where the harvester stops beside a truck, whose name is the subject.
    TruckBoxedIn,
    TurnInRing,
    StopInRing,

    /// <summary>Told before the first unload into the truck, as the harvester comes near.</summary>
    WayIntoRing,

    // A machine, the subject, would be left standing over a field's cells.
    UnhitchOnField,
    LeftAtGate,
    LeftInLane,
    LeftTooClose,
    LeftInLand,
    GetOutOnField,

    // A field's bar, when the nearest of the cells left is under a vehicle or machine, the subject. The other names the number left.
    LastCellUnder,
    CellsUnder,

    // Harvesting and picking.
    HarvesterMeetsTomatoes,
    BasketMeetsGrain,
    BasketFull,
    HarvesterHoldsOtherCrop,
    HarvesterFull,

    // The machines. A wrong choice names the one needed.
    WaterTankEmpty,
    TankerAlreadyFull,
    TankerRanDry,
    OutOfSeed,
    OutOfPesticide,
    WrongSeed,
    WrongPesticide,

    // On foot. A missing purchase names the item.
    NowhereToPutBasket,
    LandNotOwned,
    GarageWantsPurchase,
    ShopWantsPurchase,

    /// <summary>A parked vehicle or machine, the subject, holds up the player's.</summary>
    InTheWay,

    FreeCoinsTooSoon,

    // The shop, while the tutorial waits for another purchase. The vehicle's line names it, and the objective as its detail.
    TutorialWantsVehicle,
    TutorialWantsWheatSeed,
    TutorialWantsWheatPesticide,
}

/// <summary>
/// The one table of lines that say why nothing happened, each cause worded once. A line that names something, such as a truck or
/// the seed needed, takes it as its subject.
/// </summary>
public static class WhyNothing
{
    public static string Line(Cause cause, string subject = "", string detail = "") => cause switch
    {
        Cause.NoVehicleAtHand => "Walk up to a vehicle to get in.",
        Cause.BusyRefilling => "Wait until the tanker is full.",
        Cause.NothingHitched => "Nothing is hitched. Back up to a machine to hitch it.",
        Cause.NoMachineToSwitch => "Hitch a machine to the tractor to switch it on.",
        Cause.HarvesterEmpty => "The harvester is empty. Harvest a ripe field first.",
        Cause.OutOfUnloadReach => "Stop in the gold ring beside a truck, facing the way that its chevrons point, to unload.",
        Cause.BasketOutOfUnloadReach => "Walk up to a truck's bed with the basket to tip it in.",
        Cause.NothingToUnload => "Only the harvester or the basket unloads into a truck.",
        Cause.NoBasketAtHand => "Face the basket on the ground to pick it up.",
        Cause.NoChoiceAtHand => "Hitch the seeder or the sprayer to choose a seed or a pesticide.",
        Cause.SeedChosen => "The seed is chosen. Switching the seeder off offers the choice again.",
        Cause.PesticideChosen => "The pesticide is chosen. Switching the sprayer off offers the choice again.",
        Cause.NoShopOpen => "Walk into a shop's ring to open it, and then choose from it.",
        Cause.TooFastToGetOut => $"Slow down below {Boarding.SpeedLimit:0} km/h to get out.",

        Cause.BasketEmpty => "The basket is empty. Pick some tomatoes first.",
        Cause.TruckAlreadyLoaded => $"This {subject} is already loaded. Sell its load at the market first.",
        Cause.TruckEmptyAtMarket => "This truck is empty. Load it from the harvester or the basket first.",
        Cause.HarvesterAtMarket => "The market buys only truck loads. Unload the harvester into a truck first.",
        Cause.BasketAtMarket => "The market buys only truck loads. Tip the basket into a truck first.",

        Cause.TruckBoxedIn => $"Move the {subject} into the open to unload into it.",
        Cause.TurnInRing => $"Come into the ring the other way round, with the {subject} on the harvester's left.",
        Cause.StopInRing => $"Stop in the ring beside the {subject}, facing the way that its chevrons point.",
        Cause.WayIntoRing => $"Drive into the gold ring beside the {subject} the way its chevrons point, with the {subject} on your left, and stop there.",

        Cause.UnhitchOnField => $"Drive off the field to unhitch the {subject}.",
        Cause.LeftAtGate => $"The {subject} would block the field's gate. Leave it in its bay in the yard, or on open ground clear of the gate (Q).",
        Cause.LeftInLane => $"The {subject} would block the lanes to the bays. Leave it in its own bay, with its marker, or on open ground (Q).",
        Cause.LeftInLand => $"The {subject} would be in the way of turns at the field's edge. Leave it in its bay in the yard, or outside the fence (Q).",
        Cause.LeftTooClose => $"Too close to the {subject} for a tractor to pass. Leave it further off, or in its bay in the yard (Q).",
        Cause.GetOutOnField => $"Drive off the field to get out, so that the {subject} is not left on it.",
        Cause.LastCellUnder => $"The last cell is under the {subject}",
        Cause.CellsUnder => $"{detail} left, one under the {subject}",

        Cause.HarvesterMeetsTomatoes => "Harvest can not plug Tamato. Use basket from ",
        Cause.BasketMeetsGrain => "You can not plugged this type of crop by basket. use harvestor",
        Cause.BasketFull => "Basket is full.Empty it first!",
        Cause.HarvesterHoldsOtherCrop => "To harvest different type of crop first empty the harvester tank",
        Cause.HarvesterFull => "Harvester is full empty it frist !",

        Cause.WaterTankEmpty => "Water tank is empty Fill it !",
        Cause.TankerAlreadyFull => "Water Tanker is already full",
        Cause.TankerRanDry => "Tanker is empty Fill it from Water Tank",
        Cause.OutOfSeed => "Buy More Seeds From the Market To Countinue",
        Cause.OutOfPesticide => "Buy More Pesticide From the Market To Countinue",
        Cause.WrongSeed => $"You have selected the worng seed.The previous selected seed is {subject}.",
        Cause.WrongPesticide => $"You have selected the worng pesticide.You need {subject} pesticide.",

        Cause.NowhereToPutBasket => "Invalide position. Set basket postion by setting center point",
        Cause.LandNotOwned => "You need to Purchase that area to enter in it!",
        Cause.GarageWantsPurchase => $"You need to purchase {subject} first before the garage owner will help you!",
        Cause.ShopWantsPurchase => $"You need to purchase {subject} first before you can access the shop!",

        Cause.InTheWay => $"The {subject} is in the way. Back away from it and go round.",
        Cause.FreeCoinsTooSoon => "Please wait before requesting another ad!",

        Cause.TutorialWantsVehicle => $"Please purchase {subject} to continue the tutorial!\n\nCurrent objective: {detail}",
        Cause.TutorialWantsWheatSeed => "Please purchase WHEAT SEED to continue the tutorial!\n\nCurrent objective: Purchase Wheat Seeds",
        Cause.TutorialWantsWheatPesticide =>
            "Please purchase WHEAT PESTICIDES to continue the tutorial!\n\nCurrent objective: Purchase Wheat Pesticides",
        _ => throw new ArgumentOutOfRangeException(nameof(cause), cause, null),
    };

    /// <summary>Says the line in the farm's notification. The shop says its own in its message panel.</summary>
    public static void Tell(Cause cause, string subject = "") => GameManager.Instance.GC.SendNotification(Line(cause, subject));

    public static void Tell(Reason reason) => Tell(reason.Cause, reason.Subject);
}

/// <summary>A cause with its subject, kept to be told later.</summary>
public readonly record struct Reason(Cause Cause, string Subject = "")
{
    public static implicit operator Reason(Cause cause) => new(cause);
}
