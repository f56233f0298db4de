/*
 * Tests the helpers that the program shares: the log with its prefixes and its cutting of secrets,
 * the two kinds of singleton, the array wrapper for JSON and the tolerant reader of the project
 * record. The log and singleton tests need a TestRun, which collects the written lines and
 * supplies scenes, while the JSON tests call static methods directly. The reader also affects the
 * log, since the secrets it finds in a record are cut from later lines.
 */
namespace Furrowfield.Tests.Shared;

using Furrowfield.Tests.Support;
using static Furrowfield.Shared.SharedUtils;

public class SharedTests
{
    [Fact]
    public void Lines_carry_their_prefix_and_with_logs_off_only_errors_are_written()
    {
        using var test = new TestRun();
        SharedUtils.Log("one", MessageSource.VEYRAADS, MessageTypes.Warning);
        SharedUtils.Log("two", (MessageSource)3, MessageTypes.Info);
        ShowError_TVN("three");
        EnableLogs = false;
        SharedUtils.Log("hushed", MessageSource.KR, MessageTypes.Warning);
        // With logs off this call writes nothing, whereas Log with the type Error just below still
        // gets its line through.
        ShowError_KR("hushed");
        SharedUtils.Log("four", MessageSource.TVN, MessageTypes.Error);

        Assert.Equal(["[VEYRAADS] one", "two", "Tavrin: three", "[TAVRIN] four"], test.Lines);
        test.ExpectError("four");
    }

    [Fact]
    public void A_persistent_singleton_outlasts_scenes_and_rivals_while_a_plain_one_is_only_found()
    {
        using var test = new TestRun();
        // The builder runs at each load, so the second load makes a rival Kept and a new Found.
        test.Run.Scenes.Add("Scene", () =>
        {
            new Node("Kept").Add<Kept>();
            new Node("Found").Add<Found>();
        });
        Assert.Null(Found.Instance);
        test.Run.Scenes.Load("Scene");
        var (kept, found) = (Kept.Instance, Found.Instance);

        test.Run.Scenes.Load("Scene");
        // Only one Kept node may be left and it must hold the first instance: the rival gives way,
        // whereas Found.Instance follows the new scene.
        Assert.Same(kept, Assert.Single(test.Run.Tree.All(), node => node.Name == "Kept").Get<Kept>());
        Assert.NotSame(found, Found.Instance);
        Assert.True(Found.Instance.Exists());
    }

    [Fact]
    public void An_array_travels_under_the_key_Data()
    {
        Assert.Equal("""{"Data":[1,2]}""", JsonHelper.ToJson([1, 2]));
        Assert.Equal([1, 2], JsonHelper.FromJson<int>(JsonHelper.ToJson([1, 2], prettyPrint: true))!);
    }

    [Fact]
    public void A_project_is_read_in_any_letter_case_and_without_its_null_entries()
    {
        var project = ProjectBackend.ReadProject("""{"projectConfig":{"isShowAdsEnabled":true},"adplacements":[null,{}],"Other":1}""")!;

        Assert.True(project.ProjectConfig!.IsShowAdsEnabled);
        Assert.Single(project.AdPlacements!);
        Assert.Null(project.CampaignsData);
        // None of these replies yields a project. The last has a null ProjectConfig beside a mere
        // detail; in the test below the same null stands beside AdPlacements, and there the
        // project is read with default switches.
        Assert.All(["", "null", "[]", "{}", "<html>", """{"detail":"Later.","ProjectConfig":null}"""], body => Assert.Null(ProjectBackend.ReadProject(body)));
    }

