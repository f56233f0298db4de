namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Tuning;

/// <summary>What the controller, the shop and the levels need of the farm's world.</summary>
public sealed class FarmParts
{
    public required Node Player { get; init; }

    /// <summary>One child of the player for each character. Only the chosen one stays active.</summary>
    public required IReadOnlyList<Node> Figures { get; init; }

    public required UiGroup OnFootControls { get; init; }
    public required UiGroup DrivingControls { get; init; }
    public required SoundListener OnFootListener { get; init; }
    public required SoundListener DrivingListener { get; init; }

    /// <summary>One object for each of <see cref="TutorialTexts.Help"/>, all under one parent.</summary>
    public required List<Node> TutorialSteps { get; init; }

    /// <summary>The parent of what appears when the tutorial is completed.</summary>
    public required Node RealGameObjs { get; init; }

    public required Node Garage { get; init; }
    public required Node Shopkeeper { get; init; }

    /// <summary>By catalogue position.</summary>
    public required IReadOnlyList<Node> Vehicles { get; init; }

    public required Node Pickup { get; init; }

    /// <summary>The parent of what must be gone while a level is played.</summary>
    public required Node SurvivalOnly { get; init; }
}
