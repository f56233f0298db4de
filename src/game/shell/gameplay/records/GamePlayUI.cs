namespace VeyraInteractive.Tavrin.Controllers;

/// <summary>The gameplay scene's panels, and the labels on them that the controller writes.</summary>
public sealed class GamePlayUI
{
    public Node PauseScreen = null!;
    public Node LevelBrief = null!;
    public Node LevelComplete = null!;
    public Node LevelFailed = null!;
    public Node GameComplete = null!;
    public Node RewardsPanel = null!;

    /// <summary>One for each reward of a level, in the order of its rewards.</summary>
    public Label[] RewardsText = [];

    public Node ReasonPanel = null!;
    public Image ReasonIcon = null!;
    public Label ReasonText = null!;
    public Node GameTimer = null!;
    public Label TimerText = null!;
    public Label BriefingText = null!;

    /// <summary>Its parent object is the objective panel.</summary>
    public Label ObjectiveText = null!;
}

/// <summary>Why a level was lost.</summary>
public sealed class GameOverReason
{
    public required Sprite Icon;
    public required string Reason;
}
