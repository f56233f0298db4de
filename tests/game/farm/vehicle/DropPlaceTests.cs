namespace Furrowfield.Tests.Game.Farm.Vehicle;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Tests.Support;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Support.Portable.SavedFarms;

/// <summary>Where a machine whose work is done is left, so that it holds up none of the machines that come after it.</summary>
public sealed class DropPlaceTests
{
    /// <summary>
    /// The marker leads the machine back to the bay that it was delivered to, clear of every field and its headland. Left there, it
    /// is out of the way of the next machine, which is fetched and taken to the field with nothing in the way.
    /// </summary>
    [Fact]
    public void A_machine_done_with_is_led_to_its_bay_and_left_there_holds_up_none_that_follow()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ploughed));
        farm.Hitch<SeederController>(Key.Digit1, Key.Space);
        farm.Work(..);
        farm.Game.Pass(1);
        var marker = Assert.Single(NavigationMarker.All, marker => marker.Caption == "Leave it in its bay (Q), then fetch the cultivator");
        var place = marker.Node.Position.Flat();
        Assert.All(FarmLayout.Fields, field => Assert.False(field.Area.Grown(FarmLayout.HeadlandMetres).Contains(place), $"{place}"));

        // With the tractor at the bay the seeder still trails short of it, so the marker leads on until the seeder itself is there.
        var hand = new Farmhand(() => farm.Game.Step());
        var layer = farm.Game.Run.Tree.Find<MarkerLayer>()!;
        bool IsPainted()
        {
            var painter = new RecordingPainter();
            layer.Paint(painter);
            return painter.Texts.Any(text => text.StartsWith("Leave it in its bay", StringComparison.Ordinal));
        }

        hand.DriveTo(place, 1.5f, Spot.North);
        var shortOfBay = place - Farmhand.Find("Seeder").Position.Flat();
        Assert.True(IsPainted(), $"The marker is gone with the seeder {shortOfBay.Length():F1} m short of its bay.");
        hand.DriveTo(place + shortOfBay, 1.5f, Spot.North);
        hand.Unhitch();
        hand.Hitch(Farmhand.Find("Cultivator"));
        hand.DriveTo(FarmLayout.Fields[0].Area.Centre, FarmLayout.CellMetres);
        Assert.DoesNotContain(farm.Game.Lines, line => line.Contains("is in the way", StringComparison.Ordinal));
        Assert.DoesNotContain(NavigationMarker.All, marker => marker.Caption.StartsWith("Leave ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unhitched a few metres short of its bay, or askew, the cultivator slides the rest of the way in and stands as it was delivered,
    /// so that the marker's "here" holds wherever the player stops beside it: once the tractor has driven off, where the tractor stood
    /// in the bay. Too far off, the rules for anywhere else hold.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, true)]
    [InlineData(-5, 1, -15, true)]
    [InlineData(0, -6, 0, true)]
    [InlineData(0, -12, 0, false)]
    [InlineData(4, 3, 20, true)]
    public void A_machine_left_near_its_bay_goes_into_it(float east, float south, float degrees, bool settles)
    {
        using var farm = new TestFarm();
        var cultivator = farm.Hitch<CultivatorController>().Node;
        var tractor = CarController.Active!;
        farm.Put(tractor.Node, tractor.Node.Position);
        var behind = (cultivator.Position - tractor.Node.Position).Flat();
        var (yaw, spot) = (FarmLayout.Cultivator.Yaw + degrees, FarmLayout.Cultivator.ToWorld(new Vector3(east, 0, south)));
        (tractor.Node.Position, tractor.Node.Rotation) = (spot - Vector3.Transform(behind, Maths.Yaw(yaw)), Maths.Yaw(yaw));
        farm.Game.Pass(1);
        farm.Game.Press(Key.Q);
        farm.Game.Pass(0.5);
        farm.Game.Hold(Key.W);
        farm.Game.Pass(1.5);
        farm.Game.Hold(Key.W, down: false);
        farm.Game.Pass(1.5);

        var (gap, turn) = (Vector3.Distance(cultivator.Position.Flat(), FarmLayout.Cultivator.Position),
            MathF.Abs(Maths.AngleBetween(Maths.YawOf(cultivator.Forward), FarmLayout.Cultivator.Yaw)));
        Assert.True(settles == (gap < 0.3f && turn < 3), $"{gap:F2} m and {turn:F1}° from its bay | {string.Join(" | ", farm.Game.Texts)}");
        if (settles)
            Assert.Null(tractor.Trailer);
    }

    /// <summary>The cultivator's middle, where Q is pressed with the tractor facing north, and the line that refuses it, if one does.</summary>
    [Theory]
    [InlineData(0, -12, "would block the field's gate")]
    [InlineData(2, -6, "would block the field's gate")]
    [InlineData(-52, -8, "would block the field's gate")]
    [InlineData(-3, 15, "would block the lanes to the bays")]
    [InlineData(-27, 31, "Too close to the sprayer")]
    [InlineData(6, 28, null)]
    [InlineData(14, -30, "would be in the way of turns at the field's edge")]
    [InlineData(37, -34, null)]
    [InlineData(18, 8, null)]
    [InlineData(0, 4, null)]
    public void A_machine_is_left_only_where_it_blocks_no_way_that_the_work_takes(float x, float z, string? refusal)
    {
        using var farm = new TestFarm();
        var cultivator = farm.Hitch<CultivatorController>().Node;
        var tractor = CarController.Active!;
        farm.Put(tractor.Node, new Vector3(x, 0, z) + tractor.Node.Position - cultivator.Position);
        farm.Game.Pass(1);
        farm.Game.Press(Key.Q);
        farm.Game.Pass(0.5);

        Assert.True(refusal is not null == tractor.Trailer is not null, string.Join(" | ", farm.Game.Texts));
        if (refusal is not null)
            Assert.True(farm.Game.Shows(refusal), string.Join(" | ", farm.Game.Texts));
    }
}
