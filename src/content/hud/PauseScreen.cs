namespace Furrowfield.Content;

/// <summary>The pause screen. It is narrow, which keeps it clear of the ad at the right edge.</summary>
internal static class PauseScreen
{
    public static Node Build(Node dialogs, TVN_GameController gc)
    {
        var (panel, card) = dialogs.AddHiddenDialog("Pause screen", "Paused", 400, 410);
        var rows = card.AddStack("Rows", Place.Fill(0, 92, 0, 32), Anchor.Top, spacing: 20);
        var size = Place.Sized(310, 56);
        panel.MainAction = panel.BackAction = rows.AddButton("Resume", size, gc.ResumeGame, icon: Icons.Play, keys: [Key.Escape]);
        rows.AddButton("Settings", size, OpenSettings, Theme.Plain, Icons.Settings);
        rows.AddButton("Restart", size, gc.LoadCurrentLevel, Theme.Plain, Icons.Restart);
        rows.AddButton("Main menu", size, gc.LoadPreviousLevel, Theme.Plain, Icons.Home);
        return panel.Node;

        void OpenSettings()
        {
            gc.OpenSettings();
            ShellContent.OpenSettings(stopTime: false, closed: gc.CloseSettings);
        }
    }
}
