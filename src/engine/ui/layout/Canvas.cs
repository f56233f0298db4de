namespace Furrowfield.Engine;

/// <summary>
/// The root of a tree of UI objects. It scales with the window and always offers at least 1280 by 720 canvas units.
/// A canvas inside another is a root of its own.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders lie on top; <see cref="CanvasOrder"/> has the layers.</summary>
    public int Order { get; init; }

    /// <summary>Uses the whole window, also the edges that <see cref="UiSystem.Insets"/> reserves.</summary>
    public bool IgnoresInsets { get; init; }

    protected override void OnEnabled() => Run.Ui.Add(this);

    protected override void OnDisabled() => Run.Ui.Remove(this);
}

public static class CanvasOrder
{
    public const int Markers = -20;
    public const int Controls = -10;
    public const int Screen = 0;
    public const int Dialog = 100;
    public const int Developer = 200;
    public const int Alert = 300;
    public const int Popup = 400;
    public const int Banner = 500;
    public const int Toast = 600;
    public const int Fader = 700;
    public const int FullScreenAd = 800;
    public const int Consent = 900;
}
