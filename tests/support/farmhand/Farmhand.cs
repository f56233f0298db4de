namespace Furrowfield.Tests.Support.Farmhand;

using System.Runtime.CompilerServices;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Tests.Support.Portable;

/// <summary>
/// Plays the farm as a person would: it looks at the world, and acts only through keys and the pointer. It closes any ad or offer
/// that gets in its way, and throws a <see cref="TimeoutException"/> that says what it was trying when it cannot go on.
/// It plays the thread's current run, so it carries on after a relaunch.
/// </summary>
/// <param name="step">Advances the run by one frame.</param>
public sealed partial class Farmhand(Action step)
{
    private static readonly string[] Interruptions = ["Close ad", "Let's farm", "Not now"];
    private static readonly Key[] MovementKeys = [Key.W, Key.A, Key.S, Key.D];

    private bool isBuyingLand;

    public static TVN_GameController Hud => GameManager.Instance.GC;

    /// <summary>The vehicle that it is in, if any.</summary>
    public static CarController? Car => CarController.Active;

    public static Vector3 Position => (Car?.Node ?? Hud.playerObj).Position.Flat();

    private static Run Run => Run.Current;
    private static SaveData Saved => SaveData.Instance;

    /// <summary>The active object of that name in the world. The garage's entries, open while it stands there, bear the vehicles' names.</summary>
    public static Node Find(string name) =>
        Run.Tree.All().FirstOrDefault(node => node.Name == name && node.GetInParents<Canvas>() is null)
        ?? throw new InvalidOperationException($"There is no \"{name}\" on the farm.");

    /// <summary>Lets game seconds pass.</summary>
    public void Wait(double seconds)
    {
        var end = Run.Time.Now + seconds;
        Until(() => Run.Time.Now >= end, seconds + 60);
    }

    /// <param name="seconds">In real time.</param>
    public void Until(Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var end = Run.Time.RealNow + seconds;
        while (!condition())
        {
            if (Run.Time.RealNow > end)
                throw Failure($"wait until {what}");
            Tick();
        }
    }

    /// <summary>Waits until the button on an object can be used, and presses it: by its key if it has one.</summary>
    public void Press(Node buttonObject)
    {
        var button = buttonObject.Require<Button>();
        Until(() => button.IsReachable, what: $"\"{buttonObject.Name}\" can be pressed");
        if (button.Keys is [var key, ..])
            Run.Input.Tap(key);
        else
            Run.Input.Click(button.Area.Centre);

        step();
    }

    /// <summary>Presses the button with this name or caption.</summary>
    public void Press(string button)
    {
        Until(() => Run.Ui.FindButton(button) is not null, what: $"there is a button \"{button}\"");
        Press(Run.Ui.FindButton(button)!.Node);
    }

    private static void Hold(Key key, bool down) => Run.Input.Hold(key, down);

    private static TimeoutException Failure(string what) => new(
        $"The farmhand could not {what}. It is at {Position}, in {Car?.Node.Name ?? "no vehicle"}. On screen: "
        + string.Join(" | ", Run.Ui.Texts()));

    /// <summary>One frame. Like anybody, it takes a moment to notice an interruption.</summary>
    private void Tick()
    {
        step();
        if (Run.Time.Frame % 25 != 0)
            return;
        var graphics = Run.Ui.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is Label label && Interruptions.Contains(label.Text) && !(isBuyingLand && label.Text == "Not now")
                && label.Node.GetInParents<Button>() is { IsReachable: true } button)
                Run.Input.Click(button.Area.Centre);
        }
    }

    /// <summary>Lets go of the keys, and waits until it stands.</summary>
    private void Halt()
    {
        foreach (var key in MovementKeys)
            Hold(key, false);
        Tick();
        Until(() => (Car?.Chassis ?? Hud.playerObj.Require<Body>()).Velocity.Flat().Length() < 0.2f, what: "it stands still");
    }
}
