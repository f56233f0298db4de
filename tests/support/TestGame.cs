/*
 * Installs the full game content on the windowless run it inherits, loads the configured first
 * scene and steps one frame, at construction and again after each relaunch.
 */
namespace Furrowfield.Tests.Support;

using Furrowfield.Content.Setup;
using VeyraGames.Kestrova.Sdk;

/// <summary>The shipped game, launched without a window.</summary>
public class TestGame : TestRun
{
    private readonly GameOptions options;
    private readonly Action<Run>? beforeFirstScene;

    /// <param name="beforeFirstScene">Replaces services or resources, or plants files, at each launch.</param>
    public TestGame(GameOptions options, Action<Run>? beforeFirstScene = null, Func<Device>? device = null, int seed = 1)
        : base(device, seed)
    {
        this.options = options;
        this.beforeFirstScene = beforeFirstScene;
        Launch();
    }

    public override void Relaunch()
    {
        base.Relaunch();
        Launch();
    }

    private void Launch()
    {
        GameContent.Install(Run, options);
        Run.Services.Set<IVideoDecoder>(Run.Services.Set(new ScriptedVideo()));
        // Runs after the default services are in and before the scene loads, so the scene finds
        // whatever the test has replaced.
        beforeFirstScene?.Invoke(Run);
        Run.Scenes.Load(options.FirstScene);
        Step();
    }
}
