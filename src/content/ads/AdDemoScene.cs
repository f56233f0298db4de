/*
 * Builds the demo screen in code and hands its widgets to KR_Demo, the controller. Build adjusts
 * the library's settings, lays out the card and calls AddControls, which creates the rows and
 * returns a filled controller; WireSpareControls then gives handlers to four controls. AddRow and
 * AddViewRow return their buttons in caption order, and AddControls picks them by index, so
 * captions and indices have to change together.
 */
namespace Furrowfield.Content.Ads;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.StandIns.Ads;
using VeyraGames.Kestrova.Demo;
using VeyraGames.Kestrova.Sdk;
using VeyraGames.Kestrova.Services;

/// <summary>The ad library's demo: a row of buttons for each ad type. The right of the window is kept free for the ads themselves.</summary>
internal static class AdDemoScene
{
    public const string Name = "AdDemo";

    /// <summary>
    /// The rows are 56 narrower, for the inset of 28 on each side of the stack. Of those 824, the
    /// title takes 192 and four slots of 144 take 576, which leaves 56 for the gaps.
    /// </summary>
    private const float CardWidth = 880;

    public static void Build()
    {
        // Every ad here is asked for: all types load, none is paced, and the ad break runs on its own short times.
        var run = Run.Current;
        var settings = KRSettings.Asset;
        (settings.NativeOverlay, settings.RewardedInterstitial, settings.remoteConfig) = (true, true, false);
        run.Services.Get<SampleAdScreen>().QuietSeconds = 0;

        Widgets.NewCanvas("Ground", CanvasOrder.Controls).AddBackdrop(Theme.Primary.Shade(0.55f));
        var canvas = Widgets.NewCanvas("Demo");
        var card = canvas.AddCard("Card", Place.At(Anchor.Left, 20, -3, CardWidth, 684));
        card.AddLabel("Ad library demo", Place.At(Anchor.TopLeft, 28, 18, 320, 48), Theme.TitleSize, align: Anchor.Left, face: Typeface.Title);
        // AddControls runs before the outer Add, so the controller has all its widgets by the time
        // it joins the canvas.
        var demo = canvas.Add(AddControls(card, canvas));
        card.Add(new Panel { MainAction = demo.InitializeButton });
        WireSpareControls(run, demo);
    }

    /// <summary>
    /// Returns a controller that is not yet attached to a node; Build attaches it.
    /// </summary>
    private static KR_Demo AddControls(Node card, Node canvas)
    {
        var rows = card.AddStack("Rows", Place.Fill(28, 84, 28, 20), Anchor.TopLeft, spacing: 16);
        var library = rows.AddRow("Library", "Initialize", "Privacy", "Reset consent");
        var banner = rows.AddViewRow("Banner", AdType.Banner);
        var rectangle = rows.AddViewRow("Rectangle", AdType.MediumRectangle);
        var adMobRectangle = rows.AddRow("Rectangle (AdMob)", "Show", "Hide", "Destroy");
        var native = rows.AddViewRow("Native overlay", AdType.NativeOverlay);
        var interstitial = rows.AddRow("Interstitial", "Show", "Show (AdMob)", "Request");
        var rewarded = rows.AddRow("Rewarded", "Show", "Show (AdMob)", "Interstitial");
        // This button is wired on the spot and is not handed to the controller.
        rows.AddRow("App open", "Show")[0].Clicked = () => Kestrova.Instance.ShowAd(AdType.AppOpen, PlacementNames.AppOpen);
        var spotlight = rows.AddRow("Spotlight", "Show", "Hide");
        var adBreak = rows.AddRow("Ad break", "Start", "Pause", "Resume", "Stop");

        // AddRow returns only buttons, so the row itself is reached as the parent of its first
        // one. The box takes the fourth slot, as wide as a button.
        var failBox = library[0].Node.Parent!.AddArea("Fail loads", Place.Sized(144, 42));
        failBox.AddLabel("Fail loads", Place.Fill(44, 0, 0, 0), 20, align: Anchor.Left);
        var (reward, rewardCard) = canvas.AddDialog("Reward", "Reward", 520, 280);
        // One button serves as both the main and the back action. It only deactivates the dialog's
        // node, so the same dialog can be shown again.
        reward.MainAction = reward.BackAction =
            rewardCard.AddButtonRow().AddButton("OK", Widgets.DialogButton, () => reward.Node.Active = false);
        var loader = canvas.AddBackdrop(name: "Loader").Node;
        loader.AddSpinner(Place.Sized(72, 72), Theme.Gold);

        // Offsets count from the card's right edge, hence the negative numbers. The version covers
        // 28 to 84, the bundle id 90 to 340 and the duration 350 to 450, so a wider label needs
        // its left neighbour moved.
        Label AddFact(string text, float x, float width) =>
            card.AddLabel(text, Place.At(Anchor.TopRight, x, 30, width, 28), Theme.SmallTextSize, Theme.FaintInk, Anchor.Right);

        // Each index is the caption's position in its row: interstitial[2] is "Request". The
        // fourth button of a view row is left out here, because AddViewRow has already wired it.
        return new KR_Demo
        {
            Signature = TVNSettings.GetSignature() ?? "",
            ProjectId = TVNSettings.GetProjectID(),
            Platform = TVNSettings.GetPlatform(),
            Version = Run.Current.Device.Version,
            RequestDuration = AddFact("", -350, 100),
            BundleId = AddFact("", -90, 250),
            ProductVersion = AddFact("", -28, 56),
            RewardPanel = reward.Node,
            RewardAmount = rewardCard.AddLabel("", Place.Row(84, 84, 36)),
            Loader = loader,
            FailMediationToggle = failBox.AddArea("Toggle", Place.At(Anchor.Left, 0, 0, 34, 34)).Add(new Toggle { Radius = 8 }),
            InitializeButton = library[0],
            PrivacyButton = library[1],
            ResetConsent = library[2],
            ShowBannerLevelPlayButton = banner[0],
            HideBannerLevelPlayButton = banner[1],
            DestroyBannerLevelPlayButton = banner[2],
            ShowMrecLevelPlayButton = rectangle[0],
            HideMrecLevelPlayButton = rectangle[1],
            DestroyMrecLevelPlayButton = rectangle[2],
            ShowMrecAdMobButton = adMobRectangle[0],
            HideMrecAdMobButton = adMobRectangle[1],
            DestroyMrecAdMobButton = adMobRectangle[2],
            ShowNativeAdMobButton = native[0],
            HideNativeAdMobButton = native[1],
            DestroyNativeAdMobButton = native[2],
            ShowInterstitialLevelPlayButton = interstitial[0],
            ShowInterstitialAdMobButton = interstitial[1],
            RequestInterstitialLevelPlayButton = interstitial[2],
            ShowRewardedLevelPlayButton = rewarded[0],
            ShowRewardedAdMobButton = rewarded[1],
            ShowRewardedInterstitialAdMobButton = rewarded[2],
            ShowSpotlightButton = spotlight[0],
            HideSpotlightButton = spotlight[1],
            StartAdBreak = adBreak[0],
            PauseAdBreak = adBreak[1],
            ResumeAdBreak = adBreak[2],
            StopAdBreak = adBreak[3],
        };
    }

