namespace Furrowfield.Tests.Support;

using System.Runtime.CompilerServices;
using Furrowfield.Tests.Support.Portable;

/// <summary>
/// A run without a window, on a clock that the test owns and in a data folder of its own.
/// An error line that the test did not expect fails it.
/// </summary>
public class TestRun : IDisposable
{
    public const float FrameSeconds = Clock.PhysicsStep;

    private readonly List<string> errors = [];
    private readonly List<string> tolerated = [];
    private readonly Func<Device> device;
    private readonly int seed;

    public TestRun(Func<Device>? device = null, int seed = 1)
    {
        this.device = device ?? (() => new Device());
        this.seed = seed;
        Run = NewRun();
    }

    public Run Run { get; private set; }

    /// <summary>The folder around the data folder, in which a run has no business.</summary>
    public string Outside { get; } = Directory.CreateTempSubdirectory("furrowfield-test-").FullName;

    public string Folder => field ??= Directory.CreateDirectory(Path.Combine(Outside, "data")).FullName;

    /// <summary>Every log line so far, of any level.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Ends the run without warning, and starts an empty one on the same data folder.</summary>
    public virtual void Relaunch()
    {
        Run.Dispose();
        Run = NewRun();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Run.Step(FrameSeconds);
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Pass(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Steps until something is so, and fails if it is not within the given real seconds.</summary>
    public void Until(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
                Assert.Fail($"Not within {seconds} s: {what}\nOn screen: {string.Join(" | ", Texts)}\n{string.Join('\n', errors)}");
            Step();
        }
    }

    /// <summary>Waits for requests to a real server, without letting the run's time pass.</summary>
    public void FinishRequests() => Assert.True(
        SpinWait.SpinUntil(() => { Run.Step(0); return !Run.Web.IsBusy; }, TimeSpan.FromSeconds(60)), "A web request never ended.");

    public IEnumerable<string> Texts => Run.Ui.Texts();

    public bool Shows(string fragment) => Texts.Any(text => text.Contains(fragment, StringComparison.Ordinal));

    public Button? FindButton(string name) => Run.Ui.FindButton(name);

    /// <summary>Waits until such a button could be clicked, and clicks it.</summary>
    public void Click(string name)
    {
        Until(() => FindButton(name) is not null, what: $"a button \"{name}\" can be clicked");
        Click(FindButton(name)!);
    }

    public void Click(Graphic target) => Click(target.Area.Centre);

    public void Click(Vector2 pixel)
    {
        Run.Input.Click(pixel);
        Step();
    }

    /// <summary>Taps keys, one a frame.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Run.Input.Tap(key);
            Step();
        }
    }

    /// <summary>Holds a key down or lets it go, from the next frame on.</summary>
    public void Hold(Key key, bool down = true)
    {
        if (down)
            Run.Input.SendKeyDown(key);
        else
            Run.Input.SendKeyUp(key);
    }

    public void Type(string text)
    {
        foreach (var character in text)
            Run.Input.SendCharacter(character);
        Step();
    }

    /// <summary>Asserts that an error line with this text has been logged, and accepts those that have.</summary>
    public void ExpectError(string fragment) => Assert.True(
        errors.RemoveAll(line => line.Contains(fragment, StringComparison.Ordinal)) > 0,
        $"No error line holds \"{fragment}\". The errors:\n{string.Join('\n', errors)}");

    /// <summary>Accepts error lines with this text, now and later, without asking for one.</summary>
    public void TolerateErrors(string fragment) => tolerated.Add(fragment);

    public void Dispose()
    {
        Run.Dispose();
        Directory.Delete(Outside, recursive: true);
        GC.SuppressFinalize(this);
        var unexpected = errors.Where(line => !tolerated.Any(line.Contains)).Distinct().Take(10).ToList();
        Assert.True(unexpected.Count == 0, $"Unexpected error lines:\n{string.Join('\n', unexpected)}");
    }

    private Run NewRun() => new(new RunSettings { DataFolder = Folder, Seed = seed, Device = device(), Logged = Record });

    protected virtual void Record(LogLevel level, string line)
    {
        Lines.Add(line);
        if (level == LogLevel.Error)
            errors.Add(line);
    }
}
