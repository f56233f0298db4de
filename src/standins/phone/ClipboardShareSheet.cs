namespace Furrowfield.StandIns.Phone;

using Furrowfield.Game.Shell.Phone;

/// <summary>A desktop has no share sheet, so this one shows the text and offers to copy it.</summary>
public sealed class ClipboardShareSheet(Device device) : IShareSheet
{
    public void Share(string text, string? link, Action<bool> closed)
    {
        var whole = string.IsNullOrEmpty(link) ? text : $"{text}\n{link}";
        var copy = new AlertButton("Copy", () =>
        {
            device.Clipboard?.Invoke(whole);
            closed(true);
        });
        PanelAlerts.Open(new Alert("Tell a friend", whole, "Cancel", copy), cancelled: () => closed(false));
    }
}
