/*
 * Fills a run's registries with what the ad code looks up: kits as services under their
 * interfaces, settings and templates under the library's resource paths, and the demo scene under
 * its name. The sample ad screen comes first, because both ad kits are built around that one
 * instance.
 */
namespace Furrowfield.Content.Ads;

using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell;
using Furrowfield.StandIns.Ads;
using Furrowfield.StandIns.Phone;
using Furrowfield.StandIns.Services;
using VeyraGames.Kestrova.CrossPromo;
using VeyraGames.Kestrova.Sdk;

/// <summary>Gives a run the ad library's settings, its templates, its demo scene and the stand-ins for its vendors' kits.</summary>
public static class AdsContent
{
    public static void Install(Run run, GameOptions options)
    {
        // Only a run that starts at the splash screen waits before its first banner; with any
        // other first scene the delay is 0.
        var screen = run.Services.Set(new SampleAdScreen(run.Time)
        {
            QuietSeconds = AdTuning.QuietSeconds,
            FocusSeconds = AdTuning.FocusSeconds,
            FirstBannerSeconds = options.FirstScene == nameof(Scenes.SplashScreen) ? AdTuning.FirstBannerSeconds : 0,
        });
        // The inner call registers the kit under its own class and the outer one under the
        // interface, so either lookup finds it.
        run.Services.Set<ILevelPlayKit>(run.Services.Set(new SampleLevelPlay(screen)));
        run.Services.Set<IAdMobKit>(run.Services.Set(new SampleAdMob(screen, run.Device)));
        // An explicit option wins, true or false; only null falls back to the device's region.
        var gdprApplies = options.Gdpr ?? SampleConsentKit.IsGdprRegion(run.Device.Region);
        run.Services.Set<IConsentKit>(run.Services.Set(new SampleConsentKit(run.Preferences, gdprApplies)));
        run.Services.Set<IAnalyticsKit>(new FileAnalytics(run));
        run.Services.Set<IVideoDecoder>(new FfmpegVideoDecoder());

        run.Resources.Add(KRSettings.ResourcePath, AdTuning.NewSettings);
        run.Resources.AddTemplate(Kestrova.AdBreakPath, AdTemplates.AdBreak);
        foreach (var orientation in Enum.GetValues<Orientation>())
        {
            run.Resources.AddTemplate(string.Format(Kestrova.LoaderPath, orientation), AdTemplates.Loader);
            run.Resources.AddTemplate(string.Format(KR_VeyraAds.SpotlightPath, orientation), AdTemplates.Spotlight);
        }

        run.Scenes.Add(AdDemoScene.Name, AdDemoScene.Build);
    }
}
