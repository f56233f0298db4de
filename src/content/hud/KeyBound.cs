namespace Furrowfield.Content.Hud;

/// <summary>Marks a control with the binding that gave it its keys, so that a check can find the binding from the screen.</summary>
public sealed class KeyBound : Component
{
    public required KeyBinding Binding { get; init; }
}

public static class KeyBoundButtons
{
    /// <summary>A button whose keys come from a binding, with the badge of its first key. The index is its place in a row.</summary>
    public static Button AddButton(
        this Node parent, string caption, Place place, KeyBinding binding, Action? clicked = null, Rgba? color = null, Sprite? icon = null,
        string? name = null, int index = 0)
    {
        var button = parent.AddButton(caption, place, clicked, color, icon, binding.KeysAt(index), name);
        button.Node.Add(new KeyBound { Binding = binding });
        return button;
    }

    /// <summary>Gives a button the keys of a binding, without a badge, and marks it with the binding.</summary>
    public static Button Bind(this Button button, KeyBinding binding, int index = 0)
    {
        button.Keys = binding.KeysAt(index);
        button.Node.Add(new KeyBound { Binding = binding });
        return button;
    }

    /// <summary>Gives a joystick the walking keys.</summary>
    public static Joystick Bind(this Joystick joystick, KeyBinding ahead, KeyBinding left, KeyBinding back, KeyBinding right)
    {
        (joystick.AheadKeys, joystick.LeftKeys, joystick.BackKeys, joystick.RightKeys) = (ahead.Keys, left.Keys, back.Keys, right.Keys);
        foreach (var binding in new[] { ahead, left, back, right })
            joystick.Node.Add(new KeyBound { Binding = binding });
        return joystick;
    }
}
