namespace Furrowfield.Content.Tuning;

using Furrowfield.Content.Models.Goods;
using Furrowfield.Game.Shell.Store;
using Furrowfield.Game.Shell;

/// <summary>The waits, prices and texts of the screens around the farm.</summary>
public static class ShellTuning
{
    /// <summary>Long enough for the ads to be ready when the menu opens.</summary>
    public const float SplashSeconds = 2.5f;

    public const float LoadingDelaySeconds = 0.1f;

    /// <summary>Just short of the loading screen's second of darkness, so that the farm's music starts inside the fade-in.</summary>
    public const float MusicFadeSeconds = 0.8f;

    public const double ReminderHours = 24;

    /// <summary>Bytes. A real preferences file holds a few short values, in some hundred bytes.</summary>
    public const long MostPreferencesBytes = 64 << 10;

    /// <summary>The largest save file that is read. A whole farm with every cell ploughed saves about 50 kB.</summary>
    public const long MostSaveFileBytes = 1 << 20;

    public static IReadOnlyList<string> Reminders { get; } =
    [
        "The fields are waiting for you.",
        "A fine day for a harvest!",
        "The tractor misses its driver.",
    ];

    /// <summary>A gem costs at least 90 coins and fetches at most 80, so that no round trip pays.</summary>
    public static IReadOnlyList<VirtualItem> StoreItems { get; } =
    [
        new("Handful of gems", "A few gems for a rainy day.", Treasure.FewGems, Coins(1000), Gems(10)),
        new("Chest of gems", "More gems for each coin.", Treasure.GemChest, Coins(4500), Gems(50)),
        new("Stack of coins", "Enough for some seed.", Treasure.CoinStack, Gems(10), Coins(700)),
        new("Sack of coins", "A step towards new land.", Treasure.CoinSack, Gems(50), Coins(4000)),
    ];

    public static IReadOnlyList<string> Tips { get; } =
    [
        "Follow the marker. It always leads to the next thing to do.",
        "Back the tractor up to a machine to hitch it. Q lets it go again.",
        "Every field goes the same way: plough, sow, water, spray and harvest.",
        "Rice and tomatoes sell for more than wheat.",
        "Tomatoes are picked by hand, so bring the basket.",
        "The tanker runs dry on a large field. Refill it at the water point.",
        "The game saves by itself after every purchase and every finished step.",
    ];

    private static CurrencyData Coins(int amount) => new(CurrencyTypes.Coins, amount);

    private static CurrencyData Gems(int amount) => new(CurrencyTypes.Gems, amount);
}
