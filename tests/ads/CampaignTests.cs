/*
 * Checks the spotlight, which rotates through promoted games, and the files it keeps: the stored
 * campaign list and a folder of videos for each campaign id. Most tests set the record's
 * campaigns, start the library, which prepares the first one, and call PrepareNext for each one
 * after it. A loopback server stands for the video host where the test needs to script replies or
 * count requests. The later tests plant damaged files, odd addresses and links, and check that
 * nothing outside the data folder is touched.
 */
namespace Furrowfield.Tests.Ads;

using Furrowfield.Content.Tuning;
using Furrowfield.StandIns.Backend;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.CrossPromo;

public class CampaignTests
{
    private const string CampaignFile = "CampaignsData.json";

    private static CampaignData Campaign(int id, string? video, string? store = "https://example.com/") =>
        new() { ProjectId = id, ProjectName = $"Game {id}", VideoURL = video, DownloadURL = store };

    /// <summary>
    /// Reads the list back from the file that the library wrote. If it cannot be read or holds no
    /// campaigns, the test fails here.
    /// </summary>
    private static List<CampaignData> Stored(AdRig rig) =>
        GeneralJson.TryRead<KR_VeyraAds.CampaignDataList>(rig.Run.Files.ReadText(CampaignFile))!.CampaignData!;

