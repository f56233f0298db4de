/*
 * Fills a stack with six message panels, hidden at first, and gives each to the controller field
 * that refers to it. Add makes a panel with an icon, a label and a HideObj that carries its
 * display time. It returns the label, and Build climbs to the panel where the field needs a node
 * instead.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Hud;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Gameplay;

/// <summary>The messages at the top of the screen. They line up beneath each other, and none has to be closed.</summary>
internal static class Notices
{
    public const float Width = 520;

    /// <summary>
    /// Add compares a panel's ground with this colour to choose a gold icon over a paper one, so a
    /// slightly different shade would change the icon as well.
    /// </summary>
    private static readonly Rgba Dark = Theme.Ink.Fade(0.94f);

    public static void Build(Node stack, TVN_GameController gc)
    {
        // Keeps the label, because this message starts empty; the fields below keep the panel.
        gc.NotificationiText = Add(stack, "Message", "", Icons.Info, Dark, 58, HudTuning.MessageSeconds);
        gc.ConsumablePurchaseNotification = PanelOf(Add(stack, "Purchase message", "", Icons.Store, Dark, 92, ShopManager.MessageSeconds));
        gc.deliverNotePanel = PanelOf(Add(stack, "Delivery note", "Thank you! It has been delivered.", Icons.Truck, Theme.Primary));
        gc.notEnoughMoneyPanel = PanelOf(Add(stack, "Not enough coins", "Not enough coins. Sell a harvest first.", Icons.Coins, Theme.Danger));
        gc.UnPurhcaseWaringPanel = PanelOf(Add(stack, "Land warning", "This land is not yours yet.", Icons.Lock, Theme.Danger));
        gc.NoadText = PanelOf(Add(stack, "No video", "There is no video to watch right now.", Icons.Video, Dark));

        // Works only while Add puts the label directly in the panel. With a node in between, the
        // fields would hold that node and not the whole message.
        static Node PanelOf(Label label) => label.Node.Parent!;
    }

    private static Label Add(
        Node stack, string name, string text, Icon icon, Rgba ground, float height = 46, float seconds = HudTuning.WarningSeconds)
    {
        var panel = stack.AddBox(name, Place.Sized(Width, height), ground).Node.Hidden();
        panel.Add(new HideObj { HideTime = seconds });
        panel.AddImage("Icon", Place.At(Anchor.Left, 14, 0, 28, 28), icon, ground == Dark ? Theme.Gold : Theme.Paper);
        return panel.AddLabel(text, Place.Fill(54, 4, 14, 4), 19, Theme.Paper, Anchor.Left, Typeface.Bold);
    }
}
