namespace Furrowfield.Engine.Physics;

/// <summary>Which colliders stop a ray.</summary>
internal enum RayTargets
{
    /// <summary>All but those that ignore rays.</summary>
    Any,

    /// <summary>All that a walker would bump into.</summary>
    Solids,

    /// <summary>Solid scenery that does not ignore rays: what wheels roll on.</summary>
    Scenery,

    /// <summary>Such scenery without posts and trunks, which a camera had better pass than dodge.</summary>
    Walls,

    /// <summary>Scenery that hides the view without being solid.</summary>
    Canopies,
}
