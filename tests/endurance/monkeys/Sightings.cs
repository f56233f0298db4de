/*
 * Turns the state of the running game into a set of short labels and tells the trial which of them
 * are new. Look drives it: it gathers the labels from Seen, counts the newcomers, then keeps the
 * set, the run and the save for the next comparison. A state that lasts over many looks therefore
 * counts once, and again only after a look without it.
 */
namespace Furrowfield.Tests.Endurance.Monkeys;

using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Shell.Save;
using static Furrowfield.Tests.Support.Farmhand.Farmhand;

/// <summary>Counts how often play gets to each corner of the game. A monkey that stayed in the menu would prove nothing.</summary>
public sealed class Sightings(WatchedGame game, Trial trial)
{
    private static readonly string[] Headings =
    [
        "Paused", "Store", "Item Purchased", "Your privacy", "Close ad", "Land for sale", "Level complete!", "Level failed", "Every errand done!",
        "Start over?", "Got it",
    ];

    private HashSet<string> before = [];
    private (Run? Run, SaveData? Save) last;

    private static SaveData Saved => SaveData.Instance;

    public void Look()
    {
        // ToHashSet runs the lazy Seen to its end here, while last still holds the previous look,
        // and folds a text shown twice into one entry.
        var now = Seen().ToHashSet();
        foreach (var what in now.Except(before))
            trial.Count($"reached: {what}");
        (before, last) = (now, (game.Run, Saved));
    }

    private IEnumerable<string> Seen()
    {
        foreach (var text in game.Texts.Where(Headings.Contains))
            yield return $"\"{text}\"";
        // A different save is a reset only while the run is the same one; a look at another run
        // yields nothing here.
        if (last.Run == game.Run && last.Save != Saved)
            yield return "reset";
        if (game.Showing is not { } screen)
            yield break;
        yield return screen == Screen.Level ? $"level {Hud.currentLevel}" : $"{screen}";
        // The farm's details count only once field 0 is restored; until then the screen's name is
        // the last label.
        if (screen != Screen.Farm || !Field(0).IsRestored)
            yield break;

        if (!Saved.isTutorialCompleted)
            yield return $"tutorial step {Saved.tutorialNo:00}";
        if (Car?.Trailer?.Node is { } machine)
            yield return $"{machine.Name} hitched";
        (string, bool)[] doings =
        [
            ("machine at work", Car?.Trailer?.Node.Get<FieldMachine>()?.IsOn == true),
            ("refill", Car?.Trailer?.Node.Get<WaterTankController>()?.IsRefilling == true),
            ("harvester cutting", Car?.Node.Get<HarvestorController>()?.isHarvestingOn == true && Hud.HarvestSlider.Node.Active),
            ("basket in hand", Hud.ThrowBasketBtn.Active),
            ("unload offered", Hud.unLoadBtn.Active),
            ("load sold", game.Shows("Load sold")),
            ("garage", Hud.CarGragePanel.Active),
            ("seed shop", Hud.ShopPanel.Active),
        ];
        foreach (var (what, _) in doings.Where(doing => doing.Item2))
            yield return what;
    }
}
