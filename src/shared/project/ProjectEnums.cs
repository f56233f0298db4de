namespace Furrowfield.Shared.Project;

/// <summary>The places in a game at which an ad can be asked for.</summary>
public enum PlacementNames
{
    Default, MainMenu, LevelSelection, PlayerSelection, LoadingScreen, PauseScreen, LevelComplete, LevelFailed,
    ModeSelection, AppOpen, MediumRectangle, Banner, FreeCoins, RevivePlayer, GameplayInterval, NativeOverlay,
}

/// <summary>The stores for which a game is built.</summary>
public enum Platforms { Google, Apple, Amazon, UDP }

public enum Networks { ADMOB, LEVELPLAY }

public enum Orientation { Landscape, Portrait }

/// <summary>Where remote tuning comes from.</summary>
public enum RemoteNetworks { ORRIN }

public enum ProjectCategory
{
    Action, Adventure, Arcade, Board, Card, Casino, Casual, Education, Music,
    Puzzle, Racing, RolePlaying, Simulation, Sports, Strategy, Trivia, Word,
}

/// <summary>The publisher's brands. The splash logo is found by the name in lower case.</summary>
public enum Brands
{
    Veyra, Sablewick, Tavrin, Orrin, Brindlemoor, Cobblefinch, Dunmarrow,
    Elderwhisk, Fennelgate, Gorsehollow, Hazelmere, Inkthistle, Juniperry, Larkspindle,
}

public enum DeveloperAccounts { VeyraGames, VeyraStudios, SablewickPlay, TavrinLabs }
