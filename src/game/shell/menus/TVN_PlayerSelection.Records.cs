namespace Furrowfield.Game;

public sealed partial class TVN_PlayerSelection
{
    /// <summary>The screen's labels and buttons.</summary>
    public sealed class Selection_UI
    {
        public required Label PlayerName { get; init; }
        public required Label PlayerInfoText { get; init; }

        /// <summary>Holds the text that says why a character is locked.</summary>
        public required Node PlayerInfoObject { get; init; }

        public required Label CoinsAmount { get; init; }
        public required Button PurchaseButton_Virtual { get; init; }
        public required Label PurchaseAmount_Virtual { get; init; }
        public required Image[] AtrributeFillBars { get; init; }
        public required Button PlayLevel { get; init; }
        public required Button NextPlayer { get; init; }
        public required Button PreviousPlayer { get; init; }
    }

    /// <summary>One character.</summary>
    public sealed class PlayerAttributes
    {
        public required string PlayerName { get; init; }
        public required Node PlayerObject { get; init; }

        /// <summary>Shown while the character is locked.</summary>
        public string PlayerInfo { get; init; } = "";

        /// <summary>One value from 0 to 100 for each bar.</summary>
        public int[] Attributes { get; init; } = [];

        public ItemPurchaseTypes PurchaseType { get; init; }

        /// <summary>In coins.</summary>
        public int VirtualItemPrice { get; init; }

        public int LevelRequired { get; init; }

        public string GetPlayerName() => PlayerName;

        public bool LevelBasedUnlock() => PurchaseType == ItemPurchaseTypes.LevelBased;

        public bool VirtualItemBasedUnlock() => PurchaseType == ItemPurchaseTypes.VirtualItem;
    }
}
