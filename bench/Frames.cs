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
        // The floor is the machine's, whatever the quality: each level is held to the one printed, from the drive that goes first.
        var (floor, worst, longest, bytes) = (0.0, 0.0, 0.0, 0.0);
        var levels = new List<(string Name, int Quality, double Median, double InCrop)>();

        // Medium goes first, so that its slowest frames include all that is done only once.
        foreach (var quality in Enumerable.Range(0, Device.QualityNames.Count).OrderBy(quality => quality != Medium))
        {
            var name = Device.QualityNames[quality].ToLowerInvariant();
            double median;
            using (var drive = new Drive(window, effort, PastTheFields, ripe: true, quality).ToTheEnd())
            {
                median = drive.Milliseconds.Median;
                if (quality == Medium)
                {
                    (floor, worst, longest, bytes) = (drive.FloorMilliseconds.Median, drive.Milliseconds.Percentile(99) / median,
                        drive.Milliseconds.Percentile(100), drive.Bytes.Median);
                }
            }

            using var inCrop = new Drive(window, effort, ThroughTheCrop, ripe: true, quality).ToTheEnd();
            levels.Add((name, quality, median, inCrop.Milliseconds.Median));
        }

        report.Add("floor_ms", floor);
        report.Add("p99_over_median", worst, goal: 2);
        report.Add("longest_frame_ms", longest);
        report.Add("bytes_per_frame", bytes, goal: 0);
        foreach (var (name, quality, median, inCrop) in levels)
        {
            report.Add($"frame_over_floor_{name}", median / floor, FloorsAllowed[quality]);
            report.Add($"frames_per_second_{name}", 1000 / median);
            report.Add($"frames_per_second_in_crop_{name}", 1000 / inCrop);
        }

        var (low, medium) = (levels.Single(level => level.Quality == 0), levels.Single(level => level.Quality == Medium));
        report.Add("low_over_medium_frames_per_second", medium.Median / low.Median, goal: 1.5, higherIsBetter: true);
        CompareWithBare(window, effort, report);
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
