namespace Furrowfield.Bench;

/// <summary>How much of everything is measured.</summary>
/// <param name="WarmUpFrames">Drawn before a drive, so that it finds code and shaders compiled.</param>
/// <param name="FramesPerPass">Cuts each pass of a drive short, so that a quick drive still sets out on every one.</param>
/// <param name="CropCycles">Three take each crop's way through the farm.</param>
/// <param name="CameraTurns">Of a game second each, for each of the walker's two places.</param>
/// <param name="PlayingSeconds">How long the real program stays in a scene.</param>
internal sealed record Effort(int WarmUpFrames, int FramesPerPass, int Harvests, int Saves, int CropCycles, int CameraTurns, double PlayingSeconds)
{
    public static readonly Effort Full =
        new(WarmUpFrames: 45, FramesPerPass: int.MaxValue, Harvests: 5, Saves: 400, CropCycles: 20, CameraTurns: 10, PlayingSeconds: 4);

    public static readonly Effort Quick = new(WarmUpFrames: 1, FramesPerPass: 3, Harvests: 1, Saves: 3, CropCycles: 3, CameraTurns: 1, PlayingSeconds: 0);
}
