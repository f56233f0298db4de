/*
 * Switches between a star panel and a feedback form that share one background and one current
 * rating. Init must run before either is shown, since it connects the controls and loads the user
 * id. The slider's handler keeps the rating and the stars in step, and SubmitRating then either
 * starts the upload or opens the form. The form sends the rating chosen on the star panel before
 * it.
 */
namespace Furrowfield.Game.Shell.Feedback;

/// <summary>Asks for one to five stars. A good rating is sent at once; a poor one leads to a form that asks why.</summary>
public sealed partial class TVN_RateDialog : SingletonPersistent<TVN_RateDialog>
{
    private const string UserIdKey = "UserId";

    /// <summary>The last rating that reached the backend.</summary>
    private const string RatingKey = "Rating";

    /// <summary>
    /// The lowest rating that is sent without the form: 4 uploads at once, 3 opens the form.
    /// </summary>
    private const int GoodRating = 4;

    private int currentRating;
    private string userId = "";

    /// <summary>Whether the form was opened on its own, without the stars.</summary>
    private bool skipRating;

    public required Node ratingPanel { get; init; }
    public required Node bgPanel { get; init; }
    public required Slider ratingSlider { get; init; }
    public required Sprite defaultStar { get; init; }
    public required Sprite filledStar { get; init; }
    public required Button submitratingButton { get; init; }
    public required Button closeRateButton { get; init; }
    public required Image[] starImages { get; init; }
    public required Node feedbackPanel { get; init; }
    public required TextField reviewInputField { get; init; }
    public required Node loaderObject { get; init; }
    public Button? rateButton { get; init; }
    public required Button submitFeedbackButton { get; init; }
    public required Button skipFeedbackButton { get; init; }
    public required Button closeFeedbackButton { get; init; }

    public void Init()
    {
        ratingSlider.Changed = OnRatingValueChanged;
        reviewInputField.Changed = OnFeedbackValueChanged;
        submitratingButton.Clicked = SubmitRating;
        submitFeedbackButton.Clicked = () => SubmitFeedback(skipFeedback: false);
        closeRateButton.Clicked = CloseRateDialog;
        closeFeedbackButton.Clicked = CloseFeedbackDialog;
        skipFeedbackButton.Clicked = SkipFeedback;
        // Called directly, so that the rating and the stars match the slider before anyone moves
        // it.
        OnRatingValueChanged(ratingSlider.Value);
        ShowOnly(null);
        rateButton?.Node.Active = false;

        // Created once and kept in the preferences, so later runs send the same id with their
        // reviews.
        if (!Run.Preferences.Has(UserIdKey))
            Run.Preferences.SetString(UserIdKey, RateSystem.GenerateRandomUserId());
        userId = Run.Preferences.GetString(UserIdKey);
    }

    public void ShowRateDialog()
    {
        reviewInputField.Text = "";
        ratingSlider.Value = Run.Preferences.GetInt(RatingKey);
        OnRatingValueChanged(ratingSlider.Value);
        ShowOnly(ratingPanel);
        EventsManager.GenericDesignEvent("rateus_open");
    }

    public void ShowFeedbackDialog(bool _skipRating)
    {
        // Stays disabled until OnFeedbackValueChanged sees some text.
        submitFeedbackButton.Interactable = false;
        ShowOnly(feedbackPanel);
        skipRating = _skipRating;
        EventsManager.GenericDesignEvent("feedback_open");
    }

    public void SubmitRating()
    {
        ShellLog.Info($"Current Rating: {currentRating}");
        if (currentRating < GoodRating)
        {
            // Closing must come first: it hides the shared background, which opening the form
            // turns on again.
            CloseRateDialog();
            ShowFeedbackDialog(false);
        }
        else
        {
            SubmitFeedback(skipFeedback: true);
        }

        EventsManager.GenericDesignEvent("rateus_submited");
    }

    /// <summary>Leaves the form without its text. A rating that has changed is still sent.</summary>
    public void SkipFeedback()
    {
        // With 3 stored, a choice of 2 is uploaded and a choice of 3 just closes. A form opened
        // without the stars sends nothing here, as the player chose no rating on the way to it.
        if (!skipRating && currentRating != Run.Preferences.GetInt(RatingKey))
            SubmitFeedback(skipFeedback: true);
        else
            CloseBoth();
    }

    public void CloseRateDialog()
    {
        loaderObject.Active = ratingPanel.Active = bgPanel.Active = false;
        EventsManager.GenericDesignEvent("rateus_close");
    }

    private void CloseFeedbackDialog()
    {
        loaderObject.Active = feedbackPanel.Active = bgPanel.Active = false;
        reviewInputField.Text = "";
        EventsManager.GenericDesignEvent("feedback_close");
    }

    private void CloseBoth()
    {
        CloseRateDialog();
        CloseFeedbackDialog();
    }

    /// <summary>
    /// Null matches neither panel, so it hides both and the background too.
    /// </summary>
    private void ShowOnly(Node? panel)
    {
        loaderObject.Active = false;
        bgPanel.Active = panel is not null;
        ratingPanel.Active = panel == ratingPanel;
        feedbackPanel.Active = panel == feedbackPanel;
    }

    private void OnRatingValueChanged(float value)
    {
        // Halves go to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        currentRating = (int)MathF.Round(value, MidpointRounding.ToEven);
        UpdateStars();
    }

    private void UpdateStars()
    {
        // The index starts at 0, so a rating of 3 fills stars 0, 1 and 2.
        foreach (var (index, star) in starImages.Index())
            star.Sprite = index < currentRating ? filledStar : defaultStar;
    }

    /// <summary>
    /// Only an empty text disables the button; spaces count as text.
    /// </summary>
    private void OnFeedbackValueChanged(string value) => submitFeedbackButton.Interactable = value != "";
}
