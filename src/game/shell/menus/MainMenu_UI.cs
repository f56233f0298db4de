namespace Furrowfield.Game.Shell.Menus;

/// <summary>The buttons that a main menu may have.</summary>
public sealed class MainMenu_UI
{
    // General Buttons
    public Node? LevelsButton { get; init; }
    public Node? SurvivalButton { get; init; }
    public Node? SandboxButton { get; init; }
    public Node? ExitScreen { get; init; }
    public Node? RateUs { get; init; }
    public Node? Share { get; init; }
    public Node? MoreGames { get; init; }
    public Node? Reset { get; init; }

    // Social Buttons
    public Node? Facebook { get; init; }
    public Node? Youtube { get; init; }
    public Node? Instagram { get; init; }
}
