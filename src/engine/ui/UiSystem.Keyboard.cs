/*
 * Decides which panel and control have the keyboard, and routes keys and characters to them.
 * Arrange ends with SettleFocus, which picks the topmost panel that has something to focus. OnKey
 * offers a key first to that panel, then to the buttons that list it, and last to Unanswered.
 * Focus also records the control in the panel's Chosen, which is how the choice outlasts the next
 * SettleFocus.
 */
namespace Furrowfield.Engine.UI;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.UI.Controls;

public sealed partial class UiSystem
{
    /// <summary>The panel that has the keyboard.</summary>
    public Panel? ActivePanel { get; private set; }

    public Control? Focused { get; private set; }

    /// <summary>
    /// Told of a press that no panel or button took, so that the game can say why nothing happened. A key held down is told once,
    /// not again with each of the keyboard's repeats.
    /// </summary>
    public Action<Key>? Unanswered { get; set; }

    /// <summary>Whether a key is down and counts for a control: the control could be clicked, and no panel or text field has the key.</summary>
    public bool IsHeldFor(Control control, Key key) => run.Input.Holds(key) && !IsTaken(key) && control.IsReachable;

    internal void OnCharacter(char character) => Focused?.OnCharacter(character);

    internal void OnKey(Key key, bool repeat)
    {
        // Held arrows, Backspace and Tab go on repeating for the panel, but the check after the
        // offer stops them before they can click a button again.
        if (repeat && !IsArrow(key) && key is not (Key.Backspace or Key.Tab))
            return;
        if (ActivePanel is { } panel && (panel.TakesArrows || !IsArrow(key)) && OfferTo(panel, key))
            return;
        if (repeat || IsTaken(key))
            return;

        // Targets run from bottom to top, so the topmost reachable button with the key wins.
        for (var i = layout.Targets.Count - 1; i >= 0; i--)
        {
            if (layout.Targets[i] is Button button && Array.IndexOf(button.Keys, key) >= 0 && button.IsReachable)
            {
                button.Clicked?.Invoke();
                return;
            }
        }

        Unanswered?.Invoke(key);
    }

    private static bool IsArrow(Key key) => key is Key.Up or Key.Down or Key.Left or Key.Right;

    /// <summary>
    /// Arrows depend on the panel alone. Other keys are taken by a control that takes typing,
    /// except Escape, which can still press a button.
    /// </summary>
    private bool IsTaken(Key key) => IsArrow(key) ? ActivePanel is { TakesArrows: true } : Focused is { TakesTyping: true } && key != Key.Escape;

    private bool OfferTo(Panel panel, Key key)
    {
        if (Focused?.OnFocusedKey(key) == true)
            return true;
        switch (key)
        {
            case Key.Escape when panel.BackAction is { IsUsable: true } back:
                back.Clicked?.Invoke();
                return true;
            case Key.Enter when panel.MainAction is Button { IsReachable: true } main:
                main.Clicked?.Invoke();
                return true;
            case Key.Tab when Focused is not null:
                var all = Focusables().ToList();
                // Adding one less than the count steps back without a negative remainder: with
                // four controls, Shift+Tab on index 0 gives (0 + 3) % 4 = 3.
                Focus(all[(all.IndexOf(Focused) + (run.Input.IsHeld(Key.Shift) ? all.Count - 1 : 1)) % all.Count]);
                return true;
            case Key.Up or Key.Down or Key.Left or Key.Right when Focused is not null:
                // With no neighbour the focus stays put, yet the arrow still counts as handled.
                Focus(NeighbourOf(Focused, key) ?? Focused);
                return true;
            default:
                return false;
        }
    }

    private IEnumerable<Control> Focusables() => layout.Targets.OfType<Control>().Where(CanFocus);

    /// <summary>The nearest control in a direction, where one that lies off to the side counts as further away.</summary>
    private Control? NeighbourOf(Control from, Key arrow)
    {
        var direction = arrow switch { Key.Up => -Vector2.UnitY, Key.Down => Vector2.UnitY, Key.Left => -Vector2.UnitX, _ => Vector2.UnitX };
        var along = Vector2.Abs(direction);
        // A candidate's centre must lie beyond the edge of the current control in that direction.
        return Focusables()
            .Where(other => Vector2.Dot(other.Area.Centre - from.Area.Centre, direction) > Vector2.Dot(from.Area.Size, along) / 2)
            .MinBy(other =>
            {
                var apart = Vector2.Abs(other.Area.Centre - from.Area.Centre);
                var gap = Vector2.Max(Vector2.Zero, apart - (other.Area.Size + from.Area.Size) / 2);
                // Sideways gaps count three times, plus a twentieth of the sideways distance
                // between centres. Going right between controls of 100 by 40, one 150 across and
                // 60 down scores 50 + 60 + 3 = 113, so a level one 200 across wins with 100.
                return Vector2.Dot(gap, along) + Vector2.Dot(3 * gap + apart / 20, Vector2.One - along);
            });
    }

    private bool CanFocus(Control? control) =>
        ActivePanel is not null && control is { Focusable: true } && control.Node.IsWithin(ActivePanel.Node) && control.IsReachable;

    private void Focus(Control control) => Focused = ActivePanel!.Chosen = control;

    private void SettleFocus()
    {
        for (var i = layout.Panels.Count - 1; i >= 0; i--)
        {
            // ActivePanel is set before the tests because CanFocus accepts only controls within
            // it. A panel with nothing to focus is passed over for the one below.
            var panel = ActivePanel = layout.Panels[i];
            Focused = CanFocus(panel.Chosen) ? panel.Chosen : CanFocus(panel.MainAction) ? panel.MainAction : FirstFocusable();
            if (Focused is not null)
                return;
        }

        (ActivePanel, Focused) = (null, null);
    }

    private Control? FirstFocusable()
    {
        foreach (var target in layout.Targets)
        {
            if (target is Control control && CanFocus(control))
                return control;
        }

        return null;
    }
}
