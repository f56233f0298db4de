namespace Furrowfield.Engine.Objects;

using System.Reflection;

/// <summary>A labelled action of the developer mode.</summary>
public sealed record Command(string Label, Action Perform)
{
    /// <summary>The component's methods that carry an <see cref="EditorCommandAttribute"/>, public or not.</summary>
    public static IEnumerable<Command> Of(Component component) =>
        from method in component.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        let attribute = method.GetCustomAttribute<EditorCommandAttribute>()
        where attribute is not null
        orderby method.MetadataToken
        select new Command(attribute.Label, method.CreateDelegate<Action>(component));
}
