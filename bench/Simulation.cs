namespace Furrowfield.Bench;

using System.Diagnostics;
using Furrowfield.Content.Tuning;
using Furrowfield.Desktop.Window;
using Furrowfield.Game.Farm.Fields;

/// <summary>What the game costs without a window, at 60 frames a second, while the harvester cuts the largest field of the ripe farm.</summary>
internal static class Simulation
{
    private const int Field = 3;

    public static void Measure(GameWindow window, Effort effort, Report report)
    {
        var (overPhysics, speed) = (new Samples(), new Samples());
        for (var i = 0; i < effort.Harvests; i++)
        {
            var (whole, physics, gameSeconds) = Harvest(window);
            overPhysics.Add(whole / physics);
            speed.Add(gameSeconds / whole.TotalSeconds);
        }

        report.Add("sim_over_physics", overPhysics.Median, goal: 2);
        report.Add("game_seconds_per_second", speed.Median);
    }

    private static (TimeSpan Whole, TimeSpan Physics, double GameSeconds) Harvest(GameWindow window)
    {
        // The timer runs only inside a step, which leaves out the farmhand's own thinking.
        var (whole, physics) = (new Stopwatch(), new Stopwatch());
        using var farm = new FullFarm(window, ripe: true, step: run =>
        {
            whole.Start();
            FullFarm.Step(run);
            whole.Stop();
        });
        var area = FarmLayout.Fields[Field].Area;
        farm.Mount("Harvester", new Spot(area.West + FarmLayout.CellMetres / 2, area.South + 7, Spot.North));

        var start = farm.Run.Time.Now;
        whole.Reset();
        farm.Run.Physics.StepTimer = physics;
        farm.Hand.Farm(Field, CropTypes.Wheat);
        return (whole.Elapsed, physics.Elapsed, farm.Run.Time.Now - start);
    }
}
