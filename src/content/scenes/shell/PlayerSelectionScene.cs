/*
 * Builds the screen on which the player looks through the characters, hires them and starts the
 * level. AddParts makes the card's controls, AddFigure puts a figure on the stage for each
 * character, and Describe joins a figure with its tuning for TVN_PlayerSelection. Characters are
 * matched by index across PlayerTuning.All and Characters.Players, so both must keep the same
 * order. Introduction sits on each figure and swaps the lock notice for a few words about the
 * character.
 */
namespace Furrowfield.Content.Scenes.Shell;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Models.Goods;
using Furrowfield.Content.Models.People;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell;

/// <summary>The scene "PlayerSelection": one character on the farm at a time, beside a card about them.</summary>
internal static class PlayerSelectionScene
{
    private const float Margin = 32;

    public static void Build()
    {
        ShellContent.EnsurePersistentObjects();

        // To the right of the middle, clear of the card in a narrow window too.
        var stage = FarmBackdrop.Stage().AddChild("Mark", new Vector3(-0.7f, 0, 0));
        var canvas = Widgets.NewCanvas("Player Selection");
        var card = canvas.AddCard("Card", Place.At(Anchor.Left, 48, 0, 440, 580)).Add(new Reveal { Offset = new Vector2(-40, 0) }).Node;
        // The controls come before the screen component, which needs them and whose figures need
        // the lock notice. The arrows and the Play button therefore get their actions only
        // afterwards, once there is a screen to call.
        var ui = AddParts(card, canvas.AddAmount(CurrencyTypes.Coins, Place.At(Anchor.TopRight, -32, 28, 190, 50), Theme.Paper));
        var screen = canvas.Add(new TVN_PlayerSelection
        {
            PreviousScene = Scenes.LevelSelection,
            NextScene = Scenes.GamePlay,
            EnableLoadingScreen = true,
            SelectionUI = ui,
            Players = [.. PlayerTuning.All.Select((player, index) => Describe(player, AddFigure(stage, index, ui.PlayerInfoObject)))],
        });
        (ui.PreviousPlayer.Clicked, ui.NextPlayer.Clicked, ui.PlayLevel.Clicked) = (screen.SelectPrevious, screen.SelectNext, screen.NextButton);
        var back = card.AddButton("Back", Place.At(Anchor.BottomLeft, Margin, -34, 150, 60), screen.BackButton, Theme.Plain, Icons.Back);
        canvas.Add(new Panel { MainAction = ui.PlayLevel, BackAction = back });
    }

    private static TVN_PlayerSelection.Selection_UI AddParts(Node card, Label coins)
    {
        card.AddLabel("Who is working today?", Place.Row(24, 32), color: Theme.FaintInk);

        // The arrows come first, so that the focus falls back on them and not on the button that spends coins.
        var (previous, next) = (AddArrow(card, "Previous", Anchor.TopLeft, Icons.Previous), AddArrow(card, "Next", Anchor.TopRight, Icons.Next));
        var well = card.AddBox("Well", Place.Row(310, 152, Margin), Theme.Well.Fade(0.45f)).Node;
        // Holds the reason for the lock and the Hire button in one node, so that switching it off
        // clears the well for the text about the character.
        var notice = well.AddArea("Locked", Place.Fill());
        var lines = notice.AddStack("Lines", Place.Fill(), Anchor.Centre, spacing: 12);
        var reason = lines.AddArea("Reason", Place.Sized(340, 54));
        reason.AddImage("Padlock", Place.At(Anchor.Left, 0, 0, 34, 34), Icons.Lock, Theme.FaintInk);
        var buy = lines.AddButton("Hire", Place.Sized(240, 50), icon: Portraits.Coin);
        // The bars are made in the order of TraitNames, so a character's Traits must list their
        // values in that order. The price is written into the Hire button's own label, which is
        // looked up among its children.
        return new()
        {
            CoinsAmount = coins,
            PlayerName = card.AddLabel("", Place.Row(66, 60, 100), 42, face: Typeface.Title, name: "Name"),
            PreviousPlayer = previous,
            NextPlayer = next,
            AtrributeFillBars = [.. PlayerTuning.TraitNames.Select((trait, index) => AddTrait(card, trait, index))],
            PlayerInfoObject = notice,
            PlayerInfoText = reason.AddLabel("", Place.Fill(46, 0, 0, 0), 20, align: Anchor.Left),
            PurchaseButton_Virtual = buy,
            PurchaseAmount_Virtual = buy.Node.GetInChildren<Label>()!,
            PlayLevel = card.AddButton("Play", Place.At(Anchor.BottomRight, -Margin, -34, 206, 60), icon: Icons.Play),
        };
    }

    private static Node AddFigure(Node stage, int index, Node lockNotice)
    {
        var figure = Characters.Players[index].Build(stage);
        // The label goes into the well beside the notice, not inside it, or it would vanish with
        // the notice. All characters' labels fill the same place, so each starts hidden and waits
        // for its figure to be shown.
        var about = lockNotice.Parent!.AddLabel(PlayerTuning.All[index].About, Place.Fill(22), name: "About");
        about.Enabled = false;
        return figure.Node.Add(new Introduction(figure, about, lockNotice)).Node;
    }

    /// <summary>
    /// The margin is negative on the right, because offsets count from the anchored corner.
    /// </summary>
    private static Button AddArrow(Node card, string name, Vector2 side, Icon icon) =>
        card.AddButton("", Place.At(side, side == Anchor.TopLeft ? Margin : -Margin, 66, 60, 58), color: Theme.Gold, icon: icon, name: name);

    private static Image AddTrait(Node card, string trait, int index)
    {
        // Rows start 48 apart: the third covers 256 to 292 and clears the well at 310. A fourth
        // would reach down to 340 and run into it.
        var row = card.AddArea(trait, Place.Row(160 + 48 * index, 36, Margin));
        row.AddLabel(trait, Place.At(Anchor.Left, 0, 0, 150, 36), 20, align: Anchor.Left, face: Typeface.Bold);
        return row.AddBar("Bar", Place.At(Anchor.Right, 0, 0, 220, 20), Theme.Primary);
    }

    /// <summary>
    /// LevelRequired is the level that must be reached, so the text names the one before it: a
    /// requirement of 3 reads "Win level 2". Any unlock type other than LevelBased gets the text
    /// about a fee.
    /// </summary>
    private static TVN_PlayerSelection.PlayerAttributes Describe(PlayerTuning player, Node figure) => new()
    {
        PlayerName = player.Name,
        PlayerObject = figure,
        PlayerInfo = player.Unlock == ItemPurchaseTypes.LevelBased
            ? $"Win level {player.LevelRequired - 1}, and {player.Name} will join you."
            : $"{player.Name} will work for you for a one-time fee.",
        Attributes = player.Traits,
        PurchaseType = player.Unlock,
        VirtualItemPrice = player.PriceCoins,
        LevelRequired = player.LevelRequired,
    };

    /// <summary>Has a character wave on being shown, with a few words about them where the lock's text would otherwise be.</summary>
    private sealed class Introduction(FigureAnimator figure, Label about, Node lockNotice) : Component
    {
        protected override void OnEnabled() => figure.Wave();

        /// <summary>
        /// Checked on each frame, because the notice can go away while the same character stays in
        /// view, as after a purchase.
        /// </summary>
        protected override void OnFrame() => about.Enabled = !lockNotice.Active;

        /// <summary>
        /// Without this the text would stay in the well and overlap that of the next character.
        /// </summary>
        protected override void OnDisabled() => about.Enabled = false;
    }
}
