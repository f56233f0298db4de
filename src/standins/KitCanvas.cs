namespace Furrowfield.StandIns;

/// <summary>What a stand-in shows lies over the game and outlives its scenes, as a vendor's or a phone's own views do.</summary>
internal static class KitCanvas
{
    public static Node New(string name, int order, bool ignoresInsets = false)
    {
        var canvas = new Node(name).Add(new Canvas { Order = order, IgnoresInsets = ignoresInsets }).Node;
        canvas.KeepAcrossScenes();
        return canvas;
    }
}
