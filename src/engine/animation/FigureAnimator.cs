namespace Furrowfield.Engine.Animation;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

public enum FigurePose
{
    /// <summary>On its feet, which are at its object.</summary>
    Standing,

    /// <summary>On a cushion, which is at its object.</summary>
    Seated,

    /// <summary>On its feet, with a load in its right hand, held out where it shows from behind too.</summary>
    Carrying,
}

/// <summary>Moves a jointed figure. It walks or runs as fast as its object really moves, so nothing has to tell it to.</summary>
public sealed class FigureAnimator : Component
{
    private const float WalkSpeed = 1.5f;
    private const float RunSpeed = 5;
    private const float TeleportSpeed = 40;
    private const float WaveSeconds = 2;
    private const float SeatedHipHeight = 0.1f;

    private Vector3 lastPosition;
    private float hipHeight;
    private float speed;
    private float stride;
    private float waveLeft;

    /// <summary>The parent of the legs and the chest, at its standing height.</summary>
    public required Node Hips { get; init; }

    /// <summary>The parent of the head and the arms.</summary>
    public required Node Chest { get; init; }

    public required Node Head { get; init; }
    public required Limb LeftArm { get; init; }
    public required Limb RightArm { get; init; }
    public required Limb LeftLeg { get; init; }
    public required Limb RightLeg { get; init; }

    public FigurePose Pose { get; set; }

    public IkGoal LookAt { get; } = new();
    public IkGoal LeftHand { get; } = new();
    public IkGoal RightHand { get; } = new();

    /// <summary>Each frame, after the pose is taken and before the goals bend it: the time to set them.</summary>
    public event Action? IkPass;

    public void Wave() => waveLeft = WaveSeconds;

    protected override void OnCreated() => hipHeight = Hips.LocalPosition.Y;

    protected override void OnEnabled() => (lastPosition, speed) = (Node.Position, 0);

    protected override void OnAfterFrame()
    {
        Advance(Run.Time.Delta);
        if (Pose == FigurePose.Seated)
            Sit();
        else
            Stand();
        RaiseWavingArm();

        IkPass?.Invoke();
        TurnHead();
        LeftArm.Reach(LeftHand, -Node.Right - Node.Up);
        RightArm.Reach(RightHand, Node.Right - Node.Up);
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0)
            return;
        var measured = (Node.Position - lastPosition).Flat().Length() / seconds;
        lastPosition = Node.Position;
        speed = float.Lerp(speed, Pose == FigurePose.Seated || measured > TeleportSpeed ? 0 : measured, Maths.EaseShare(12, seconds));
        var metresPerCycle = 1.1f + 0.32f * speed;
        stride = (stride + speed * seconds / metresPerCycle * MathF.Tau) % MathF.Tau;
        waveLeft = Math.Max(0, waveLeft - seconds);
    }

    private void Sit()
    {
        Hips.LocalPosition = Vector3.UnitY * SeatedHipHeight;
        Chest.LocalRotation = Head.LocalRotation = Quaternion.Identity;
        LeftLeg.Set(85, -60, -6);
        RightLeg.Set(85, -60, 6);
        LeftArm.Set(40, 55);
        RightArm.Set(40, 55);
    }

    private void Stand()
    {
        var (walk, run) = (Maths.Clamp01(speed / WalkSpeed), Maths.Clamp01((speed - WalkSpeed) / (RunSpeed - WalkSpeed)));
        var (swing, lift) = float.SinCos(stride);
        var (breath, glance) = ((float)Math.Sin(Run.Time.Now * 2) * (1 - walk), (float)Math.Sin(Run.Time.Now * 0.6) * (1 - walk));
        var (reach, knee, lean) = (walk * (28 + 20 * run), walk * (45 + 45 * run), 3 * walk + 8 * run);

        Hips.LocalPosition = Vector3.UnitY * (hipHeight + (Math.Abs(lift) - 0.8f) * 0.06f * walk);
        Chest.LocalAngles = new Vector3(breath - lean, swing * 8 * walk, glance * 1.5f);
        Head.LocalAngles = new Vector3(lean * 0.6f - breath, glance * 12 - swing * 6 * walk, 0);

        // A knee bends while its leg swings forwards, so that the foot clears the ground.
        RightLeg.Set(swing * reach + 8 * run, -Math.Max(0, lift) * knee - 14 * run, 2);
        LeftLeg.Set(-swing * reach + 8 * run, -Math.Max(0, -lift) * knee - 14 * run, -2);
        var elbow = 12 + 2 * breath + 65 * run;
        RightArm.Set(-swing * reach, elbow, 9 + breath);
        LeftArm.Set(swing * reach, elbow, -9 - breath);
        if (Pose != FigurePose.Carrying)
            return;

        // It leans away from the weight, and keeps that arm still.
        Chest.LocalAngles = new Vector3(0, 0, 5);
        RightArm.Set(0, 25, 42);
    }

    private void RaiseWavingArm()
    {
        var raised = Maths.Clamp01(Math.Min(waveLeft, WaveSeconds - waveLeft) * 4);
        var (upper, lower) = (RightArm.Upper, RightArm.Lower);
        upper.LocalRotation = Quaternion.Slerp(upper.LocalRotation, Maths.FromAngles(new(0, 0, 110)), raised);
        lower.LocalRotation = Quaternion.Slerp(lower.LocalRotation, Maths.FromAngles(new(0, 0, 45 + 25 * MathF.Sin(waveLeft * 12))), raised);
    }

    private void TurnHead()
    {
        if (LookAt.Weight <= 0)
            return;
        var wanted = Maths.ToAngles(Maths.Facing(Chest.ToLocal(LookAt.Position) - Head.LocalPosition));
        var withinReach = Vector3.Clamp(wanted, new Vector3(-35, -75, 0), new Vector3(35, 75, 0));
        Head.LocalRotation = Quaternion.Slerp(Head.LocalRotation, Maths.FromAngles(withinReach), LookAt.Weight);
    }
}
