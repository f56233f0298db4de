/*
 * Puts up the loading screen: the farm backdrop and a card with a random tip, a progress bar and a
 * spinner. Build makes the parts and hands the bar and spinner to TVN_LoadingScreen, with the
 * delay from ShellTuning.
 */
namespace Furrowfield.Content.Scenes.Shell;

using Furrowfield.Content.Common;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Startup;

/// <summary>The scene "LoadingScreen": a tip and a bar, clear of the tractor and of the advertisement at the right.</summary>
internal static class LoadingScene
{
    public static void Build()
    {
        ShellContent.EnsurePersistentObjects();
        FarmBackdrop.Build();
        var canvas = Widgets.NewCanvas("Loading");
        var card = canvas.AddCard("Card", Place.At(Anchor.BottomLeft, 48, -48, 590, 214));
        card.AddLabel("Just a moment...", Place.Row(20, 48, 36), Theme.TitleSize, align: Anchor.Left, face: Typeface.Title);
        card.AddImage("Bulb", Place.At(Anchor.TopLeft, 34, 86, 40, 40), Icons.Tip, Theme.Focus);
        // The index runs from 0 to Count - 1, so the list of tips must hold at least one.
        card.AddLabel(ShellTuning.Tips[Run.Current.Random.Next(ShellTuning.Tips.Count)], Place.Fill(86, 76, 36, 76), align: Anchor.Left, name: "Tip");

        // AddBar returns the moving fill, so the bar as a whole is reached below as its parent.
        var fill = card.AddBar("Bar", Place.Row(156, 26, 36), Theme.Primary);
        canvas.Add(new TVN_LoadingScreen
        {
            DelayTime = ShellTuning.LoadingDelaySeconds,
            LoadingBar = fill.Node.Parent!,
            LoadingBarFill = fill,
            LoadingIcon = card.AddSpinner(Place.At(Anchor.Bottom, 0, -24, 44, 44), Theme.Primary),
        });
    }
}
