namespace VeyraGames.Kestrova.Services;

/// <summary>The library's privacy front: it runs the consent flow, and answers for the stored decision.</summary>
public sealed class KR_PrivacyConsent
{
    /// <summary>1 when consent is given or not needed, and 0 when it is refused or still open.</summary>
    public const string StatePreference = "ConsentState";

    private KR_InMobiChoice? inMobiChoice;
    private Action<bool, string>? _onComplete;

    /// <summary>Called after the player has answered the form.</summary>
    public Action? DecisionChanged { get; init; }

    private static Preferences Preferences => Run.Current.Preferences;

    /// <summary>Calls back when the form has loaded or failed. A failure may still be followed by a success.</summary>
    public void Initialize(Action<bool, string>? onComplete)
    {
        _onComplete = onComplete;
        if (!Preferences.Has(StatePreference))
            Preferences.SetInt(StatePreference, 0);
        inMobiChoice = new KR_InMobiChoice { DecisionChanged = DecisionChanged };
        inMobiChoice.Initialize(_onComplete);
    }

    public void ShowConsent() => inMobiChoice?.ForceShow();

    public string? GetTCFString() => inMobiChoice?.GetTCString();

    public bool IsConsentRequired() => inMobiChoice is { IsConsentRequired: true };

    public bool GetConsentState() => !Preferences.Has(StatePreference) || Preferences.GetInt(StatePreference) == 1;
}
