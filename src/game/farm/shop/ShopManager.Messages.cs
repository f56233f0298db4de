namespace Furrowfield.Game.Farm.Shop;

using Furrowfield.Game.Farm.Hud;

// What the shop tells its customer.
public sealed partial class ShopManager
{
    /// <summary>The game seconds after which the message panel's label gets its own text back.</summary>
    public const float MessageSeconds = 4;

    private Routine? restoring;
    private string restingText = "";

    internal static string GetTutorialStepName(int step) => step switch
    {
        2 => "Buy Tractor from garage",
        3 => "Buy Cultivator from garage",
        4 => "Buy Seeder from garage",
        5 => "Buy Water Tanker from garage",
        6 => "Buy Sprayer from garage",
        7 => "Buy Harvester from garage",
        _ => $"Tutorial Step {step}",
    };

    private void ShowPurchaseMessage(string message) => ShowMessage("Purchase message", message);

    private void ShowConsumablePurchaseMessage(string message) => ShowMessage("Consumable purchase message", message);

    private void ShowMessage(string logPrefix, string message)
    {
        Log.Info($"💬 {logPrefix}: {message.ReplaceLineEndings(" ")}");
        if (GC.ConsumablePurchaseNotification.OrNull() is not { } panel)
        {
            Log.Warning("ConsumablePurchaseNotification panel not found in TVN_GameController!");
            return;
        }

        panel.Reopen();
        if (panel.GetInChildren<Label>() is not { } label)
            return;

        // A message that follows another must neither be cut short by it nor bring it back.
        if (restoring is { IsDone: false })
            restoring.Stop();
        else
            restingText = label.Text;
        label.Text = message;
        restoring = CallLater(() => label.OrNull()?.Text = restingText, MessageSeconds);
    }
}
