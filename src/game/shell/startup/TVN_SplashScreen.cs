/*
 * Shows the logo and has the game manager load the save record, with this screen's own set-up run
 * once that record is in memory. The set-up starts the timed move to the next scene and writes the
 * save back.
 */
namespace Furrowfield.Game.Shell.Startup;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;

/// <summary>Shows the brand's logo while the save is loaded, and then moves on.</summary>
public sealed class TVN_SplashScreen : Component
{
    private const int FramesPerSecond = 60;

    public Scenes NextScene { get; init; }

    /// <summary>In real seconds.</summary>
    public float WaitTime { get; init => field = Math.Clamp(value, 1, 10); } = 3;

    public required Image BrandLogo { get; init; }

    public void LoadNextScene()
    {
        GameManager.Instance.SessionStartScene = Scenes.SplashScreen;
        SceneFlow.Go(NextScene);
    }

    protected override void OnFirstFrame()
    {
        BrandLogo.Sprite = TVNSettings.GetBrandLogo();
        BrandLogo.Enabled = BrandLogo.Sprite is not null;
        Run.Device.TargetFrameRate = FramesPerSecond;
        GameManager.Instance.InitializeGame(InitializeController);
        // InitializeGame calls the set-up before it returns, so the default volumes are already
        // loaded when this sound starts.
        TVN_SFXController.Instance?.PlaySingleSFX(SoundType.GameSplash);
    }

    private void InitializeController()
    {
        TVN_SFXController.Instance?.LoadDefaultVolumes();
        StartRoutine(StartGame());
        // Grown before the save below, so that the written record already has room for the
        // configured number of players.
        SaveData.Instance.GrowPlayers(TVNSettings.GetTotalPlayers());
        TVN_SaveSystem.SaveProgress();
    }

    private IEnumerable<Wait> StartGame()
    {
        yield return Wait.RealSeconds(WaitTime);
        LoadNextScene();
    }
}
