namespace Furrowfield.Tests.Support.Portable;

/// <summary>Queues what a player does with the keys and the pointer, for the next frame.</summary>
public static class Gestures
{
    /// <summary>Presses a key or lets it go, unless it is that way already.</summary>
    public static void Hold(this Input input, Key key, bool down)
    {
        if (down && !input.IsHeld(key))
            input.SendKeyDown(key);
        else if (!down && input.IsHeld(key))
            input.SendKeyUp(key);
    }

    public static void Tap(this Input input, Key key)
    {
        input.SendKeyDown(key);
        input.SendKeyUp(key);
    }

    public static void Click(this Input input, Vector2 pixel)
    {
        input.SendPointerMove(pixel);
        input.SendPointerDown();
        input.SendPointerUp();
    }
}
