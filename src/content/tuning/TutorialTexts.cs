namespace Furrowfield.Content.Tuning;

/// <summary>What the objective panel tells a new farmer.</summary>
public static class TutorialTexts
{
    /// <summary>
    /// The tutorial itself begins only with the purchase that this asks for. It is the farm's first hint, and so the one that teaches
    /// looking round, which every later step relies on.
    /// </summary>
    public static string FirstStep { get; } = $"First, some land: walk to the gate and buy {FarmLayout.Lands[0].Name}. Drag to look around.";

    /// <summary>By step.</summary>
    public static IReadOnlyList<string> Help { get; } =
    [
        "The old pickup came with the land. Walk up to it and get in.",
        "Follow the marker to the garage, and get out in its ring.",
        "Buy the tractor at the garage.",
        "Buy the cultivator, to plough with.",
        "Buy the seeder, to sow with.",
        "Buy the water tanker, to water the seed.",
        "Buy the sprayer, to keep the pests off.",
        "Buy the harvester, to bring the crop in.",
        "Now go to the seed shop, and step into its ring on foot.",
        "Buy wheat seed at the seed shop.",
        "Buy wheat pesticide at the seed shop.",
    ];
}
