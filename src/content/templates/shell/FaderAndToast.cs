/*
 * Builds two overlays, each on a canvas of its own, and returns the canvas node with the parts
 * already attached.
 */
namespace Furrowfield.Content.Templates.Shell;

using Furrowfield.Game.Shell.Feedback;

/// <summary>The templates of the fader and the toast.</summary>
internal static class FaderAndToast
{
    public static Node Fader()
    {
        var fader = Widgets.NewCanvas("Fader", CanvasOrder.Fader);
        fader.Add<UiGroup>();
        fader.AddBackdrop(Rgba.Black);
        return fader;
    }

    public static Node Toast()
    {
        var toast = Widgets.NewCanvas("NotificationToast", CanvasOrder.Toast);
        // The bar starts in the colour that infoColor also takes, and its label starts empty, so
        // neither shows a message yet.
        var bar = toast.AddBox("Bar", Place.Sized(480, 60), Theme.Primary, 30);
        bar.Shadow = 5;
        bar.Node.Add<Reveal>();
        bar.Node.AddLabel("", Place.Fill(24, 4, 24, 4), face: Typeface.Bold);
        return toast.Add(new TVN_NotificationToast { infoColor = Theme.Primary, warningColor = Theme.Gold, errorColor = Theme.Danger }).Node;
    }
}
