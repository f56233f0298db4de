namespace Furrowfield.Game.Farm.Hud;

/// <summary>Ways of showing a HUD object.</summary>
internal static class Panels
{
    /// <summary>Shows it afresh even if it is up, so that one which hides itself gets its full time again.</summary>
    public static void Reopen(this Node panel)
    {
        panel.Active = false;
        panel.Active = true;
    }

    /// <summary>A number outside the list hides them all.</summary>
    public static void ShowOnly(this List<Node> pages, int number)
    {
        for (var i = 0; i < pages.Count; i++)
            pages[i].Active = i == number;
    }
}
