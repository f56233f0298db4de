namespace Furrowfield.Tests.Support;

using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;

/// <summary>Launches the shipped game straight into its gameplay scene, and waits until the fader has let go of the input.</summary>
public static class Gameplay
{
    public static TVN_GameController Controller => GameManager.Instance.GC;

    /// <param name="saved">Writes the save record that the first launch finds.</param>
    public static TestGame OpenFarm(Action<SaveData>? saved = null, bool ads = false, bool developer = false) => Launch(ads, developer, () =>
    {
        saved?.Invoke(SaveData.Instance);
        saved = null;
    });

    /// <summary>The level's brief is still up.</summary>
    public static TestGame OpenLevel(int level, Action<SaveData>? saved = null, bool ads = false) => Launch(ads, developer: false, () =>
    {
        saved?.Invoke(SaveData.Instance);
        var manager = GameManager.Instance;
        (manager.SessionStartScene, manager.CurrentGameMode, manager.CurrentLevel) = (Scenes.LevelSelection, GameMode.LevelMode, level);
    });

    private static TestGame Launch(bool ads, bool developer, Action prepare)
    {
        var game = new TestGame(new GameOptions { FirstScene = nameof(Scenes.GamePlay), NoAds = !ads, Gdpr = false, DeveloperMode = developer }, _ =>
        {
            GameManager.Instance.InitializeGame();
            prepare();
        });
        game.Pass(1.2);
        return game;
    }
}
