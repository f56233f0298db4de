namespace Furrowfield.Engine.Visuals;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>Shows a model at its object's pose.</summary>
public sealed class ModelView(Model model) : Component
{
    public Model Model => model;

    /// <summary>
    /// A promise that it stays where it is while it is shown, so that the renderer may keep its place and its distant shadow.
    /// It may still be shown and hidden.
    /// </summary>
    public bool IsStatic { get; init; }

    /// <summary>Drawn in its own colours, without sun or shadow: for markers and lamps.</summary>
    public bool Unlit { get; init; }

    protected override void OnEnabled() => Run.Visuals.Show(this);

    protected override void OnDisabled() => Run.Visuals.Hide(this);
}
