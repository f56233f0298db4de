/*
 * Clicks through the developer panel by the captions on its buttons, so the game must be showing
 * the Developer button when either helper is called.
 */
namespace Furrowfield.Tests.Support;

using Furrowfield.Content.DevTools;

/// <summary>Works the developer panel as a developer would.</summary>
public static class DeveloperSteps
{
    public static void OpenPage(this TestGame game, string page)
    {
        game.Click("Developer");
        game.Click(page);
    }

    public static void AddSpare(this TestGame game, string component)
    {
        game.OpenPage(DeveloperPanel.AddPage);
        game.Click(component);
        game.Press(DeveloperPanel.Shortcut);
    }
}
