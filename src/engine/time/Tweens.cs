namespace Furrowfield.Engine.Time;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Layout;

/// <summary>The usual changes for a <see cref="Tween"/>. Each starts from the value at the time of the call.</summary>
public static class Tweens
{
    public static Action<float> Value(float from, float to, Action<float> set) => t => set(float.Lerp(from, to, t));

    public static Action<float> Value(Vector3 from, Vector3 to, Action<Vector3> set) => t => set(Vector3.Lerp(from, to, t));

    public static Action<float> LocalPosition(Node node, Vector3 to) => Value(node.LocalPosition, to, value => node.LocalPosition = value);

    public static Action<float> Scale(Node node, Vector3 to) => Value(node.LocalScale, to, value => node.LocalScale = value);

    /// <summary>Angles are not wrapped, so 360 is a whole turn.</summary>
    public static Action<float> LocalAngles(Node node, Vector3 to) => Value(node.LocalAngles, to, value => node.LocalAngles = value);

    public static Action<float> Alpha(UiGroup group, float to) => Value(group.Alpha, to, value => group.Alpha = value);
}
