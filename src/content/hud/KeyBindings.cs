namespace Furrowfield.Content.Hud;

using Furrowfield.Game.Shell.Gameplay;

/// <summary>
/// Every key of the game, the controls that it presses and the state in which each shows. A key is a way to press a button: the
/// buttons take their keys from here, and the controls list in the menu and the README are this table in words.
/// </summary>
public static class KeyBindings
{
    public static readonly KeyBinding FullScreen = new("Full screen", HudState.Window, Key.F11);

    // The panels' own keys. The engine gives them to whatever panel has the keyboard.
    public static readonly KeyBinding MenuMove = new("Focus", HudState.Menu, Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab);
    public static readonly KeyBinding MenuPress = new("Focused control", HudState.Menu, Key.Enter);
    public static readonly KeyBinding Close = new("Close", HudState.Menu, Key.Escape);

    public static readonly KeyBinding Pause = new("Pause", HudState.Playing, Key.Escape);
    public static readonly KeyBinding FarmingHelp = new("Farming help", HudState.Playing, Key.H);
    public static readonly KeyBinding FreeCoins = new("Free coins", HudState.Playing, Key.F);
    public static readonly KeyBinding BoundaryBuy = new("Buy", HudState.Playing, Key.Enter);
    public static readonly KeyBinding Resume = new("Resume", HudState.Paused, Key.Escape);

    public static readonly KeyBinding WalkAhead = new("Joystick", HudState.OnFoot, Key.W, Key.Up);
    public static readonly KeyBinding WalkLeft = new("Joystick", HudState.OnFoot, Key.A, Key.Left);
    public static readonly KeyBinding WalkBack = new("Joystick", HudState.OnFoot, Key.S, Key.Down);
    public static readonly KeyBinding WalkRight = new("Joystick", HudState.OnFoot, Key.D, Key.Right);
    public static readonly KeyBinding PickBasket = new("Pick up basket", HudState.OnFoot, Key.Space) { Asks = FarmAction.SwitchOn };
    public static readonly KeyBinding ThrowBasket = new("Put down basket", HudState.OnFoot, Key.Space);
    public static readonly KeyBinding GetIn = new("Get in", HudState.OnFoot, Key.E) { Asks = FarmAction.GetIn };

    public static readonly KeyBinding Gas = new("Gas", HudState.Driving, Key.W, Key.Up) { Asks = FarmAction.Drive };
    public static readonly KeyBinding SteerLeft = new("Left", HudState.Driving, Key.A, Key.Left) { Asks = FarmAction.Drive };
    public static readonly KeyBinding Brake = new("Brake", HudState.Driving, Key.S, Key.Down) { Asks = FarmAction.Drive };
    public static readonly KeyBinding SteerRight = new("Right", HudState.Driving, Key.D, Key.Right) { Asks = FarmAction.Drive };

    // Only the switch of the machine that is hitched shows, so that Space has one of them at a time.
    public static readonly KeyBinding Plough = new("Plough", HudState.Driving, Key.Space) { Asks = FarmAction.SwitchOn };
    public static readonly KeyBinding Sow = new("Sow", HudState.Driving, Key.Space) { Asks = FarmAction.SwitchOn };
    public static readonly KeyBinding Water = new("Water", HudState.Driving, Key.Space) { Asks = FarmAction.SwitchOn };
    public static readonly KeyBinding Spray = new("Spray", HudState.Driving, Key.Space) { Asks = FarmAction.SwitchOn };
    public static readonly KeyBinding Harvest = new("Enable Harvesting", HudState.Driving, Key.Space) { Asks = FarmAction.SwitchOn };
    public static readonly KeyBinding Unhitch = new("Unhitch", HudState.Driving, Key.Q) { Asks = FarmAction.Unhitch };
    public static readonly KeyBinding Unload = new("Unload", HudState.Driving, Key.R) { Asks = FarmAction.Unload };
    public static readonly KeyBinding GetOut = new("Get out", HudState.Driving, Key.E);
    public static readonly KeyBinding Seeds = new("Seed", HudState.Driving, Key.Digit1, Key.Digit2, Key.Digit3) { OneKeyEach = true, Asks = FarmAction.Choose };
    public static readonly KeyBinding Pesticides = new("Pesticide", HudState.Driving, Key.Digit1, Key.Digit2, Key.Digit3)
    {
        OneKeyEach = true,
        Asks = FarmAction.Choose,
    };

