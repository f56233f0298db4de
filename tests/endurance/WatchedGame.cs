namespace Furrowfield.Tests.Endurance;

using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;

/// <summary>Where a player can stay for as long as they like.</summary>
public enum Screen { Menu, LevelSelection, PlayerSelection, Level, Farm }

/// <summary>The shipped game under watch: each <see cref="Frame"/> checks what must hold whatever the player does.</summary>
/// <param name="prepare">Plants files or replaces services, at the first launch only.</param>
public sealed class WatchedGame(GameOptions options, int seed, Action<Run> prepare) : TestGame(options, Once(prepare), seed: seed)
{
    /// <summary>Longer than the countdown to an ad break, which slows the game without covering it.</summary>
    private const float StuckSeconds = 10;

    private string? firstException;
    private List<Body> bodies = [];
    private double nextLook, lastInOrder;

    /// <summary>Over all launches, as far as it passed in <see cref="Frame"/>.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Below 0 only for a save that came with a debt.</summary>
    public int LeastBalance { get; set; }

    /// <summary>Raised a few times a second.</summary>
    public event Action? Looked;

    public Screen? Showing => Run.Scenes.ActiveScene switch
    {
        nameof(Scenes.MainMenu) => Screen.Menu,
        nameof(Scenes.LevelSelection) => Screen.LevelSelection,
        nameof(Scenes.PlayerSelection) => Screen.PlayerSelection,
        nameof(Scenes.GamePlay) => Farmhand.Hud.IsSurvivalMode() ? Screen.Farm : Screen.Level,
        _ => null,
    };

    /// <summary>Whether no dialog, ad or fade lies over the screen's own buttons.</summary>
    private bool IsUncovered => Showing switch
    {
        null => false,
        Screen.Menu => FindButton("Farm") is not null,
        Screen.Level or Screen.Farm => FindButton("Pause") is not null,
        _ => FindButton("Back") is not null,
    };

    public override void Relaunch()
    {
        base.Relaunch();
        (bodies, nextLook, lastInOrder) = ([], 0, 0);
    }

    public void Frame(float seconds = FrameSeconds)
    {
        Run.Step(seconds);
        GameSeconds += Run.Time.Delta;
        if (firstException is not null)
            Assert.Fail(firstException);
        if (Math.Min(SaveData.Instance.Coins, SaveData.Instance.Gems) < LeastBalance)
            Assert.Fail($"In debt: {SaveData.Instance.Coins} coins and {SaveData.Instance.Gems} gems.");
        if (Run.Time.RealNow < nextLook)
            return;
        nextLook = Run.Time.RealNow + 0.25;
        CheckTimeScale();
        CheckBodies();
        Looked?.Invoke();
    }

    public void Idle(double seconds, float frameSeconds = 0.1f)
    {
        for (var end = Run.Time.RealNow + seconds; Run.Time.RealNow < end;)
            Frame(frameSeconds);
    }

    /// <summary>Lets go of everything, and finds its way from anywhere by buttons, Esc and Enter, until that screen runs at full speed.</summary>
    public void GoTo(Screen target)
    {
        foreach (var key in Enum.GetValues<Key>())
            Hold(key, false);
        Run.Input.SendPointerMove(-Vector2.One);
        Run.Input.SendPointerUp();
        Panel? escaped = null;
        for (var tries = 0; tries < 400; tries++)
        {
            Idle(0.3);
            if (Showing == target && IsUncovered && Run.Time.Scale == 1)
                return;
            if (Showing != target && WayTo(target).Select(FindButton).FirstOrDefault(button => button is not null) is { } way)
            {
                Click(way);
            }
            else if (!IsUncovered && Run.Ui.ActivePanel is { } panel)
            {
                escaped = panel == escaped ? null : panel;
                Press(escaped is null ? Key.Enter : Key.Escape);
            }
        }

        Assert.Fail($"There is no way to the {target}. {Describe()}");
    }

    /// <summary>Whatever errors a test tolerates, one with a stack trace ends it.</summary>
    protected override void Record(LogLevel level, string line)
    {
        base.Record(level, line);
        if (line.Contains("\n   at ", StringComparison.Ordinal))
            firstException ??= line;
    }

    private static Action<Run> Once(Action<Run>? action) => run =>
    {
        action?.Invoke(run);
        action = null;
    };

    private string[] WayTo(Screen target) => Showing switch
    {
        Screen.Menu => [target == Screen.Farm ? "Farm" : "Levels"],
        Screen.LevelSelection when target is Screen.PlayerSelection or Screen.Level => ["Next"],
        Screen.PlayerSelection when target == Screen.Level => ["Play", "Previous"],
        Screen.Level or Screen.Farm => ["Main menu", "Pause"],
        _ => ["Back"],
    };

    private void CheckTimeScale()
    {
        var isPaused = Showing >= Screen.Level && Farmhand.Hud.Interface.PauseScreen.Active;
        var isWrong = Run.Time.Scale == 1 ? isPaused : IsUncovered || Run.Ui.ActivePanel is null;
        if (!isWrong)
            lastInOrder = Run.Time.RealNow;
        else if (Run.Time.RealNow - lastInOrder > StuckSeconds)
            Assert.Fail($"The time scale is stuck. {Describe()}");
    }

    private void CheckBodies()
    {
        if (Showing is not >= Screen.Level)
            return;
        if (bodies is [] or [{ IsDestroyed: true }, ..])
            bodies = [.. Run.Tree.All(includingInactive: true).SelectMany(node => node.Components.OfType<Body>())];
        foreach (var body in bodies)
        {
            if (body.IsRunning && !(FarmLayout.Bounds.Grown(1).Contains(body.Node.Position) && body.Node.Position.Y is > -1 and < 6))
                Assert.Fail($"{body.Node} has left the world, and is at {body.Node.Position}. {Describe()}");
        }
    }

    private string Describe() =>
        $"In {Run.Scenes.ActiveScene} after {GameSeconds:0} s, at time scale {Run.Time.Scale}. On screen: {string.Join(" | ", Texts)}";
}
