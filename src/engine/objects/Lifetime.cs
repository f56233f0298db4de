namespace Furrowfield.Engine.Objects;

using System.Diagnostics.CodeAnalysis;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>A destroyed object counts as absent; these turn that into null checks.</summary>
public static class Lifetime
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing) where T : class, IDestroyable => thing.Exists() ? thing : null;
}
