namespace Furrowfield.Tests.Support;

using Furrowfield.Content.Hud;

/// <summary>What each key could press on the screen as it stands, and whether that agrees with the key table.</summary>
public static class KeyReach
{
    /// <summary>
    /// Fails when a key could press two controls at once, when a control that could be pressed has keys that the table does not
    /// give it or gives it for another state, or when its badge shows another key.
    /// </summary>
    public static void AssertKeysAgreeWithTable(this TestRun game, string where, params HudState[] states)
    {
        game.Step();
        var keyed = game.Run.Ui.Graphics.OfType<Control>().Where(control => control.IsReachable && KeysOf(control).Length > 0).ToList();
        var faults = keyed.SelectMany(control => FaultsOf(control, states)).Distinct().ToList();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Pressable(game.Run.Ui, keyed, key) is { Count: > 1 } both)
                faults.Add($"{key.Caption()} could press {string.Join(" and ", both.Select(control => control.Node.Name))}");
        }

        Assert.True(faults.Count == 0, $"{where}:\n{string.Join('\n', faults)}");
    }

    public static Key[] KeysOf(Control control) => control switch
    {
        Button button => button.Keys,
        Joystick stick => [.. stick.AheadKeys, .. stick.LeftKeys, .. stick.BackKeys, .. stick.RightKeys],
        _ => [],
    };

    private static IEnumerable<string> FaultsOf(Control control, HudState[] states)
    {
        var bindings = control.Node.Components.OfType<KeyBound>().Select(bound => bound.Binding).ToList();
        var keys = KeysOf(control);
        if (bindings.Count == 0)
            yield return $"{control.Node.Name} has keys {Captions(keys)} that the key table does not give it";
        foreach (var binding in bindings.Where(binding => !states.Contains(binding.State)))
            yield return $"{control.Node.Name} shows, but the key table gives its keys for {binding.State}";

        var given = bindings.SelectMany(binding => binding.Keys).ToHashSet();
        if (!keys.All(given.Contains))
            yield return $"{control.Node.Name} has keys {Captions(keys)}, and the key table gives it {Captions(given)}";
        var badges = control.Node.Children.Where(child => child.Name == "Key" && child.Active).Select(cap => cap.GetInChildren<Label>()!.Text);
        foreach (var badge in badges.Where(badge => !keys.Any(key => key.Caption() == badge)))
            yield return $"{control.Node.Name} has a badge {badge}, and its keys are {Captions(keys)}";
    }

    /// <summary>The panel that has the keyboard takes Esc and Enter, and its arrows if it wants them; the rest go to any control.</summary>
    private static List<Control> Pressable(UiSystem ui, List<Control> keyed, Key key)
    {
        if (ui.ActivePanel is { } panel)
        {
            if (key == Key.Enter && ui.Focused is { } focused)
                return [focused];
            if (key == Key.Escape && panel.BackAction is { IsUsable: true } back)
                return [back];
            if (key is Key.Up or Key.Down or Key.Left or Key.Right && panel.TakesArrows)
                return [];
        }

        return [.. keyed.Where(control => KeysOf(control).Contains(key))];
    }

    private static string Captions(IEnumerable<Key> keys) => string.Join(" ", keys.Select(KeyNames.Caption));
}
