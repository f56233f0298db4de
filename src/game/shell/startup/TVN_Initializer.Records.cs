namespace Furrowfield.Game.Shell.Startup;

public sealed partial class TVN_Initializer
{
    /// <summary>The project's switches in their flat form, for tools. The game reads <see cref="ProjectConfig"/>.</summary>
    public sealed record TVNVariables(
        bool TestAds = false, bool ShowAds = true, bool ShowCrossPromo = false, bool EnableLog = false,
        int CampaignType = 0, int CampaignOverride = 0);

    /// <summary>One network's rank at one placement, for tools. In the game each type of ad has a fixed network.</summary>
    public sealed record NetworkServerDataFetch(string Placement, string IterationType, string Network, int Adtype, int SortIndex, int NetworkListId);
}
