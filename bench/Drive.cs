using System.Diagnostics;
using Furrowfield.Desktop;
using Furrowfield.Game;
using Furrowfield.Tests;

namespace Furrowfield.Bench;

/// <summary>The tractor, driven by its keys from point to point in the window. It goes on in turns, so that two drives can alternate.</summary>
internal sealed class Drive : IDisposable
{
    private const float KilometresPerHour = 30, TurnWithinMetres = 6, StraightWithinDegrees = 4;
    private const int FramesPerTurn = 60, FloorsPerTurn = 12;

    private readonly GameWindow window;
    private readonly FullFarm farm;
    private readonly CarController tractor;
    private readonly Queue<Vector3> ahead;
    private readonly Effort effort;
    private int frames;

    public Drive(GameWindow window, Effort effort, Vector3[] route, bool ripe, int quality)
    {
        (this.window, this.effort, ahead) = (window, effort, new(route[1..]));
        farm = new FullFarm(window, ripe, quality);
        tractor = farm.Mount("Tractor", route[0], facing: route[1]);
        for (var i = 0; i < effort.WarmUpFrames; i++)
            window.Play(farm.Run, FullFarm.FrameSeconds);
    }

    public Samples Milliseconds { get; } = new();
    public Samples Bytes { get; } = new();

    /// <summary>The frames that only cleared and presented, in between the others.</summary>
    public Samples FloorMilliseconds { get; } = new();

    public bool IsOver => ahead.Count == 0 || frames >= effort.MostFrames;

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

        if (frames > FramesPerTurn && tractor.Speed < 1)
            throw new InvalidOperationException($"The tractor is stuck at {tractor.Node.Position}. Clear its way, or give it another route.");
        for (var i = 0; i < FloorsPerTurn; i++)
            FloorMilliseconds.Time(window.DrawNothing);
    }

    public void Dispose() => farm.Dispose();

    private void Steer()
    {
        var way = (ahead.Peek() - tractor.Node.Position).Flat();
        var left = Maths.AngleBetween(Maths.YawOf(tractor.Node.Forward), Maths.YawOf(way));
        farm.Run.Input.Hold(Key.W, tractor.Speed < KilometresPerHour);
        farm.Run.Input.Hold(Key.A, left > StraightWithinDegrees);
        farm.Run.Input.Hold(Key.D, left < -StraightWithinDegrees);
        if (way.Length() < TurnWithinMetres)
            ahead.Dequeue();
    }
}
