namespace Furrowfield.Game.Shell.Startup;

using Furrowfield.Game.Shell.Settings;

/// <summary>Changes scene behind a dark overlay, which takes all input while it shows. It fades in real time, so it works in a pause.</summary>
public sealed class FadeSystem : SingletonPersistent<FadeSystem>
{
    public const string TemplatePath = "Prefabs/Fader";

    private UiGroup? fadeCanvasGroup;
    private float fadeSpeed = 1;
    private Tween? fade;

    public float LoadDuration { get; set; }

    /// <summary>Puts up the overlay and fades the first scene in. Only the first call acts.</summary>
    public void Initialize(Node parent)
    {
        if (fadeCanvasGroup is not null)
            return;
        fadeCanvasGroup = Run.Resources.Load<Template>(TemplatePath)?.Instantiate(parent).Require<UiGroup>() ?? parent.Add<UiGroup>();
        fadeCanvasGroup.Alpha = 1;
        fadeSpeed = TVNSettings.GetFadeDuration();
        Uncover();
    }

    /// <summary>Without a name it only darkens the screen, until somebody else loads a scene.</summary>
    public void LoadScene(string? sceneName = null) => Cover(() =>
    {
        if (!string.IsNullOrEmpty(sceneName))
            Run.Scenes.Load(sceneName);
    });

    /// <summary>Lets a held load come in once the screen is dark.</summary>
    public void LoadSceneAsync(SceneLoad scene) => Cover(() => scene.AllowActivation = true);

    public void LoadSceneAdditive(string sceneName, float loadDuration)
    {
        LoadDuration = loadDuration;
        Cover(() => Run.Scenes.Load(sceneName, SceneLoadMode.Additive));
    }

    /// <summary>Whether the overlay keeps input from what lies below it.</summary>
    public void ToggleCanvasGroup(bool state) => fadeCanvasGroup!.Interactable = fadeCanvasGroup.BlocksPointer = state;

    private void OnLoadSceneCompleted(string scene, SceneLoadMode mode)
    {
        Run.Scenes.Loaded -= OnLoadSceneCompleted;
        Uncover();
    }

    private void Cover(Action load)
    {
        if (!TVNSettings.EnableFadeTransition())
        {
            load();
            return;
        }

        ToggleCanvasGroup(true);
        Run.Scenes.Loaded -= OnLoadSceneCompleted;
        Run.Scenes.Loaded += OnLoadSceneCompleted;
        FadeTo(1, load);
    }

    private void Uncover() => FadeTo(0, () => ToggleCanvasGroup(false));

    private void FadeTo(float alpha, Action then)
    {
        // A fade still under way would fight this one, and lift the block on input when it ends.
        fade?.Kill();
        fade = new Tween(Node, fadeSpeed, Tweens.Alpha(fadeCanvasGroup!, alpha)) { InRealTime = true, Completed = then };
    }
}
