/*
 * Holds the farm's timed errands as plain data. Each errand gives its texts, its time limit, its
 * base coins, the spots where the player and the pickup begin, and an array of stops. A stop comes
 * from one of two helpers, which pair an instruction with a landmark and a way of arriving, or is
 * the shared stop for getting into the pickup. The time limits are written by hand, so moving a
 * landmark or a starting spot changes the distance to cover but not the seconds allowed for it.
 */
namespace Furrowfield.Content.Tuning;

using static Furrowfield.Content.Tuning.FarmLayout;

/// <summary>One objective of an errand: to arrive somewhere on foot or at the wheel. Without a place, it is to get into the pickup.</summary>
public sealed record ErrandStop(string Instruction, Landmark? Place, bool Driving);

/// <summary>A timed errand on the farm.</summary>
/// <param name="Summary">One line for the level selection.</param>
/// <param name="Coins">What the slowest win pays; <see cref="RewardBands"/> multiply it.</param>
public sealed record LevelTuning(string Name, string Summary, string Brief, int Seconds, int Coins, Spot Start, Spot Pickup, ErrandStop[] Stops)
{
    public const float WalkingReachMetres = 2.5f;
    public const float DrivingReachMetres = 5;

    /// <summary>
    /// Static initializers run from top to bottom, so this field and the two after it must stay
    /// above All, which reads them while it builds the errands. Below it they would still be unset
    /// at that moment.
    /// </summary>
    private static readonly Landmark Market = new("Market", SalePoint.Centre);
    private static readonly Landmark WaterTower = new("Water point", WaterPoint.Centre);
    /// <summary>
    /// The null place is what marks this stop as getting in. One instance can serve several
    /// errands, because the record cannot be changed once it is made.
    /// </summary>
    private static readonly ErrandStop GetIn = new("Get into the pickup.", null, Driving: true);

    /// <summary>From each percentage of the time left upwards: the factor on the coins, and the gems.</summary>
    public static IReadOnlyList<(int FromPercent, int CoinFactor, int Gems)> RewardBands { get; } = [(0, 1, 1), (25, 2, 2), (45, 3, 3)];

    /// <summary>Whether it opens with the cards that teach the controls.</summary>
    public bool TeachesControls { get; init; }

    /// <summary>
    /// Worked for Market Day, with 70 seconds and 400 coins: a win with at least 31.5 seconds left
    /// reaches the 45 percent band and earns 1200 coins and 3 gems, one with at least 17.5 seconds
    /// left earns 800 and 2, and a slower one 400 and 1.
    /// </summary>
    public static IReadOnlyList<LevelTuning> All { get; } =
    [
        new("First Morning", "Learn the ropes and fetch the post.",
            "Welcome to Furrowfield! Learn your way about, fetch the post in the pickup, and take it to the angler at the pond.",
            Seconds: 75, Coins: 200, PlayerStart with { Yaw = -50 }, ErrandPickup,
            [GetIn, Drive("Drive to the mailbox.", Mailbox), Walk("Get out and take the post to the pond jetty.", PondJetty)])
        {
            // The other errands leave this out and so keep the default, false.
            TeachesControls = true,
        },
        new("Apple Pie", "Gather what the kitchen needs, on foot.",
            "There is to be apple pie for tea, and the larder is bare. Run round for eggs, flour and apples before the oven is hot.",
            Seconds: 50, Coins: 300, new Spot(-4, -64, Spot.East), ErrandPickup,
            [
                Walk("Collect the eggs at the red barn.", RedBarn), Walk("Fetch the flour from the windmill.", Windmill),
                Walk("Pick apples in the orchard.", Orchard), Walk("Bring it all to the farmhouse.", FarmhouseDoor),
            ]),
        new("Market Day", "Get the hay to market in the pickup.",
            "The market closes at noon. Pick up the order from the mailbox, load the hay, and get it there in time.",
            Seconds: 70, Coins: 400, PlayerStart with { Yaw = -50 }, ErrandPickup,
            [
                GetIn, Drive("Pick up the order at the mailbox.", Mailbox), Drive("Load the bales at the hay barn.", HayBarn),
                Drive("Deliver them to the market.", Market),
            ]),
        new("Dry Spell", "Haul water right across the farm.",
            "The young apple trees are wilting. Fill the barrels at the water point, drive them to the windmill, and carry the last one by hand.",
            Seconds: 85, Coins: 500, new Spot(4, 52, Spot.East), new Spot(13, 47, Spot.East),
            [
                GetIn, Drive("Fill the barrels at the water point.", WaterTower), Drive("Drive them up to the windmill.", Windmill),
                Walk("Get out and water the orchard.", Orchard),
            ]),
        new("Harvest Supper", "One grand tour before the guests arrive.",
            "The whole valley is coming to supper. Fetch the cider, the bread, the fish and the bales to sit on, and be home before the guests!",
            Seconds: 135, Coins: 800, new Spot(-38, -60, Spot.South), new Spot(-34, -64, Spot.East),
            [
                Walk("Fetch the cider from the orchard.", Orchard), GetIn, Drive("Buy the bread at the market.", Market),
                Drive("Load the bales at the hay barn.", HayBarn), Walk("Get out and fetch the fish from the jetty.", PondJetty),
                Drive("Drive it all to the red barn.", RedBarn), Walk("Get out and knock at the farmhouse.", FarmhouseDoor),
            ]),
    ];

    /// <summary>
    /// The place may not be null here, since a stop without one means getting into the pickup.
    /// </summary>
    private static ErrandStop Walk(string instruction, Landmark place) => new(instruction, place, Driving: false);

    /// <summary>
    /// An errand needs GetIn before its first stop of this kind. After a walk in between, as in
    /// Harvest Supper, the next drive follows without a second one.
    /// </summary>
    private static ErrandStop Drive(string instruction, Landmark place) => new(instruction, place, Driving: true);
}
