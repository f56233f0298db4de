namespace Furrowfield.Tests.Scenarios;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;
using static Furrowfield.Tests.Support.Farmhand.Farmhand;

public class RelaunchScenario : FarmScenario
{
    [Fact]
    public void The_same_play_survives_a_relaunch_in_the_middle_of_every_step()
    {
        // A relaunch takes the last three steps back to the first of them, so those are interrupted only once.
        var interrupted = new HashSet<int>();
        while (!Saved.isTutorialCompleted)
        {
            Hand.DoTutorialStep();
            if (interrupted.Add(Saved.tutorialNo))
                Relaunch();
        }

        foreach (var crop in (int[])[CropTypes.Wheat, CropTypes.Rice, CropTypes.Tomato])
        {
            do
                InterruptAndFinishStep(crop);
            while (Field(0).State != FieldStates.Bare);
            Assert.Equal(Field(0).Size, Saved.HarvestorLevel + Saved.BasketFill);

            Hand.Unload(Pickup);
            Assert.Equal(FarmTuning.LoadPriceCoins[crop], Sell());
            Relaunch();
        }
    }

    private static int Work(FarmingLandData field) =>
        field.currentPlaughed + field.currentSeeded + field.currentWatered + field.currentPesticides + field.currentHarvested;

    private void InterruptAndFinishStep(int crop)
    {
        var (state, start, began) = (Field(0).State, Work(Saved.FeildData[0]), Game.Run.Time.Now);
        var isGrowing = FieldStates.TagToWork(state) is null;
        Hand.DoFieldStep(0, crop, until: () => isGrowing ? Game.Run.Time.Now > began + 1 : Work(Saved.FeildData[0]) >= start + 7);

        // Space stops the machine or puts the basket down, which saves. Every other step is cut off with its work unsaved.
        var saves = !isGrowing && (state + crop) % 2 == 0;
        if (saves)
            Game.Press(Key.Space);
        var done = Work(Saved.FeildData[0]);
        Relaunch();
        Assert.InRange(Work(Saved.FeildData[0]), saves ? done : start, done);

        while (Field(0).State == state)
            Hand.DoFieldStep(0, crop);
    }
}
