namespace Furrowfield.Game.Farm.Fields;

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
        ReadCounts();

        // Only the counts are saved, not which furrows were worked. Each step lies within the one before it, and counts only furrows
        // of the field's crop: one whose saved stage lags behind was ploughed after the crop had grown, and is bare ground again.
        var crop = Furrows.Where(IsOfTheCrop).ToArray();
        TagFirst(crop, currentSeededObj, Tags.Seeded);
        TagFirst(crop, currentWateredObj, Tags.Watered);
        TagFirst(crop, currentPesticidesObj, Tags.Pesticide);
        if (!Furrows.Any())
            return;

        // In the last wait nothing is ripe yet: the wait starts again, and tags the crop for the harvest when it is over.
        if (State == FieldStates.Ripe)
            TagRipe();
        ReadSeedChoice();
        CountinueGrowth(State);
        FinishSprayingIfDue();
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
