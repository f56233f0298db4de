/*
 * Runs the consent form and keeps the player's answer in the preferences. Initialize subscribes to
 * the kit and starts it; the kit then reports through OnLoaded or OnFailed, which inform the
 * caller, and through four consent events, which all end in Record. Record stores the decision and
 * then raises DecisionChanged. KR_PrivacyConsent creates this object and reads the stored state,
 * while the TC string and the GDPR answer live only in memory.
 */
namespace VeyraGames.Kestrova.Services;

using VeyraGames.Kestrova.Sdk;

/// <summary>The adapter over the consent platform's kit. It turns the kit's notifications into one callback and a stored decision.</summary>
public sealed class KR_InMobiChoice
{
    public const string CMPName = "InMobi";

    /// <summary>Tells a refusal from an open question, so that an opt-out also holds where no consent is needed.</summary>
    private const string RefusalPreference = "ConsentRefused";

    /// <summary>
    /// Becomes true only when the form has loaded and consent is stored or not needed. Until then
    /// Initialize may run again.
    /// </summary>
    private bool initialized;
    private bool isConsentRequired;
    private string TCString = "";
    private Action<bool, string>? onInitialize;

    /// <summary>Whether the GDPR applies to this player.</summary>
    public bool IsConsentRequired { get => isConsentRequired; set => isConsentRequired = value; }

    public Action? DecisionChanged { get; init; }

    private static IConsentKit Kit => Run.Current.Services.Get<IConsentKit>();

    private static Preferences Preferences => Run.Current.Preferences;

    public void Initialize(Action<bool, string>? onComplete)
    {
        if (initialized)
            return;
        onInitialize = onComplete;
        // Unsubscribing first keeps a repeated Initialize from handling each event twice. Removing
        // a handler that was not added does nothing.
        Release();
        Kit.Loaded += OnLoaded;
        Kit.Failed += OnFailed;
        Kit.AdditionalConsentReceived += OnAdditionalConsent;
        Kit.CcpaConsentReceived += OnCcpaConsent;
        Kit.IabVendorConsentReceived += OnIabVendorConsent;
        Kit.NonIabVendorConsentReceived += OnNonIabVendorConsent;

        var publisherCode = KRSettings.Asset.consentPublisherCode;
        AdLog.Info($"[{CMPName}] Initializing Consent form with pCode: {publisherCode}");
        Kit.Start(publisherCode, ConsentFormStyle.Value, showTrackingPrompt: false);
    }

    /// <summary>Stops listening to the kit.</summary>
    public void Release()
    {
        Kit.Loaded -= OnLoaded;
        Kit.Failed -= OnFailed;
        Kit.AdditionalConsentReceived -= OnAdditionalConsent;
        Kit.CcpaConsentReceived -= OnCcpaConsent;
        Kit.IabVendorConsentReceived -= OnIabVendorConsent;
        Kit.NonIabVendorConsentReceived -= OnNonIabVendorConsent;
    }

    public void ForceShow() => Kit.ForceDisplayForm();

    public string GetTCString() => TCString;

    private void OnLoaded(bool gdprApplies)
    {
        IsConsentRequired = gdprApplies;
        // Without the GDPR and without a refusal, consent is written as 1. After a stored refusal
        // the state stays 0, even where the GDPR does not apply.
        if (Preferences.GetInt(KR_PrivacyConsent.StatePreference) == 1 || (!gdprApplies && Preferences.GetInt(RefusalPreference) == 0))
        {
            Preferences.SetInt(KR_PrivacyConsent.StatePreference, 1);
            initialized = true;
        }

        // The field is emptied before the call, so a later load does not report again, and a
        // callback set from inside the call is not wiped.
        var callback = onInitialize;
        onInitialize = null;
        callback?.Invoke(true, $"[{CMPName}] Consent form loaded successfully.");
    }

    /// <summary>The callback is kept, because the form may load after all.</summary>
    private void OnFailed(string error)
    {
        initialized = false;
        onInitialize?.Invoke(false, $"[{CMPName}] Consent form failed to load: {error}");
    }

    private void OnAdditionalConsent(AdditionalConsent consent) => Record(consent.Granted, $"additional consent: {consent.ACString}");

    /// <summary>
    /// "1YNN" has "N" in third place and counts as granted; "1YYN" counts as refused. A string of
    /// fewer than three characters does not match the pattern and so counts as granted.
    /// </summary>
    private void OnCcpaConsent(string privacy) => Record(granted: privacy is not [_, _, 'Y' or 'y', ..], $"CCPA consent: {privacy}");

    private void OnIabVendorConsent(IabVendorConsent consent)
    {
        // Stored before Record, because Record raises DecisionChanged and a listener may ask for
        // the string at once.
        TCString = consent.TCString;
        Record(consent.Granted, $"IAB Vendor consent: {TCString}");
    }

    private void OnNonIabVendorConsent(NonIabVendorConsent consent) => Record(consent.Granted, $"Non IAB Vendor consent: {consent.GdprApplies}");

    /// <summary>
    /// Writes the two preferences as opposites, and both before DecisionChanged, so that listeners
    /// read the new decision.
    /// </summary>
    private void Record(bool granted, string what)
    {
        Preferences.SetInt(RefusalPreference, granted ? 0 : 1);
        Preferences.SetInt(KR_PrivacyConsent.StatePreference, granted ? 1 : 0);
        AdLog.Info($"[{CMPName}] Consent form received {what}");
        DecisionChanged?.Invoke();
    }
}
