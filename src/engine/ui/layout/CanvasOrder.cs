namespace Furrowfield.Engine.UI.Layout;

/// <summary>The layers of the window, from the bottom to the top.</summary>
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
