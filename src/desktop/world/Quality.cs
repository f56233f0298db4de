namespace Furrowfield.Desktop.World;

/// <summary>What a level of <see cref="Device.QualityLevel"/> buys.</summary>
/// <param name="DetailReach">Scales the distances at which models turn simpler or vanish.</param>
/// <param name="ShadowRadius">Half the width of the ground that has sharp and moving shadows, in metres.</param>
/// <param name="Samples">For each pixel; more than one smooths the edges.</param>
internal sealed record Quality(float DetailReach, int ShadowMapSize, float ShadowRadius, bool SoftShadows, int Samples)
{
    public static IReadOnlyList<Quality> Levels { get; } =
    [
        new(DetailReach: 0.65f, ShadowMapSize: 1024, ShadowRadius: 18, SoftShadows: false, Samples: 1),
        new(DetailReach: 1, ShadowMapSize: 1280, ShadowRadius: 25, SoftShadows: false, Samples: 1),
        new(DetailReach: 1.2f, ShadowMapSize: 1792, ShadowRadius: 33, SoftShadows: true, Samples: 4),
    ];
}
