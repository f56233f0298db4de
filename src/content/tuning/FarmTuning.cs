namespace Furrowfield.Content.Tuning;

using Furrowfield.Game.Farm.Harvest;

/// <summary>What the farm costs and pays, how long its crops take, and how far its machines reach.</summary>
public static class FarmTuning
{
    /// <summary>By land id. The tutorial leaves about 16,000 coins, so each further land takes a few harvests.</summary>
    public static readonly IReadOnlyList<int> LandPriceCoins = [8000, 30000, 45000];

    /// <summary>The price of one load, by crop type.</summary>
    public static readonly IReadOnlyList<int> LoadPriceCoins = [5000, 6500, 8000];

    /// <summary>The length of each of a field's four growth waits, by field id.</summary>
    public static readonly IReadOnlyList<int> GrowthSeconds = [10, 20, 20, 25];

    /// <summary>Game seconds between the message of a field step or a sale and the countdown to its ad: long enough to read it.</summary>
    public const float AdLeadSeconds = 1.5f;

    /// <summary>Room for the largest field's crop.</summary>
    public const int HarvesterCapacityCrops = 50;

    public const float ReelDegreesPerSecond = -260;

    /// <summary>Short enough for two rows at once at working speed.</summary>
    public const float CooldownSeconds = 0.12f;

    /// <summary>
    /// How far to the side of a machine's middle the centre of a cell may lie and still be worked: half a machine and half a cell,
    /// so that a machine that touches a cell works it. Passes a full-lock turn apart then leave nothing between them, and a straight
    /// pass along one row still keeps to it.
    /// </summary>
    public const float SideReachMetres = 3.8f;

    /// <summary>
    /// How far ahead of and behind a machine's working line the centre of a cell may lie. A machine whose line has just entered a
    /// cell works it, so that the last cell of a row is worked by a driver who turns as the tractor leaves the field.
    /// </summary>
    public const float ReachAheadMetres = 2;

    public const float ReachBehindMetres = 2.6f;

    /// <summary>
    /// How near the mouth of the harvester's pipe, swung out to its left, has to come to a truck's bed for an unload, and the radius of
    /// the ring where the harvester's middle stops. A driver who stops in the ring is well within it, even at a slant, and one who
    /// stops a metre or two wide of it still is, for the pipe swings towards the bed; the ring's sides show beyond the header.
    /// </summary>
    public const float UnloadReachMetres = 2.8f;

    /// <summary>The room that a place beside a truck must have for the harvester to be offered it, and when its driver is told where to stop.</summary>
    public static readonly UnloadRoom Unloading = new()
    {
        ReachMetres = UnloadReachMetres,
        MarginMetres = 0.4f,
        AboveGroundMetres = 0.3f,
        BoxedInMetres = 12,
        StopAdviceMetres = 4,
        StopAdviceKmh = 2,
        PipeReachMetres = 6,
        PipeReachDegrees = 30,
    };

    /// <summary>How long, in game seconds, a vehicle held to the pedal stands below what speed in km/h before it is told what holds it up.</summary>
    public const float InTheWaySeconds = 1.5f, InTheWayKmh = 1;

    /// <summary>How far from its bay's middle a machine may be left and count as left in its bay, in metres.</summary>
    public const float LeftInBayMetres = 3;

    /// <summary>
    /// How far from its bay's middle a machine unhitched is slid into its bay: short of halfway to the next bay, so that the marker's
    /// "here" holds wherever the player stops beside it.
    /// </summary>
    public const float SettleInBayMetres = 7;

    /// <summary>The least room left between a dropped machine and any other vehicle or machine: a tractor's width and a metre.</summary>
    public const float PassingGapMetres = 3.5f;

    public const float PickingReachMetres = 1.5f;
    public const float PurchaseReachMetres = 2;

    public const float StationRingRadiusMetres = 3;

    /// <summary>Far enough out for a keeper's wave to be seen before the store's panel opens.</summary>
    public const float GreetingMetres = 14;

    /// <summary>From here on a machine's marker would only cover its hitch target.</summary>
    public const float HitchInViewMetres = 10;

    public const float FurtherLandMarkerRangeMetres = 30;
}
