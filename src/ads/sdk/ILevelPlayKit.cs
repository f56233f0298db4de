namespace VeyraGames.Kestrova.Sdk;

public sealed record LevelPlayImpressionData(string RawText);

/// <summary>What the library uses of the LevelPlay kit.</summary>
public interface ILevelPlayKit
{
    event Action<LevelPlayImpressionData?> ImpressionDataReady;

    void ValidateIntegration();

    void SetMetaData(string key, string value);

    /// <summary>Some mediated networks listen only to the kit's older agent interface.</summary>
    void SetAgentMetaData(string key, string value);

    void SetConsent(bool consent);

    /// <summary>Calls back once: with null on success.</summary>
    void Initialize(string appKey, Action<AdError?> done);

    void SetPauseGame(bool pause);

    void LaunchTestSuite();

    void SetAgentPaused(bool paused);

    /// <summary>A view that stays hidden until it is shown, and keeps within the safe area.</summary>
    IAdView CreateView(string adUnit, AdSize size, AdPosition position);

    IFullScreenAd CreateFullScreenAd(AdFormat format, string adUnit);
}
