namespace Furrowfield.Engine.UI.Layout;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>
/// The root of a tree of UI objects. It scales with the window and always offers at least 1280 by 720 canvas units.
/// A canvas inside another is a root of its own.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders lie on top; <see cref="CanvasOrder"/> has the layers.</summary>
    public int Order { get; init; }

    /// <summary>Uses the whole window, also the edges that <see cref="UiSystem.Insets"/> reserves.</summary>
    public bool IgnoresInsets { get; init; }

    protected override void OnEnabled() => Run.Ui.Add(this);

    protected override void OnDisabled() => Run.Ui.Remove(this);
}
