namespace Furrowfield.Tests.Endurance.Monkeys;

using Furrowfield.Content.Models.Shapes;
using Furrowfield.Game.Shell.Save;
using Furrowfield.StandIns.Ads;
using Furrowfield.Tests.Support.Portable;
using VeyraGames.Kestrova.Sdk;

/// <summary>Does to a game whatever a keyboard, a mouse, a window manager and an ad network can, at an uneven frame rate.</summary>
public sealed class Monkey(WatchedGame game, Random random, Trial trial)
{
    private static readonly Key[] AnyKeys = Enum.GetValues<Key>();
    private static readonly Key[] MovementKeys = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space];
    private static readonly Vector2[] WindowSizes = [new(640, 360), new(1280, 720), new(1024, 768), new(2560, 1080), new(700, 1200)];

    private Run Run => game.Run;
    private Vector2 AnyPixel => Run.Device.WindowSize * new Vector2(random.Between(-0.05f, 1.05f), random.Between(-0.05f, 1.05f));

    /// <param name="seconds">In real time.</param>
    /// <returns>The game seconds that passed under its hands.</returns>
    public double Rampage(double seconds)
    {
        // A frantic monkey meets every fade and countdown half way; a calm one gets far from home.
        var longestPause = random.Pick(0.05f, 0.5f, 2, 5);
        var frameSeconds = random.Pick(1 / 144f, 1 / 60f, 1 / 30f, 0.05f, 0.1f, 0.1f, 0.25f);
        var passed = 0.0;
        while (seconds > 0)
        {
            var start = game.GameSeconds;
            do
                Act();
            while (random.OneIn(3));

            var pause = Math.Max(frameSeconds, random.Between(0, longestPause));
            game.Idle(pause, frameSeconds);
            seconds -= pause;
            passed += game.GameSeconds - start;
            if (Run.Device.QuitRequested || random.NextDouble() < pause / 240)
                Relaunch();

            // Left alone, it would spend most of its life in the menus.
            if (game.Showing < Screen.Level && random.NextDouble() < pause / 30)
                game.GoTo(Screen.Farm);
        }

        return passed;
    }

    /// <summary>Without warning, as a power cut does.</summary>
    private void Relaunch()
    {
        var before = (SaveData.Instance.Coins, SaveData.Instance.Gems, SaveData.Instance.isTutorialCompleted);
        game.Relaunch();
        Assert.Equal(before, (SaveData.Instance.Coins, SaveData.Instance.Gems, SaveData.Instance.isTutorialCompleted));
        trial.Count("relaunches");
    }

    private void Act()
    {
        trial.Count("random inputs");
        switch (random.Next(100))
        {
            case < 30: game.Hold(random.Pick(MovementKeys), down: !random.OneIn(3)); break;
            case < 62: UseControl(); break;
            case < 72: Tap(random.Pick(AnyKeys)); break;
            case < 80: Tap(random.Pick(Key.Escape, Key.Enter, Key.Enter, Key.Tab)); break;
            case < 84: ClickAt(AnyPixel); break;
            case < 89: Run.Input.SendPointerMove(AnyPixel); break;
            case < 92: Run.Input.SendPointerDown(); break;
            case < 94: Run.Input.SendPointerUp(); break;
            case < 96: Run.Input.SendWheel(random.Between(-9, 9)); break;
            case < 97: Run.Input.SendCharacter(random.Pick('a', ' ', '"', '&', '\n', '\0', 'é', '\uD83C')); break;
            case < 98: Minimise(); break;
            case < 99: Run.Device.WindowSize = random.Pick(WindowSizes); break;
            default: UpsetAdNetwork(); break;
        }
    }

    /// <summary>Whether or not it can be used now. The ways out of a scene are spared most of the time, or little else would happen.</summary>
    private void UseControl()
    {
        var controls = Run.Ui.Graphics.OfType<Control>().Where(control => control.IsReachable || random.OneIn(10)).ToList();
        if (controls.Count == 0)
            return;
        var control = random.Pick<Control>(controls);
        if (control.Node.Name is "Main menu" or "Restart" or "Quit" or "Delete all" && !random.OneIn(5))
            return;
        if (control is Button { Keys: [var key, ..] } && random.OneIn(2))
            Tap(key);
        else
            ClickAt(control.Area.Min + control.Area.Size * new Vector2(random.NextSingle(), random.NextSingle()));
    }

    private void Tap(Key key)
    {
        game.Hold(key);
        game.Hold(key, false);
    }

    private void ClickAt(Vector2 pixel)
    {
        Run.Input.Click(pixel);
    }

    private void Minimise()
    {
        trial.Count("minimised");
        Run.Device.InBackground = true;
        game.Idle(random.Between(0, 3));
        Run.Device.InBackground = false;
    }

    private void UpsetAdNetwork()
    {
        var network = random.Pick<SampleNetwork>(Run.Services.Get<SampleLevelPlay>(), Run.Services.Get<SampleAdMob>());
        AdError? Sometimes() => random.OneIn(4) ? new AdError("Out of order", 1) : null;
        (network.LoadError, network.DisplayError, network.AnswerSeconds) = (Sometimes(), Sometimes(), random.Pick(0, 0.05f, 3));
        Run.Services.Get<SampleAdScreen>().QuietSeconds = random.Pick(0, 20, 120);
    }
}
