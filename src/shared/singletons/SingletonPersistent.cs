namespace Furrowfield.Shared.Singletons;

/// <summary>A component whose first instance survives scene loads. Every later one destroys its whole object.</summary>
public abstract class SingletonPersistent<T> : Component where T : SingletonPersistent<T>
{
    private static readonly RunLocal<T?> instance = new(() => null);

    public static T? Instance => instance.Value.OrNull();

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        instance.Value = (T)this;
        Node.KeepAcrossScenes();
    }
}
