namespace Furrowfield.Engine.Physics;

/// <summary>
/// Hears of overlaps in which one side is a trigger and one side belongs to a body, after each physics step. On both sides,
/// the running components on the collider's object and on its body's object hear; disabled ones miss it for good.
/// A collider that is enabled around another raises an enter. One that is disabled or destroyed raises no exit.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>After each further step in which the two still overlap.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>Hears of solid colliders that touch, by the same rules as an <see cref="ITriggerListener"/>.</summary>
public interface ICollisionListener
{
    void OnCollisionBegin(Collider other) { }

    void OnCollisionEnd(Collider other) { }
}
