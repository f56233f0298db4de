namespace Furrowfield.Game.Farm.Shop;

using Furrowfield.Game.Farm.Hud;

/// <summary>Pages through a shop's items, one at a time and round in a circle.</summary>
public sealed class ShopTypeController : Component
{
    internal List<Node> shopItems = [];
    internal int currentItemNo;

    public void SetShop(int itemNo)
    {
        currentItemNo = itemNo;
        shopItems.ShowOnly(itemNo);
    }

    public void NextItem() => SetShop(currentItemNo + 1 < shopItems.Count ? currentItemNo + 1 : 0);

    public void PreItem() => SetShop((currentItemNo > 0 ? currentItemNo : shopItems.Count) - 1);

    protected override void OnFirstFrame() => SetShop(0);
}
