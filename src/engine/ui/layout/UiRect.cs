namespace Furrowfield.Engine.UI.Layout;

using Furrowfield.Engine.Objects;

/// <summary>
/// The rectangle of a UI object; an object without one fills its parent. The object's local position shifts it,
/// in canvas units, and its local scale enlarges it about its centre: both are meant for animation.
/// </summary>
public sealed class UiRect(Place place) : Component
{
    public Place Place { get; set; } = place;

    /// <summary>Lies in the whole window instead of its parent, as a backdrop must.</summary>
    public bool CoversWindow { get; init; }
}
