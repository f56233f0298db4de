/*
 * Sells one land at a time. OpenPruchasePanel and SetPurchaesPanel both go through Offer, which
 * stores the land's id and price and fills the labels. PurchaseLand charges from those stored
 * values, so the latest offer decides what is bought. While InsistsOnFirstOffer holds, both also
 * share one saved flag, which hides the cancel button for a save's first offer only.
 */
namespace Furrowfield.Game.Farm.Land;

using Furrowfield.Game.Farm.Hud;
using Furrowfield.Game.Shell.Save;

public partial class LandManager
{
    public required Label purchaseValue { get; init; }
    public required Label purchaseDetail { get; init; }
    public required Node landPurchasePanel { get; init; }

    /// <summary>Without it, the panel's cancel button is looked for by name.</summary>
    public Button? cancelButton { get; init; }

    /// <summary>The land on offer.</summary>
    public int purchaseId { get; private set; }

    public int itemPrice { get; private set; }

    /// <summary>Whether the very first offer of a save comes without a cancel button.</summary>
    protected virtual bool InsistsOnFirstOffer => true;

    /// <summary>
    /// The exact price is enough: 500 coins buy a land at 500 and leave 0. An override that admits
    /// less does not lower the charge, as PurchaseLand still subtracts the whole price.
    /// </summary>
    protected virtual bool CanAfford => Saved.Coins >= itemPrice;

    public void OpenPruchasePanel(int id)
    {
        Offer(id);
        if (InsistsOnFirstOffer)
            SetUpPanelCancelButton();
        landPurchasePanel.Active = true;
    }

    /// <summary>Prepares the offer for a boundary, which then shows its own small prompt.</summary>
    public void SetPurchaesPanel(int id)
    {
        Offer(id);
        if (InsistsOnFirstOffer)
            ApplyFirstOfferRule(GC.FeildPurchaseBtn.GetAllInChildren<Button>().FirstOrDefault(IsCancel));
        // Boundary switches the prompt on right after this, so it is enabled afresh even if it was
        // already up.
        GC.FeildPurchaseBtn.Active = false;
    }

    public void PurchaseLand()
    {
        landPurchasePanel.Active = false;
        // A second press on the same offer ends here and is not charged again.
        if (Owns(purchaseId))
            return;
        if (!CanAfford)
        {
            Report($"❌ Not enough coins! Need {itemPrice}, have {Saved.Coins}");
            GC.notEnoughMoneyPanel.Reopen();
            return;
        }

        var land = lands[purchaseId];
        Saved.Coins -= itemPrice;
        Saved.LandData[purchaseId].IsPurchased = true;
        // Comes after the payment but before the save, so that whatever an override alters in
        // Saved is written along with it.
        OnPurchased(land);
        TVN_SaveSystem.SaveProgress();
        GC.UpdateMoneyLabel();
        land.WorldObj.Active = false;
    }

    protected virtual void OnPurchased(Land land)
    {
        Report($"✅ Successfully purchased land {purchaseId} ({land.Name}) for {itemPrice} coins");
        if (purchaseId == 0 && !Saved.isTutorialCompleted)
        {
            Report("🎯 LandManager: Starting tutorial after purchasing land 0");
            GC.StartTutorial();
        }

        GC.SendNotification($"Purchased {land.Name}!");
    }

    private static bool IsCancel(Button button) => button.Node.Name.Mentions("cancel") || button.Node.Name.Mentions("close");

    /// <summary>
    /// Saved.isFarmPurchased turns true with the first offer, whether or not anything is bought.
    /// The button takes the old value before the flag is set, so it is hidden on the first offer
    /// and shown on the next. A missing button still uses up the first offer.
    /// </summary>
    private static void ApplyFirstOfferRule(Button? cancel)
    {
        cancel?.Node.Active = Saved.isFarmPurchased;
        if (Saved.isFarmPurchased)
            return;
        Saved.isFarmPurchased = true;
        TVN_SaveSystem.SaveProgress();
    }

    /// <summary>
    /// The id must be an index into lands; FeildPurchase tests that before it calls.
    /// </summary>
    private void Offer(int id)
    {
        (purchaseId, itemPrice) = (id, lands[id].Price);
        (purchaseValue.Text, purchaseDetail.Text) = ($"{itemPrice}", lands[id].Name);
    }

    private void SetUpPanelCancelButton()
    {
        Report($"OpenPruchasePanel - hasEnteredFieldBefore: {Saved.isFarmPurchased}");
        if (Saved.isFarmPurchased)
        {
            Report("Not first time - showing cancel button");
            ApplyFirstOfferRule(cancelButton ?? landPurchasePanel.GetAllInChildren<Button>().FirstOrDefault(IsCancel));
            return;
        }

        Report("First time entering field - hiding cancel button");
        Report(cancelButton is null ? "No assigned cancel button, searching for one in panel children" : "Found assigned cancel button, hiding it");
        ApplyFirstOfferRule(cancelButton ?? FindCancelButtonToHide());
        Report("Set hasEnteredFieldBefore to true and saved");
    }

    /// <summary>
    /// Picks the same button as FirstOrDefault(IsCancel) would, but logs each name on the way.
    /// </summary>
    private Button? FindCancelButtonToHide()
    {
        var buttons = landPurchasePanel.GetAllInChildren<Button>().ToList();
        Report($"Found {buttons.Count} buttons in purchase panel");
        foreach (var button in buttons)
        {
            Report($"Button name: {button.Node.Name}");
            if (!IsCancel(button))
                continue;
            Report($"Hiding button: {button.Node.Name}");
            return button;
        }

        return null;
    }
}
