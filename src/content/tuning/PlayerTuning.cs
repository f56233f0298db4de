namespace Furrowfield.Content.Tuning;

using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;

/// <summary>A character that the player can be.</summary>
/// <param name="Traits">One value from 0 to 100 for each of <see cref="TraitNames"/>. They are character, and change nothing in play.</param>
public sealed record PlayerTuning(string Name, string About, int[] Traits, ItemPurchaseTypes Unlock, int LevelRequired = 0, int PriceCoins = 0)
{
    public static IReadOnlyList<string> TraitNames { get; } = ["Early riser", "Green thumb", "Tall tales"];

    /// <summary>In the order of the save record's players, and of the figures.</summary>
    public static IReadOnlyList<PlayerTuning> All { get; } =
    [
        new("Robin", "Up before the rooster, and never seen without that hat.", [85, 55, 35], ItemPurchaseTypes.None),
        new("Marigold", "Can coax a tomato out of a fence post.", [60, 95, 50], ItemPurchaseTypes.LevelBased, LevelRequired: 2),
        new("Old Barley", "Has seen sixty harvests, and remembers eighty.", [40, 75, 100], ItemPurchaseTypes.VirtualItem, PriceCoins: 2500),
    ];

    /// <summary>The place in <see cref="All"/> of the one who is played now.</summary>
    public static int ChosenIndex => Math.Clamp(GameManager.Instance.CurrentPlayer, 1, All.Count) - 1;
}
