namespace Furrowfield.Game.Farm.Shop;

using Furrowfield.Game.Farm.Hud;

/// <summary>The garage's panel, which those who open it know only by its name.</summary>
public static class CarShop
{
    public const string ObjectName = "CarShop";
    public const string NotFound = "❌ CarShop panel not found!";

    /// <summary>Hidden objects are searched too, or a closed shop could never be opened.</summary>
    public static Node? Find() => Run.Current.Tree.Find(ObjectName, includingInactive: true);

    /// <summary>Answers whether the scene has such a panel.</summary>
    public static bool Open()
    {
        var panel = Find();
        panel?.Reopen();
        return panel is not null;
    }

    public static void Close() => Find()?.Active = false;
}
