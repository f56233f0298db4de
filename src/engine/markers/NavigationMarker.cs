namespace Furrowfield.Engine.Markers;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI;
using Furrowfield.Engine.Visuals;

/// <summary>Shows the way to its object on the <see cref="MarkerLayer"/>, for as long as it is enabled and its object active.</summary>
public sealed class NavigationMarker : Component
{
    private static readonly RunLocal<List<NavigationMarker>> Running = new(() => []);
    private static readonly RunLocal<Camera?> ChosenCamera = new(() => null);

    /// <summary>The camera through which the markers are seen. While it is unset or switched off, that is the one being shown.</summary>
    public static Camera? PlayerCamera
    {
        get => ChosenCamera.Value is { IsRunning: true } camera ? camera : Run.Current.Visuals.Camera;
        set => ChosenCamera.Value = value;
    }

    public required Sprite Sprite { get; set; }
    public string Caption { get; set; } = "";
    public Rgba Color { get; set; } = Theme.Gold;

    /// <summary>How far above its object it floats, in metres.</summary>
    public float Height { get; init; } = 3;

    /// <summary>Whether it waits at the edge of the screen, with an arrow, while its object is out of view.</summary>
    public bool ShowsOffScreen { get; init; } = true;

    /// <summary>The distance from the player beyond which it is not shown, in metres.</summary>
    public float Range { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// The distance from the player within which it is gone, in metres, so as not to hide what it marks. One that hands over to a
    /// button, which shows only once the player is at hand, stays until then however near.
    /// </summary>
    public float GoneWithin { get; init; } = NearestShownMetres;

    /// <summary>
    /// The radius of the place that it marks, such as a ring to stop in, in metres. Its distance is told to that place's edge, for
    /// the player is there once inside it, and <see cref="GoneWithin"/> is counted from the edge too.
    /// </summary>
    public float PlaceRadius { get; init; }

    /// <summary>Where a marker is gone, unless it is given its own distance.</summary>
    public const float NearestShownMetres = 4.8f;

    /// <summary>
    /// Where its distance is told from, if not from the player: a marker for work that a machine does is told from the machine,
    /// as the HUD tells the rest of that work.
    /// </summary>
    public Func<Vector3>? MeasuredFrom { get; init; }

    internal static List<NavigationMarker> All => Running.Value;

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled() => All.Remove(this);
}
