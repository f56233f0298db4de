namespace Furrowfield.Bench;

using Furrowfield.Content.Tuning;
using Furrowfield.Desktop.Window;

/// <summary>What a frame costs at 1280 by 720, from taking the input to presenting the picture.</summary>
internal static class Frames
{
    public const int Medium = 1;

    private static readonly int[] FloorsAllowed = [9, 10, 22];

    /// <summary>Along every field, each time with as much of the farm as possible lying ahead.</summary>
    private static readonly Pass[] PastTheFields =
        [Pass.Beside(0, Spot.South), Pass.Beside(1, Spot.West), Pass.Beside(2, Spot.East), Pass.Beside(3, Spot.North)];

    /// <summary>The worst that the farm has: through the middle of the largest field.</summary>
    private static readonly Pass[] ThroughTheCrop = [Pass.Through(3, Spot.North)];

    public static void Measure(GameWindow window, Effort effort, Report report)
    {
        // Medium goes first, so that its slowest frames include all that is done only once.
        var qualities = Enumerable.Range(0, Device.QualityNames.Count).OrderBy(quality => quality != Medium).ToArray();
        var past = TakingTurns(qualities.Select(quality => new Drive(window, effort, PastTheFields, ripe: true, quality)));
        var inCrop = TakingTurns(qualities.Select(quality => new Drive(window, effort, ThroughTheCrop, ripe: true, quality)));

        // The floor is the machine's, whatever the quality: each level is held to the one printed, from the Medium drive.
        var medium = past[Medium];
        var floor = medium.Floor.Median;
        report.Add("floor_ms", floor);
        report.Add("p99_over_median", medium.Frames.Percentile(99) / medium.Frames.Median, goal: 2);
        report.Add("longest_frame_ms", medium.Frames.Percentile(100));
        report.Add("bytes_per_frame", medium.Bytes, goal: 0);
        foreach (var quality in qualities)
        {
            var name = Device.QualityNames[quality].ToLowerInvariant();
            report.Add($"frame_over_floor_{name}", past[quality].Frames.Median / floor, FloorsAllowed[quality]);
            report.Add($"frames_per_second_{name}", 1000 / past[quality].Frames.Median);
            report.Add($"frames_per_second_in_crop_{name}", 1000 / inCrop[quality].Frames.Median);
        }

        report.Add("low_over_medium_frames_per_second", medium.Frames.Median / past[0].Frames.Median, goal: 1.5, higherIsBetter: true);
        CompareWithBare(window, effort, report);
    }

    /// <summary>
    /// Drives at every level at once, a game second each in turn, so that whatever else the machine is doing weighs on all
    /// levels alike and the levels can be told apart by a fifth or less.
    /// </summary>
    private static Dictionary<int, (Samples Frames, Samples Floor, double Bytes)> TakingTurns(IEnumerable<Drive> drives)
    {
        var all = drives.ToList();
        try
        {
            while (all.Any(drive => !drive.IsOver))
            {
                foreach (var drive in all.Where(drive => !drive.IsOver))
                    drive.TakeTurn();
            }

            return all.ToDictionary(drive => drive.Quality, drive => (drive.Milliseconds, drive.FloorMilliseconds, drive.Bytes.Median));
        }
        finally
        {
            foreach (var drive in all)
                drive.Dispose();
        }
    }

    private static void CompareWithBare(GameWindow window, Effort effort, Report report)
    {
        using var full = new Drive(window, effort, PastTheFields, ripe: true, Medium);
        using var bare = new Drive(window, effort, PastTheFields, ripe: false, Medium);
        while (!full.IsOver || !bare.IsOver)
        {
            full.TakeTurn();
            bare.TakeTurn();
        }

        report.Add("full_over_bare", full.Milliseconds.Median / bare.Milliseconds.Median, goal: 1.5);
    }
}
