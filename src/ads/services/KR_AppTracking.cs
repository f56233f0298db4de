namespace VeyraGames.Kestrova.Services;

/// <summary>The step that asks the player's permission to track, on platforms that require it. This one does not.</summary>
public sealed class KR_AppTracking : Component
{
    private const string Preference = "app_tracking";

    /// <summary>By the platform's status. The callback's code has 1 for authorised, where the platform has 3.</summary>
    private static readonly (int Code, string Message)[] Answers =
    [
        (0, "AppTracking authorization not determined."),
        (3, "AppTracking authorization restricted."),
        (2, "AppTracking authorization denied."),
        (1, "AppTracking authorization authorized."),
    ];

    /// <summary>Who waits for the platform's answer, where there is one.</summary>
    internal Action<int, string>? _onComplete { get; init; }

    public void Initialize(Action<int, string>? onComplete) => onComplete?.Invoke(-1, "AppTracking behavior is not needed for Android platform.");

    public void GetAuthorizationFromUser(Node? popup)
    {
        if (!Run.Preferences.Has(Preference))
            Run.Preferences.SetInt(Preference, 0);
    }

    public void AuthorizationTrackingReceived(int status)
    {
        if (status < 0 || status >= Answers.Length)
            return;
        Run.Preferences.SetInt(Preference, status);
        _onComplete?.Invoke(Answers[status].Code, Answers[status].Message);
    }
}
