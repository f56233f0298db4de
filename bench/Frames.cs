using Furrowfield.Content;
using Furrowfield.Desktop;

namespace Furrowfield.Bench;

/// <summary>What a frame costs at 1280 by 720, from taking the input to presenting the picture.</summary>
internal static class Frames
{
    public const int Medium = 1;

    private const float ClearanceMetres = 3;

    private static readonly int[] FloorsAllowed = [9, 12, 25];

    /// <summary>The two fields of the largest land, and the strip between them.</summary>
    private static readonly Plot North = FarmLayout.Fields[2].Area.Grown(ClearanceMetres), South = FarmLayout.Fields[3].Area.Grown(ClearanceMetres);

    /// <summary>Once round them, close beside the crops, so that the camera looks in every direction.</summary>
    private static readonly Vector3[] Lap =
    [
        new(South.East, 0, South.South), new(North.East, 0, North.North), new(North.West, 0, North.North),
        new(South.West, 0, South.South), new(South.East, 0, South.South),
    ];

    /// <summary>The worst that the farm has: through the middle of the largest field.</summary>
    private static readonly Vector3[] ThroughTheCrop = [South.Centre with { Z = South.South }, South.Centre with { Z = South.North + 9 }];

    public static void Measure(GameWindow window, Effort effort, Report report)
    {
        // Medium goes first, so that its slowest frames include all that is done only once.
        foreach (var quality in Enumerable.Range(0, Device.QualityNames.Count).OrderBy(quality => quality != Medium))
        {
            var name = Device.QualityNames[quality].ToLowerInvariant();
            using (var lap = new Drive(window, effort, Lap, ripe: true, quality).ToTheEnd())
            {
                var median = lap.Milliseconds.Median;
                if (quality == Medium)
                {
                    report.Add("floor_ms", lap.FloorMilliseconds.Median);
                    report.Add("p99_over_median", lap.Milliseconds.Percentile(99) / median, goal: 2);
                    report.Add("longest_frame_ms", lap.Milliseconds.Percentile(100));
                    report.Add("bytes_per_frame", lap.Bytes.Median, goal: 0);
                }

                report.Add($"frame_over_floor_{name}", median / lap.FloorMilliseconds.Median, FloorsAllowed[quality]);
                report.Add($"frames_per_second_{name}", 1000 / median);
            }

            using var inCrop = new Drive(window, effort, ThroughTheCrop, ripe: true, quality).ToTheEnd();
            report.Add($"frames_per_second_in_crop_{name}", 1000 / inCrop.Milliseconds.Median);
        }

        CompareWithBare(window, effort, report);
    }

    private static void CompareWithBare(GameWindow window, Effort effort, Report report)
    {
        using var full = new Drive(window, effort, Lap, ripe: true, Medium);
        using var bare = new Drive(window, effort, Lap, ripe: false, Medium);
        while (!full.IsOver || !bare.IsOver)
        {
            full.TakeTurn();
            bare.TakeTurn();
        }

        report.Add("full_over_bare", full.Milliseconds.Median / bare.Milliseconds.Median, goal: 1.5);
    }
}
