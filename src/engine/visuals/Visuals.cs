namespace Furrowfield.Engine.Visuals;

/// <summary>What there is to draw in the world. Components list themselves here while they run; the renderer only reads.</summary>
public sealed class Visuals
{
    public HashSet<ModelView> Views { get; } = [];
    public List<ParticleEmitter> Emitters { get; } = [];
    public List<Lettering> Letterings { get; } = [];

    /// <summary>The camera enabled last, or null in a scene that is all UI.</summary>
    public Camera? Camera => Cameras.Count > 0 ? Cameras[^1] : null;

    public Daylight? Daylight { get; internal set; }

    public event Action<ModelView>? ViewShown;
    public event Action<ModelView>? ViewHidden;

    internal List<Camera> Cameras { get; } = [];

    internal void Show(ModelView view)
    {
        Views.Add(view);
        ViewShown?.Invoke(view);
    }

    internal void Hide(ModelView view)
    {
        Views.Remove(view);
        ViewHidden?.Invoke(view);
    }
}
