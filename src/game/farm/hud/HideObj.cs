namespace Furrowfield.Game.Farm.Hud;

/// <summary>Hides its object a while after each time it is shown.</summary>
public sealed class HideObj : Component
{
    /// <summary>In game seconds.</summary>
    public required float HideTime { get; set; }

    public void Hide() => Node.Active = false;

    protected override void OnEnabled() => CallLater(Hide, HideTime);

    // A call left over from an earlier showing would cut the next one short.
    protected override void OnDisabled() => CancelCalls();
}
