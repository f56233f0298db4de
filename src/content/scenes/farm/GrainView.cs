namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;

/// <summary>Shows the harvester's grain: the heap in its tank rises, and its pipe swings out to a truck in reach and pours into it.</summary>
internal sealed class GrainView : Component
{
    /// <summary>Beyond these the pipe would swing through the cab.</summary>
    private const float LeftmostYaw = -140, RightmostYaw = 80;

    private const float PouringSeconds = 1.6f;

    /// <summary>The tank looks full with the crop of a middling field, although it holds the largest one's.</summary>
    private const float HeapedCrops = 30;

    private float lastLevel, yaw, height;
    private double pouringUntil;

    public required Node Heap { get; init; }
    public required Node Pipe { get; init; }
    public required ParticleEmitter Stream { get; init; }

    protected override void OnAfterFrame()
    {
        var (hud, level) = (GameManager.Instance.GC, SaveData.Instance.HarvestorLevel);
        var isOffered = level > 0 && hud.unLoadBtn.Active && hud.harvestorPipe == Pipe;
        if (isOffered)
            Stream.Target = hud.loader?.Node;
        if (level < lastLevel)
        {
            Stream.Play();
            pouringUntil = Run.Time.Now + PouringSeconds;
        }

        lastLevel = level;
        var share = Maths.EaseShare(4, Run.Time.Delta);
        yaw = float.Lerp(yaw, (isOffered || Run.Time.Now < pouringUntil) && Stream.Target is { } bed ? YawTowards(bed) : 0, share);
        Pipe.LocalRotation = Maths.Yaw(yaw);
        height = float.Lerp(height, MathF.Sqrt(Maths.Clamp01(level / HeapedCrops)), share);
        (Heap.Active, Heap.LocalScale) = (height > 0.05f, new Vector3(float.Lerp(0.82f, 1, height), height, float.Lerp(0.82f, 1, height)));
    }

    private float YawTowards(Node bed) => Math.Clamp(Maths.YawOf(Pipe.LocalPosition - Pipe.Parent!.ToLocal(bed.Position)), LeftmostYaw, RightmostYaw);
}
