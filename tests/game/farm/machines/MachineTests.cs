/*
 * Tests the machines towed behind the tractor: plough, drill, water tanker and sprayer. A test
 * builds a TestFarm, with a changed save where it needs one, and calls Hitch, whose keys are
 * pressed once the machine is on: a digit chooses seed or pesticide, and Space switches the
 * machine. Work then takes it over a range of the field's cells, and the outcome is read from
 * Saved, Hud and the tags of the cells. CarController.Active is the tractor being driven, so it is
 * read only after hitching and is null once the driver gets out.
 */
namespace Furrowfield.Tests.Game.Farm.Machines;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class MachineTests
{
    [Fact]
    public void The_plough_lays_one_furrow_in_the_middle_of_each_cell_however_it_stands()
    {
        using var farm = new TestFarm();
        farm.Hitch<CultivatorController>(Key.Space);
        // The tractor stands off the middle of the field and at a slant, so furrows laid where the
        // plough happens to be would miss the cell centres.
        var tractor = CarController.Active!.Node;
        (tractor.Position, tractor.Rotation) = (FarmLayout.Fields[0].Area.Centre + new Vector3(-2.3f, 0, -3.4f), Maths.Yaw(37));
        farm.Game.Pass(3);

        var centres = Enumerable.Range(0, Size).Select(cell => CellCentre(cell)).ToList();
        // Assert.All passes on an empty list, so this makes sure that something was ploughed.
        Assert.NotEmpty(Saved.CropData);
        Assert.All(Saved.CropData, crop =>
        {
            // Each furrow takes its centre out of the list. A second furrow in the same cell, or
            // one off the centre, finds none left and fails with 0.
            Assert.Equal(1, centres.RemoveAll(centre => Vector3.Distance(centre, crop.Position) < 0.01f));
            // The save keeps the tractor's heading of 37 degrees, while the models shown in the
            // field stay square to it at 0.
            Assert.Equal(37, crop.EularAngles.Y, 1f);
        });
        Assert.All(Field.Node.GetAllInChildren<ModelView>(), view => Assert.Equal(0, view.Node.Angles.Y, 0.01f));
    }

    /// <summary>
    /// The cases close in on the edge of the machine's reach: 3.7 m to the side still works the
    /// cell and 4.1 m does not, and along the row 1.9 m does and 2.3 m does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3.7f, 0, true)]
    [InlineData(0, 1.9f, true)]
    [InlineData(4.1f, 0, false)]
    [InlineData(0, 2.3f, false)]
    public void A_machine_works_a_cell_once_it_covers_part_of_it_and_not_one_a_lane_away_or_ahead(float metresToTheSide, float metresShort, bool works)
    {
        using var farm = new TestFarm();
        var plough = farm.Hitch<CultivatorController>(Key.Space);
        var tractor = CarController.Active!.Node;
        var tool = plough.Node.FindChild("Tool")!;
        // The tool's offset from the tractor is taken off, so that it is the tool, not the
        // tractor, that ends up at the given distance from the cell.
        farm.Put(tractor, CellCentre(0) + new Vector3(metresToTheSide, 0, metresShort) - tractor.ToLocal(tool.Position).Flat());
        farm.Game.Pass(1);

        Assert.Equal(works, Saved.CropData.Exists(crop => Vector3.Distance(crop.Position, CellCentre(0)) < 0.01f));
    }

    [Fact]
    public void The_speed_limit_holds_only_while_a_working_machine_is_hitched()
    {
        using var farm = new TestFarm();
        var plough = farm.Hitch<CultivatorController>(Key.Space);
        var tractor = CarController.Active!;
        Assert.Equal(12, tractor.TopSpeed);
        farm.Game.Press(Key.Q);
        // Dropping the plough lifts the limit from 12 to 60 and hides its particles and button,
        // yet the plough itself stays switched on. That is why hitching it again, with no key
        // pressed, brings the limit straight back.
        Assert.Equal((60, true, false, false), (tractor.TopSpeed, plough.isPloughingStart, plough.Particales.Active, Hud.PlouhingBtn.Active));
        farm.Hitch<CultivatorController>();
        Assert.Equal((12, true), (tractor.TopSpeed, plough.Particales.Active));
        farm.Game.Press(Key.Space);
        Assert.Equal(60, tractor.TopSpeed);
    }

