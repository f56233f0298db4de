namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>
/// A full-screen sample ad on screen. Once it has been in view for a moment it takes all input, and one click, Enter or Esc closes it
/// at any time. Until then keys and clicks go on to what lies below, and so does a press held from then: the player made them before
/// seeing the ad.
/// </summary>
internal sealed class FullScreenAdPage : Component
{
    private const float BobsPerSecond = 0.5f;

    private float watchedSeconds;

    private FullScreenAdPage(Node emblem, float? rewardSeconds, float focusSeconds, UiGroup input, Panel panel) =>
        (Emblem, RewardSeconds, FocusSeconds, InputGroup, Keys) = (emblem, rewardSeconds, focusSeconds, input, panel);

    private Node Emblem { get; }
    private float? RewardSeconds { get; }
    private float FocusSeconds { get; }
    private UiGroup InputGroup { get; }
    private Panel Keys { get; }
    private (Slider Gauge, Label Note)? Progress { get; set; }
    private bool HasEarnedReward => watchedSeconds >= RewardSeconds;

    /// <param name="rewardSeconds">How long it must be watched for its reward, if it has one.</param>
    /// <param name="focusSeconds">Real seconds in view before it takes the input.</param>
    /// <param name="closed">Hears whether the reward was earned.</param>
    public static void Open(SampleProduct product, AdFormat format, float? rewardSeconds, float focusSeconds, Action clicked, Action<bool> closed)
    {
        var canvas = KitCanvas.New($"Sample {format}", CanvasOrder.FullScreenAd, ignoresInsets: true);
        var input = canvas.Add(new UiGroup());
        var panel = new Panel { Enabled = false };
        canvas.AddBackdrop(product.Color.Shade(0.5f));
        var card = canvas.AddBox("Card", Place.Sized(860, 580), product.Color, 2 * Theme.CardRadius);
        (card.BorderColor, card.BorderWidth, card.Shadow) = (Theme.Paper, 4, 12);
        var sheet = card.Node;
        sheet.Add<Reveal>();
        sheet.AddTag(format, Place.At(Anchor.Top, 0, 30, 340, 34));
        var page = canvas.Add(new FullScreenAdPage(sheet.AddEmblem(product, Place.At(Anchor.Top, 0, 96, 180, 180)), rewardSeconds, focusSeconds, input, panel));
        sheet.AddLabel(product.Name, Place.Row(292, 64, 40), 54, Theme.Paper, face: Typeface.Title);
        var slogan = sheet.AddLabel(product.Slogan, Place.Row(356, 38, 40), 26, Theme.Paper);
        if (rewardSeconds is { } seconds)
        {
            page.Progress = (
                sheet.AddGauge("Progress", Place.At(Anchor.Top, 0, 412, 480, 16), Theme.Gold, seconds),
                sheet.AddLabel("Playing...", Place.Row(434, 28), Theme.SmallTextSize, Theme.Paper));
        }

        sheet.AddButton("Learn more", Place.At(Anchor.Bottom, -126, -40, 228, 58), () =>
        {
            slogan.Text = "This is only a sample. There is nothing to buy.";
            clicked();
        }, Theme.Plain);
        var close = sheet.AddButton("Close ad", Place.At(Anchor.Bottom, 126, -40, 228, 58), () =>
        {
            canvas.Destroy();
            closed(page.HasEarnedReward);
        }, Theme.Gold, keys: [Key.Escape]);
        (panel.MainAction, panel.BackAction) = (close, close);
        canvas.Add(panel);
        page.TakeInput(focusSeconds <= 0);
    }

    protected override void OnFrame()
    {
        watchedSeconds += Run.Time.RealDelta;
        // A press that went down on the game before the ad took the input finishes there: a click on a button beneath still counts.
        if (!Keys.Enabled && watchedSeconds >= FocusSeconds && Run.Ui.Grabbed is null)
            TakeInput(true);
        Emblem.LocalPosition = new Vector3(0, 6 * MathF.Sin(watchedSeconds * BobsPerSecond * MathF.Tau), 0);
        if (Progress is not var (gauge, note))
            return;
        gauge.Value = watchedSeconds;
        if (HasEarnedReward)
            note.Text = "Thanks for watching!";
    }

    private void TakeInput(bool takes) => (InputGroup.Interactable, InputGroup.BlocksPointer, Keys.Enabled) = (takes, takes, takes);
}
