namespace VeyraInteractive.Tavrin.Controllers;

using Furrowfield.Game.Shell;

/// <summary>A character that can be played.</summary>
public class PlayerAttributes
{
    public required string PlayerName;
    public required Node PlayerObject;

    /// <summary>Shown while the character is locked.</summary>
    public string PlayerInfo = "";

    /// <summary>Each from 0 to 100.</summary>
    public int[] Attributes = [];

    public ItemPurchaseTypes PurchaseType;
    public int VirtualItemPrice;
    public int LevelRequired;

    public string GetPlayerName() => PlayerName;

    public bool LevelBasedUnlock() => PurchaseType == ItemPurchaseTypes.LevelBased;

    public bool VirtualItemBasedUnlock() => PurchaseType == ItemPurchaseTypes.VirtualItem;
}

/// <summary>A character together with controls of its own.</summary>
public sealed class PlayerAttributesGameplay
{
    public Node? PlayerObject;
    public UiGroup? PlayerControls;

    public string GetPlayerName() => PlayerObject.OrNull()?.Name ?? "No Player Assigned !";
}

/// <summary>What a screen for choosing a character shows.</summary>
public class Selection_UI
{
    public required Label PlayerName;
    public required Label PlayerInfoText;

    /// <summary>Holds the text that says why a character is locked.</summary>
    public required Node PlayerInfoObject;

    public required Label CoinsAmount;
    public required Button PurchaseButton_Virtual;
    public required Label PurchaseAmount_Virtual;
    public required Image[] AtrributeFillBars;
    public required Button PlayLevel;
    public required Button NextPlayer;
    public required Button PreviousPlayer;
}
