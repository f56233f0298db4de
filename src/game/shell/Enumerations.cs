namespace Furrowfield.Game.Shell;

/// <summary>Each member has the name of the scene that it stands for.</summary>
public enum Scenes { SplashScreen, LoadingScreen, MainMenu, LevelSelection, PlayerSelection, GamePlay }

public enum GameMode { LevelMode, SurvivalMode, SandboxMode }

public enum GameState { None, GamePaused, GameResumed, GameWin, GameLoose }

public enum CurrencyTypes { Coins, Gems }

/// <summary>How a character is unlocked: from the start, by reaching a level, or with coins.</summary>
public enum ItemPurchaseTypes { None, LevelBased, VirtualItem }

public enum SoundType { GameSplash, MenusMusic, GamePlayMusic, LevelComplete, LevelFailed, ButtonPressed, CountDown, VirtualItemPurchased }
