namespace Furrowfield.Engine.Objects;

/// <summary>Marks a component's method without arguments as a labelled action of the developer mode.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EditorCommandAttribute(string label) : Attribute
{
    public string Label { get; } = label;
}
