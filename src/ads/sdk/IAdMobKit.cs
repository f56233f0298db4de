namespace VeyraGames.Kestrova.Sdk;

public enum AppState { Background, Foreground }

/// <summary>The targeting of a load, of which the library uses none.</summary>
public sealed record AdRequest;

/// <param name="ChildDirected">Null leaves it unspecified.</param>
public sealed record RequestConfiguration(bool? ChildDirected);

public sealed record NativeAdOptions(bool AnyMediaAspectRatio, AdPosition AdChoicesPlacement);

public sealed record NativeTemplateStyle(string TemplateId);

/// <summary>An ad that the kit lays out from a template, over the game.</summary>
public interface INativeOverlayAd : IHideableAd
{
    void Render(NativeTemplateStyle style, AdSize size, AdPosition position);
}

/// <summary>What the library uses of the AdMob kit.</summary>
public interface IAdMobKit
{
    event Action<AppState> AppStateChanged;

    bool PauseAppleAppInBackground { get; set; }

    bool RaiseEventsOnMainThread { get; set; }

    RequestConfiguration? RequestConfiguration { get; set; }

    /// <summary>Calls back once: with null on success.</summary>
    void Initialize(Action<AdError?> done);

    /// <summary>The size of an anchored banner of a width, in the current orientation.</summary>
    AdSize AdaptiveBannerSize(int width);

    IAdView CreateView(string adUnit, AdSize size, AdPosition position, AdRequest request);

    INativeOverlayAd CreateNativeOverlay(string adUnit, NativeAdOptions options, AdRequest request);

    IFullScreenAd CreateFullScreenAd(AdFormat format, string adUnit, AdRequest request);
}
