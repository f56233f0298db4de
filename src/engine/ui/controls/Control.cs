namespace Furrowfield.Engine.UI.Controls;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;

/// <summary>A graphic that takes input.</summary>
public abstract class Control : Graphic
{
    protected Control() => BlocksPointer = true;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the arrow keys can bring the focus to it.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Whether a click on it would work now: it is shown, interactable, and nothing lies over it. Keys obey the same test.</summary>
    public bool IsReachable => IsUsable && Run.Ui.TargetAt(Area.Centre) == this;

    public bool IsHovered => IsUsable && Run.Ui.Hovered == this;
    public bool IsFocused => Run.Ui.Focused == this;

    /// <summary>Whether the pointer went down on it and is still down.</summary>
    public bool IsGrabbed => Run.Ui.Grabbed == this;

    internal bool IsUsable => IsRunning && Interactable && GroupsAllowInput;

    /// <summary>Whether it takes the letter keys for itself while it has the focus.</summary>
    internal virtual bool TakesTyping => false;

    /// <summary>The radius of its corners, for the focus ring.</summary>
    public float Radius { get; set; } = Theme.ControlRadius;

    protected internal virtual void OnPointerDown(Vector2 pixel) { }

    protected internal virtual void OnPointerDrag(Vector2 pixel, Vector2 moved) { }

    /// <summary>The grab has ended. It is a click if the pointer was let go over the control.</summary>
    protected internal virtual void OnPointerUp(bool clicked) { }

    protected internal virtual void OnWheel(float notches) { }

    /// <summary>A key while it has the focus. True keeps the key from moving the focus or pressing anything else.</summary>
    protected internal virtual bool OnFocusedKey(Key key) => false;

    protected internal virtual void OnCharacter(char character) { }
}
