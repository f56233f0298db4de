/*
 * Reads and edits the per-store project data, placements and publishing switches held by the
 * shared Instance, and checks whether they suffice for a build. GetProjectInfoExplicit is the
 * common way to a store's data, and GetProjectInfo calls it with the current platform. Edits
 * change the instance in memory only; nothing here writes the asset or refreshes the copies made
 * by OverrideSharedData.
 */
namespace Furrowfield.Game.Shell.Settings;

// What the publishing tools ask of the settings.
public sealed partial class TVNSettings
{
    public static int GetTotalPlayers() => Instance.TotalPlayers;

    /// <summary>
    /// SaveFiles.Load keeps as many characters as the larger of this count and the room's own: with
    /// room for 3 and a count of 5, five stay. A count raised after loading comes too late for
    /// entries already dropped.
    /// </summary>
    public static void SetTotalPlayers(int count) => Instance.TotalPlayers = count;

    public static Stage GetProjectStage() => Instance.ProjectStage;

    public static bool IsCrossPromoEnabled() => Instance.EnableCrossPromo;

    public static void OverridePlacements(List<AdPlacements> placements) => Instance.AdPlacement = placements;

    /// <summary>
    /// Gives the first entry with the name, whether or not its Use is set, and null if there is
    /// none.
    /// </summary>
    public static AdPlacements? GetPlacementByName(PlacementNames name) => Instance.AdPlacement.Find(entry => entry.PlacementName == name);

    public static Brands GetBrandExplicit(Platforms platform) => GetProjectInfoExplicit(platform).Brand;

    /// <summary>
    /// A store without data, or an unknown platform, gets a new empty object on each call. It is
    /// not stored in the settings, so changes made to it are lost.
    /// </summary>
    public static ProjectInfo GetProjectInfoExplicit(Platforms platform) => platform switch
    {
        Platforms.Google => Instance.ProjectData_Google,
        Platforms.Apple => Instance.ProjectData_Apple,
        Platforms.Amazon => Instance.ProjectData_Amazon,
        Platforms.UDP => Instance.ProjectData_UDP,
        _ => null,
    } ?? new ProjectInfo();

    public static string GetProjectVersionAndBundle(Platforms platform)
    {
        var info = GetProjectInfoExplicit(platform);
        // The second part is the build code, not the bundle identifier: version 1.2 with build
        // code 7 gives "1.2_7".
        return $"{info.Version}_{info.BuildCode}";
    }

    /// <summary>The given signature only has to be there; it is the stored one whose length is checked.</summary>
    public static bool ValidateSignature(string? signature, out string errorMessage)
    {
        errorMessage = string.IsNullOrEmpty(signature) ? "Please provide your user signature !"
            : Instance.UserSignature is { Length: >= 35 and <= 55 } ? ""
            : "Please provide a valid user signature !";
        return errorMessage == "";
    }

    /// <summary>Gives the current store the Google store's name, brand, category and bundle identifier.</summary>
    public static void CopyGoogleSettingstoOthers()
    {
        if (Instance.ProjectData_Google is not { } google)
            return;
        // Replaces the store's whole entry, so its own version, build code and developer account
        // fall back to their defaults. BuildPrechecks then fails on the version until it is
        // entered again. With Google as the current platform no case matches, and nothing changes.
        var copy = new ProjectInfo(google.ProjectName, google.Brand, google.Category, google.BundleIdentifier);
        switch (Instance.Platform)
        {
            case Platforms.Apple: Instance.ProjectData_Apple = copy; break;
            case Platforms.Amazon: Instance.ProjectData_Amazon = copy; break;
            case Platforms.UDP: Instance.ProjectData_UDP = copy; break;
        }
    }

    public static void ResetAllSettings()
    {
        (Instance.ProjectData_Google, Instance.ProjectData_Apple) = (Empty(), Empty());
        (Instance.ProjectData_Amazon, Instance.ProjectData_UDP) = (Empty(), Empty());
        Instance.AppleID = "";

        // Called once per store so that each gets its own object; with a shared one, an edit to
        // one store would show in all four.
        static ProjectInfo Empty() => new("", default, ProjectCategory.Action, "");
    }

    public static void ResetAdvertisementsData() => (Instance.Icon, Instance.SpotlightVideo) = (null, null);

    // These four exchange assets with the publisher's account, which a running game has no access to: here they do nothing.
    public static void GetIcon() { }

    public static void GetSpotlightVideo() { }

    public static void CreatePlacements() { }

    public static void UpdatePlacements() { }

    /// <summary>Whether the settings are complete enough for a build, and otherwise the first thing that is missing.</summary>
    public static (bool Passed, string Message) BuildPrechecks()
    {
        var (settings, info, platform) = (Instance, GetProjectInfo(), Instance.Platform);
        // The project id, Apple id and placements are required for production only; a testing
        // build needs just the name, version and build code.
        var production = settings.ProjectStage == Stage.PRODUCTION;
        (bool Fails, string Message)[] checks =
        [
            (production && settings.ProjectID == -1,
                "There is no Id associated with this project. You must create this project first from TVN Settings."),
            (string.IsNullOrEmpty(info.ProjectName), $"Project name is empty. You must enter project name for {platform} in TVN Settings."),
            (string.IsNullOrEmpty(info.Version), $"Project version is empty. You must enter project version for {platform} in TVN Settings."),
            (info.BuildCode == 0, $"Project build code is 0. You must enter a valid build code for {platform} in TVN Settings."),
            (production && string.IsNullOrEmpty(settings.AppleID), "Project apple id is empty. You must enter a valid apple id in TVN Settings."),
            (production && settings.AdPlacement.Count == 0,
                "There are no Ad Placements defined. Please create ad placements first in TVN Settings."),
        ];
        // The order of the checks decides which message is shown, as only the first failure is
        // returned. If none fails, Find gives the default tuple, (false, null), which the return
        // turns into (true, "").
        var failed = Array.Find(checks, check => check.Fails);
        return (!failed.Fails, failed.Message ?? "");
    }
}
