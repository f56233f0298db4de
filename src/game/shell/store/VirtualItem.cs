namespace Furrowfield.Game.Shell.Store;

/// <summary>An entry of the store.</summary>
/// <param name="ItemToUse">The price.</param>
/// <param name="ItemToGive">What the player receives.</param>
public sealed record VirtualItem(string Name, string Description, Sprite? Icon, CurrencyData ItemToUse, CurrencyData ItemToGive);

/// <summary>An amount of coins or gems.</summary>
public sealed record CurrencyData(CurrencyTypes Currency, int Amount)
{
    public override string ToString() => $"{Amount} {Currency}";
}
