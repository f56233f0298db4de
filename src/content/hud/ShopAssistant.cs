namespace Furrowfield.Content;

/// <summary>On a shop's panel: turns it to each item that the tutorial waits for, and closes it behind a customer who has wandered off.</summary>
internal sealed class ShopAssistant(Func<int?> awaited, Action<int> turnTo) : Component
{
    private int? shown;
    private Vector3? entrance;

    protected override void OnEnabled() => (shown, entrance) = (null, null);

    protected override void OnFrame()
    {
        var now = awaited();
        if (now is { } id && now != shown)
            turnTo(id);
        shown = now;

        var customer = GameManager.Instance.GC.PlayerPosition;
        if (Vector3.Distance(entrance ??= customer, customer) > HudTuning.ShopLeavingMetres)
            Node.Active = false;
    }
}
