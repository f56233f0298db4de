namespace Furrowfield.Engine.Visuals;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>A line of text in the world, centred on its object and read by someone whom the object faces.</summary>
public sealed class Lettering : Component
{
    public required string Text { get; init; }

    /// <summary>The size of the font, in metres.</summary>
    public float Height { get; init; } = 0.5f;

    public Rgba Color { get; init; } = Rgba.White;

    protected override void OnEnabled() => Run.Visuals.Letterings.Add(this);

    protected override void OnDisabled() => Run.Visuals.Letterings.Remove(this);
}
