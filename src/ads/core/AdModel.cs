namespace VeyraGames.Kestrova;

public enum AdType
{
    Banner, Interstitial, InterstitialSecondary, RewardedVideo, AppOpen, MediumRectangle, NativeOverlay, RewardedInterstitial,

    /// <summary>The cross-promotion panel. No network serves it; it only labels events.</summary>
    Spotlight,
}

/// <summary>The state of an adapter's slot for one ad type. A type without a slot is <see cref="Unsupported"/>.</summary>
public enum AdState { NotLoaded, Loading, Loaded, Failed, Showing, Shown, Hidden, Destroyed, Unsupported }

public enum AdEventType { AdLoaded, AdFailedToLoad, AdShown, AdFailedToShow, AdClicked, AdClosed, AdRewarded, AdPaid, AdHidden, AdDestroyed }

// The layout values start at 1, because a blank configuration gives 0, which means "not set".
public enum BannerSizes { LARGE = 1, RECTANGLE, BANNER, SMART }

public enum BannerPositions { TOP = 1, BOTTOM }

public enum MRECPositions { TOP = 1, BOTTOM, TOPLEFT, TOPRIGHT, BOTTOMLEFT, BOTTOMRIGHT, CENTER }

/// <summary>The result of one load request.</summary>
public delegate void AdLoadCallback(bool success, string message);

/// <summary>Something that happened to an ad that was shown, hidden or destroyed.</summary>
public delegate void AdInteractionCallback(AdEventType eventType, PlacementNames placement, string message);
