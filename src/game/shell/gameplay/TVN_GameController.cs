namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;
using VeyraInteractive.Tavrin.Controllers;

/// <summary>
/// The controller of the gameplay scene and the hub of its HUD. Everything else reaches it as <see cref="GameManager.GC"/>.
/// This file sets the scene up; the others each hold one concern, with the farm's share under farm/tutorial.
/// </summary>
public sealed partial class TVN_GameController : Component
{
    /// <summary>The mode that is played when the run begins in this scene.</summary>
    public GameMode ModeType;

    public int PlayableLevels = 10;
    public int RateCounter;
    public bool EnableSurvivalBriefing;
    public LevelData SurvivalLevel = null!;

    // The developer tools reach it by name.
    internal GamePlayUI Interface = new();

    private static GameManager Manager => GameManager.Instance;
    private static SaveData Saved => SaveData.Instance;
    private static TVN_SFXController? Sound => TVN_SFXController.Instance;

    private Node ObjectivePanel => Interface.ObjectiveText.Node.Parent!;

    /// <summary>True in every mode that plays no numbered level.</summary>
    public bool IsSurvivalMode() => Manager.CurrentGameMode != GameMode.LevelMode;

    public void InitializeController()
    {
        Manager.InitializeGC();
        InitializeScene();
        InitializePlayers();
        if (Manager.SessionStartScene == Scenes.GamePlay)
            Manager.CurrentGameMode = ModeType;

        if (Manager.CurrentGameMode == GameMode.SurvivalMode)
            ActivateSurvivalMode();
        else if (Manager.CurrentGameMode == GameMode.LevelMode)
            ActivateLevelMode();
    }

    public void InitializeScene()
    {
        GamePause.ReleaseAll();
        Manager.CurrentGameState = GameState.None;
        CurrentScene = Scenes.GamePlay;
        PlayableLevels = TVNSettings.GetPlayableLevels();
        Run.Audio.Paused = false;
        Hide(Interface.PauseScreen, Interface.LevelBrief, Interface.LevelFailed, Interface.LevelComplete, Interface.GameComplete,
            Interface.RewardsPanel, Interface.GameTimer, Interface.ReasonPanel);
    }

    public void ActivateSurvivalMode()
    {
        EnableReason = false;
        Hide(ObjectivePanel);
        Begin(SurvivalLevel);
        foreach (var level in Levels)
            level.LevelObject.Destroy();
        Show(SurvivalLevel.LevelObject);
        PlaceItems(SurvivalLevel);
        if (EnableSurvivalBriefing)
            ShowBrief(SurvivalLevel);
    }

    /// <summary>The scene has no ads to prepare: the ad library loads its own.</summary>
    public void InitializeAds() { }

    protected override void OnCreated()
    {
        Run.Device.TargetFrameRate = 60;
        Hide(notEnoughMoneyPanel, UnPurhcaseWaringPanel, CarGragePanel, ShopPanel, UnTowBtn);
        Manager.InitializeGame(InitializeController);
        SetControlsStats(isInCar: false);
        landManager ??= Run.Tree.Find<LandManager>()!;
        ListenForRefusals();
    }

    protected override void OnFirstFrame()
    {
        SetScene();
        Sound?.PlayMusicLoop(SoundType.MenusMusic);
        Kestrova.Instance.StartAdBreak();
    }

    protected override void OnDestroyed()
    {
        StopAwaitingVideo();
        StopListeningForRefusals();
    }

    private static void Show(params ReadOnlySpan<Node?> nodes) => SetActive(nodes, true);

    private static void Hide(params ReadOnlySpan<Node?> nodes) => SetActive(nodes, false);

    private static void SetActive(ReadOnlySpan<Node?> nodes, bool active)
    {
        foreach (var node in nodes)
            node.OrNull()?.Active = active;
    }
}
