/*
 * Holds the key table to what the game does with its keys. One group of tests brings up each
 * screen and compares the keys that work there with the bindings of the states allowed for it.
 * Another compares the table with the readme, and with itself after a rebinding. The last reads
 * the compiled code of the game's assemblies for types that poll the keyboard, then matches the
 * keys held by live instances of them with the developer bindings. A new screen is covered by
 * adding an entry to the dictionary.
 */
namespace Furrowfield.Tests.Content.Hud;

using System.Reflection;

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

    /// <summary>
    /// The theory passes only the names, and each test looks its entry up again, because the tuples
    /// hold delegates.
    /// </summary>
    public static TheoryData<string> FarmScreenNames => [.. FarmScreens.Keys];

    [Theory]
    [MemberData(nameof(FarmScreenNames))]
    public void On_each_screen_of_the_farm_a_key_presses_one_control_and_the_table_gives_it(string screen)
    {
        using var farm = new TestFarm();
        var (shown, states, reach) = FarmScreens[screen];
        reach(farm);
        farm.Game.Pass(0.5);
        // Playing, Window and Menu are allowed on each screen, and the entry's own states are
        // added to them. A screen in the garage on foot is thus checked against Playing, Window,
        // Menu, OnFoot and Shop.
        farm.Game.AssertKeysAgreeWithTable(screen, [Playing, Window, Menu, .. states]);
        // The control proves that the screen was reached. Without it, a way that led nowhere could
        // still agree with the table on whatever screen was up.
        Assert.True(farm.Game.FindButton(shown) is not null, $"{screen}: no {shown}");
    }

    [Fact]
    public void The_levels_and_the_menu_keep_to_the_table_too()
    {
        // The block disposes of the level before the menu's game starts.
        using (var game = Gameplay.OpenLevel(1))
        {
            game.AssertKeysAgreeWithTable("a level's brief", Card, Playing);
            game.Press(Key.Enter);
            foreach (var step in game.Run.Tree.Find<GameTutorial>()!.Instructions)
            {
                // Enter on one card brings the next, so the card must show before its keys are
                // compared.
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
        // The list of all bindings is compared with the public fields by reflection, so a binding
        // declared as a field but left out of the list fails here.
        Assert.Empty(bindings.Except(KeyBindings.All));

        var readme = File.ReadLines(Path.Combine(RepositoryRoot(), "README.md"));
        // The heading itself has to be skipped: it starts with the same two signs that end the
        // section, so the section would otherwise be empty.
        var section = readme.SkipWhile(line => line != "## Controls").Skip(1).TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal));
        // The first two rows of a Markdown table are its headings and the rule below them.
        var rows = section.Where(line => line.StartsWith('|')).Skip(2);
        // The sequences are compared in order, so a row of the readme that is moved, missing or
        // worded differently fails as well.
        Assert.Equal(KeyBindings.Lines.Select(line => $"| {string.Join(" ", line.Caps)} | {line.Effect} |"), rows);
    }

    /// <summary>A farm control given other keys still asks for the same thing, so that a press that finds no button is told why.</summary>
    [Theory]
    [InlineData("Plough", FarmAction.SwitchOn)]
    [InlineData("Sow", FarmAction.SwitchOn)]
    [InlineData("Water", FarmAction.SwitchOn)]
    [InlineData("Spray", FarmAction.SwitchOn)]
    [InlineData("Enable Harvesting", FarmAction.SwitchOn)]
    [InlineData("Unload", FarmAction.Unload)]
    public void A_rebound_farm_control_keeps_what_its_keys_ask_for(string control, FarmAction action)
    {
        // The copy made by the with expression leaves the game's own table as it was. That is why
        // the last line can still expect K to ask for nothing there.
        var table = KeyBindings.All.Select(binding => binding.Control == control ? binding with { Keys = [Key.K] } : binding);
        Assert.Equal(action, KeyBindings.FarmActionsOf(table).GetValueOrDefault(Key.K));
        Assert.Null(KeyBindings.FarmActionOf(Key.K));
    }

    /// <summary>
    /// The developer tools poll their keys rather than press a button, so only a tool that holds its keys may poll, and each key that
    /// it holds must be one that the table gives the developer tools.
    /// </summary>
    [Fact]
    public void Every_key_polled_outside_the_engine_is_given_by_the_table()
    {
        // Each type listed only leads to its assembly, and all types of that assembly are
        // searched.
        var pollers = new[] { typeof(TVN_GameController), typeof(KeyBindings), typeof(Kestrova) }
            .SelectMany(known => known.Assembly.GetTypes()).Where(Polls).ToList();
        // An empty list would let the checks below pass without looking at anything.
        Assert.NotEmpty(pollers);
        Assert.All(pollers, type => Assert.True(KeyMembersOf(type).Any(), $"{type.Name} polls a key that it was not given"));

        using var game = Gameplay.OpenFarm(developer: true);
        game.Pass(1.2);
        // Inactive nodes count too, since a tool may wait switched off until it is called for.
        var components = game.Run.Tree.All(includingInactive: true).SelectMany(node => node.Components);
        var tools = components.Where(tool => pollers.Any(type => type.IsInstanceOfType(tool))).ToList();
        // Each polling type needs a live instance, because its keys are read from the instance's
        // members. A type without one would have its keys left out of the comparison.
        Assert.All(pollers, type => Assert.Contains(tools, type.IsInstanceOfType));

        // Each member that holds a key is one use of it, whichever of the tools sharing the member holds it.
        var uses = (from tool in tools
                    from member in KeyMembersOf(tool.GetType())
                    from key in KeysIn(member, tool)
                    select (Key: key, Use: $"{member.DeclaringType!.Name}.{member.Name}")).Distinct().ToLookup(use => use.Key, use => use.Use);
        // One entry is kept for each time that a developer binding names a key, so two bindings on
        // the same key count as two and call for two different members that hold it.
        var table = KeyBindings.All.Where(binding => binding.State == Developer).SelectMany(binding => binding.Keys).ToLookup(key => key);
        // A key that the table does not give the developer tools is looked up as an empty group,
        // so it counts zero and fails with the members that use it.
        Assert.All(uses, key => Assert.True(
            key.Count() == table[key.Key].Count(),
            $"{key.Key} is polled by {string.Join(", ", key)}, and the key table gives it {table[key.Key].Count()} times"));
    }

    private static void StandBesideTheTractor(TestFarm farm) =>
        farm.Put(Hud.playerObj, Farmhand.Find("Tractor").Require<VehicleEntry>().getOutPosition.Position);

    private static void HarvestBesideATruck(TestFarm farm)
    {
        // The unload button is shown directly, so no truck has to be brought alongside.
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

    /// <summary>Whether any method of the type calls one of the keyboard's polls.</summary>
    private static bool Polls(Type type)
    {
        // The set holds all overloads of the two polls, typed as the base class that a resolved
        // token returns.
        var polls = typeof(Input).GetMethods().Where(method => method.Name is nameof(Input.WasPressed) or nameof(Input.IsHeld)).ToHashSet<MethodBase>();
        // Only declared methods are read, so a poll is put down to the type that contains it and
        // not to each type that inherits it.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            // An abstract method has no body, so it gives an empty array and the loop passes over
            // it.
            var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            // The bytes are tried one by one instead of being decoded as instructions. A call
            // takes five bytes, one for the opcode and four for the token, so in a body of five
            // bytes only position 0 is tried.
            for (var at = 0; at + 4 < code.Length; at++)
            {
                // A call or a virtual call, then the metadata token of the method called.
                if (code[at] is not (0x28 or 0x6F))
                    continue;
                try
                {
                    // A byte that merely looks like a call does no harm when its token resolves to
                    // another method, since only the polls count.
                    if (type.Module.ResolveMethod(BitConverter.ToInt32(code, at + 1)) is { } called && polls.Contains(called))
                        return true;
                }
                catch (ArgumentException)
                {
                    // Not a token: the byte belonged to another instruction.
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Names that start with an angle bracket are the backing fields of automatic properties.
    /// Leaving them out makes such a property count once instead of twice.
    /// </summary>
    private static IEnumerable<MemberInfo> KeyMembersOf(Type type) =>
        type.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(member => !member.Name.StartsWith('<') && TypeOf(member) is { } kind && (kind == typeof(Key) || kind == typeof(Key[])));

    /// <summary>
    /// Methods, events and constructors have no type to offer here, and the null drops them from
    /// the key members.
    /// </summary>
    private static Type? TypeOf(MemberInfo member) => member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => null,
    };

    /// <summary>
    /// The cast holds because KeyMembersOf lets through only fields and properties. A single key
    /// and an array come out alike, and an array that is null gives no keys.
    /// </summary>
    private static IEnumerable<Key> KeysIn(MemberInfo member, object tool) =>
        (member is FieldInfo field ? field.GetValue(tool) : ((PropertyInfo)member).GetValue(tool)) switch
        {
            Key key => [key],
            Key[] keys => keys,
            _ => [],
        };

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // The search climbs from the test's output folder to the one with the solution file. At
        // the root of the drive the parent is null, so it ends with an exception instead of
        // looping on.
        while (!File.Exists(Path.Combine(folder.FullName, "Furrowfield.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException($"No Furrowfield.slnx above {AppContext.BaseDirectory}");
        return folder.FullName;
    }
}
