/*
 * Farms field 0 through its states, from bare ground to harvest, and checks counts, tags, markers,
 * log and save on the way. A `TestFarm` is opened, often with a save that `Planted` sets to a
 * given state; machines are then put over the cells by `Work`, and waits are passed in simulated
 * time. Many tests relaunch midway, because the field must come back from its save with nothing
 * gained or lost. The later ones damage the save first and expect the field to be mended, reported
 * once and still farmed to the end. `Take`, `FarmToBareGround` and `AssertField` hold the steps
 * that they share.
 */
namespace Furrowfield.Tests.Game.Farm.Fields;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Save;
using Furrowfield.StandIns.Ads;
using Furrowfield.Tests.Game.Farm.Harvest;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class FieldTests
{
    /// <summary>
    /// The length of one wait on field 0. Each of the four growth states lasts this long, so the
    /// tests state their waits as multiples of it.
    /// </summary>
    private static readonly int GrowthSeconds = FarmTuning.GrowthSeconds[0];

    [Fact]
    public void Each_step_and_each_wait_advances_the_field_with_its_marker_and_the_harvest_leaves_it_new()
    {
        using var farm = new TestFarm();
        farm.Hitch<CultivatorController>(Key.Space);
        // All cells but the last, to show that the field stays bare at `Size - 1` and that the
        // very last furrow turns it.
        farm.Work(..^1);
        Assert.Equal((FieldStates.Bare, Size - 1f, Size), (Field.State, Hud.PlaughedSlider.Value, Hud.PlaughedSlider.Max));
        farm.Work(^1..);
        AssertField(FieldStates.Ploughed, Tags.ReadyLand, stage: 0);
        Assert.Single(farm.Game.Lines, line => line.StartsWith("Field 0 is ploughed at ", StringComparison.Ordinal) && line.EndsWith(" of real time.", StringComparison.Ordinal));

        farm.Hitch<SeederController>(Key.Digit2, Key.Space);
        farm.Work(..);
        AssertField(FieldStates.Seeded, Tags.Seeded, stage: 0);
        farm.Hitch<WaterTankController>(Key.Space);
        farm.Work(..);
        AssertField(FieldStates.FirstGrowth, Tags.Watered, stage: 0);
        farm.Game.Pass(GrowthSeconds);
        AssertField(FieldStates.SecondGrowth, Tags.Watered, stage: 1);
        // One wait would be enough. Passing three shows that the field stops when it needs
        // pesticide and does not grow on without it.
        farm.Game.Pass(3 * GrowthSeconds);
        AssertField(FieldStates.NeedsPesticide, Tags.Watered, stage: 2);

        farm.Hitch<SprayerController>(Key.Digit2, Key.Space);
        farm.Work(..);
        AssertField(FieldStates.ThirdGrowth, Tags.Pesticide, stage: 2);
        farm.Game.Pass(2 * GrowthSeconds);
        AssertField(FieldStates.Ripe, Tags.Harvest, stage: 4);
        Assert.All(Saved.CropData, crop => Assert.Equal(CropTypes.Rice, crop.CropTypeId));
        // Sowing and spraying each use one unit per cell, and just of the kinds chosen with the
        // digit key. The other four stocks stay at 1000.
        Assert.Equal([1000, 1000 - Size, 1000, 1000, 1000 - Size, 1000], Saved.ConsumableItemsData.Select(stock => stock.quantity));

        // The tractor leaves the field first, because the game refuses to let the driver out while
        // a machine stands over it.
        farm.Put(CarController.Active!.Node, Vector3.Zero);
        farm.GetIn("Harvester");
        farm.Game.Press(Key.Space);
        farm.Work(..);
        // The field's own markers are all off once it is harvested; the call to plough again comes
        // from a separate navigation marker.
        Assert.DoesNotContain(Field.markers, marker => marker.Active);
        Assert.Contains(NavigationMarker.All, marker => marker.Caption == "Plough again");
        Assert.Single(farm.Game.Lines, line => line.StartsWith("Field 0 is harvested at ", StringComparison.Ordinal));

        // The last crop must not come back from the save either.
        farm.Reload();
        Assert.Equivalent(new FarmingLandData(Size), Saved.FeildData[0]);
        Assert.Empty(Saved.CropData);
        Assert.Empty(Furrows);
    }

    [Fact]
    public void A_reload_keeps_steps_that_overlap()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ploughed));
        farm.Hitch<SeederController>(Key.Digit3, Key.Space);
        farm.Work(^12..);
        farm.Hitch<WaterTankController>(Key.Space);
        farm.Work(^8..);
        farm.Hitch<SprayerController>(Key.Digit3, Key.Space);
        farm.Work(^3..);
        farm.Put(CarController.Active!.Node, Vector3.Zero);
        farm.Game.Press(Key.Q);

        farm.Reload();
        // Each step covered fewer of the last cells than the one before: 12 sown less 8 watered
        // leaves 4 seeded, 8 less 3 sprayed leaves 5 watered, and 3 are sprayed.
        Assert.Equal([Size - 12, 4, 5, 3], new[] { Tags.ReadyLand, Tags.Seeded, Tags.Watered, Tags.Pesticide }.Select(Tagged));

        // The counts now stand for other furrows than those that were sown, and still the whole field becomes tomatoes.
        farm.Hitch<SeederController>(Key.Digit3, Key.Space);
        farm.Work(..);
        Assert.Equal(FieldStates.Seeded, Field.State);
        Assert.All(Saved.CropData, crop => Assert.Equal(CropTypes.Tomato, crop.CropTypeId));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Early_spraying_counts_but_skips_no_growth(bool reloads)
    {
        using var farm = new TestFarm(Planted(FieldStates.FirstGrowth));
        farm.Hitch<SprayerController>(Key.Digit1, Key.Space);
        farm.Work(..);
        // The spraying is counted in full, yet the state must stay, since the growth still has to
        // run its time.
        Assert.Equal((FieldStates.FirstGrowth, Size), (Field.State, Field.currentPesticidesObj));
        farm.Game.Press(Key.Space);
        if (reloads)
            farm.Reload();

        // The test is "at least" because a field that is already sprayed passes straight through
        // the state that needs pesticide, which may never be seen from here.
        farm.Game.Until(() => Field.State >= FieldStates.NeedsPesticide);
        AssertField(FieldStates.ThirdGrowth, Tags.Pesticide, stage: 2);
        // The extra tenth of a second covers the step on which the loop above happened to stop.
        farm.Game.Pass(2 * GrowthSeconds + 0.1);
        AssertField(FieldStates.Ripe, Tags.Harvest, stage: 4);
    }

    [Fact]
    public void A_field_saved_fully_sprayed_while_it_waits_for_pesticide_goes_on()
    {
        // Adding the two delegates runs them in order, so the count is changed after `Planted` has
        // written its own values.
        using var farm = new TestFarm(Planted(FieldStates.NeedsPesticide) + (save => save.FeildData[0].currentPesticides = Size));
        AssertField(FieldStates.ThirdGrowth, Tags.Pesticide, stage: 2);
    }

    [Theory]
    [InlineData(FieldStates.FirstGrowth)]
    [InlineData(FieldStates.SecondGrowth)]
    [InlineData(FieldStates.ThirdGrowth)]
    [InlineData(FieldStates.FourthGrowth)]
    public void A_reload_restarts_a_wait_in_full_and_nothing_ripens_sooner(int state)
    {
        using var farm = new TestFarm(Planted(state));
        // Stops one second short of the end, so that a wait that carried on after the reload would
        // end far too early and be noticed.
        farm.Game.Pass(GrowthSeconds - 1);
        farm.Reload();
        // `Reload` passes 1.2 seconds, and the wait is taken to begin one second into them, so 0.2
        // is taken off the present time.
        var due = farm.Game.Run.Time.Now - 0.2 + GrowthSeconds;

        // The harvester finds nothing to cut while the crop is not ripe.
        farm.GetIn("Harvester");
        farm.Game.Press(Key.Space);
        farm.Work(..);
        farm.Game.Press(Key.Space);
        // Goes to a tenth of a second before the wait is due; the 0.2 below then ends a tenth
        // after it. The harvester's round must take less time than the wait, or the time left here
        // would be negative.
        farm.Game.Pass(due - farm.Game.Run.Time.Now - 0.1);
        Assert.Equal((state, 0, 0), (Field.State, Tagged(Tags.Harvest), (int)Saved.HarvestorLevel));
        farm.Game.Pass(0.2);
        Assert.Equal(state + 1, Field.State);
        // Only the fourth growth leads to a ripe field, so in the other cases no furrow may be
        // ready for harvest yet.
        Assert.Equal(state == FieldStates.FourthGrowth ? Size : 0, Tagged(Tags.Harvest));
    }

    [Fact]
    public void Furrows_ploughed_into_a_half_harvested_field_go_with_the_harvest()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ripe));
        farm.GetIn("Harvester");
        farm.Game.Press(Key.Space);
        farm.Work(..4);
        // Takes the harvester off the cells, so that it does not stand in the cultivator's way.
        farm.Put(CarController.Active!.Node, FarmLayout.Harvester.Position);
        farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..);
        // The field already counted `Size` furrows as ploughed, and the four cut cells were
        // ploughed once more, hence `Size + 4`. The state stays ripe because crops are still
        // standing.
        Assert.Equal((FieldStates.Ripe, 4, Size + 4), (Field.State, Tagged(Tags.ReadyLand), Field.currentPlaughedObj));

        farm.Put(CarController.Active.Node, Vector3.Zero);
        farm.GetIn("Harvester");
        // The harvester was never switched off, so Space is not pressed again; that would stop it.
        farm.Work(..);
        // The harvest ends with the last crop and clears the four freshly ploughed furrows along
        // with it.
        Assert.Equal((FieldStates.Bare, 0, 0), (Field.State, Furrows.Count(), Saved.CropData.Count));
    }

    [Theory]
    [InlineData(CropTypes.Tomato)]
    [InlineData(CropTypes.Rice)]
    public void A_relaunch_after_ploughing_into_a_half_harvested_field_makes_no_crop_and_loses_none(int crop)
    {
        const int taken = 10;
        using var farm = new TestFarm(Planted(FieldStates.Ripe, crop));
        Take(farm, crop, ..taken);
        farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..);
        farm.Game.Press(Key.Space);
        // The harvested cells can be told apart by tag: ten are ready land and the rest still
        // carry their crop. The same numbers must hold after the reload.
        Assert.Equal((Size - taken, taken), (Tagged(Tags.Harvest), Tagged(Tags.ReadyLand)));

        farm.Reload();
        Assert.Equal((Size - taken, taken), (Tagged(Tags.Harvest), Tagged(Tags.ReadyLand)));
        Take(farm, crop, ..);
        Assert.Equal(FieldStates.Bare, Field.State);
        // Tomatoes stay in the basket, so both rounds add up to `Size`. Rice goes into the
        // harvester, whose first ten were unloaded by `Take`, so only `Size - taken` remain.
        Assert.Equal(crop == CropTypes.Tomato ? (0, Size) : (Size - taken, 0), ((int)Saved.HarvestorLevel, Saved.BasketFill));
    }

    [Theory]
    [InlineData(FieldStates.Seeded, true)]
    [InlineData(FieldStates.Ripe, false)]
    public void A_finished_step_asks_for_an_ad_but_a_finished_harvest_does_not(int state, bool asks)
    {
        using var farm = new TestFarm(Planted(state), ads: true);
        var screen = farm.Game.Run.Services.Get<SampleAdScreen>();
        screen.QuietSeconds = 0;
        farm.Game.Pass(10);
        // Calls the counting method itself once per furrow, which finishes the step without
        // driving a machine over the field.
        Action count = state == FieldStates.Ripe ? Field.UpdateHarvestSlider : Field.UpdateWaterSlider;
        for (var furrow = 0; furrow < Size; furrow++)
            count();

        // The step's message, then the three-second countdown, then the ad.
        farm.Game.Pass(FarmTuning.AdLeadSeconds + 5);
        Assert.Equal(asks, screen.ShowsFullScreenAd);
    }

    [Fact]
    public void The_marker_moves_to_a_cell_that_was_missed()
    {
        using var farm = new TestFarm();
        farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..5);
        farm.Work(6..);
        farm.Game.Pass(0.3);
        // Cells 0 to 4 and 6 onwards are ploughed, so cell 5 is the only one left for the marker.
        // The markers are indexed by field state.
        Assert.Equal(CellCentre(5), Field.markers[FieldStates.Bare].Position);
    }

    /// <summary>A towed machine works several metres behind the cab: a cell under the cab is still ahead of the work.</summary>
    [Fact]
    public void The_bar_and_the_marker_point_from_the_machine_at_the_same_cell()
    {
        using var farm = new TestFarm();
        farm.Hitch<CultivatorController>(Key.Space);
        farm.Work(..5);
        farm.Work(6..^1);
        // Cell 5 and the last cell are left. The tractor itself is put on cell 5, so the
        // cultivator behind it has not reached that cell yet; measured from the cab, it would not
        // be ahead.
        farm.Put(CarController.Active!.Node, CellCentre(5));
        farm.Game.Pass(0.3);

        var caption = Hud.PlaughedSlider.Node.Children.First(child => child.Name == "Caption").Require<Label>();
        Assert.Equal("2 left, ahead", caption.Text);
        Assert.Equal(CellCentre(5), Field.markers[FieldStates.Bare].Position);
    }

    [Fact]
    public void Saved_values_out_of_range_are_reported_and_mended_as_the_file_loads()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ripe) + (save =>
        {
            (save.FeildData[0].cropStateInFeild, save.FeildData[0].SeededId, save.FeildData[1].cropStateInFeild) = (99, -4, -1);
            (save.CropData[0].landId, save.CropData[1].landId, save.CropData[2].Position) = (77, -1, new Vector3(3e38f));
            (save.CropData[3].CropTypeId, save.CropData[4].CropStateId, save.CropData[5].CropStateId) = (9, 5, -1);
            save.FeildData[1].currentPlaughed = -3;
            // The bad values go through the file and into a fresh record, because it is loading
            // that checks them. Setting them in memory alone would not test that.
            TVN_SaveSystem.SaveProgress();
            SaveData.Instance = new SaveData();
            TVN_SaveSystem.LoadProgress();
        }));
        // The state 99 becomes ripe and -1 becomes bare. Two crops with unknown fields and one
        // with an impossible position are dropped, which leaves `Size - 3` furrows.
        Assert.Equal((FieldStates.Ripe, FieldStates.Bare, Size - 3), (Field.State, Farmhand.Field(1).State, Furrows.Count()));
        Assert.Contains(farm.Game.Lines, line => line.Contains("Dropped: 3 of the crops.", StringComparison.Ordinal));
        farm.Game.ExpectError("Dropped: 3 of the crops.");
        // Seven values are reported one by one: two states, the seed, the ploughed count, one crop
        // type and two crop stages. The three dropped crops have a line of their own.
        Assert.Equal(7, farm.Game.Lines.Count(line => line.Contains("is out of range")));

        // A crop that became a tomato and one that fell back a stage still leave a wheat field that can be harvested to the end.
        new Farmhand(() => farm.Game.Step()).Farm(0, CropTypes.Wheat);
        Assert.Equal(FieldStates.Bare, Field.State);
    }

    /// <summary>Every state of field 0, with none of its crops left or only some, as a damaged file or an older build leaves it.</summary>
    public static TheoryData<int, int> LostCrops => [.. Enumerable.Range(FieldStates.Bare, FieldStates.Ripe + 1).SelectMany(state => new[] { (state, 0), (state, 7) })];

    [Theory]
    [MemberData(nameof(LostCrops))]
    public void A_field_that_lost_crops_from_its_save_says_so_once_and_is_farmed_to_bare_ground_with_the_rest(int state, int kept)
    {
        // The remainder gives neighbouring states different crops, so all three kinds are covered
        // without further cases.
        var crop = state % 3;
        using var farm = new TestFarm(Planted(state, crop) + (save => save.CropData.RemoveRange(kept, save.CropData.Count - kept)));
        // Bare ground, or a field with no crops left, is farmed from the start and yields `Size`.
        // Otherwise only the crops that were kept can be harvested, so a ripe field with 7 left
        // yields 7.
        FarmToBareGround(farm, crop, state == FieldStates.Bare || kept == 0 ? Size : kept);
    }

    /// <summary>
    /// Each value names one count that is set against the state of the field, while its crops are
    /// left as they are.
    /// </summary>
    public enum Miscount { HarvestedTooMany, WateredTooFew, WateredBeforeSown, WateredAlready, HarvestedEarly }

    /// <summary>Counts that no play leaves, beside every crop in its place.</summary>
    [Theory]
    [InlineData(FieldStates.Ripe, Miscount.HarvestedTooMany)]
    [InlineData(FieldStates.SecondGrowth, Miscount.WateredTooFew)]
    [InlineData(FieldStates.Ploughed, Miscount.WateredBeforeSown)]
    [InlineData(FieldStates.Seeded, Miscount.WateredAlready)]
    [InlineData(FieldStates.NeedsPesticide, Miscount.HarvestedEarly)]
    public void A_field_whose_counts_disagree_with_its_furrows_says_so_once_and_yields_its_whole_crop(int state, Miscount miscount)
    {
        var crop = state % 3;
        using var farm = new TestFarm(Planted(state, crop) + (save =>
        {
            var field = save.FeildData[0];
            // Assignments are expressions in C#, so each arm sets its count and the result is
            // thrown away. The last arm stands for `HarvestedEarly`.
            _ = miscount switch
            {
                Miscount.HarvestedTooMany => field.currentHarvested = 15,
                Miscount.WateredTooFew => field.currentWatered = 3,
                Miscount.WateredBeforeSown => field.currentWatered = 10,
                Miscount.WateredAlready => field.currentWatered = Size,
                _ => field.currentHarvested = 5,
            };
        }));
        // The furrows decide, not the counts: a ripe field that claims 15 harvested still yields
        // all `Size`.
        FarmToBareGround(farm, crop, Size);
    }

    /// <summary>Relaunches, which must not mend the field again, and farms it to the end of its harvest.</summary>
    private static void FarmToBareGround(TestFarm farm, int crop, int harvested)
    {
        farm.Reload();
        new Farmhand(() => farm.Game.Step()).Farm(0, crop);
        Assert.Equal((FieldStates.Bare, 0), (Field.State, Saved.CropData.Count));
        // Both stores are added up because tomatoes go to the basket and the other crops to the
        // harvester.
        Assert.Equal(harvested, (int)Saved.HarvestorLevel + Saved.BasketFill);
        // The log runs across the relaunch, so exactly one line means that the mended values were
        // saved and not found wrong a second time.
        Assert.Single(farm.Game.Lines, line => line.Contains("The saved field 0 ", StringComparison.Ordinal));
    }

    /// <summary>Takes the crop off cells with the harvester, which it then empties, or with the basket where the harvester cannot.</summary>
    private static void Take(TestFarm farm, int crop, Range cells)
    {
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Press(Key.Space);
        farm.Work(cells);
        farm.Game.Press(Key.Space);
        // Unloading is skipped when the harvester took nothing, as with tomatoes, and when the
        // last crop ended the harvest. In that case the load stays aboard for the caller to check.
        if (Saved.HarvestorLevel > 0 && Field.State == FieldStates.Ripe)
        {
            HarvestTests.Park(farm, harvester, "Truck");
            farm.Game.Click("Unload");
        }

        farm.Put(harvester, FarmLayout.Harvester.Position);
        // With tomatoes the harvester's round above takes nothing, and the same cells are then
        // gone over on foot with the basket.
        if (crop != CropTypes.Tomato)
            return;
        farm.PickUpBasket();
        farm.Work(cells);
        farm.Game.Click("Put down basket");
    }

    private static void AssertField(int state, string tag, int stage)
    {
        // Checks the whole field at once: each cell has the tag, the one active marker is that of
        // the state, and each crop is at the stage. With no crops in the save, the last check
        // passes whatever the stage.
        Assert.Equal((state, Size), (Field.State, Tagged(tag)));
        Assert.Same(Field.markers[state], Assert.Single(Field.markers, marker => marker.Active));
        Assert.All(Saved.CropData, crop => Assert.Equal(stage, crop.CropStateId));
    }
}
