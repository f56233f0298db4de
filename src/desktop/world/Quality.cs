namespace Furrowfield.Desktop.World;

/// <summary>What a level of <see cref="Device.QualityLevel"/> buys.</summary>
/// <param name="DetailReach">Scales the distances at which models turn simpler or vanish.</param>
/// <param name="ShadowRadius">Half the width of the ground that has sharp and moving shadows, in metres.</param>
/// <param name="SmoothEdges">Whether the finished picture has the steps along its edges smoothed over.</param>
/// <param name="PictureScale">
/// The world is drawn at this share of the window's width and height, and stretched to fill it; the UI stays sharp.
/// </param>
internal sealed record Quality(float DetailReach, int ShadowMapSize, float ShadowRadius, bool SoftShadows, bool SmoothEdges = false, float PictureScale = 1)
{
    public static IReadOnlyList<Quality> Levels { get; } =
    [
        new(DetailReach: 0.5f, ShadowMapSize: 768, ShadowRadius: 14, SoftShadows: false, PictureScale: 0.55f),
        new(DetailReach: 1, ShadowMapSize: 1280, ShadowRadius: 25, SoftShadows: false),
        new(DetailReach: 1.2f, ShadowMapSize: 1792, ShadowRadius: 33, SoftShadows: true, SmoothEdges: true),
    ];

    /// <summary>The size of the picture of the world in a window of some size, which keeps the window's shape.</summary>
    public Vector2 PictureSize(Vector2 window) => Vector2.Max(Vector2.One, Vector2.Round(window * PictureScale));
}
