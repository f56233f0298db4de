namespace Furrowfield.Game.Shell.Feedback;

using System.Security.Cryptography;
using Furrowfield.Game.Shell.Settings;

/// <summary>Opens the rating dialog and the feedback form, which it makes on first use.</summary>
public static class RateSystem
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int UserIdLength = 32;

    private static readonly RunLocal<Action?> GoodRating = new(() => null);
    private static readonly RunLocal<Action?> FeedbackSubmitted = new(() => null);

    /// <summary>Leads to the store's rating page, for a game that wants to send its fans there.</summary>
    public static ref Action? OnGoodRating => ref GoodRating.Value;

    /// <summary>Raised when an upload has succeeded.</summary>
    public static ref Action? OnFeedbackSubmitted => ref FeedbackSubmitted.Value;

    public static string TemplatePath(Orientation orientation) => $"Prefabs/Rate-Dialog ({orientation})";

    public static void ShowRatePopup()
    {
        if (TVN_RateDialog.Instance is { } existing)
        {
            existing.ShowRateDialog();
        }
        else if (Load("Rate Dialogue prefab not found at path: ") is { } made)
        {
            made.ShowRateDialog();
            OnGoodRating = ShowNativeRatePopup;
            ShellLog.Info("Rate Dialogue Loaded");
        }
    }

    public static void ShowFeedbackPopup()
    {
        if (TVN_RateDialog.Instance is { } existing)
        {
            existing.ShowFeedbackDialog(true);
        }
        else if (Load("Feedback Dialogue prefab not found at path: ") is { } made)
        {
            made.ShowFeedbackDialog(true);
            ShellLog.Info("Feedback Dialogue Loaded");
        }
    }

    public static void ShowNativeRatePopup() => Run.Current.Device.OpenUrl(TVNSettings.GetRateUsURL());

    /// <summary>Not from the run's random numbers: two installations with one seed must still differ.</summary>
    public static string GenerateRandomUserId() =>
        string.Concat(RandomNumberGenerator.GetBytes(UserIdLength).Select(value => Alphabet[value % Alphabet.Length]));

    private static TVN_RateDialog? Load(string errorIfMissing)
    {
        var path = TemplatePath(SharedUtils.GameOrientation);
        if (Run.Current.Resources.Load<Template>(path) is not { } template)
        {
            ShellLog.Error(errorIfMissing + path);
            return null;
        }

        var dialog = template.Instantiate().Require<TVN_RateDialog>();
        dialog.Init();
        return dialog;
    }
}
