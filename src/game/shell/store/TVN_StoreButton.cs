namespace Furrowfield.Game.Shell.Store;

/// <summary>Shows one entry of the store on its button.</summary>
public sealed class TVN_StoreButton : Component
{
    public required ButtonUI UIReferences { get; init; }
    public VirtualItem? virtualData { get; private set; }

    /// <summary>Lets the template show more of the entry than its name, icon and price.</summary>
    public Action<VirtualItem>? Filled { get; init; }

    public void Initialize(VirtualItem data)
    {
        virtualData = data;
        UIReferences.Name.Text = data.Name;
        UIReferences.Icon.Sprite = data.Icon;
        UIReferences.Price.Text = $"{data.ItemToUse.Amount}";
        Filled?.Invoke(data);
    }

    public sealed record ButtonUI(Label Name, Image Icon, Label Price);
}
