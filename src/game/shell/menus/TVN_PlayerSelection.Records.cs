namespace Furrowfield.Game.Shell.Menus;

using Records = VeyraInteractive.Tavrin.Controllers;

public sealed partial class TVN_PlayerSelection
{
    /// <summary>The screen's labels and buttons.</summary>
    public sealed class Selection_UI : Records.Selection_UI;

    /// <summary>One character.</summary>
    public sealed class PlayerAttributes : Records.PlayerAttributes;
}