    public static readonly KeyBinding ShopTabs = new("Shop tab", HudState.Shop, Key.Z, Key.X) { OneKeyEach = true, Asks = FarmAction.Shop };
    public static readonly KeyBinding ShopItems =
        new("Shop item", HudState.Shop, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4) { OneKeyEach = true, Asks = FarmAction.Shop };
    public static readonly KeyBinding Buy = new("Buy", HudState.Shop, Key.Enter);
    public static readonly KeyBinding LeaveShop = new("Close", HudState.Shop, Key.Escape);

    public static readonly KeyBinding BuyLand = new("Buy land", HudState.Card, Key.Enter);
    public static readonly KeyBinding StartFarming = new("Let's farm", HudState.Card, Key.Enter);
    public static readonly KeyBinding StartLevel = new("Start", HudState.Card, Key.Enter);
    public static readonly KeyBinding GotIt = new("Got it", HudState.Card, Key.Enter);
    public static readonly KeyBinding GetAdvertisedGame = new("Get it", HudState.Card, Key.G);

    public static readonly KeyBinding Developer = new("Developer", HudState.Developer, Key.F9);
    public static readonly KeyBinding DebugCommands = new("Tutorial fixer", HudState.Developer, Key.F1, Key.F2, Key.F3, Key.F4) { OneKeyEach = true };

    // The tutorial debuggers and the tutorial window answer F1 and F2 as well: a developer reads all their reports at one press.
    public static readonly KeyBinding TutorialInfo = new("Tutorial info", HudState.Developer, Key.F1);
    public static readonly KeyBinding TutorialRestrictionsOff = new("Tutorial restrictions off", HudState.Developer, Key.F2);
    public static readonly KeyBinding TutorialWindow = new("Tutorial window", HudState.Developer, Key.F1);

    /// <summary>The joystick's four ways, in the order of the keys on the controls list.</summary>
    public static readonly KeyBinding[] Walking = [WalkAhead, WalkLeft, WalkBack, WalkRight];

    /// <summary>The first key of each way, as the badges show them.</summary>
    public static Key[] WalkingKeys => [.. Walking.Select(way => way.Keys[0])];

    /// <summary>The controls list, in the order in which it is printed.</summary>
    public static readonly KeyLine[] Lines =
    [
        new("Walk and drive. The arrow keys do the same.", [.. Walking, Gas, SteerLeft, Brake, SteerRight]),
        new("Hold to brake, and then to reverse.", Brake),
        new("Look around and zoom, with the mouse.") { Words = ["Drag", "Wheel"] },
        new("Get in and out.", GetIn, GetOut),
        new("Switch the machine on and off, or lift the basket.", Plough, Sow, Water, Spray, Harvest, PickBasket, ThrowBasket),
        new("Unhitch the machine.", Unhitch),
        new("Unload the harvest into a truck.", Unload),
        new("Choose a seed or a pesticide.", Seeds, Pesticides),
        new("In a shop, choose a tab.", ShopTabs),
        new("In a shop, choose an item.", ShopItems),
        new("Buy, go on, or press the chosen button.", Buy, BuyLand, BoundaryBuy, StartFarming, StartLevel, GotIt, MenuPress),
        new("Watch a video for free coins.", FreeCoins),
        new("Show how farming works.", FarmingHelp),
        new("Pause, or go back.", Pause, Resume, LeaveShop, Close),
        new("Move through a menu.", MenuMove) { Words = ["Arrows", "Tab"] },
        new("Switch to full screen and back.", FullScreen),
    ];

    /// <summary>Those that the controls list leaves out: an ad's own offer, and the developer tools.</summary>
    public static readonly KeyBinding[] Unlisted = [GetAdvertisedGame, Developer, DebugCommands, TutorialInfo, TutorialRestrictionsOff, TutorialWindow];

    /// <summary>Every binding, once.</summary>
    public static IEnumerable<KeyBinding> All => Lines.SelectMany(line => line.Presses).Concat(Unlisted).Distinct();

    private static readonly Dictionary<Key, FarmAction> FarmActions = FarmActionsOf(All);

    /// <summary>What a key asks for on the farm, so that the game can say why it did nothing when no button took it.</summary>
    public static FarmAction? FarmActionOf(Key key) => FarmActions.TryGetValue(key, out var action) ? action : null;

    /// <summary>
    /// What each key of a table asks for on the farm. A key that two bindings give, as the digits are a machine's choice and a
    /// shop's items, asks for the first of them, and the controls list puts the machine's choice first.
    /// </summary>
    public static Dictionary<Key, FarmAction> FarmActionsOf(IEnumerable<KeyBinding> table)
    {
        var actions = new Dictionary<Key, FarmAction>();
        foreach (var binding in table)
        {
            foreach (var key in binding.Keys)
            {
                if (binding.Asks is { } action)
                    actions.TryAdd(key, action);
            }
        }

        return actions;
    }

}
