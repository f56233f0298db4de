namespace Furrowfield.Engine.Objects;

using System.Reflection;

/// <summary>Reads and writes an object's instance fields by name, public or not.</summary>
public static class Fields
{
    /// <summary>False when there is no such field, or it holds no <typeparamref name="T"/> and is not null.</summary>
    public static bool TryGet<T>(object target, string name, out T? value)
    {
        var field = Find(target, name);
        var held = field?.GetValue(target);
        value = held is T typed ? typed : default;
        return field is not null && (held is null || held is T);
    }

    public static bool TrySet<T>(object target, string name, T value)
    {
        if (Find(target, name) is not { } field || !field.FieldType.IsAssignableFrom(typeof(T)))
            return false;
        field.SetValue(target, value);
        return true;
    }

    private static FieldInfo? Find(object target, string name) =>
        target.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
}
