namespace Furrowfield.Game.Farm.Fields;

using Furrowfield.Game.Shell.Save;

public sealed partial class LandController
{
    /// <summary>By then the land manager has made the field's entry and put its saved furrows back.</summary>
    public const float RestoreDelaySeconds = 1;

    /// <summary>Whether the furrows have their tags back, and so whether <see cref="State"/> and the ground agree.</summary>
    public bool IsRestored { get; private set; }

    internal void WaitForData()
    {
        fetchingOldData();
        ShowMarker();
        IsRestored = true;
    }

    internal void fetchingOldData()
    {
        // Only the counts are saved, not which furrows were worked. Each step lies within the one before it, and counts only furrows
        // of the field's crop: one whose saved stage lags behind was ploughed after the crop had grown, and is bare ground again.
        var crop = Furrows.Where(IsOfTheCrop).ToArray();
        AgreeWith(crop);
        ReadCounts();
        var missing = MissingFrom(crop.Length);
        TagFirst(crop, currentSeededObj - missing, Tags.Seeded);
        TagFirst(crop, currentWateredObj - missing, Tags.Watered);
        TagFirst(crop, currentPesticidesObj - missing, Tags.Pesticide);
        if (!Furrows.Any())
            return;

        // In the last wait nothing is ripe yet: the wait starts again, and tags the crop for the harvest when it is over.
        if (State == FieldStates.Ripe)
            TagRipe();
        ReadSeedChoice();
        CountinueGrowth(State);
        while (FinishedStepThatWasDue())
        {
        }
    }

    /// <summary>
    /// The crops that the counts stand for but that are not on the field, because a damaged file or an older build lost them.
    /// Each counts as done in the steps that are still to come, so that the crop that is there can be farmed to the end.
    /// </summary>
    private int MissingFrom(int crop) => State == FieldStates.Bare ? 0 : Math.Max(0, Size - crop - (State == FieldStates.Ripe ? Entry.currentHarvested : 0));

    /// <summary>
    /// Makes the saved counts agree with the furrows that came back, so that every step can still be finished: while the field is
    /// bare, each furrow is one ploughed; a step that the state has passed is whole; no step has more than the one before it; a
    /// missing crop counts as done in the steps to come; a sown field grows one crop; and a field with none of its crop left
    /// starts again from bare ground. A change is told once.
    /// </summary>
    private void AgreeWith(Node[] furrows)
    {
        var (state, entry, crop) = (State, Entry, furrows.Length);
        var isMixed = state >= FieldStates.Seeded && entry.isSeedSelected
            && furrows.Any(furrow => furrow.Require<CropController>().CropTypeId != entry.SeededId);
        if (isMixed)
            ForceToSameSeed(entry.SeededId);
        if (state > FieldStates.Bare && crop == 0)
            Saved.FeildData[id] = entry = new FarmingLandData(Size);
        var was = Counts(entry);
        var missing = entry.cropStateInFeild == FieldStates.Bare ? 0 : Size - crop;
        if (entry.cropStateInFeild == FieldStates.Bare)
            entry.currentPlaughed = Furrows.Count();
        entry.currentPlaughed = Step(entry.currentPlaughed, int.MaxValue, FieldStates.Ploughed);
        entry.currentSeeded = Step(entry.currentSeeded, entry.currentPlaughed, FieldStates.Seeded);
        entry.currentWatered = Step(entry.currentWatered, entry.currentSeeded, FieldStates.FirstGrowth);
        entry.currentPesticides = Step(entry.currentPesticides, entry.currentWatered, FieldStates.ThirdGrowth);

        // Nothing is harvested before the field is ripe, and what is gone of a ripe field has been.
        entry.currentHarvested = missing;

        if (entry.cropStateInFeild == state && Counts(entry) == was && !isMixed)
            return;
        Log.Warning(entry.cropStateInFeild != state
            ? $"The saved field {id} was {FieldStates.Name(state)} with none of its crop left, and starts again from bare ground."
            : $"The saved field {id} is {FieldStates.Name(state)} with {crop} of the {Size} crops that it counts, and is mended to agree: "
                + "a missing crop counts as done, and every crop is the one sown.");
        TVN_SaveSystem.SaveProgress();

        int Step(int count, int before, int doneBy) =>
            Math.Min(entry.cropStateInFeild >= doneBy ? Math.Max(count, Size) : Math.Max(count, missing), before);
    }

    private static (int, int, int, int, int) Counts(FarmingLandData entry) =>
        (entry.currentPlaughed, entry.currentSeeded, entry.currentWatered, entry.currentPesticides, entry.currentHarvested);

    /// <summary>
    /// Finishes the step of the field's state if its count is full already. Only a damaged save leaves that, which is told, except
    /// for spraying: it counts from watering, so a field may be saved fully sprayed just as it comes to need it.
    /// </summary>
    private bool FinishedStepThatWasDue()
    {
        var state = State;
        switch (state)
        {
            case FieldStates.Bare when currentPlaughedObj >= Size:
                UpdateMarkerState();
                break;
            case FieldStates.Ploughed when currentSeededObj >= Size:
                ForceToSameSeed(SeedId);
                UpdateMarkerState();
                break;
            case FieldStates.Seeded when currentWateredObj >= Size:
                UpdateMarkerState();
                StartRoutine(FristGrowth());
                break;
            case FieldStates.NeedsPesticide:
                FinishSprayingIfDue();
                return State != state;
            case FieldStates.Ripe when currentHerviestObj >= Size:
                EndCycle();
                break;
            default:
                return false;
        }

        Log.Warning($"The saved field {id} was {FieldStates.Name(state)} with that step already done, and goes on.");
        return true;
    }

    private void ReadCounts()
    {
        (currentPlaughedObj, currentSeededObj, currentWateredObj) = (Entry.currentPlaughed, Entry.currentSeeded, Entry.currentWatered);
        (currentPesticidesObj, currentHerviestObj) = (Entry.currentPesticides, Entry.currentHarvested);
    }

    private void ReadSeedChoice() => (SeedId, PesticideId) = (Entry.SeededId, Entry.PesticideId);

    private bool IsOfTheCrop(Node furrow) => furrow.Require<CropController>().CurrentStateId >= CropController.StageIn(State);

    /// <summary>Tags each furrow whose crop has ripened, and no other, for the harvest.</summary>
    private void TagRipe()
    {
        foreach (var furrow in Furrows)
        {
            if (furrow.Require<CropController>().CurrentStateId >= CropController.LastStage)
                furrow.Tag = Tags.Harvest;
        }
    }

    private static void TagFirst(Node[] furrows, int count, string tag)
    {
        foreach (var furrow in furrows.Take(count))
            furrow.Tag = tag;
    }
}
