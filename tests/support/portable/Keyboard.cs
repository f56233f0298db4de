namespace Furrowfield.Tests;

public static class Keyboard
{
    /// <summary>Presses a key or lets it go, unless it is that way already.</summary>
    public static void Hold(this Input input, Key key, bool down)
    {
        if (down && !input.IsHeld(key))
            input.SendKeyDown(key);
        else if (!down && input.IsHeld(key))
            input.SendKeyUp(key);
    }
}
