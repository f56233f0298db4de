/*
 * Builds the screen on which the player picks a level. Build makes a tile for each entry of
 * LevelTuning.All through AddTile, then a highlight frame and a text box, and hands them to
 * TVN_LevelSelection with the texts from Describe. That component is created before the Back and
 * Next buttons, because they take its methods as their actions. Tiles, texts and pictures are
 * matched by position alone, so they must keep the order of LevelTuning.All.
 */
namespace Furrowfield.Content.Scenes.Shell;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Models.Goods;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell.Save;

/// <summary>The scene "LevelSelection": a tile for each errand, and the brief of the chosen one.</summary>
internal static class LevelSelectionScene
{
    public static void Build()
    {
        ShellContent.EnsurePersistentObjects();
        FarmBackdrop.Build();
        var canvas = Widgets.NewCanvas("Level Selection");
        var card = canvas.AddCard("Card", Place.Sized(1060, 560)).Add<Reveal>().Node;
        card.AddLabel("Choose an errand", Place.Row(22, 52), 40, face: Typeface.Title, name: "Title");
        var tiles = card.AddStack("Levels", Place.Row(100, 200), Anchor.Centre, horizontal: true, spacing: 24);
        // Levels are numbered from 1 but the list is indexed from 0, so AddTile gets index + 1 and
        // takes the 1 off again to find the picture.
        foreach (var (index, level) in LevelTuning.All.Index())
            AddTile(tiles, index + 1, level.Name);

        // Clear inside with a border of 6, so that what it is laid over stays visible.
        var frame = card.AddBox("Highlight", Place.Fill(), Rgba.Clear, 18);
        (frame.BorderColor, frame.BorderWidth) = (Theme.Primary, 6);
        var info = card.AddBox("Info", Place.Row(330, 108, 42), Theme.Well.Fade(0.45f)).Node;
        var screen = canvas.Add(new TVN_LevelSelection
        {
            EnableLoadingScreen = false,
            EnableLevelInfo = true,
            LevelInfo = [.. LevelTuning.All.Select(Describe)],
            LevelsPanel = tiles,
            HighlightState = frame.Node,
            InfoPanel = info,
            InfoText = info.AddLabel("", Place.Fill(28, 10, 28, 10)),
        });
        canvas.Add(new Panel
        {
            BackAction = card.AddButton("Back", Place.At(Anchor.BottomLeft, 42, -34, 190, 60), screen.BackButton, Theme.Plain, Icons.Back),
            MainAction = card.AddButton("Next", Place.At(Anchor.BottomRight, -42, -34, 240, 60), screen.NextButton, icon: Icons.Play),
        });
    }

    private static string Describe(LevelTuning level) =>
        $"{level.Summary}\nYou have {level.Seconds} seconds. It pays {level.Coins} coins, and more if you are quick.";

    private static void AddTile(Node tiles, int level, string name)
    {
        var tile = tiles.AddButton("", Place.Sized(176, 200), color: Theme.Plain, name: name);
        tile.Radius = 18;
        // Portraits.Errands needs a picture for each entry of LevelTuning.All, or this index runs
        // past its end.
        tile.Node.AddImage("Picture", Place.Fill(22, 26, 22, 66), Portraits.Errands[level - 1]);
        var disc = tile.Node.AddBox("Disc", Place.At(Anchor.TopLeft, 10, 10, 44, 44), Theme.Paper, 22).Node;
        disc.AddLabel("", Place.Fill(), 30, Theme.Primary, face: Typeface.Title, name: "Number");
        tile.Node.AddLabel(name, Place.Fill(10, 140, 10, 10), face: Typeface.Bold, name: "Name");
        tile.Node.Add(new LevelBadges
        {
            Level = level,
            Padlock = disc.AddImage("Padlock", Place.Fill(9), Icons.Lock, Theme.Ink),
            Tick = tile.Node.AddImage("Tick", Place.At(Anchor.TopRight, -12, 12, 32, 32), Icons.Done, Theme.Primary),
        });
    }

    /// <summary>Puts a padlock on a level that cannot be chosen, and a tick on one that has been won.</summary>
    private sealed class LevelBadges : Component
    {
        public required int Level { get; init; }
        public required Image Padlock { get; init; }
        public required Image Tick { get; init; }

        /// <summary>
        /// Runs once, so the padlock shows whether the button could be pressed on the first frame
        /// and does not follow later changes. The badges must sit on the button's own node, where
        /// Require looks for it. A saved level of 3 ticks levels 1 and 2 but not 3.
        /// </summary>
        protected override void OnFirstFrame() =>
            (Padlock.Enabled, Tick.Enabled) = (!Node.Require<Button>().Interactable, Level < SaveData.Instance.Level);
    }
}
