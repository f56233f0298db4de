namespace Furrowfield.Engine;

/// <summary>The bodies, colliders and triggers of a run.</summary>
public sealed class PhysicsWorld : IDisposable
{
    public void Dispose() { }

    /// <summary>Puts the bodies' objects back from their blended poses to where the simulation has them.</summary>
    internal void RestorePoses() { }

    internal void Step(float seconds) { }

    /// <summary>Shows each body between its last two steps, so that motion is smooth at any frame rate and time scale.</summary>
    internal void BlendPoses(float blend) { }
}
