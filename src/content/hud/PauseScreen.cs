/*
 * Builds the hidden pause dialog: a column of four buttons over a slider for the camera's
 * sensitivity. Resume, Restart and Main menu call the controller directly, while Settings goes
 * through a local function that informs the controller and then opens the shared settings. The
 * caller gets the panel's node and decides when to show it.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.View;
using Furrowfield.Game.Shell.Gameplay;

/// <summary>The pause screen. It is narrow, which keeps it clear of the ad at the right edge.</summary>
internal static class PauseScreen
{
    public static Node Build(Node dialogs, TVN_GameController gc)
    {
        var (panel, card) = dialogs.AddHiddenDialog("Pause screen", "Paused", 400, 500);
        // The stack has 500 - 92 - 32 = 376 of height. Four buttons of 56, the sensitivity row of
        // 70 and four gaps of 20 use 374, so another row needs a taller card.
        var rows = card.AddStack("Rows", Place.Fill(0, 92, 0, 32), Anchor.Top, spacing: 20);
        var size = Place.Sized(310, 56);
        // Backing out of the pause screen resumes the game, as this button is the back action too.
        panel.MainAction = panel.BackAction = rows.AddButton("Resume", size, KeyBindings.Resume, gc.ResumeGame, icon: Icons.Play);
        rows.AddButton("Settings", size, OpenSettings, Theme.Plain, Icons.Settings);
        rows.AddButton("Restart", size, gc.LoadCurrentLevel, Theme.Plain, Icons.Restart);
        rows.AddButton("Main menu", size, gc.LoadPreviousLevel, Theme.Plain, Icons.Home);
        AddSensitivity(rows.AddArea("Sensitivity", Place.Sized(310, 70)));
        return panel.Node;

        void OpenSettings()
        {
            // The controller is told first, and its CloseSettings is passed along as the callback
            // for closing, so that the two calls pair up.
            gc.OpenSettings();
            ShellContent.OpenSettings(stopTime: false, closed: gc.CloseSettings);
        }
    }

    private static void AddSensitivity(Node row)
    {
        // Shared by the caption at the left and the value at the right, which keeps them on one
        // line.
        var line = Place.Row(0, 28, 6);
        row.AddLabel("Camera sensitivity", line, 20, align: Anchor.Left, face: Typeface.Bold);
        var sensitivity = row.Add(new SensitvityController
        {
            slider = row.AddSlider("Camera sensitivity", Place.Row(32, 38), HudTuning.LeastSensitivity, HudTuning.MostSensitivity),
            sliderValueText = row.AddLabel("", line, 20, Theme.FaintInk, Anchor.Right, Typeface.Bold),
        });
        sensitivity.slider.KeyStep = 0.1f;
        // Attached after the controller exists, because the handler uses it. Without an active
        // chase camera the shown value is still updated and the assignment is skipped.
        sensitivity.slider.Changed = speed =>
        {
            sensitivity.UpdateSentsitvityValue();
            ChaseCamera.Active?.RotationSpeed = speed;
        };
    }
}
