namespace Furrowfield.StandIns.Phone;

using Furrowfield.Game.Shell.Phone;

/// <summary>Alerts as modal panels in the window. They outlive a change of scene, and the newest lies on top.</summary>
public sealed class PanelAlerts : IAlerts
{
    public void Show(Alert alert) => Open(alert, cancelled: null);

    /// <summary>Enter presses the first of the alert's buttons, and Esc cancels.</summary>
    internal static void Open(Alert alert, Action? cancelled)
    {
        var canvas = KitCanvas.New("Alert", CanvasOrder.Alert);
        var (panel, card) = canvas.AddDialog("Dialog", alert.Title, 620, alert.Message.Length > 90 ? 360 : 290);
        card.AddLabel(alert.Message, Place.Fill(40, 80, 40, 108), name: "Message");

        var row = card.AddButtonRow();
        panel.BackAction = AddChoice(alert.Cancel, cancelled, alert.Buttons.Length == 0 ? Theme.Primary : Theme.Plain);
        panel.MainAction = alert.Buttons.Select(button => AddChoice(button.Label, button.Pressed, Theme.Primary)).ToList().FirstOrDefault()
            ?? panel.BackAction;

        Button AddChoice(string label, Action? pressed, Rgba color) => row.AddButton(label, Widgets.DialogButton, () =>
        {
            canvas.Destroy();
            pressed?.Invoke();
        }, color);
    }
}
