namespace Furrowfield.Game.Shell.Save;

/// <summary>One selectable character.</summary>
public sealed class PlayerData(bool isUnlocked) : ISavedRecord
{
    public bool isUnlocked = isUnlocked;

    void ISavedRecord.Visit(RecordVisitor file) => file.Member(ref isUnlocked);
}

/// <summary>One vehicle of the garage's catalogue.</summary>
public sealed class VehicalData(bool isPurchased) : ISavedRecord
{
    public bool isPurchased = isPurchased;

    void ISavedRecord.Visit(RecordVisitor file) => file.Member(ref isPurchased);
}

/// <summary>The stock of one seed or pesticide.</summary>
public sealed class ConsumeableItemData : ISavedRecord
{
    public const int StartingStock = 1000;

    public int quantity;

    /// <summary>Every stock starts alike, whatever the size of its packet.</summary>
    public ConsumeableItemData(int PacketQuantity) => quantity = StartingStock;

    void ISavedRecord.Visit(RecordVisitor file) => file.Member(ref quantity);
}

/// <summary>One plot of land.</summary>
public sealed class LandData(int price, bool flag) : ISavedRecord
{
    public bool IsPurchased = flag;
    public int Price = price;

    void ISavedRecord.Visit(RecordVisitor file)
    {
        file.Member(ref IsPurchased);
        file.Member(ref Price);
    }
}

/// <summary>One furrow or plant on a field.</summary>
public sealed class Crop(int id, Vector3 pos, Vector3 eularAgnle, int landId, int cropTypeId, int currentStateNo) : ISavedRecord
{
    public Vector3 Position = pos;

    /// <summary>Its rotation in the world, in degrees.</summary>
    public Vector3 EularAngles = eularAgnle;

    /// <summary>The id of its field.</summary>
    public int landId = landId;

    public int CropId = id;

    /// <summary>0 is wheat, 1 rice and 2 tomato.</summary>
    public int CropTypeId = cropTypeId;

    /// <summary>Its stage of growth.</summary>
    public int CropStateId = currentStateNo;

    void ISavedRecord.Visit(RecordVisitor file)
    {
        file.Member(ref Position);
        file.Member(ref EularAngles);
        file.Member(ref landId);
        file.Member(ref CropId);
        file.Member(ref CropTypeId);
        file.Member(ref CropStateId);
    }
}

/// <summary>How far one field has come in its cycle.</summary>
public sealed class FarmingLandData(int totalObj) : ISavedRecord
{
    public int TotalPlaughedObj = totalObj;
    public int currentPlaughed;
    public int currentWatered;
    public int currentSeeded;
    public int currentPesticides;
    public int currentHarvested;
    public int cropStateInFeild;
    public int SeededId;
    public bool isSeedSelected;
    public int PesticideId;

    void ISavedRecord.Visit(RecordVisitor file)
    {
        file.Member(ref TotalPlaughedObj);
        file.Member(ref currentPlaughed);
        file.Member(ref currentWatered);
        file.Member(ref currentSeeded);
        file.Member(ref currentPesticides);
        file.Member(ref currentHarvested);
        file.Member(ref cropStateInFeild);
        file.Member(ref SeededId);
        file.Member(ref isSeedSelected);
        file.Member(ref PesticideId);
    }
}

/// <summary>The crop type of each load that a vehicle holds, so that it sells at its own price and a tank takes no other crop on top.</summary>
public sealed class LoadCrops : ISavedRecord
{
    public int Pickup;
    public int Truck;
    public int Harvester;

    void ISavedRecord.Visit(RecordVisitor file)
    {
        file.Member(ref Pickup);
        file.Member(ref Truck);
        file.Member(ref Harvester);
    }
}
