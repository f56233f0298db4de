namespace Furrowfield.Game.Shell.Startup;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;

/// <summary>What outlives a scene: level, player, mode and route. Its first use brings up the fader and the ads.</summary>
public sealed class GameManager
{
    private static readonly RunLocal<GameManager> instance = new(() =>
    {
        CreateGameObjects();
        return new GameManager();
    });

    private GameManager() { }

    public delegate void onGameInitialized();

    public static GameManager Instance => instance.Value;

    /// <summary>Raised by every <see cref="InitializeGame()"/>, when the save record is in memory.</summary>
    public event onGameInitialized? OnGameInitialized;

    /// <summary>Counted from 1.</summary>
    public int CurrentLevel { get; set; } = 1;

    /// <summary>Counted from 1.</summary>
    public int CurrentPlayer { get; set; } = 1;

    /// <summary>How many objectives of the running level are still open.</summary>
    public int Objectives { get; set; } = 1;

    public bool FirstLaunch { get; set; } = true;

    /// <summary>The scene from which the current play was started.</summary>
    public Scenes SessionStartScene { get; set; } = Scenes.GamePlay;

    /// <summary>What the loading screen loads.</summary>
    public Scenes NextSceneToLoad { get; set; }

    public GameMode CurrentGameMode { get; set; }
    public GameState CurrentGameState { get; set; }

    /// <summary>The gameplay scene's controller. Outside that scene it is null or destroyed, which <c>GC.Exists()</c> tells.</summary>
    public TVN_GameController GC { get; set; } = null!;

    /// <summary>Loads the save record, once in a run, and raises <see cref="OnGameInitialized"/>.</summary>
    public void InitializeGame()
    {
        if (!SaveData.IsLoaded)
        {
            SaveData.Instance = new SaveData();
            TVN_SaveSystem.LoadProgress();
        }

        OnGameInitialized?.Invoke();
    }

    /// <summary>Initialises the game with a screen's set-up subscribed for just this once.</summary>
    public void InitializeGame(Action setUp)
    {
        OnGameInitialized += Once;
        InitializeGame();

        void Once()
        {
            OnGameInitialized -= Once;
            setUp();
        }
    }

    public void InitializeGC() => GC = Run.Current.Tree.FindTagged("GameController")?.Get<TVN_GameController>()!;

    public void ObjectiveComplete()
    {
        if (Objectives < 0)
            return;
        Objectives = Math.Max(0, Objectives - 1);
        GC.CheckLevelStatus(0);
    }

    public void GameLoose(int reasonIndex)
    {
        if (CurrentGameState == GameState.GameLoose)
        {
            Log.Warning("Game loose is being called multiple times !");
            return;
        }

        CurrentGameState = GameState.GameLoose;
        GC.CheckLevelStatus(reasonIndex);
    }

    public void SwitchPlayer(int index, bool active) => GC.SwitchPlayer(index, active);

    public void PauseTimer() => CurrentGameState = GameState.GamePaused;

    public void ResumeTimer() => CurrentGameState = GameState.GameResumed;

    public bool IsSFXControllerAvailable() => TVN_SFXController.Instance is not null;

    /// <summary>Nothing that runs in here may read <see cref="Instance"/>, which does not exist yet.</summary>
    private static void CreateGameObjects()
    {
        TVNSettings.OverrideSharedData();
        Run.Current.Device.BackgroundChanged += _ => GamePause.Restore();
        var fader = new Node("FadeSystem");
        fader.Add<FadeSystem>().Initialize(fader);
        if (Run.Current.Tree.Find<Kestrova>() is null)
            new Node("Kestrova").Add<Kestrova>();
    }
}
