/*
 * Builds the consent form on a canvas of its own and returns that canvas. Its colours come from
 * the given ConsentColors through Parse, with the theme's as fallbacks. Either button closes the
 * form and passes the answer on, true for Accept and false for Refuse.
 */
namespace Furrowfield.StandIns.Services;

using VeyraGames.Kestrova.Sdk;

/// <summary>The sample consent form, in the colours that the library asks for. Refusing is as easy as accepting.</summary>
internal static class ConsentForm
{
    private const string Question =
        "May ad networks use information about this device to choose the ads that you see? " +
        "The game plays the same either way, and you can change your answer under Privacy in the main menu.";

    private static readonly Icon Shield = new(0xF088F);

    /// <param name="answered">Hears whether the player accepted.</param>
    public static Node Open(ConsentColors colors, Action<bool> answered)
    {
        var canvas = KitCanvas.New("Consent form", CanvasOrder.Consent);
        canvas.AddBackdrop();
        var card = canvas.AddBox("Card", Place.Sized(640, 412), Parse(colors.globalBackgroundColor, Theme.Paper), Theme.CardRadius);
        card.Shadow = 7;
        var sheet = card.Node;
        var body = Parse(colors.bodyTextColor, Theme.Ink);
        sheet.AddImage("Icon", Place.At(Anchor.TopLeft, 36, 26, 52, 52), Shield, Parse(colors.tabTextColor, Theme.Ink));
        sheet.AddLabel("Your privacy", Place.Row(26, 52, 102), Theme.TitleSize, Parse(colors.titleTextColor, Theme.Ink), Anchor.Left, Typeface.Title);
        sheet.AddBox("Divider", Place.Row(94, 2, 40), Parse(colors.dividerColor, Theme.Well), 0);
        sheet.AddLabel(Question, Place.Row(110, 128, 40), Theme.TextSize, body, Anchor.Left);
        sheet.AddBox("Note", Place.Row(252, 44, 40), Parse(colors.tabBackgroundColor, Theme.Well), 10).Node.AddLabel(
            "This is a sample form. Nothing leaves this computer.", Place.Fill(6), Theme.SmallTextSize, Parse(colors.linkTextColor, body));

        Button AddAnswer(string caption, float x, bool granted, Key[] keys)
        {
            var button = sheet.AddButton(caption, Place.At(Anchor.Bottom, x, -32, 268, 56), () =>
            {
                // Closing comes first, so the form goes even if the handler of the answer throws.
                canvas.Destroy();
                answered(granted);
            }, Parse(colors.buttonBackgroundColor, Theme.Primary), keys: keys);
            // The caption is a label among the button's children, coloured separately from the
            // background. This relies on AddButton having made that label.
            button.Node.GetInChildren<Label>()!.Color = Parse(colors.buttonTextColor, Theme.Paper);
            return button;
        }

        // The initializer runs in order, so Refuse is added before Accept. Their offsets lie 292
        // apart and each is 268 wide, which leaves a gap of 24.
        canvas.Add(new Panel { BackAction = AddAnswer("Refuse", -146, false, [Key.Escape]), MainAction = AddAnswer("Accept", 146, true, []) });
        return canvas;
    }

    /// <summary>
    /// "#336699" loses its '#' and is read in base 16 as 0x336699. Null, or a text that does not
    /// begin with '#', gives the fallback. What follows a '#' must be hexadecimal digits, or the
    /// conversion throws.
    /// </summary>
    private static Rgba Parse(string? color, Rgba fallback) => color is ['#', .. var digits] ? Rgba.Hex(Convert.ToInt32(digits, 16)) : fallback;
}
