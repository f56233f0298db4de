namespace Furrowfield.Engine.Time;

using Furrowfield.Engine.Runtime;

/// <summary>Game time, which follows the time scale, and real time, which does not.</summary>
public sealed class Clock(TimeProvider? wallClock)
{
    public const float PhysicsStep = 1f / 50;

    /// <summary>A longer frame counts as this long, so that a stall is not followed by a burst of catching up.</summary>
    public const float LongestFrame = 0.25f;

    private static readonly DateTimeOffset FixedMorning = new(2026, 4, 1, 8, 0, 0, TimeSpan.Zero);

    private float frameDelta;
    private double unsimulated;

    public float Scale { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>The game seconds of this frame, or of this physics step while one runs.</summary>
    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>Game seconds since the launch.</summary>
    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public long Frame { get; private set; }

    public DateTimeOffset WallClock => wallClock?.GetUtcNow() ?? FixedMorning.AddSeconds(RealNow);

    /// <summary>How far this frame lies between the last two physics steps, from 0 to 1.</summary>
    public float PhysicsBlend => Maths.Clamp01((float)(unsimulated / PhysicsStep));

    internal void BeginFrame(float seconds)
    {
        Frame++;
        RealDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = frameDelta = RealDelta * Scale;
        RealNow += RealDelta;
        Now += Delta;
        unsimulated += Delta;
    }

    internal bool BeginPhysicsStep()
    {
        var due = unsimulated >= PhysicsStep;
        if (due)
            unsimulated -= PhysicsStep;
        Delta = due ? PhysicsStep : frameDelta;
        return due;
    }
}