    /// <summary>Gives a use to the controls that the demo's controller leaves alone.</summary>
    private static void WireSpareControls(Run run, KR_Demo demo)
    {
        // The state goes back to 0, which stands for refused or open, before the dialogue appears,
        // so an earlier consent does not hold while the player chooses again.
        demo.ResetConsent.Clicked = () =>
        {
            run.Preferences.SetInt(KR_PrivacyConsent.StatePreference, 0);
            Kestrova.Instance.ShowConsentDialogue();
        };
        // Both sample kits get the same value, so LevelPlay and AdMob loads switch together.
        // Turning the toggle off assigns null, which clears the error from both.
        demo.FailMediationToggle.Changed = fail => run.Services.Get<SampleLevelPlay>().LoadError = run.Services.Get<SampleAdMob>().LoadError =
            fail ? new AdError("The demo has loads fail.") : null;
        OfferWhileLoaded(demo.ShowRewardedAdMobButton, AdType.RewardedVideo);
        OfferWhileLoaded(demo.ShowRewardedInterstitialAdMobButton, AdType.RewardedInterstitial);
    }

    /// <summary>
    /// Ties a button to one ad type: a click shows that ad, and availability decides whether the
    /// button can be used.
    /// </summary>
    private static void OfferWhileLoaded(Button button, AdType adType)
    {
        button.Clicked = () => Kestrova.Instance.ShowAd(adType, PlacementNames.MainMenu);
        // The event's own arguments are ignored: any ad event, of whatever type, makes the button
        // ask again. Between events it keeps its last state.
        KestrovaEvents.OnAdEvent += (_, _, _) => button.Interactable = Kestrova.Instance.IsAdAvailable(adType);
    }

    /// <summary>Nothing loads a view again by itself after it has been destroyed, so its row has a button for that.</summary>
    private static Button[] AddViewRow(this Node rows, string title, AdType adType)
    {
        var buttons = rows.AddRow(title, "Show", "Hide", "Destroy", "Request");
        // Relies on "Request" being the last caption. The first three have to stay in the order
        // show, hide, destroy, which AddControls reads as 0 to 2.
        buttons[^1].Clicked = () => Kestrova.Instance.RequestAd(adType, PlacementNames.Default);
        return buttons;
    }

    /// <summary>Each button is named "title: caption".</summary>
    private static Button[] AddRow(this Node rows, string title, params string[] captions)
    {
        var row = rows.AddStack(title, Place.Sized(CardWidth - 56, 42), Anchor.Left, horizontal: true);
        row.AddLabel(title, Place.Sized(192, 42), 20, align: Anchor.Left, face: Typeface.Bold);
        // The array is filled at once, so the buttons are created from left to right and an index
        // equals a position. The title in the name tells the many "Show" buttons apart.
        return [.. captions.Select(caption => row.AddButton(caption, Place.Sized(144, 42), name: $"{title}: {caption}"))];
    }
}
