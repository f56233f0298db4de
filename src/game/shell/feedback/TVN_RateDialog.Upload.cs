/*
 * Uploads the dialog's rating and text in a routine that waits for the backend's answer. A missing
 * identity or an unsuccessful request ends in an error toast and a closed dialog. Only a success
 * notifies the listener and stores the rating.
 */
namespace Furrowfield.Game.Shell.Feedback;

using Furrowfield.Game.Shell.Settings;

public sealed partial class TVN_RateDialog
{
    /// <param name="skipFeedback">Sends the rating alone, and closes the dialog without waiting for the answer.</param>
    private void SubmitFeedback(bool skipFeedback)
    {
        ShellLog.Info($"Submitting Rating: {currentRating} Feedback: {reviewInputField.Text}");
        StartRoutine(SubmitFeedbackRoutine(currentRating, skipFeedback));
    }

    private IEnumerable<Wait> SubmitFeedbackRoutine(int rating, bool skipFeedback)
    {
        // Closing also empties the text field, so the request built below carries the rating with
        // no text. With a written review the dialog stays open under the loader, and the text is
        // still there to be read.
        if (skipFeedback)
            CloseBoth();
        else
            loaderObject.Active = true;

        if (TVNSettings.IdentityForBackend() is not { } identity)
        {
            CloseAsFailed();
            yield break;
        }

        var request = ProjectBackend.Current.AddReview(identity, userId, rating, reviewInputField.Text);
        yield return Wait.For(request);
        if (request.Outcome != WebOutcome.Success)
        {
            ShellLog.Error($"Error while submitting feedback: {request.Error}");
            CloseAsFailed();
            yield break;
        }

        RateSystem.OnFeedbackSubmitted?.Invoke();
        Toast(skipFeedback ? "Thank you for your rating." : "Thank you for your feedback.", NotificationType.Info);
        // Stored only after a success, so a rating that failed to upload still counts as changed
        // in SkipFeedback.
        Run.Preferences.SetInt(RatingKey, rating);
        ShellLog.Info("Feedback submitted successfully");
        EventsManager.GenericDesignEvent("feedback_submitted");
        CloseBoth();
    }

    private void CloseAsFailed()
    {
        Toast("Failed. Try again Later !", NotificationType.Error);
        CloseBoth();
    }

    private static void Toast(string message, NotificationType type) => NotificationSystem.ShowToast(message, type, NotificationPosition.Bottom);
}
