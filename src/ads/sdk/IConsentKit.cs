namespace VeyraGames.Kestrova.Sdk;

/// <summary>What the library uses of the consent platform's kit.</summary>
public interface IConsentKit
{
    /// <summary>The form is ready. The argument says whether the GDPR applies to this player.</summary>
    event Action<bool> Loaded;

    event Action<string> Failed;

    event Action<AdditionalConsent> AdditionalConsentReceived;

    /// <summary>Carries a US privacy string such as "1YNN", whose third character is "Y" for an opt-out.</summary>
    event Action<string> CcpaConsentReceived;

    event Action<IabVendorConsent> IabVendorConsentReceived;

    event Action<NonIabVendorConsent> NonIabVendorConsentReceived;

    void Start(string publisherCode, ConsentStyle style, bool showTrackingPrompt);

    void ForceDisplayForm();
}

public sealed record AdditionalConsent(string ACString, bool Granted);

public sealed record IabVendorConsent(string TCString, bool Granted);

public sealed record NonIabVendorConsent(bool GdprApplies, bool Granted);

public enum ConsentThemeMode { AUTO, LIGHT, DARK }

public sealed record ConsentStyle(ConsentThemeMode ThemeMode, ConsentColors Light, ConsentColors Dark);

/// <summary>The form's colours as "#RRGGBB". Null keeps the kit's own.</summary>
public sealed record ConsentColors
{
    public string? dividerColor { get; init; }
    public string? tabBackgroundColor { get; init; }
    public string? searchBarBackgroundColor { get; init; }
    public string? searchBarForegroundColor { get; init; }
    public string? infoButtonForegroundColor { get; init; }
    public string? toggleActiveColor { get; init; }
    public string? toggleInactiveColor { get; init; }
    public string? globalBackgroundColor { get; init; }
    public string? titleTextColor { get; init; }
    public string? bodyTextColor { get; init; }
    public string? tabTextColor { get; init; }
    public string? menuTextColor { get; init; }
    public string? linkTextColor { get; init; }
    public string? buttonTextColor { get; init; }
    public string? buttonDisabledTextColor { get; init; }
    public string? buttonBackgroundColor { get; init; }
    public string? buttonDisabledBackgroundColor { get; init; }
}
