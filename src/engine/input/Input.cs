namespace Furrowfield.Engine.Input;

using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Time;
using Furrowfield.Engine.UI.Controls;
using Furrowfield.Engine.UI;

/// <summary>
/// The keyboard and the pointer. The window, or a test, queues events; the next frame hands them to the UI one by one,
/// so that even a press and release inside one frame counts. Game actions belong on a <see cref="Button"/> with keys;
/// the state here is for the few things that have no button.
/// A key that is held for the game while the game stands still, as it does under a full-screen ad, is owed the time that the
/// game did not get: let go before play goes on, it counts as held for that long once it does, so that a press made as the ad
/// came, or half a turn held across it, still acts.
/// </summary>
public sealed class Input
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Queue<Event> events = [];
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];

    /// <summary>Whether the key went down with no panel open, and so for the game rather than for a dialog.</summary>
    private readonly bool[] forGame = new bool[KeyCount];

    /// <summary>Real seconds for which a key for the game has been held while the game stood still.</summary>
    private readonly float[] unplayed = new float[KeyCount];

    /// <summary>Game seconds for which a key that was let go while the game stood still still counts as held.</summary>
    private readonly float[] owed = new float[KeyCount];

    private enum Kind { KeyDown, KeyUp, Character, PointerMove, PointerDown, PointerUp, Wheel }

    /// <summary>In pixels from the top left of the window.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Whether any key or the pointer's button went down in this frame.</summary>
    public bool AnyPressed { get; private set; }

    /// <summary>Below this time scale the game stands still, as it does while paused or under an ad.</summary>
    public const float StillScale = 0.1f;

    /// <summary>The longest that a key let go while the game stood still goes on counting once it runs, in game seconds.</summary>
    public const float MostOwedSeconds = 2;

    public bool IsHeld(Key key) => held[(int)key];

    /// <summary>Whether the key holds a control down: it is down, or was let go while the game stood still and has not yet had its time.</summary>
    public bool Holds(Key key) => held[(int)key] || owed[(int)key] > 0;

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WasPressed(Key key) => pressed[(int)key];

    /// <summary>For a key that is already down, this is the keyboard's repeat.</summary>
    public void SendKeyDown(Key key) => events.Enqueue(new(Kind.KeyDown, Key: key));

    public void SendKeyUp(Key key) => events.Enqueue(new(Kind.KeyUp, Key: key));

    public void SendCharacter(char character) => events.Enqueue(new(Kind.Character, Character: character));

    public void SendPointerMove(Vector2 pixel) => events.Enqueue(new(Kind.PointerMove, Point: pixel));

    public void SendPointerDown() => events.Enqueue(new(Kind.PointerDown));

    public void SendPointerUp() => events.Enqueue(new(Kind.PointerUp));

    /// <param name="notches">Positive away from the user.</param>
    public void SendWheel(float notches) => events.Enqueue(new(Kind.Wheel, Point: new Vector2(0, notches)));

    internal void Dispatch(UiSystem ui, Clock time)
    {
        Array.Clear(pressed);
        AnyPressed = false;
        PayOwed(time);
        while (events.TryDequeue(out var next))
        {
            try
            {
                Apply(next, ui);
            }
            catch (Exception exception)
            {
                Log.Failure($"Handling {next.Kind}", exception);
            }

            // The event may have opened or closed a panel, and the next one must meet the screen as it is now.
            if (events.Count > 0)
                ui.Arrange();
        }
    }

    private void Apply(Event next, UiSystem ui)
    {
        switch (next.Kind)
        {
            case Kind.KeyDown:
                var repeat = IsHeld(next.Key);
                held[(int)next.Key] = true;
                if (!repeat)
                {
                    AnyPressed = pressed[(int)next.Key] = true;
                    (forGame[(int)next.Key], owed[(int)next.Key]) = (ui.ActivePanel is null, 0);
                }

                ui.OnKey(next.Key, repeat);
                break;
            case Kind.KeyUp:
                held[(int)next.Key] = false;
                (owed[(int)next.Key], unplayed[(int)next.Key]) = (unplayed[(int)next.Key], 0);
                break;
            case Kind.Character:
                ui.OnCharacter(next.Character);
                break;
            case Kind.PointerMove:
                var moved = next.Point - Pointer;
                Pointer = next.Point;
                ui.OnPointerMove(moved);
                break;
            case Kind.PointerDown:
                AnyPressed = PointerHeld = true;
                ui.OnPointerDown();
                break;
            case Kind.PointerUp:
                PointerHeld = false;
                ui.OnPointerUp();
                break;
            case Kind.Wheel:
                ui.OnWheel(next.Point.Y);
                break;
        }
    }

    /// <summary>
    /// Counts the real time that held keys spend with the game standing still, and spends what is owed as the game runs. A key still
    /// held once the game runs again acts by itself, and is owed nothing.
    /// </summary>
    private void PayOwed(Clock time)
    {
        var isStill = time.Scale < StillScale;
        for (var key = 0; key < KeyCount; key++)
        {
            owed[key] = Math.Max(0, owed[key] - time.Delta);
            if (held[key] && forGame[key])
                unplayed[key] = isStill ? Math.Min(MostOwedSeconds, unplayed[key] + time.RealDelta) : 0;
        }
    }

    private readonly record struct Event(Kind Kind, Key Key = default, char Character = default, Vector2 Point = default);
}