    // Switches that are present but spoilt keep their defaults, as any other member does; only an error reply lacks them.
    // A deep member, even an unknown one, costs nothing but itself.
    [Theory]
    [InlineData("null", "ProjectConfig")]
    [InlineData("7", "ProjectConfig")]
    [InlineData("[{}]", "ProjectConfig")]
    [InlineData("{}", "")]
    public void Spoilt_switches_or_a_deep_member_cost_only_themselves(string switches, string unreadableMember)
    {
        var deep = new string('[', 200) + new string(']', 200);
        var unreadable = new List<string>();
        var project = ProjectBackend.ReadProject(
            $$"""{"ProjectConfig":{{switches}},"Deep":{{deep}},"AdPlacements":[{"PlacementName":"Banner","IsEnabled":{{deep}}}]}""", unreadable)!;

        Assert.False(project.ProjectConfig!.IsShowAdsEnabled);
        Assert.Equal("Banner", Assert.Single(project.AdPlacements!).PlacementName);
        // The list is sorted so that the order of reporting does not matter. Deep is missing from
        // it because an unknown member is skipped without a report, and [] in a path marks a list
        // element without its index.
        Assert.Equal(["AdPlacements[].IsEnabled", .. unreadableMember == "" ? [] : (string[])[unreadableMember]], unreadable.Order());
    }

    // Once a record has been read, its secrets are cut from every line, however a later text spells them.
    [Theory]
    [InlineData("key Sample-Secret-Key!", "key ***!")]
    [InlineData("key SAMPLE-secret-KEY!", "key ***!")]
    [InlineData("key sample-se\u200Bcret-key!", "key ***!")]
    [InlineData("key sample\u00AD-secret-key!", "key ***!")]
    [InlineData(@"key sample-\u0073ecret-key!", "key ***!")]
    [InlineData(@"key sample-\\u0073ecret-key!", "key ***!")]
    [InlineData("key sample-%73ecret-key!", "key ***!")]
    [InlineData("key \uFF53ample-secret-key!", "key ***!")]
    [InlineData("a sample-secret and a key", "a sample-secret and a key")]
    public void A_secret_of_a_record_read_is_cut_from_every_line_however_it_is_spelt(string message, string line)
    {
        using var test = new TestRun();
        ProjectBackend.ReadProject("""{"ProjectConfig":{},"AdConfigs":[{"AdIds":{"GASecretKey":"sample-secret-key"},"ConfigData":{"RemoteConfig":"{}"}}]}""");
        SharedUtils.Log(System.Text.RegularExpressions.Regex.Unescape(message), MessageSource.KR, MessageTypes.Info);
        // The record also held {} as its RemoteConfig, which is no secret and must stay readable.
        SharedUtils.Log("tuning {}", MessageSource.KR, MessageTypes.Info);

        Assert.Equal(["[KESTROVA] " + line, "[KESTROVA] tuning {}"], test.Lines);
    }

    /// <summary>
    /// Each misfit has the wrong type or range for its member: 2147483648, for one, is a single
    /// step above the largest int.
    /// </summary>
    [Theory]
    [InlineData("IsLogsEnabled", "null")]
    [InlineData("IsLogsEnabled", "\"true\"")]
    [InlineData("IsLogsEnabled", "1")]
    [InlineData("CampaignTypeToRunInProject", "1.5")]
    [InlineData("CampaignTypeToRunInProject", "2147483648")]
    [InlineData("CampaignTypeToRunInProject", "[]")]
    public void A_member_that_cannot_be_read_keeps_its_default_and_is_named_while_the_rest_is_used(string member, string misfit)
    {
        var unreadable = new List<string>();
        var project = ProjectBackend.ReadProject(
            $$"""{"ProjectConfig":{"{{member}}":{{misfit}},"IsShowAdsEnabled":true},"CampaignsData":[{"ProjectName":"Kept"}]}""", unreadable)!;

        var config = project.ProjectConfig!;
        Assert.Equal((false, 0, true, "Kept"), (config.IsLogsEnabled, config.CampaignTypeToRunInProject, config.IsShowAdsEnabled, project.CampaignsData![0].ProjectName));
        Assert.Equal(["ProjectConfig." + member], unreadable);
    }

    private sealed class Kept : SingletonPersistent<Kept>;

    private sealed class Found : Singleton<Found>;
}
