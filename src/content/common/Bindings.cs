namespace Furrowfield.Content.Common;

/// <summary>Keeps what is shown in step with the game, whoever changes it and however.</summary>
internal static class Bindings
{
    /// <summary>Runs after every frame in which the object is active.</summary>
    public static void Refresh(this Node node, Action refresh) => node.Add(new Binding(refresh));

    /// <summary>The binding lives on the parent, because a hidden object could never show itself again.</summary>
    public static Node ShowWhile(this Node node, Func<bool> condition)
    {
        node.Parent!.Refresh(() => node.Active = condition());
        return node;
    }

    /// <summary>Rewrites the label only when the value has changed, so that an ordinary frame builds no text.</summary>
    public static Label Follow<T>(this Label label, Func<T> value, Func<T, string>? format = null) where T : struct, IEquatable<T>
    {
        T? shown = null;
        label.Node.Refresh(() =>
        {
            var now = value();
            if (shown?.Equals(now) != true)
                label.Text = format?.Invoke(now) ?? $"{now}";
            shown = now;
        });
        return label;
    }

    private sealed class Binding(Action refresh) : Component
    {
        protected override void OnAfterFrame() => refresh();
    }
}
