namespace Furrowfield.Shared.Singletons;

/// <summary>A component of which the loaded scenes hold one. It is found on request, and never created or kept.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly RunLocal<T?> instance = new(() => null);

    public static T? Instance => instance.Value = instance.Value.OrNull() ?? Run.Current.Tree.Find<T>();
}
