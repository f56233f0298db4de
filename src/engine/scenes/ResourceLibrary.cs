namespace Furrowfield.Engine.Scenes;

using Furrowfield.Engine.Objects;

/// <summary>Templates, sprites and settings by resource path. Each is made on its first load and kept for the run.</summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Lazy<object>> resources = [];

    public IEnumerable<string> Paths => resources.Keys;

    /// <summary>Offers a resource, in place of any earlier one at that path.</summary>
    public void Add(string path, Func<object> make) => resources[path] = new Lazy<object>(make);

    public void AddTemplate(string path, Func<Node> build) => Add(path, () => new Template(build));

    /// <summary>The resource, or null when there is none of that type at the path.</summary>
    public T? Load<T>(string path) where T : class => resources.GetValueOrDefault(path)?.Value as T;
}
