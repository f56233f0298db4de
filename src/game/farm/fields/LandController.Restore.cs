namespace Furrowfield.Game;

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

        // Only the counts are saved, not which furrows were worked. Each step lies within the one before it.
        TagFirst(currentSeededObj, Tags.Seeded);
        TagFirst(currentWateredObj, Tags.Watered);
        TagFirst(currentPesticidesObj, Tags.Pesticide);
        if (!Furrows.Any())
            return;

        if (State >= FieldStates.FourthGrowth)
            TagFirst(int.MaxValue, Tags.Harvest);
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

    private void TagFirst(int count, string tag)
    {
        foreach (var furrow in Furrows.Take(count))
            furrow.Tag = tag;
    }
}
