namespace Furrowfield.Bench;

/// <summary>How much of everything is measured.</summary>
/// <param name="WarmUpFrames">Drawn before a drive, so that it finds code and shaders compiled.</param>
/// <param name="MostFrames">Cuts a drive short.</param>
/// <param name="PlayingSeconds">How long the real program stays in a scene.</param>
internal sealed record Effort(int WarmUpFrames, int MostFrames, int Harvests, int Saves, int CropCycles, double PlayingSeconds)
{
    public static readonly Effort Full =
        new(WarmUpFrames: 45, MostFrames: int.MaxValue, Harvests: 5, Saves: 400, CropCycles: 20, PlayingSeconds: 4);

    public static readonly Effort Quick = new(WarmUpFrames: 1, MostFrames: 3, Harvests: 1, Saves: 3, CropCycles: 1, PlayingSeconds: 0);
}
