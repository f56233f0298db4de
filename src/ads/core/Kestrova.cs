namespace VeyraGames.Kestrova;

/// <summary>The ad library's facade and mediation core.</summary>
public sealed partial class Kestrova : Component
{
    public static Kestrova Instance => Run.Current.Tree.Find<Kestrova>() ?? new Node("Kestrova").Add<Kestrova>();

    public void Initialize(ProjectConfig? projectConfig, List<AdConfig>? adConfig, List<CampaignData>? campaignData) { }
    public void RequestAd(AdType adType, PlacementNames placement) { }
    public void ShowAd(AdType adType, PlacementNames placementName) { }
    public void HideAd(AdType adType) { }
    public void DestroyAd(AdType adType) { }
    public bool IsAdAvailable(AdType adType) => false;
    public void StartAdBreak() { }
    public void PauseAdBreak() { }
    public void ResumeAdBreak() { }
    public void StopAdBreak() { }
    public void ShowSpotlightAd() { }
    public void HideSpotlightAd() { }
    public void ShowConsentDialogue() { }
    public bool IsConsentRequired() => false;
    public void GenericDesignEvent(string EventName) { }

    protected override void OnCreated() => Node.KeepAcrossScenes();
}
