namespace Furrowfield.Game.Farm.Fields;

using Furrowfield.Game.Shell.Save;

public sealed partial class LandController
{
    // The four growth waits, in game seconds.
    public int WaitFor1Growth { get; init; }
    public int WaitFor2Growth { get; init; }
    public int WaitFor3Growth { get; init; }
    public int WaitFor4Growth { get; init; }

    internal IEnumerable<Wait> FristGrowth()
    {
        yield return Wait.Seconds(WaitFor1Growth);
        Grow(FieldStates.FirstGrowth);
        StartRoutine(SecondGrowth());
    }

    internal IEnumerable<Wait> SecondGrowth()
    {
        yield return Wait.Seconds(WaitFor2Growth);
        Grow(FieldStates.SecondGrowth);
        FinishSprayingIfDue();
    }

    internal IEnumerable<Wait> ThirdGrowth()
    {
        Log.Info("Third Growth Called");
        yield return Wait.Seconds(WaitFor3Growth);
        Grow(FieldStates.ThirdGrowth);
        StartRoutine(ForthGrowth());
    }

    internal IEnumerable<Wait> ForthGrowth()
    {
        Log.Info("Forth Growth Called");
        yield return Wait.Seconds(WaitFor4Growth);
        Grow(FieldStates.FourthGrowth);
        TagRipe();
    }

    /// <summary>Starts the wait of a growing state again, at its full length.</summary>
    internal void CountinueGrowth(int cropCurrentGrowth)
    {
        Log.Info($"crop current Growth : {cropCurrentGrowth}");
        var growth = cropCurrentGrowth switch
        {
            FieldStates.FirstGrowth => FristGrowth(),
            FieldStates.SecondGrowth => SecondGrowth(),
            FieldStates.ThirdGrowth => ThirdGrowth(),
            FieldStates.FourthGrowth => ForthGrowth(),
            _ => null,
        };
        if (growth is null)
            return;
        Log.Info($"{cropCurrentGrowth} called");
        StartRoutine(growth);
    }

    /// <summary>Raises every furrow a stage, and leaves the given state unless the field is already past it. Either way it saves once.</summary>
    private void Grow(int state)
    {
        foreach (var furrow in Furrows)
            furrow.Require<CropController>().UpgradeCrop();
        if (State <= state)
            UpdateMarkerState();
        else
            TVN_SaveSystem.SaveProgress();
    }

    /// <summary>Spraying counts from the moment a furrow is watered, but the step ends only once the crop has grown enough to need it.</summary>
    private void FinishSprayingIfDue()
    {
        if (currentPesticidesObj < Size || State != FieldStates.NeedsPesticide)
            return;
        UpdateMarkerState();
        StartRoutine(ThirdGrowth());
    }
}
