namespace Furrowfield.Engine.UI.Controls;

using Furrowfield.Engine.Objects;

/// <summary>
/// Gives the controls in its object's subtree the keyboard while it is the topmost panel that can be used: arrows and
/// Tab move the focus, Enter presses the focused control, and Esc goes back.
/// </summary>
public sealed class Panel : Component
{
    /// <summary>Where the focus starts.</summary>
    public Control? MainAction { get; set; }

    /// <summary>What Esc presses.</summary>
    public Button? BackAction { get; set; }

    /// <summary>Turn it off for a prompt that appears during play, so that the arrows go on steering.</summary>
    public bool TakesArrows { get; init; } = true;

    /// <summary>The control that the player last chose here. The focus returns to it when a panel above closes.</summary>
    internal Control? Chosen { get; set; }

    protected override void OnEnabled() => Chosen = null;
}
