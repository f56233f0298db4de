namespace Furrowfield.Tests.Support.Portable;

/// <summary>What a player sees of the UI.</summary>
public static class ScreenReading
{
    /// <summary>The texts of the labels on screen.</summary>
    public static IEnumerable<string> Texts(this UiSystem ui) =>
        ui.Graphics.OfType<Label>().Where(label => label.Opacity > 0).Select(label => label.Text);

    /// <summary>The button that could be clicked now and has this name or caption.</summary>
    public static Button? FindButton(this UiSystem ui, string name) => ui.Graphics.OfType<Button>().LastOrDefault(button =>
        button.IsReachable && (button.Node.Name == name || button.Node.GetInChildren<Label>()?.Text == name));
}
