/*
 * Loads each scene in both game modes, then each resource, and collects the path of every
 * reachable reference that is null although its declaration forbids it. Inspector does the walk:
 * Inspect starts from the components of nodes, Visit judges one value and decides how to go
 * deeper, and VisitFields calls Visit again for the fields of an object. One Inspector serves the
 * whole test, so an object reached twice is reported only under its first path.
 */
namespace Furrowfield.Tests.Content.Scenes;

using System.Collections;
using System.Reflection;
using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support;

public sealed class WiringTests
{
    [Fact]
    public void NoSceneOrTemplateLeavesARequiredReferenceUnset()
    {
        using var game = new TestGame(new GameOptions { Gdpr = false, DeveloperMode = true });
        var inspector = new Inspector();
        GameManager.Instance.NextSceneToLoad = Scenes.MainMenu;
        foreach (var mode in (GameMode[])[GameMode.SurvivalMode, GameMode.LevelMode])
        {
            (GameManager.Instance.SessionStartScene, GameManager.Instance.CurrentGameMode) = (Scenes.MainMenu, mode);
            foreach (var scene in game.Run.Scenes.Names)
            {
                game.Run.Scenes.Load(scene);
                game.Step();
                inspector.Inspect(game.Run.Tree.All(includingInactive: true));
            }
        }

        foreach (var path in game.Run.Resources.Paths)
            inspector.Visit(game.Run.Resources.Load<object>(path), path);

        Assert.True(inspector.Unset.Count == 0, string.Join('\n', inspector.Unset));
    }

    /// <summary>Follows the fields of components into the records, lists and templates that they hold.</summary>
    private sealed class Inspector
    {
        private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        private readonly NullabilityInfoContext nullability = new();
        /// <summary>
        /// Compared by reference, so two equal records are both searched, while a cycle of
        /// references still comes to an end.
        /// </summary>
        private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

        public SortedSet<string> Unset { get; } = [];

        public void Inspect(IEnumerable<Node> nodes)
        {
            // The list is a snapshot, because visiting a template creates and destroys nodes while
            // the loop runs.
            foreach (var component in nodes.SelectMany(node => node.Components).ToList())
                VisitFields(component, $"{component.Node}: {component.GetType().Name}");
        }

        public void Visit(object? value, string path, NullabilityInfo? declared = null)
        {
            if (value is null && declared?.ReadState == NullabilityState.NotNull)
                Unset.Add(path);
            // A null has been recorded by now, and there is nothing in it to follow. Nodes and
            // components are not followed from a field either; Inspect reaches them through the
            // tree.
            if (value is null or string or ValueType or Node or Component or Run or Mesh || !visited.Add(value))
                return;

            // The nullability of the entries, from the array's element or the first type argument:
            // a null in a list of nullable entries is no fault.
            var entry = declared?.ElementType ?? declared?.GenericTypeArguments.FirstOrDefault();
            if (value is Template template)
            {
                // The contents of a template are seen only in a copy, which is destroyed again so
                // that it does not stay in the scene.
                var copy = template.Instantiate();
                Inspect(copy.Subtree(includingInactive: true));
                copy.Destroy();
            }
            else if (value is IList list && entry is { Type.IsValueType: false })
            {
                // The path carries no index, so several nulls in one list make a single line in
                // Unset.
                foreach (var item in list)
                    Visit(item, $"{path}[]", entry);
            }
            else
            {
                VisitFields(value, path);
            }
        }

        private void VisitFields(object owner, string path)
        {
            // OwnFields covers one class at a time, so the loop climbs through the base types and
            // stops at the first from a foreign assembly.
            for (var type = owner.GetType(); type?.Assembly.FullName!.Contains("Furrowfield") == true; type = type.BaseType)
            {
                foreach (var field in type.GetFields(OwnFields))
                {
                    // No scene can set what is private, nor a property that fills itself on first use.
                    var property = field.Name is ['<', .. var rest] ? type.GetProperty(rest.Split('>')[0], OwnFields) : null;
                    // A backing field such as "<Area>k__BackingField" is judged by its property
                    // Area: it counts if the getter is not private and the property has a setter
                    // or its field is read-only.
                    if (property is null ? field.IsPrivate : property.GetMethod!.IsPrivate || !(property.CanWrite || field.IsInitOnly))
                        continue;
                    var declared = property is null ? nullability.Create(field) : nullability.Create(property);
                    Visit(field.GetValue(owner), $"{path}.{property?.Name ?? field.Name}", declared);
                }
            }
        }
    }
}