    [Theory]
    [InlineData("plough")]
    [InlineData("drill")]
    [InlineData("tanker")]
    [InlineData("sprayer")]
    public void A_machine_hitched_again_while_on_offers_its_switch_and_no_choice(string name)
    {
        using var farm = new TestFarm();
        // One delegate type holds each version of Hitch, as every machine type converts to
        // FieldMachine. A name that is not listed falls through to the sprayer.
        Func<Key[], FieldMachine> hitch = name switch
        {
            "plough" => farm.Hitch<CultivatorController>,
            "drill" => farm.Hitch<SeederController>,
            "tanker" => farm.Hitch<WaterTankController>,
            _ => farm.Hitch<SprayerController>,
        };
        // The drill and the sprayer need a choice before Space can start them; the plough and the
        // tanker have none to make.
        var machine = hitch(name is "drill" or "sprayer" ? [Key.Digit1, Key.Space] : [Key.Space]);
        farm.Game.Press(Key.Q);
        // No keys are pressed this time, so the machine can be on only if it stayed on through the
        // drop.
        Assert.Same(machine, hitch([]));
        Assert.Equal((true, false, false), (machine.IsOn, Hud.SeedsSelectPanel.Active, Hud.PesticideSelectPanel.Active));

        farm.Game.Press(Key.Space);
        Assert.False(machine.IsOn);
    }

    /// <summary>
    /// Getting out sets the machine down at the hitch, where it still looks hitched, and getting back in takes it up again; one dropped
    /// with Q first stays dropped.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_machine_left_at_the_hitch_by_getting_out_is_hitched_again_on_getting_back_in(bool droppedFirst)
    {
        using var farm = new TestFarm();
        // Hitched with no keys, the sprayer is left off; only its attachment matters here.
        var sprayer = farm.Hitch<SprayerController>().Node.Require<Trailer>();
        if (droppedFirst)
            farm.Game.Press(Key.Q);
        farm.Game.Press(Key.E);
        Assert.Equal((false, null), (sprayer.attached, CarController.Active));
        farm.Game.Pass(2);

        farm.Game.Press(Key.E);
        farm.Game.Pass(1);
        Assert.NotNull(CarController.Active);
        // With Q pressed first, the sprayer still stands by the hitch when the driver gets back
        // in, but must not be taken up.
        Assert.Equal((!droppedFirst, !droppedFirst), (sprayer.attached, Hud.UnTowBtn.Active));
    }

    /// <summary>
    /// Left on over a field whose step it has finished, a machine hitched again for the next field starts off, from its choice; so it
    /// does when the field has come round to the same step again, in its next crop.
    /// </summary>
    [Theory]
    [InlineData("plough", false)]
    [InlineData("drill", false)]
    [InlineData("plough", true)]
    [InlineData("drill", true)]
    public void A_machine_left_on_after_its_step_is_done_comes_back_off_and_offers_its_choice(string name, bool cameRound)
    {
        using var farm = new TestFarm(name == "drill" ? Planted(FieldStates.Ploughed) : null);
        FieldMachine machine = name == "drill" ? farm.Hitch<SeederController>(Key.Digit3, Key.Space) : farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..);
        Assert.True(machine.IsOn);
        // Puts the field back to the state that the machine starts from, Ploughed for the drill
        // and Bare for the plough. The field then looks ready for work, so the machine cannot tell
        // from its state alone that its own step was finished.
        if (cameRound)
            Saved.FeildData[0].cropStateInFeild = name == "drill" ? FieldStates.Ploughed : FieldStates.Bare;
        farm.Put(CarController.Active!.Node, Vector3.Zero);
        farm.Game.Press(Key.Q);

