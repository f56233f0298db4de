namespace Furrowfield.Tests.Content.Hud;

using Furrowfield.Content.Hud;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Game.Farm;
using Furrowfield.Tests.Game.Shell;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;
using static Furrowfield.Content.Hud.HudState;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class KeyTableTests
{
    /// <summary>
    /// The farm's screens, each with a control that shows only there, the states whose controls it shows, and the way to it from a farm
    /// that has everything.
    /// </summary>
    private static readonly Dictionary<string, (string Shown, HudState[] States, Action<TestFarm> Reach)> FarmScreens = new()
    {
        ["beside a vehicle"] = ("Get in", [OnFoot], StandBesideTheTractor),
        ["beside the basket"] = ("Pick up basket", [OnFoot], farm => farm.Put(Hud.playerObj, Player.RealBasket.Position + 2 * Vector3.UnitZ)),
        ["carrying the basket"] = ("Put down basket", [OnFoot], farm => farm.PickUpBasket()),
        ["at a fence"] = ("Buy", [OnFoot], _ => Hud.FeildPurchaseBtn.Active = true),
        ["ploughing"] = ("Plough", [Driving], farm => farm.Hitch<CultivatorController>(Key.Space)),
        ["choosing a seed"] = ("Wheat", [Driving], farm => farm.Hitch<SeederController>(Key.Space)),
        ["sowing"] = ("Sow", [Driving], farm => farm.Hitch<SeederController>(Key.Space, Key.Digit1)),
        ["watering"] = ("Water", [Driving], farm => farm.Hitch<WaterTankController>(Key.Space)),
        ["choosing a pesticide"] = ("Wheat", [Driving], farm => farm.Hitch<SprayerController>(Key.Space)),
        ["harvesting beside a truck"] = ("Unload", [Driving], HarvestBesideATruck),
        ["in the garage on foot"] = ("Show Tractor", [OnFoot, Shop], _ => Hud.CarGragePanel.Active = true),
        ["in the garage at the wheel"] = ("Show Tractor", [Driving, Shop], DriveIntoTheGarage),
        ["in the seed shop, choosing a seed"] = ("Show Wheat Seed", [Driving, Shop], ChooseInTheSeedShop<SeederController>),
        ["in the seed shop, choosing a pesticide"] = ("Show Wheat Seed", [Driving, Shop], ChooseInTheSeedShop<SprayerController>),
        ["paused at the wheel"] = ("Resume", [Paused], PauseAtTheWheel),
        ["reading the crop cycle"] = ("Let's farm", [Card], farm => farm.Game.Press(Key.H)),
        ["at a land offer"] = ("Buy land", [Card], _ => Hud.landManager.OpenPruchasePanel(1)),
    };

    public static TheoryData<string> FarmScreenNames => [.. FarmScreens.Keys];

    [Theory]
    [MemberData(nameof(FarmScreenNames))]
    public void On_each_screen_of_the_farm_a_key_presses_one_control_and_the_table_gives_it(string screen)
    {
        using var farm = new TestFarm();
        var (shown, states, reach) = FarmScreens[screen];
        reach(farm);
        farm.Game.Pass(0.5);
        farm.Game.AssertKeysAgreeWithTable(screen, [Playing, Window, Menu, .. states]);
        Assert.True(farm.Game.FindButton(shown) is not null, $"{screen}: no {shown}");
    }

    [Fact]
    public void The_levels_and_the_menu_keep_to_the_table_too()
    {
        using (var game = Gameplay.OpenLevel(1))
        {
            game.AssertKeysAgreeWithTable("a level's brief", Card, Playing);
            game.Press(Key.Enter);
            foreach (var step in game.Run.Tree.Find<GameTutorial>()!.Instructions)
            {
                game.Until(() => step.Instruction.ActiveInTree);
                // Each card lifts the part of the HUD that it teaches above its backdrop.
                game.AssertKeysAgreeWithTable(step.Instruction.Name, Card, Playing, OnFoot);
                game.Press(Key.Enter);
            }

            game.Pass(1);
            game.AssertKeysAgreeWithTable("a level, on foot", OnFoot, Playing);
        }

        using var menu = new ShellGame(Scenes.MainMenu);
        menu.Reach(Scenes.MainMenu);
        menu.Click("Controls");
        menu.Pass(0.5);
        menu.AssertKeysAgreeWithTable("the controls list", Menu);
        Assert.True(menu.Shows("Switch to full screen and back."));
    }

    [Fact]
    public void The_controls_list_and_the_readme_hold_every_binding_of_the_table()
    {
        var bindings = typeof(KeyBindings).GetFields().Where(field => field.FieldType == typeof(KeyBinding)).Select(field => field.GetValue(null));
        Assert.Empty(bindings.Except(KeyBindings.All));

        var readme = File.ReadLines(Path.Combine(RepositoryRoot(), "README.md"));
        var section = readme.SkipWhile(line => line != "## Controls").Skip(1).TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal));
        var rows = section.Where(line => line.StartsWith('|')).Skip(2);
        Assert.Equal(KeyBindings.Lines.Select(line => $"| {string.Join(" ", line.Caps)} | {line.Effect} |"), rows);
    }

    private static void StandBesideTheTractor(TestFarm farm) =>
        farm.Put(Hud.playerObj, Farmhand.Find("Tractor").Require<VehicleEntry>().getOutPosition.Position);

    private static void HarvestBesideATruck(TestFarm farm)
    {
        farm.GetIn("Harvester");
        farm.Game.Press(Key.Space);
        Hud.unLoadBtn.Active = true;
    }

    private static void DriveIntoTheGarage(TestFarm farm)
    {
        farm.GetIn("Tractor");
        Hud.CarGragePanel.Active = true;
    }

    /// <summary>Drives a machine whose choice is open into the seed shop, whose items take the same number keys.</summary>
    private static void ChooseInTheSeedShop<T>(TestFarm farm) where T : FieldMachine
    {
        farm.Hitch<T>(Key.Space);
        Hud.ShopPanel.Active = true;
    }

    private static void PauseAtTheWheel(TestFarm farm)
    {
        farm.GetIn("Tractor");
        farm.Game.Press(Key.Escape);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Furrowfield.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException($"No Furrowfield.slnx above {AppContext.BaseDirectory}");
        return folder.FullName;
    }
}
