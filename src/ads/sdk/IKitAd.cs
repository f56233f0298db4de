namespace VeyraGames.Kestrova.Sdk;

public enum AdFormat { Banner, MediumRectangle, NativeOverlay, Interstitial, Rewarded, RewardedInterstitial, AppOpen }

public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>In density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static AdSize Banner => new(320, 50);
    public static AdSize MediumRectangle => new(300, 250);
}

/// <summary>Why a kit could not do something. The message is empty when the kit gives no reason.</summary>
public sealed record AdError(string Message, int Code = 0);

/// <summary>What one impression earned.</summary>
public sealed record AdValue(decimal Amount, string Currency);

/// <summary>One ad of a network's kit, from its load to its end. Its results and events arrive on the main thread.</summary>
public interface IKitAd
{
    string AdUnit { get; }

    /// <summary>The kit's account of where the loaded ad came from.</summary>
    string? ResponseInfo { get; }

    /// <summary>Whether it has loaded and the kit would show it now.</summary>
    bool IsReady { get; }

    event Action Displayed;

    event Action<AdValue> Paid;

    /// <summary>Calls back once: with null when the ad has loaded.</summary>
    void Load(Action<AdError?> done);

    void Destroy();
}

/// <summary>An ad that takes the whole screen until the player closes it. It can be shown once.</summary>
public interface IFullScreenAd : IKitAd
{
    event Action<AdError> DisplayFailed;

    event Action Clicked;

    event Action Rewarded;

    event Action Closed;

    void Show();
}

/// <summary>An ad that shares the screen with the game.</summary>
public interface IHideableAd : IKitAd
{
    void Hide();
}

/// <summary>A banner or a medium rectangle.</summary>
public interface IAdView : IHideableAd
{
    void Show();
}