        Assert.Same(machine, name == "drill" ? farm.Hitch<SeederController>() : farm.Hitch<CultivatorController>());
        Assert.Equal((false, name == "drill", 60f), (machine.IsOn, Hud.SeedsSelectPanel.Active, CarController.Active!.TopSpeed));
    }

    [Theory]
    [InlineData(CropTypes.Wheat, Key.Digit2, "selected seed is Wheat.", "You need wheat pesticide.")]
    [InlineData(CropTypes.Rice, Key.Digit3, "selected seed is Rice.", "You need rice pesticide.")]
    [InlineData(CropTypes.Tomato, Key.Digit1, "selected seed is Tamato.", "You need Tamato pesticide.")]
    public void A_wrong_choice_stops_the_machine_and_offers_the_choice_again(int crop, Key wrong, string seedMessage, string pesticideMessage)
    {
        // Actions joined with + run in order, so the second one overrides what Planted wrote. The
        // field ends up partly sown: its first 4 cells are sown and watered, the rest only
        // ploughed, and its crop is already fixed.
        using var farm = new TestFarm(Planted(FieldStates.Seeded, crop) + (save =>
            (save.FeildData[0].cropStateInFeild, save.FeildData[0].currentSeeded, save.FeildData[0].currentWatered) = (FieldStates.Ploughed, 4, 4)));
        var drill = farm.Hitch<SeederController>(wrong, Key.Space);
        // The last cell is still unsown, so the drill has something to do there. The sprayer is
        // later sent to the first cell, which is watered.
        farm.Work(^1..);
        Assert.Equal((true, false, true), (farm.Game.Shows(seedMessage), drill.IsOn, Hud.SeedsSelectPanel.Active));

        var sprayer = farm.Hitch<SprayerController>(wrong, Key.Space);
        farm.Work(..1);
        Assert.Equal((true, false, true), (farm.Game.Shows(pesticideMessage), sprayer.IsOn, Hud.PesticideSelectPanel.Active));
        // Neither machine changed a cell or used any stock: the 4 watered cells and the ploughed
        // rest are as they were loaded.
        Assert.Equal((Size - 4, 4), (Tagged(Tags.ReadyLand), Tagged(Tags.Watered)));
        Assert.All(Saved.ConsumableItemsData, stock => Assert.Equal(1000, stock.quantity));
    }

    [Fact]
    public void The_drill_stops_when_its_seed_runs_out()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ploughed));
        // Two seeds for four cells: the first two are sown, the stock reaches 0 and the drill
        // switches itself off.
        Saved.ConsumableItemsData[Catalogue.WheatSeed].quantity = 2;
        var drill = farm.Hitch<SeederController>(Key.Digit1, Key.Space);
        farm.Work(..4);
        Assert.Equal((2, 0, false), (Tagged(Tags.Seeded), Catalogue.StockOf(Catalogue.WheatSeed), drill.IsOn));
        Assert.True(farm.Game.Shows("Buy More Seeds"));
    }

    [Fact]
    public void A_drill_that_was_never_switched_off_sows_the_next_cycle_and_the_next_field()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ploughed) + Planted(FieldStates.Ploughed, field: 1));
        farm.Hitch<SeederController>(Key.Digit2, Key.Space);
        farm.Work(..);
        farm.Work(..2, field: 1);
        // The slider has moved on to the second field: 2 cells done out of that field's own count,
        // with nothing carried over from the first.
        Assert.Equal((2f, FarmLayout.Fields[1].CellCount), (Hud.SeedSlider.Value, Hud.SeedSlider.Max));

        // Counts every cell as harvested without driving a harvester, which brings the first field
        // round for the plough.
        for (var crop = 0; crop < Size; crop++)
            Field.UpdateHarvestSlider();
        farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..);
        // No key is pressed, so the drill must come back on with rice, chosen by Digit2 at the
        // start, still in it. It was last at work on the second field, whose sowing is unfinished,
        // unlike a machine left on over a finished step.
        farm.Hitch<SeederController>();
        farm.Work(..);
        Assert.Equal((FieldStates.Seeded, Catalogue.RicePesticide), (Field.State, Field.PesticideId));
    }

    [Fact]
    public void The_last_drop_waters_a_furrow_and_then_the_tanker_stays_off()
    {
        using var farm = new TestFarm(Planted(FieldStates.Seeded) + (save => save.WaterTankLevel = 2));
        var tanker = farm.Hitch<WaterTankController>(Key.Space);
        farm.Work(..3);
        // The first furrow takes the level from 2 to -1, so a tank with too little for a whole
        // furrow still waters it and the level can end below zero. The other two cells stay dry.
        Assert.Equal((-1, 1, false), (Saved.WaterTankLevel, Tagged(Tags.Watered), tanker.IsOn));
        Assert.True(farm.Game.Shows("Tanker is empty Fill it from Water Tank"));
        Assert.Contains(NavigationMarker.All, marker => marker.Caption == "Refill the tanker");
        // Space on the empty tank must be refused with a message of its own.
        farm.Game.Press(Key.Space);
        Assert.Equal((false, true), (tanker.IsOn, farm.Game.Shows("Water tank is empty Fill it !")));
    }

    /// <summary>
    /// 70 is the lowest level that counts as full: it is left alone with a message, while 69.9 is
    /// filled to 100.
    /// </summary>
    [Theory]
    [InlineData(70, 70)]
    [InlineData(69.9f, 100)]
    public void The_water_point_fills_only_a_tank_that_is_low(float level, float expected)
    {
        using var farm = new TestFarm(save => save.WaterTankLevel = level);
        TowToWater(farm);
        Assert.Equal(level == expected, farm.Game.Shows("Water Tanker is already full"));
        farm.Game.Pass(WaterTankController.RefillSeconds);
        // The level is read after a reload, so the refill must have reached the save and not only
        // the running game.
        farm.Reload();
        Assert.Equal(expected, Saved.WaterTankLevel);
    }

    /// <summary>
    /// The keys are pressed while the tank fills: Q drops the tanker, E gets out, and E twice gets
    /// out and in again. Only the single E leaves the tractor without a driver at the end.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(true, Key.Q)]
    [InlineData(false, Key.E)]
    [InlineData(true, Key.E, Key.E)]
    public void After_a_refill_the_engine_runs_and_the_controls_show_only_to_a_driver(bool isDriving, params Key[] meanwhile)
    {
        using var farm = new TestFarm(save => save.WaterTankLevel = 10);
        var tractor = TowToWater(farm);
        Assert.Equal((false, false), (tractor.EngineRunning, Hud.Vehicle_Canvas.Interactable));
        foreach (var key in meanwhile)
        {
            farm.Game.Press(key);
            // The pause keeps two presses of E apart, so that the second one gets back in.
            farm.Game.Pass(0.5);
        }

        // A full refill time passes after the keys, however long they took, so the refill is over
        // in each case.
        farm.Game.Pass(WaterTankController.RefillSeconds);
        Assert.Equal((100, true), (Saved.WaterTankLevel, tractor.EngineRunning));
        Assert.Equal((isDriving, isDriving), (tractor.IsDriven, Hud.Vehicle_Canvas.Interactable));
    }

    [Theory]
    [InlineData("Sprayer", true)]
    [InlineData("Cart", false)]
    public void A_hitch_knows_its_machine_only_by_its_name(string name, bool works)
    {
        using var farm = new TestFarm();
        // The new name is given before hitching, when the hitch looks at it. As "Cart" the sprayer
        // is still towed and can be dropped, but its controller stays disabled.
        Farmhand.Find("SprayerTanker").Name = name;
        var sprayer = farm.Hitch<SprayerController>();
        Assert.Equal((works, true), (sprayer.Enabled, Hud.UnTowBtn.Active));
        farm.Game.Press(Key.Q);
        // Dropping the machine leaves its controller as the hitch set it.
        Assert.Equal((works, false), (sprayer.Enabled, Hud.UnTowBtn.Active));
    }

    /// <summary>
    /// Brings the tanker to the water point and returns the tractor. The refill, or the message
    /// that the tank is full, has begun by the time it returns, as its callers check for these
    /// without stepping the game.
    /// </summary>
    private static CarController TowToWater(TestFarm farm)
    {
        farm.Hitch<WaterTankController>();
        farm.Put(CarController.Active!.Node, FarmLayout.WaterPoint.Centre - 5 * Vector3.UnitZ);
        return CarController.Active;
    }
}
