namespace Furrowfield.Engine.Objects;

using System.Collections.Concurrent;
using System.Reflection;

/// <summary>The steps of a component, each named as its method is without the "On".</summary>
[Flags]
internal enum ComponentStep
{
    None = 0,
    Created = 1,
    Enabled = 2,
    FirstFrame = 4,
    PhysicsStep = 8,
    Frame = 16,
    AfterFrame = 32,
    Disabled = 64,
    Destroyed = 128,
}

internal static class ComponentSteps
{
    private static readonly ConcurrentDictionary<Type, ComponentStep> Known = new();

    /// <summary>The steps that a type overrides. Thousands of components have no work in a frame, and are never visited.</summary>
    public static ComponentStep OverriddenBy(Type type) => Known.GetOrAdd(type, static type => Enum.GetValues<ComponentStep>()
        .Where(step => type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, []) is { } method
            && method.DeclaringType != typeof(Component))
        .Aggregate(ComponentStep.None, (all, step) => all | step));
}