    /// <summary>Has the spotlight prepare its next campaign, and says whether that is ready.</summary>
    private static bool PrepareNext(AdRig rig)
    {
        // Hiding and showing moves the rotation on by one, so the number of calls decides which
        // campaign the answer is about.
        rig.Core.HideSpotlightAd();
        rig.Core.ShowSpotlightAd();
        rig.Pass(1.1);
        rig.FinishRequests();
        return rig.Run.Tree.Find<KR_VeyraAds>()!.IsSpotlightReady;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spotlight_rotates_through_the_campaigns_with_or_without_pictures_until_it_is_hidden(bool broken)
    {
        using var rig = new AdRig().Start();
        var opened = new List<Uri>();
        (rig.Run.Device.Browser, rig.Video.IsBroken) = (opened.Add, broken);
        rig.Core.ShowSpotlightAd();
        // The third title is the first again, so the rotation wraps round. Each has one video's
        // length to appear, also when the video is broken.
        foreach (var title in (string[])["Puddle Pilots", "Bumble Borough", "Puddle Pilots"])
            rig.Until(() => rig.Shows(title), ScriptedVideo.Seconds + 0.1);

        rig.Press(Key.G);
        Assert.Equal([new Uri("https://example.com/games/puddle-pilots")], opened);
        // The spotlight must not take the focus from the game's own buttons.
        Assert.Null(rig.Run.Ui.Focused);

        rig.Core.HideSpotlightAd();
        rig.Pass(20);
        Assert.False(rig.Shows("Spotlight"));
        Assert.Empty(rig.Video.Playing);
    }

    [Fact]
    public void A_later_run_keeps_the_order_and_the_cache_of_what_is_still_offered_and_fetches_what_has_changed_or_vanished()
    {
        using var server = new LoopbackServer(_ => new(200, "video"));
        using var rig = new AdRig();
        CampaignData Served(int id, string file, string store = "https://example.com/") => Campaign(id, $"{server.Address}{file}", store);
        rig.Project.CampaignsData = [Served(1, "a.mp4"), Served(2, "b.mp4"), Served(3, "c.mp4"), Served(4, "d.mp4")];
        rig.Start().FinishRequests();
        // Start fetched campaign 1 and these calls fetch 2 to 4, so the first run makes four
        // requests. The check on the second run skips that many.
        Assert.True(PrepareNext(rig) && PrepareNext(rig) && PrepareNext(rig));

        rig.Relaunch();
        rig.Run.Files.Delete("veyraads/4/d.mp4");
        rig.Project.CampaignsData =
            [Served(5, "e.mp4?x=1"), Served(4, "d.mp4"), Served(3, "new.mp4"), Served(1, "a.mp4", "https://new/"), Served(5, "f")];
        rig.Start();
        // The stored order was 1, 2, 3, 4. Campaign 2 is no longer offered and drops out, the
        // others keep their order although the record lists them differently, and 5 is added once,
        // from the first of its two entries.
        Assert.Equal([1, 3, 4, 5], Stored(rig).Select(campaign => campaign.ProjectId));
        Assert.Equal((rig.Run.Files.PathOf("veyraads/1/a.mp4"), "https://new/"), (Stored(rig)[0].VideoURL, Stored(rig)[0].DownloadURL));

        Assert.True(PrepareNext(rig) && PrepareNext(rig) && PrepareNext(rig));
        // Campaign 1 is played from the cache, as only its store address changed. 3 has a new
        // video address, the file of 4 was deleted, and 5 is new.
        Assert.Equal(["/new.mp4", "/d.mp4", "/e.mp4?x=1"], server.Requests.Skip(4).Select(request => request.Target));
        Assert.True(rig.Run.Files.Exists("veyraads/5/e.mp4"));
    }

    [Fact]
    public void A_download_that_breaks_off_does_not_count_and_one_that_hangs_holds_up_only_the_spotlight()
    {
        // The reply claims 1000 bytes but carries four, so the download ends early. Not even a
        // partial file may remain in the folder.
        using var server = new LoopbackServer(_ => new(200, "half") { ClaimedLength = 1000 });
        using var rig = new AdRig();
        rig.Project.CampaignsData = [Campaign(1, $"{server.Address}a.mp4")];
        rig.Start().FinishRequests();
        Assert.False(PrepareNext(rig));
        Assert.Empty(Directory.GetFiles(Path.Combine(rig.Folder, "veyraads", "1")));

        server.Answer = _ => null;
        rig.Core.ShowSpotlightAd();
        rig.Core.ShowSpotlightAd();
        rig.Pass(2);
        Assert.Equal(1, rig.Logged("Spotlight ad request already in queue."));
    }

    /// <summary>
    /// Decoded, %2F is a slash and %5C a backslash, so the first name reads ../../escape and would
    /// lead out of veyraads/1. The folder must end up with exactly one file, the one that the
    /// stored list names.
    /// </summary>
    [Theory]
    [InlineData("..%2F..%2Fescape")]
    [InlineData("..%5C..%5Cescape")]
    [InlineData("%2Ftmp%2Fescape")]
    public void A_video_that_is_served_under_a_hostile_name_stays_in_its_campaign_folder(string name)
    {
        using var server = new LoopbackServer(_ => new(200, "video"));
        using var rig = new AdRig();
        rig.Project.CampaignsData = [Campaign(1, $"{server.Address}{name}")];
        rig.Start().FinishRequests();
        Assert.True(PrepareNext(rig));
        Assert.Equal([Stored(rig)[0].VideoURL], Directory.GetFiles(Path.Combine(rig.Folder, "veyraads", "1")));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{"CampaignData":null}""")]
    [InlineData("""{"CampaignData":[{"ProjectId":1e99}]}""")]
    [InlineData("""{"campaigndata":[null,{"ProjectId":-1,"VideoURL":"/etc/puddle-pilots.mp4"},{"ProjectId":-1}]}""")]
    [InlineData("""{"CampaignData":[{"ProjectId":-1,"VideoURL":"\u0000"}]}""")]
    public void Hostile_files_and_addresses_play_and_open_nothing_outside_and_do_not_stop_the_rotation(string file)
    {
        using var rig = new AdRig();
        var (host, good) = (BundledBackend.Address, rig.Project.CampaignsData![0].VideoURL);
        string?[] addresses =
        [
            null, "", "file:///etc/passwd", "/etc/passwd", "ftp://host/a.mp4", $"{host}", $"{host}videos/..", $"{host}..%2F..%2F..%2Fescape",
            $"{host}%2e%2e", $@"{host}a\..\..\..\escape", $"{host}a%00b", $"{host}{new string('a', 5000)}",
        ];
        // The campaign with id -1 comes first and has a good video but a store address that must
        // not be opened. The bad addresses follow with ids from 0.
        rig.Project.CampaignsData = [Campaign(-1, good, "file:///bin/sh"), .. addresses.Select((address, i) => Campaign(i, address))];
        rig.Run.Files.WriteText(CampaignFile, file);
        rig.Run.Device.Browser = address => Assert.Fail($"{address} was opened.");
        rig.Start();

        // One call for each bad address completes the round, and the next call is back at campaign
        // -1, which must be ready.
        Assert.All(addresses, _ => Assert.False(PrepareNext(rig)));
        Assert.True(PrepareNext(rig));
        rig.Core.ShowSpotlightAd();
        rig.Click("Get it");
        // A single list comparison shows that the good video is the only file in the cache and the
        // only one playing.
        Assert.Equal(Directory.GetFiles(Path.Combine(rig.Folder, "veyraads"), "*", SearchOption.AllDirectories), rig.Video.Playing);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("oversized")]
    [InlineData("link")]
    public void A_damaged_oversized_or_linked_campaign_file_is_kept_aside_once_told_and_the_rotation_goes_on(string damage)
    {
        using var rig = new AdRig();
        var (path, outside) = (rig.Run.Files.PathOf(CampaignFile), Path.Combine(rig.Outside, "elsewhere.json"));
        // This is a valid list, so the oversized case, which only adds spaces, can be turned down
        // for nothing but its size.
        var real = GeneralJson.WriteIndented(new KR_VeyraAds.CampaignDataList { CampaignData = rig.Project.CampaignsData });
        File.WriteAllText(outside, real);
        if (damage == "link")
            File.CreateSymbolicLink(path, outside);
        else
            rig.Run.Files.WriteText(CampaignFile, damage == "oversized" ? real + new string(' ', (int)AdTuning.MostCampaignFileBytes) : damage);
        var planted = File.ReadAllBytes(path);

        rig.Start();
        Assert.Equal(1, rig.Logged($"The stored campaigns could not be read, and start afresh. The file is kept as \"{path}.bad\"."));
        Assert.Equal(planted, File.ReadAllBytes(path + ".bad"));
        // The new list must not have been written through the link.
        Assert.Equal(real, File.ReadAllText(outside));
        Assert.Equal(rig.Project.CampaignsData!.Select(campaign => campaign.ProjectId), Stored(rig).Select(campaign => campaign.ProjectId));
        Assert.True(PrepareNext(rig));
    }

    [Theory]
    [InlineData("veyraads", false)]
    [InlineData("veyraads/1", false)]
    [InlineData("veyraads/1/a.mp4", true)]
    [InlineData("veyraads/1/a.mp4.part", true)]
    public void A_link_in_the_video_cache_is_replaced_or_refused_and_nothing_is_written_or_played_through_it(string link, bool isReplaced)
    {
        using var server = new LoopbackServer(_ => new(200, "video"));
        using var rig = new AdRig();
        var elsewhere = Directory.CreateDirectory(Path.Combine(rig.Outside, "elsewhere")).FullName;
        var bait = Path.Combine(elsewhere, "a.mp4");
        File.WriteAllText(bait, "outside");
        var linked = rig.Run.Files.PathOf(link);
        // The parent folder has to exist before a link can be placed in it.
        Directory.CreateDirectory(Path.GetDirectoryName(linked)!);
        if (link.EndsWith(".mp4", StringComparison.Ordinal) || link.EndsWith(".part", StringComparison.Ordinal))
            File.CreateSymbolicLink(linked, bait);
        else
            Directory.CreateSymbolicLink(linked, link == "veyraads" ? rig.Outside : elsewhere);
        rig.Project.CampaignsData = [Campaign(1, $"{server.Address}a.mp4")];

        rig.Start().FinishRequests();
        // A link in place of a file is replaced by a real one. A link in place of a folder is
        // refused, so the campaign never becomes ready.
        Assert.Equal(isReplaced, PrepareNext(rig));
        Assert.Equal("outside", File.ReadAllText(bait));
        Assert.Equal([bait], Directory.GetFiles(elsewhere));
        // A folder made through the veyraads link would show up here. The entries are sorted
        // because the file system promises no order.
        Assert.Equal([Path.Combine(rig.Outside, "data"), elsewhere], Directory.GetFileSystemEntries(rig.Outside).Order(StringComparer.Ordinal));
        if (isReplaced)
            Assert.Equal("video", rig.Run.Files.ReadText("veyraads/1/a.mp4"));
        else
            Assert.True(rig.Logged("in the data folder " + rig.Folder + " is a link to") is > 0 and var told && told == rig.Logged("Download error:"));
        rig.Core.ShowSpotlightAd();
        rig.Pass(1);
        Assert.All(rig.Video.Playing, played => Assert.Null(rig.Run.Files.LinkIn(played)));
    }
}
