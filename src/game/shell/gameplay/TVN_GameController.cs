namespace Furrowfield.Game;

/// <summary>The gameplay scene's controller.</summary>
public sealed partial class TVN_GameController : Component
{
    public void CheckLevelStatus(int ReasonIndex) { }

    public void SwitchPlayer(int PlayerIndex, bool DisableCurrentPlayer) { }
}
