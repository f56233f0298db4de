namespace Furrowfield.Bench;

using System.Diagnostics;
using Furrowfield.Content.Tuning;
using Furrowfield.Desktop.Window;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support.Portable;

/// <summary>The tractor, driven along one pass after another in the window. It goes on in turns, so that two drives can alternate.</summary>
internal sealed class Drive : IDisposable
{
    private const float KilometresPerHour = 30;
    private const int FramesPerTurn = 60, FloorsPerTurn = 12, StuckAfterFrames = 3000;

    private readonly GameWindow window;
    private readonly FullFarm farm;
    private readonly CarController tractor;
    private readonly Queue<Pass> ahead;
    private readonly Effort effort;
    private int frames, framesInPass;

    public Drive(GameWindow window, Effort effort, Pass[] route, bool ripe, int quality)
    {
        (this.window, this.effort, ahead, Quality) = (window, effort, new(route), quality);
        farm = new FullFarm(window, ripe, quality);
        tractor = farm.Mount("Tractor", route[0].Start);
        for (var i = 0; i < effort.WarmUpFrames; i++)
            window.Play(farm.Run, FullFarm.FrameSeconds);
        SetOut(route[0].Start);
    }

    public int Quality { get; }
    public Samples Milliseconds { get; } = new();
    public Samples Bytes { get; } = new();

    /// <summary>The frames that only cleared and presented, in between the others.</summary>
    public Samples FloorMilliseconds { get; } = new();

    public bool IsOver => ahead.Count == 0;

    public Drive ToTheEnd()
    {
        while (!IsOver)
            TakeTurn();
        return this;
    }

    /// <summary>A game second with one save in it, which puts more than a hundredth of all frames among those that save.</summary>
    public void TakeTurn()
    {
        for (var i = 0; i < FramesPerTurn && !IsOver; i++, frames++)
        {
            Steer();
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            window.Play(farm.Run, FullFarm.FrameSeconds);
            if (i == FramesPerTurn / 2)
                TVN_SaveSystem.SaveProgress();
            var (time, allocated) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
            Milliseconds.Add(time.TotalMilliseconds);
            Bytes.Add(allocated);
        }

        if (frames > StuckAfterFrames)
            throw new InvalidOperationException($"The tractor is stuck at {tractor.Node.Position}. Clear its way, or give it another route.");
        for (var i = 0; i < FloorsPerTurn; i++)
            FloorMilliseconds.Time(window.DrawNothing);
    }

    public void Dispose() => farm.Dispose();

    private void Steer()
    {
        farm.Run.Input.Hold(Key.W, tractor.Speed < KilometresPerHour);
        var isPassOver = ++framesInPass > effort.FramesPerPass
            || Vector3.Distance(tractor.Node.Position, ahead.Peek().Start.Position) >= ahead.Peek().Metres;
        if (!isPassOver)
            return;
        ahead.Dequeue();
        if (ahead.TryPeek(out var next))
            SetOut(next.Start);
    }

    private void SetOut(Spot start)
    {
        framesInPass = 0;
        (tractor.Node.Position, tractor.Node.Rotation) = (start.Position, start.Rotation);

        // A body comes to rest in the physics step after it has been put somewhere.
        farm.Run.Step(Clock.PhysicsStep);
        tractor.Chassis.Velocity = tractor.Node.Forward * KilometresPerHour / 3.6f;
    }
}
