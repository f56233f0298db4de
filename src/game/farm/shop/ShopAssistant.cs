namespace Furrowfield.Game.Farm.Shop;

using Furrowfield.Game.Shell.Startup;

/// <summary>On a shop's panel: turns it to each item that the tutorial waits for, and closes it behind a customer who has wandered off.</summary>
internal sealed class ShopAssistant(Func<int?> awaited, Action<int> turnTo) : Component
{
    private int? shown;
    private Vector3? entrance;

    /// <summary>How far from where the panel opened the player may go before it closes.</summary>
    public required float LeavingMetres { get; init; }

    protected override void OnEnabled() => (shown, entrance) = (null, null);

    protected override void OnFrame()
    {
        var now = awaited();
        if (now is { } id && now != shown)
            turnTo(id);
        shown = now;

        var customer = GameManager.Instance.GC.PlayerPosition;
        if (Vector3.Distance(entrance ??= customer, customer) > LeavingMetres)
            Node.Active = false;
    }
}
