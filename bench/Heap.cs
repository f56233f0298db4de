namespace Furrowfield.Bench;

using Furrowfield.Desktop.Window;

/// <summary>Whether the managed heap grows while the farmhand farms the home field again and again, with a trip to the menu each time.</summary>
internal static class Heap
{
    /// <summary>Some frames are drawn, so that what the renderer keeps counts too.</summary>
    private const int StepsPerPicture = 2000;

    public static void Measure(GameWindow window, Effort effort, Report report)
    {
        using var farm = new FullFarm(window, ripe: false, quality: 0, step: run =>
        {
            run.Step(Clock.PhysicsStep);
            if (run.Time.Frame % StepsPerPicture == 0)
                window.Draw(run);
        });

        var megabytes = Enumerable.Range(0, effort.CropCycles).Select(cycle => AfterCycle(window, farm, crop: cycle % 3)).ToList();
        report.Add("heap_growth", megabytes[^1] / megabytes[0], goal: 1.1);
        report.Add("heap_mb", megabytes[^1]);
    }

    private static double AfterCycle(GameWindow window, FullFarm farm, int crop)
    {
        farm.Hand.Farm(field: 0, crop);
        farm.Hand.SellWhatIsHarvested();
        farm.Hand.Press("Pause");
        farm.Hand.Press("Main menu");
        farm.Hand.Press("Farm");
        window.Draw(farm.Run);
        farm.Hand.Arrive();
        window.Draw(farm.Run);
        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }
}
