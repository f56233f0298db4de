/*
 * Sells the entries of VirtualItems for the coins and gems in the save record. A button queues its
 * entry by position in tempID and asks for confirmation; the alert's button then runs
 * PurchaseVirtualItem, which reads tempID back, changes both balances, saves and refreshes the
 * labels. The buttons are built once, on the first opening.
 */
namespace Furrowfield.Game.Shell.Store;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Phone;
using Furrowfield.Game.Shell.Save;

/// <summary>The store, which exchanges coins and gems after a confirmation.</summary>
public sealed class TVN_StoreManager : SingletonPersistent<TVN_StoreManager>
{
    private bool isInitialized;

    /// <summary>The position of the entry that awaits confirmation, or -1.</summary>
    private int tempID = -1;

    /// <summary>An entry's position is its id.</summary>
    public required List<VirtualItem> VirtualItems { get; init; }

    /// <summary>Its root has a <see cref="Button"/> and a <see cref="TVN_StoreButton"/>.</summary>
    public required Template VirtualButtonPrefab { get; init; }

    public required Node VirtualButtonContainer { get; init; }
    public required Node StorePanel { get; init; }
    public required Label Coins { get; init; }
    public required Label Gems { get; init; }
    public List<TVN_StoreButton> VirtualButtons { get; } = [];

    private IAlerts Alerts => Run.Services.Get<IAlerts>();

    public void OpenStore(bool StopTime)
    {
        Initialize();
        UpdateCurrency();
        StorePanel.Active = true;
        TVN_SFXController.Click();
        if (StopTime)
            GamePause.Hold(StorePanel);
    }

    public void CloseStore()
    {
        UpdateCurrency();
        StorePanel.Active = false;
        // Ends the hold that OpenStore takes when StopTime is set; both calls must name the same
        // node.
        GamePause.Release(StorePanel);
        TVN_SFXController.Click();
    }

    /// <summary>Builds the buttons. Only the first call acts.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;
        UpdateCurrency();
        foreach (var (id, item) in VirtualItems.Index())
        {
            var button = VirtualButtonPrefab.Instantiate(VirtualButtonContainer);
            VirtualButtons.Add(button.Require<TVN_StoreButton>());
            VirtualButtons[^1].Initialize(item);
            // Each pass of the loop has its own id, so each handler keeps the position of its
            // entry. Reordering VirtualItems after this would make the buttons sell other entries
            // than they show.
            button.Require<Button>().Clicked = () => QueuePurchaseVirtualItem(id);
        }

        isInitialized = true;
    }

    public void QueuePurchaseVirtualItem(int id)
    {
        var item = VirtualItems[id];
        if (!AffordsOrExplains(item.ItemToUse))
            return;
        // Set only after the price check, so a refused click leaves the earlier choice as it was.
        tempID = id;
        var question = $"Do you want to buy {item.Name} for {item.ItemToUse}?";
        Alerts.Show(new Alert("Confirm your purchase", question, "Cancel", new AlertButton("Purchase", PurchaseVirtualItem)));
    }

    /// <summary>Buys the entry that awaits confirmation, if the player can still afford it.</summary>
    public void PurchaseVirtualItem()
    {
        // A tempID of -1 or beyond the list yields null and ends the purchase. The balance is
        // checked again, since it may have changed while the question was open.
        if (VirtualItems.ElementAtOrDefault(tempID) is not { } item || !AffordsOrExplains(item.ItemToUse))
            return;

        // One save for both sides, so that a kill cannot come between the payment and the goods.
        Change(item.ItemToUse.Currency, -item.ItemToUse.Amount);
        Change(item.ItemToGive.Currency, item.ItemToGive.Amount);
        TVN_SaveSystem.SaveProgress();

        TVN_SFXController.Instance?.PlaySingleSFX(SoundType.VirtualItemPurchased);
        Alerts.Show(new Alert("Item Purchased", $"{item.Name} has been purchased and {item.ItemToGive} have been to your inventory.", "Ok"));
        UpdateCurrency();
    }

    public void UpdateCurrency() => (Coins.Text, Gems.Text) = ($"{SaveData.Instance.Coins}", $"{SaveData.Instance.Gems}");

    /// <summary>
    /// A balance equal to the price is enough: 50 gems buy an entry that costs 50 gems.
    /// </summary>
    public bool CurrencyCheck(int amount, CurrencyTypes currency) => BalanceOf(currency) >= amount;

    internal static Alert Shortfall(CurrencyTypes currency) => new("Uhh Ohh !", $"You don't have enough {currency}.", "Ok");

    protected override void OnCreated()
    {
        StorePanel.Active = false;
        base.OnCreated();
    }

    /// <summary>
    /// Returns a reference to the field in the save record, so that Change can assign through it.
    /// Any currency other than Gems falls to Coins, so a new one needs its own case here.
    /// </summary>
    private static ref int BalanceOf(CurrencyTypes currency) =>
        ref currency == CurrencyTypes.Gems ? ref SaveData.Instance.Gems : ref SaveData.Instance.Coins;

    /// <summary>
    /// A price comes in as a negative amount: paying 30 from 100 coins calls Sum with 100 and -30.
    /// </summary>
    private static void Change(CurrencyTypes currency, int amount) => BalanceOf(currency) = SaveData.Sum(BalanceOf(currency), amount);

    private bool AffordsOrExplains(CurrencyData price)
    {
        if (CurrencyCheck(price.Amount, price.Currency))
            return true;
        Alerts.Show(Shortfall(price.Currency));
        return false;
    }
}
