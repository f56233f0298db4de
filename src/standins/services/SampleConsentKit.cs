namespace Furrowfield.StandIns.Services;

using VeyraGames.Kestrova.Sdk;

/// <summary>
/// Takes the place of the consent platform. Where the GDPR applies it puts its form up until the player has answered
/// once. Its settable properties script its answer.
/// </summary>
public sealed class SampleConsentKit(Preferences preferences, bool gdprApplies) : IConsentKit
{
    private const string AnsweredPreference = "ConsentFormAnswered";

    /// <summary>The European Economic Area, the United Kingdom and Switzerland.</summary>
    private static readonly string[] GdprRegions =
        "AT BE BG CH CY CZ DE DK EE ES FI FR GB GR HR HU IE IS IT LI LT LU LV MT NL NO PL PT RO SE SI SK".Split(' ');

    private ConsentStyle? style;
    private Node? form;

    public event Action<bool>? Loaded;
    public event Action<string>? Failed;
    public event Action<AdditionalConsent>? AdditionalConsentReceived;
    public event Action<string>? CcpaConsentReceived;
    public event Action<IabVendorConsent>? IabVendorConsentReceived;
    public event Action<NonIabVendorConsent>? NonIabVendorConsentReceived;

    /// <summary>Real seconds before the form loads or fails. With infinity it does neither.</summary>
    public float AnswerSeconds { get; set; } = 0.05f;

    public string? LoadError { get; set; }

    public static bool IsGdprRegion(string region) => GdprRegions.Contains(region, StringComparer.OrdinalIgnoreCase);

    public void Start(string publisherCode, ConsentStyle style, bool showTrackingPrompt)
    {
        this.style = style;
        KitClock.After(AnswerSeconds, FinishLoading);
    }

    /// <summary>Reports the form loaded, or the scripted error. It can be called again after an error.</summary>
    public void FinishLoading()
    {
        if (LoadError is not null)
        {
            Failed?.Invoke(LoadError);
            return;
        }

        if (gdprApplies && !preferences.Has(AnsweredPreference))
            ForceDisplayForm();
        Loaded?.Invoke(gdprApplies);
    }

    /// <summary>The game's screens are light, so the automatic theme is the light one.</summary>
    public void ForceDisplayForm()
    {
        if (style is not null && !form.Exists())
            form = ConsentForm.Open(style.ThemeMode == ConsentThemeMode.DARK ? style.Dark : style.Light, Answer);
    }

    private void Answer(bool granted)
    {
        preferences.SetInt(AnsweredPreference, 1);
        if (!gdprApplies)
        {
            CcpaConsentReceived?.Invoke(granted ? "1YNN" : "1YYN");
            return;
        }

        var choice = granted ? "sample-accepted" : "sample-refused";
        IabVendorConsentReceived?.Invoke(new IabVendorConsent(choice, granted));
        NonIabVendorConsentReceived?.Invoke(new NonIabVendorConsent(gdprApplies, granted));
        AdditionalConsentReceived?.Invoke(new AdditionalConsent(choice, granted));
    }
}
