namespace Furrowfield.Desktop;

/// <summary>What a level of <see cref="Device.QualityLevel"/> buys.</summary>
/// <param name="DetailReach">Scales the distances at which models turn simpler or vanish.</param>
/// <param name="ShadowTaps">Looks into the shadow map for each pixel: 0, 1 or 4.</param>
/// <param name="ShadowRadius">Half the width of the shadowed ground, in metres.</param>
/// <param name="Samples">For each pixel; more than one smooths the edges.</param>
internal sealed record Quality(float DetailReach, int ShadowTaps, int ShadowMapSize, float ShadowRadius, int Samples)
{
    public static IReadOnlyList<Quality> Levels { get; } =
    [
        new(DetailReach: 0.7f, ShadowTaps: 1, ShadowMapSize: 512, ShadowRadius: 20, Samples: 1),
        new(DetailReach: 1, ShadowTaps: 1, ShadowMapSize: 1280, ShadowRadius: 38, Samples: 1),
        new(DetailReach: 1.25f, ShadowTaps: 4, ShadowMapSize: 2048, ShadowRadius: 56, Samples: 4),
    ];
}
