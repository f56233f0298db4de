namespace Furrowfield.Bench;

using System.Diagnostics;
using Furrowfield.Content.Tuning;
using Furrowfield.Desktop.Window;
using Furrowfield.Engine.Walking;
using Furrowfield.Tests.Support.Farmhand;

/// <summary>
/// What the walker's camera costs where it has least room: in front of the garage's wall, between the harvester, the truck and the
/// pickup, facing away from the wall, so that the view it is asked for is in the wall and it searches for another one, rising, turning
/// and casting ray after ray. The same walker in the middle of a bare field is the measure.
/// </summary>
internal static class CameraRoom
{
    private const int FramesPerTurn = 60;

    /// <summary>Facing away from the wall, which is where the view wants to be.</summary>
    private static readonly Spot BoxedIn = new(-33.5f, -15.5f, Spot.South);

    private static readonly (string Name, Spot Spot)[] Pen =
        [("Harvester", new(-35.8f, -13.3f, Spot.South)), ("Truck", new(-28.3f, -13.2f, Spot.North)), ("Old Pickup", new(-31.4f, -11.2f, Spot.West))];

    public static void Measure(GameWindow window, Effort effort, Report report)
    {
        var field = FarmLayout.Fields[0].Area.Centre;
        using var boxedIn = new Standing(window, effort, BoxedIn, Pen);
        using var inTheOpen = new Standing(window, effort, new Spot(field.X, field.Z, Spot.South), []);
        for (var turn = 0; turn < effort.CameraTurns; turn++)
        {
            boxedIn.TakeTurn();
            inTheOpen.TakeTurn();
        }

        report.Add("boxed_in_walker_over_open_field", boxedIn.Milliseconds.Median / inTheOpen.Milliseconds.Median, goal: 1.1);
        report.Add("boxed_in_walker_step_ms", boxedIn.StepMilliseconds.Median);
        report.Add("open_field_walker_step_ms", inTheOpen.StepMilliseconds.Median);
    }

    private sealed class Standing : IDisposable
    {
        private readonly GameWindow window;
        private readonly FullFarm farm;
        private readonly Spot spot;
        private readonly Node walker;

        public Standing(GameWindow window, Effort effort, Spot spot, (string Name, Spot Spot)[] around)
        {
            (this.window, this.spot) = (window, spot);
            farm = new FullFarm(window, ripe: false);
            walker = Farmhand.Hud.playerObj;
            foreach (var (name, place) in around)
                (Farmhand.Find(name).Position, Farmhand.Find(name).Rotation) = (place.Position, place.Rotation);
            farm.Hand.Wait(1);
            for (var i = 0; i < effort.WarmUpFrames; i++)
                window.Play(farm.Run, FullFarm.FrameSeconds);
        }

        public Samples Milliseconds { get; } = new();

        /// <summary>The game's step alone, in which the camera looks for room.</summary>
        public Samples StepMilliseconds { get; } = new();

        /// <summary>
        /// A game second, in each frame of which the view is turned back to where it has no room: each is then as costly as those in
        /// which a camera that has just come there turns away, one frame after another.
        /// </summary>
        public void TakeTurn()
        {
            (walker.Position, walker.Rotation) = (spot.Position, spot.Rotation);
            for (var i = 0; i < FramesPerTurn; i++)
            {
                walker.Require<Walker>().Camera.Yaw = spot.Yaw;
                var start = Stopwatch.GetTimestamp();
                window.Poll(farm.Run);
                farm.Run.Step(FullFarm.FrameSeconds);
                StepMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                window.Draw(farm.Run);
                Milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        public void Dispose() => farm.Dispose();
    }
}
