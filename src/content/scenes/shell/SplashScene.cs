/*
 * Shows the logo and title while the menu's backdrop is made ready. Build lays out the sheet,
 * gives the logo image and the next scene to TVN_SplashScreen, and starts PrepareMenu as a routine
 * on that component.
 */
namespace Furrowfield.Content.Scenes.Shell;

using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;

/// <summary>The scene "SplashScreen": the logo and the title on plain paper.</summary>
internal static class SplashScene
{
    /// <summary>
    /// Shared by the reveal and by the wait in PrepareMenu, so that the slow work starts only when
    /// the movement is over.
    /// </summary>
    private const float RevealSeconds = 0.7f;

    public static void Build()
    {
        ShellContent.EnsurePersistentObjects();
        var canvas = Widgets.NewCanvas("Splash");
        canvas.AddBackdrop(Theme.Paper);
        var sheet = canvas.AddArea("Sheet", Place.Sized(800, 520)).Add(new Reveal { Seconds = RevealSeconds }).Node;
        // A corner radius of 145, half of 290, turns the box into a circle.
        sheet.AddBox("Sun", Place.At(Anchor.Top, 0, 10, 290, 290), Theme.Gold.Mix(Theme.Paper, 0.45f), 145);
        var logo = sheet.AddImage("Logo", Place.At(Anchor.Top, 0, 0, 330, 330), null);
        sheet.AddLabel(Run.Current.Device.ProductName, Place.Row(326, 120), 100, Theme.Primary, face: Typeface.Title);
        sheet.AddLabel("a Veyra game", Place.Row(448, 36), 26, Theme.FaintInk);
        var splash = canvas.Add(new TVN_SplashScreen { BrandLogo = logo, NextScene = Scenes.MainMenu, WaitTime = ShellTuning.SplashSeconds });
        splash.StartRoutine(PrepareMenu());
    }

    /// <summary>Uses the time in which the logo stands still for the slow work of the menu's backdrop.</summary>
    private static IEnumerable<Wait> PrepareMenu()
    {
        yield return Wait.RealSeconds(RevealSeconds);
        foreach (var prepare in FarmBackdrop.Preparations)
        {
            prepare();
            // Lets a frame through after each step, so that the steps do not add up to one long
            // stall.
            yield return Wait.Frame;
        }
    }
}
