namespace Furrowfield.Game.Farm.Fields;

using Furrowfield.Game.Shell.Save;

/// <summary>One furrow: shows its crop's type and stage, and keeps its saved record in step.</summary>
public sealed class CropController : FarmComponent
{
    public const int LastStage = 4;

    /// <summary>The stage of a field's crop in each of the <see cref="FieldStates"/>: each growth wait raises it by one.</summary>
    private static readonly int[] StagesByFieldState = [0, 0, 0, 0, 1, 2, 2, 3, LastStage];

    // The objects of each crop type, by growth stage.
    public required List<Node> WheatState { get; init; }
    public required List<Node> RiceState { get; init; }
    public required List<Node> TomatoState { get; init; }

    public int CropTypeId { get; private set; }
    public int CurrentStateId { get; private set; }

    /// <summary>The <see cref="Crop.CropId"/> of its record. A position in the list would not do, because harvesting removes records.</summary>
    public int FileIndexId { get; private set; }

    private Crop? Record => Saved.CropData.Find(crop => crop.CropId == FileIndexId);

    public static int StageIn(int fieldState) => StagesByFieldState[Math.Clamp(fieldState, FieldStates.Bare, FieldStates.Ripe)];

    public static void OffCrop(List<Node> stages) => stages.ForEach(static stage => stage.Active = false);

    public void SetCrop(int fileIndex, int cropTypeId, int currentStateId)
    {
        (FileIndexId, CropTypeId, CurrentStateId) = (fileIndex, cropTypeId, currentStateId);
        ShowStage();
    }

    public void UpgradeCrop()
    {
        if (CurrentStateId >= LastStage)
            return;
        CurrentStateId++;
        ShowStage();
        Record?.CropStateId = CurrentStateId;
    }

    public void SetCropType(int seedId)
    {
        CropTypeId = seedId;
        Record?.CropTypeId = seedId;
    }

    public void ShowStage()
    {
        OffCrop(WheatState);
        OffCrop(RiceState);
        OffCrop(TomatoState);
        var stages = CropTypeId switch { CropTypes.Wheat => WheatState, CropTypes.Rice => RiceState, CropTypes.Tomato => TomatoState, _ => null };
        stages?.ElementAtOrDefault(CurrentStateId)?.Active = true;
    }

    /// <summary>Takes the crop off its field. Its record goes first, because the count may end the harvest and save.</summary>
    internal void Harvest()
    {
        if (Record is { } record)
            Saved.CropData.Remove(record);
        Node.Active = false;
        Node.GetInParents<LandController>()!.UpdateHarvestSlider();
    }
}
