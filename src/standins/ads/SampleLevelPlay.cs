/*
 * Answers the LevelPlay kit's calls inside the process, with sample views and full-screen ads that
 * fill the given screen. The setters for consent, metadata and pausing record the latest value for
 * the public properties to expose, and nothing here acts on it. When an ad comes on screen,
 * OnImpression passes its unit and response on as impression data.
 */
namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>Takes the place of the LevelPlay kit, and keeps what it is told about the player for anyone who wants to check.</summary>
public sealed class SampleLevelPlay(SampleAdScreen screen) : SampleNetwork(screen), ILevelPlayKit
{
    public event Action<LevelPlayImpressionData?>? ImpressionDataReady;

    public Dictionary<string, string> MetaData { get; } = [];
    /// <summary>
    /// Null until SetConsent is called, which tells a missing answer from a refusal.
    /// </summary>
    public bool? Consent { get; private set; }
    public bool PausesGame { get; private set; }
    public bool IsApplicationPaused { get; private set; }

    public void ValidateIntegration() => Report("the integration is valid.");

    public void LaunchTestSuite() => Report("there is no test suite; the \"AdDemo\" scene shows every ad type.");

    public void SetMetaData(string key, string value) => MetaData[key] = value;

    /// <summary>
    /// The prefix keeps these entries apart from SetMetaData's in the one dictionary: "x" is stored
    /// as "agent:x".
    /// </summary>
    public void SetAgentMetaData(string key, string value) => MetaData["agent:" + key] = value;

    public void SetConsent(bool consent) => Consent = consent;

    public void SetPauseGame(bool pause) => PausesGame = pause;

    public void SetAgentPaused(bool paused) => IsApplicationPaused = paused;

    public void Initialize(string appKey, Action<AdError?> done) => AnswerInitialize(done);

    public IAdView CreateView(string adUnit, AdSize size, AdPosition position) => SampleAdView.OfSize(this, adUnit, size, position);

    public IFullScreenAd CreateFullScreenAd(AdFormat format, string adUnit) => new SampleFullScreenAd(this, format, adUnit);

    internal override void OnImpression(SampleAd ad) => ImpressionDataReady?.Invoke(new LevelPlayImpressionData($"{ad.AdUnit}: {ad.ResponseInfo}"));

    private static void Report(string text) =>
        SharedUtils.Log("LevelPlay stand-in: " + text, SharedUtils.MessageSource.KR, SharedUtils.MessageTypes.Info);
}
