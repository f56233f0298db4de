namespace Furrowfield.Content.Hud;

using Furrowfield.Game.Shell.Gameplay;

/// <summary>What the screen shows, as far as the keys go. A key may press one control in each state that can show at once.</summary>
public enum HudState
{
    /// <summary>The farm or a level in play, on foot or at the wheel: the top row, and prompts that come up in both.</summary>
    Playing,

    /// <summary>The walking controls and the on-foot column.</summary>
    OnFoot,

    /// <summary>The pedals, the steering and the driving column.</summary>
    Driving,

    /// <summary>The garage or the seed shop is open. It lies over the farm without stopping play.</summary>
    Shop,

    /// <summary>A card that stops play until it is answered: a land offer, the crop cycle, a level's brief or lesson, an ad's offer.</summary>
    Card,

    Paused,

    /// <summary>Any panel that has the keyboard, in the menus as in play.</summary>
    Menu,

    /// <summary>The window itself, whatever it shows.</summary>
    Window,

    /// <summary>Only with the developer tools.</summary>
    Developer,
}

/// <summary>
/// A control and the keys that press it, in the state in which it shows. Where <see cref="OneKeyEach"/> is set, a row of controls
/// takes one key each, in order: the seeds, a shop's tabs.
/// </summary>
public sealed record KeyBinding(string Control, HudState State, params Key[] Keys)
{
    public bool OneKeyEach { get; init; }

    /// <summary>What its keys ask for on the farm, so that a press which no button takes is told why.</summary>
    public FarmAction? Asks { get; init; }

    /// <summary>The keys of the control at a place in its row.</summary>
    public Key[] KeysAt(int index) => OneKeyEach ? [Keys[index]] : Keys;

    /// <summary>The keys that the controls list prints: the first of each control, as the others are alternatives.</summary>
    public IEnumerable<Key> Shown => OneKeyEach ? Keys : Keys.Take(1);
}

/// <summary>A line of the controls list: what the keys of some bindings do, in words.</summary>
public sealed record KeyLine(string Effect, params KeyBinding[] Presses)
{
    /// <summary>What is printed on the keys, in place of their captions: for the pointer, or for keys that a menu shares out.</summary>
    public string[]? Words { get; init; }

    public IEnumerable<string> Caps => Words ?? Presses.SelectMany(binding => binding.Shown).Distinct().Select(KeyNames.Caption);
}
