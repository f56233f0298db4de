namespace Furrowfield.Engine.UI.Layout;

using Furrowfield.Engine.Objects;

/// <summary>Fades an object and its descendants together, and decides whether they take input.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls inside can be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether anything inside catches the pointer. If not, the pointer reaches what lies below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Makes it visible and usable, or invisible and out of the way.</summary>
    public void SetShown(bool shown) => (Alpha, Interactable, BlocksPointer) = (shown ? 1 : 0, shown, shown);
}
