namespace Furrowfield.Desktop.Window;

using Furrowfield.Content.Hud;
using Raylib_cs;

/// <summary>Turns raylib's snapshots of the keyboard and the mouse back into events, including those that fell between two snapshots.</summary>
internal sealed class InputPump
{
    private const uint SetGestureEvent = 17;

    /// <summary>No mouse can make this gesture, and any event of a mouse button replaces it.</summary>
    private const Gesture Untouched = Gesture.PinchIn;

    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();

    private readonly List<KeyboardKey> held = [];
    private Vector2? pointer;
    private bool leftWasDown;
    private bool otherWasDown;

    public void Poll(Input input)
    {
        var marker = new AutomationEvent { Type = SetGestureEvent };
        unsafe
        {
            marker.Params[0] = (int)Untouched;
        }

        Raylib.PlayAutomationEvent(marker);
        Raylib.PollInputEvents();
        SendPointer(input);
        SendKeys(input);
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
        };
        for (var digit = 0; digit <= 9; digit++)
            keys[KeyboardKey.Zero + digit] = keys[KeyboardKey.Kp0 + digit] = Key.Digit0 + digit;

        // The rest have the same names on both sides.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var same))
                keys[same] = key;
        }

        return keys;
    }

    private static bool SendCharacter(Input input)
    {
        var character = Raylib.GetCharPressed();
        if (character is > 0 and <= char.MaxValue)
            input.SendCharacter((char)character);
        return character > 0;
    }

    private static void SendButton(Input input, bool down)
    {
        if (down)
            input.SendPointerDown();
        else
            input.SendPointerUp();
    }

    /// <summary>
    /// Where the left button went down in this poll, if it did and the pointer moved on before the poll. The gesture's drag is measured
    /// from the press to the last move since, as fractions of the window.
    /// </summary>
    private static Vector2 PressedAt(Vector2 position)
    {
        var drag = Raylib.GetGestureDragVector();
        return position - drag * new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private void SendPointer(Input input)
    {
        var position = Raylib.GetMousePosition();
        bool leftIsDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var otherIsDown = false;
        for (var button = MouseButton.Right; button <= MouseButton.Back; button++)
            otherIsDown |= Raylib.IsMouseButtonDown(button);

        // A press and a drag inside one poll: the press belongs to the control under the pointer where it went down.
        if (leftIsDown && !leftWasDown && !otherIsDown && PressedAt(position) is var pressedAt && pressedAt != position)
        {
            input.SendPointerMove(pressedAt);
            input.SendPointerDown();
            input.SendPointerMove(position);
            pointer = position;
            (leftWasDown, otherWasDown) = (true, false);
            SendWheel(input);
            return;
        }

        if (pointer != position)
            input.SendPointerMove(position);
        pointer = position;

        // A button event that left no trace in the snapshot was a whole click, or the gap in a double click (raylib issue 3354).
        var thereAndBack = Raylib.GetGestureDetected() != Untouched && leftIsDown == leftWasDown && !otherIsDown && !otherWasDown;
        if (thereAndBack)
            SendButton(input, !leftIsDown);
        if (thereAndBack || leftIsDown != leftWasDown)
            SendButton(input, leftIsDown);
        (leftWasDown, otherWasDown) = (leftIsDown, otherIsDown);
        SendWheel(input);
    }

    private static void SendWheel(Input input)
    {
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            input.SendWheel(notches);
    }

    private void SendKeys(Input input)
    {
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(held[i]))
                Release(input, held[i]);
            else if (Raylib.IsKeyPressedRepeat(held[i]))
                input.SendKeyDown(Keys[held[i]]);
        }

        // The queue has every press in order, however short. Characters have a queue of their own, and are dealt back in between.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (Keys.TryGetValue(pressed, out var key) && key == KeyBindings.FullScreen.Keys[0])
                Raylib.ToggleBorderlessWindowed();
            else if (Keys.ContainsKey(pressed))
                Press(input, pressed);
            if (pressed is < KeyboardKey.Escape or (>= KeyboardKey.Kp0 and < KeyboardKey.KpEnter))
                SendCharacter(input);
        }

        while (SendCharacter(input))
        {
        }
    }

    private void Press(Input input, KeyboardKey key)
    {
        Release(input, key);
        held.Add(key);
        input.SendKeyDown(Keys[key]);
        if (!Raylib.IsKeyDown(key))
            Release(input, key);
    }

    private void Release(Input input, KeyboardKey key)
    {
        if (held.Remove(key))
            input.SendKeyUp(Keys[key]);
    }
}
