namespace Furrowfield.Engine.Runtime;

using Furrowfield.Engine.Audio;
using Furrowfield.Engine.Input;
using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Scenes;
using Furrowfield.Engine.Storage;
using Furrowfield.Engine.Time;
using Furrowfield.Engine.UI;
using Furrowfield.Engine.Visuals;
using Furrowfield.Engine.Web;

/// <summary>
/// One launch of the game. It owns the scenes, the clock, the input, the data folder and the devices, and moves only
/// when <see cref="Step"/> is called: by the window with real time, or by a test as fast as it likes.
/// </summary>
public sealed class Run : IDisposable
{
    [ThreadStatic]
    private static Run? current;

    private object?[] locals = [];

    /// <summary>Creates an empty run and makes it the current one of this thread.</summary>
    public Run(RunSettings settings)
    {
        current = this;
        Time = new Clock(settings.WallClock);
        Random = new Random(settings.Seed);
        Device = settings.Device;
        Files = new DataFolder(settings.DataFolder);
        Preferences = new Preferences(Files);
        Logged = settings.Logged;
        Tree = new NodeTree();
        Scenes = new SceneDirector(Tree);
        Ui = new UiSystem(this, settings.Fonts);
        Physics = new PhysicsWorld();
    }

    /// <summary>The run that this thread last created or stepped. Static accessors keep their state in it.</summary>
    public static Run Current => current ?? throw new InvalidOperationException("No run exists on this thread. Create a Run first.");

    internal static Run? CurrentOrNull => current;

    public Clock Time { get; }
    public Random Random { get; }
    public Device Device { get; }
    public DataFolder Files { get; }
    public Preferences Preferences { get; }
    public NodeTree Tree { get; }
    public SceneDirector Scenes { get; }
    public UiSystem Ui { get; }
    public PhysicsWorld Physics { get; }
    public Input Input { get; } = new();
    public Visuals Visuals { get; } = new();
    public Mixer Audio { get; } = new();
    public Web Web { get; } = new();
    public ResourceLibrary Resources { get; } = new();
    public Services Services { get; } = new();

    internal Action<LogLevel, string>? Logged { get; }
    internal Scheduler Scheduler { get; } = new();
    internal LogSecrets Secrets { get; } = new();

    /// <summary>Advances the run by one frame that took the given real time.</summary>
    public void Step(float seconds)
    {
        current = this;
        Time.BeginFrame(seconds);
        Web.DeliverResults();
        Scenes.BeginFrame();
        Tree.RunFirstFrames();
        Input.Dispatch(Ui, Time);

        while (Time.BeginPhysicsStep())
        {
            Physics.RestorePoses();
            Tree.RunAll(ComponentStep.PhysicsStep);
            Physics.Step(Clock.PhysicsStep);
        }

        Physics.BlendPoses(Time.PhysicsBlend);
        Tree.RunAll(ComponentStep.Frame);
        Scheduler.Advance(Time);
        Tree.RunAll(ComponentStep.AfterFrame);
        Scheduler.EndFrame();
        Scenes.EndFrame();
        Ui.Arrange();
    }

    /// <summary>Destroys every object and ends whatever is still under way. Nothing is saved.</summary>
    public void Dispose()
    {
        current = this;
        Tree.DestroyRoots(includingKept: true);
        Services.Dispose();
        Web.Dispose();
        Physics.Dispose();
    }

    internal ref object? Local(int slot)
    {
        if (slot >= locals.Length)
            Array.Resize(ref locals, slot + 16);
        return ref locals[slot];
    }
}
