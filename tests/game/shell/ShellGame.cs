namespace Furrowfield.Tests.Game.Shell;

using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support;

/// <summary>The shipped screens without ads, and with an empty scene in place of the farm.</summary>
internal sealed class ShellGame(Scenes first = Scenes.MainMenu, Action<Run>? prepare = null, Uri? backend = null, int megabytes = 16384)
    : TestGame(
        new GameOptions { FirstScene = $"{first}", NoAds = true, Gdpr = false, Backend = backend },
        run =>
        {
            run.Scenes.Add(nameof(Scenes.GamePlay), () => { });
            prepare?.Invoke(run);
        },
        () => new Device { MemoryMegabytes = megabytes })
{
    /// <summary>Puts a record in place of the saved one.</summary>
    public static Action<Run> With(SaveData record) => _ => SaveData.Instance = record;

    /// <summary>Waits until the scene has come and the fader has let go of the input.</summary>
    public void Reach(Scenes scene)
    {
        Until(() => Run.Scenes.ActiveScene == $"{scene}");
        Until(() => !FadeSystem.Instance!.Node.GetInChildren<UiGroup>()!.BlocksPointer);
        Step();
    }
}
