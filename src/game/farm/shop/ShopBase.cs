/*
 * Matches catalogue entries by position with the saved ownership and stock lists, and mirrors them
 * in labels, buttons and world objects. The first frame pads the saved lists to the catalogues'
 * lengths, saves, then shows each entry. A subclass can build a sale from SellsVehicle or
 * SellsProduct, then Charge, then Deliver or AddStock. Those last three check neither the id nor
 * the coins, so the checks must come first.
 */
namespace Furrowfield.Game.Farm.Shop;

using Furrowfield.Game.Farm.Hud;
using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell;

/// <summary>What any shop does, whatever its rules of sale: it keeps the two catalogues, their saved lists, their labels and their tabs.</summary>
public abstract class ShopBase<TVehicle, TProduct> : FarmComponent where TVehicle : VehicleListing where TProduct : ProductListing
{
    /// <summary>By vehicle id.</summary>
    public TVehicle[] Vehicles = [];

    /// <summary>By consumable id.</summary>
    public TProduct[] Products = [];

    internal List<Node> VehicleShopPanels = [];
    internal List<Node> SeedStorePanels = [];
    internal Label coinTxt = null!;

    /// <summary>What stands in place of an owned vehicle's price.</summary>
    protected virtual string OwnedCaption => "Purchased";

    public void OpenVehicleShopPanel(int no) => VehicleShopPanels.ShowOnly(no);

    public void OpenSeedStorePanel(int no) => SeedStorePanels.ShowOnly(no);

    public virtual void OpenCarShop()
    {
        // The first tab is chosen only if the scene has the panel.
        if (CarShop.Open())
            OpenVehicleShopPanel(0);
    }

    public void CloseCarShop() => CarShop.Close();

    /// <summary>Brings the labels and buttons up to date. The vehicles stay in the world, since one may have a driver.</summary>
    internal void ShowVehiclePrices()
    {
        for (var id = 0; id < Vehicles.Length; id++)
            ShowPrice(id);
    }

    protected override void OnFirstFrame()
    {
        // Entries are only appended, so existing purchases keep their positions.
        while (Saved.VehiclesData.Count < Vehicles.Length)
            Saved.VehiclesData.Add(new VehicalData(isPurchased: false));
        // A save with 4 entries and a catalogue of 6 gains positions 4 and 5, each with the first
        // product's quantity. Index 0 exists here, because the loop body runs only when the
        // catalogue is the longer of the two.
        while (Saved.ConsumableItemsData.Count < Products.Length)
            Saved.ConsumableItemsData.Add(new ConsumeableItemData(Products[0].Quantity));
        TVN_SaveSystem.SaveProgress();

        for (var id = 0; id < Vehicles.Length; id++)
            ShowVehicle(id);
        for (var id = 0; id < Products.Length; id++)
            ShowProduct(id);
    }

    protected virtual void ShowProduct(int id)
    {
        Products[id].PriceLabel.Text = $"{Products[id].Price}";
        Products[id].PurcahseButton.Interactable = true;
    }

    /// <summary>
    /// An id needs both a listing and a saved entry: with 7 listings and 5 entries, only 0 to 4
    /// pass.
    /// </summary>
    protected bool SellsVehicle(int id) => id >= 0 && id < Math.Min(Vehicles.Length, Saved.VehiclesData.Count);

    protected bool SellsProduct(int id) => id >= 0 && id < Math.Min(Products.Length, Saved.ConsumableItemsData.Count);

    protected void Charge(ShopListing item)
    {
        Saved.Coins -= item.Price;
        coinTxt.Text = $"{Saved.Coins}";
        GC.UpdateMoneyLabel();
        TVN_SFXController.Instance?.PlaySingleSFX(SoundType.VirtualItemPurchased);
    }

    protected void Deliver(int vehicleId)
    {
        // Must precede ShowVehicle, which reads ownership back to disable the button and activate
        // the vehicle's object.
        Saved.VehiclesData[vehicleId].isPurchased = true;
        ShowVehicle(vehicleId);
    }

    /// <summary>Returns the new stock.</summary>
    protected static int AddStock(int productId, int units) =>
        Saved.ConsumableItemsData[productId].quantity = SaveData.Sum(Catalogue.StockOf(productId), units);

    private void ShowVehicle(int id)
    {
        ShowPrice(id);
        Vehicles[id].GameplayObj.OrNull()?.Active = Catalogue.IsOwned(id);
    }

    private void ShowPrice(int id)
    {
        var (vehicle, owned) = (Vehicles[id], Catalogue.IsOwned(id));
        vehicle.PriceLabel.Require<Label>().Text = owned ? OwnedCaption : $"{vehicle.Price}";
        vehicle.PurcahseButton.Interactable = !owned;
    }
}
