/*
 * Builds one canvas that holds a shared background, a rating panel, a feedback panel and a loader,
 * then hands them to a TVN_RateDialog on the same canvas. The stars are only pictures: the rating
 * is entered on an invisible slider laid over them. Each panel also gets its own main and back
 * action.
 */
namespace Furrowfield.Content.Templates.Shell;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Game.Shell.Feedback;

/// <summary>The template of the rating dialog and its feedback form.</summary>
internal static class RateDialog
{
    private const int Stars = 5;
    private const float StarSize = 72;

    public static Node Build()
    {
        var canvas = Widgets.NewCanvas("Rate Dialog", CanvasOrder.Developer + 10);
        var background = canvas.AddBackdrop().Node;

        var (rating, ratingCard) = AddPanel(canvas, "Rating", "Enjoying the farm?", 340);
        ratingCard.AddLabel("Tell us how many stars it has earned.", Place.Row(78, 30, 30), color: Theme.FaintInk);
        var slider = AddStarSlider(ratingCard);
        var row = ratingCard.AddStack("Stars", Place.Row(126, StarSize), Anchor.Centre, horizontal: true, spacing: 0);
        // This query is lazy: the five images are added to the row only when the initializer below
        // spreads it into starImages. Enumerating it a second time would add five more.
        var stars = Enumerable.Range(1, Stars).Select(n => row.AddImage($"Star {n}", Place.Sized(StarSize, StarSize), Icons.Star, Theme.Gold));
        var submitRating = ratingCard.AddButtonRow().AddButton("Submit", Widgets.DialogButton);
        (rating.MainAction, rating.BackAction) = (submitRating, ratingCard.AddCloseButton(null));

        var (form, formCard) = AddPanel(canvas, "Feedback", "What could be better?", 420);
        var field = formCard.AddArea("Review", Place.Fill(44, 92, 44, 120)).Add(new TextField { Placeholder = "Write to us here..." });
        // Skip and Send are added to this row in the initializer below. The form's main action is
        // the text field, not Send.
        var buttons = formCard.AddButtonRow();
        (form.MainAction, form.BackAction) = (field, formCard.AddCloseButton(null));

        var loader = canvas.AddBackdrop(name: "Loader").Node;
        loader.AddSpinner(Place.Sized(84, 84), Theme.Paper);

        return canvas.Add(new TVN_RateDialog
        {
            bgPanel = background,
            ratingPanel = rating.Node,
            ratingSlider = slider,
            defaultStar = Icons.EmptyStar,
            filledStar = Icons.Star,
            starImages = [.. stars],
            submitratingButton = submitRating,
            closeRateButton = rating.BackAction,
            feedbackPanel = form.Node,
            reviewInputField = field,
            skipFeedbackButton = buttons.AddButton("Skip", Widgets.DialogButton, color: Theme.Plain),
            submitFeedbackButton = buttons.AddButton("Send", Widgets.DialogButton),
            closeFeedbackButton = form.BackAction,
            loaderObject = loader,
        }).Node;
    }

    /// <summary>
    /// Relies on AddDialog making its own backdrop the panel's first child, since that child is
    /// destroyed.
    /// </summary>
    private static (Panel Panel, Node Card) AddPanel(Node canvas, string name, string title, float height)
    {
        var (panel, card) = canvas.AddDialog(name, title, 600, height);

        // The two panels share one background.
        panel.Node.Children[0].Destroy();
        return (panel, card.Add<Reveal>().Node);
    }

    /// <summary>An unseen slider over the stars, whose whole values lie on their centres. Its left end rounds to no star.</summary>
    private static Slider AddStarSlider(Node card)
    {
        const float Knob = 0.8f * StarSize;
        // The extra knob width leaves the knob's centre 5 * 72 = 360 units of travel for a range
        // of 5, so one star is 72 units. The value 1 lies 0.51 * 72 = 36.7 units from the left,
        // beside the first star's centre at 36. The ends stay just below a half, so 0.49 rounds to
        // 0 and 5.49 to 5, not 6. The top of 126 must match the row of stars.
        var slider = card.AddSlider("Rating", Place.At(Anchor.Top, 0, 126, Stars * StarSize + Knob, StarSize), min: 0.49f, max: Stars + 0.49f);
        (slider.KeyStep, slider.Color, slider.TrackColor) = (1, Rgba.Clear, Rgba.Clear);
        return slider;
    }
}
