/*
 * Drives the shell through a headless game run and checks what it exchanges with its backend: the
 * project record fetched after launch, the uploaded ratings and feedback, and the local reminders.
 * Tests start a ShellGame, often against a LoopbackServer whose answer can be swapped midway, then
 * advance game time and read recorded requests, log lines, preferences and the settings
 * singletons. Game time and network time are separate, so Fetch and Await join them: one waits for
 * finished requests, the other steps the game until a toast shows. Settings that a test changes
 * must be in place before the game step that uses them.
 */
namespace Furrowfield.Tests.Game.Shell;

using System.Collections.Concurrent;

using Furrowfield.Game.Shell.Feedback;
using Furrowfield.Game.Shell.Phone;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell;
using Furrowfield.StandIns.Backend;
using Furrowfield.StandIns.Phone;
using Furrowfield.StandIns.Services;
using Furrowfield.Tests.Support;

public sealed class BackendTests
{
    /// <summary>
    /// Both the project fetch and the review upload are compared with this whole tail, so the order
    /// of the parameters matters as well as their values.
    /// </summary>
    private const string Query = "?pid=2417&platform=Google&version=1.0.0";
    /// <summary>
    /// A usable record with gaps. The camel-case member names are still matched, while the value
    /// "banner" is not taken for Banner and ends as MainMenu. The second placement lacks IsEnabled
    /// and reads as false. There are no ad configs and no campaigns, so even a successful fetch of
    /// it logs two errors.
    /// </summary>
    private const string Sparse = """
        {"projectConfig":{"isLogsEnabled":true},"AdPlacements":[{"IsEnabled":true,"PlacementName":"banner"},{"PlacementName":"Banner"}]}
        """;

    // The secret "hush" and the signature may be quoted by a server, or spelt in any of JSON's ways, in any case, or with
    // invisible characters inside. A complaint that names a secret member or quotes a record is only measured.
    [Theory]
    [InlineData(403, """{"detail":"No entry."}""", "(HTTP 403 Reply): No entry.")]
    [InlineData(500, "<html>", "Failed to parse error response (HTTP 500 Reply): a reply of 6 characters, not shown")]
    [InlineData(500, """{"detail":"a\u001b]0;title\u0007\nError: forged\u202e"}""", @"(HTTP 500 Reply): a\u001B]0;title\u0007\nError: forged\u202E")]
    [InlineData(200, "{}", "The backend's reply holds no project record: a reply of 2 characters")]
    [InlineData(200, """{"ProjectConfig":null,"detail":"Try later."}""", "The backend's reply holds no project record: Try later.")]
    [InlineData(401, """{"detail":"Bad furrowfield-bundled-backend-sample-signature"}""", "(HTTP 401 Reply): a reply of 61")]
    [InlineData(401, """{"detail":"Bad FURROWFIELD-bundled\u200b-backend-sample-signature"}""", "(HTTP 401 Reply): a reply of 67")]
    [InlineData(401, """{"detail":"Bad furrowfield-bundled\u00ad-backend-sample-signature"}""", "(HTTP 401 Reply): a reply of 67")]
    [InlineData(500, """{"ProjectConfig":{},"AdConfigs":[{"AdIds":{"GA\u0053ecretKey":"h\u0075sh""", "error response (HTTP 500 Reply): a reply of 72")]
    [InlineData(200, """{"detail":"Has hush","AdConfigs":[{"AdIds":{"gaSecretKey":"hush"}}]}""", "no project record: a reply of 68")]
    [InlineData(200, """{"detail":"Has H\u200bUSH","AdConfigs":[{"AdIds":{"gaSecretKey":"hush"}}]}""", "no project record: a reply of 74")]
    [InlineData(401, """{"detail":"bad request {\"GASecretKey\": \"sh\"}"}""", "(HTTP 401 Reply): a reply of 50")]
    [InlineData(422, """{"detail":"you sent: {\"ProjectConfig\": {}}"}""", "(HTTP 422 Reply): a reply of 46")]
    [InlineData(500, """{"detail":"rejected GA\\u0053ecretKey"}""", "(HTTP 500 Reply): a reply of 39")]
    [InlineData(400, """{"detail":"the ga_secret-key is wrong"}""", "(HTTP 400 Reply): a reply of 39")]
    [InlineData(503, "", "The backend refused the fetch (HTTP 503 Reply) with an empty reply.")]
    public void A_failed_fetch_is_tried_again_and_leaves_the_chosen_quality_alone(int status, string body, string error)
    {
        using var server = new LoopbackServer(_ => new(status, body));
        using var game = new ShellGame(backend: server.Address, megabytes: 4096);
        game.TolerateErrors("[KESTROVA]");
        // The first fetch is due within 0.2 game seconds of the launch. By then the 4096 megabytes
        // have also put the quality at 0, which the next line pins down as the starting point.
        Fetch(game, after: 0.2);
        Assert.Equal(0, game.Run.Device.QualityLevel);
        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/tvn/project" + Query, TVNSettings.GetSignature()), (request.Method, request.Target, request.Headers["signature"]));
        game.ExpectError(error);
        // The whole log is searched, not just the expected error. The check for control characters
        // covers the case with the escape sequence and the line break: these must appear in their
        // spelt-out form, or a reply could forge a log line of its own.
        Assert.DoesNotContain(game.Lines, line =>
            Secrets.Reveals(line, "hush") || Secrets.Reveals(line, TVNSettings.GetSignature()!) || line.Any(char.IsControl));

        // The device and the save both move to 2, away from the 0 that the memory gives. Should a
        // later fetch apply the memory's choice again, the comparison after the retry would find 0
        // instead of 2.
        game.Run.Device.QualityLevel = SaveData.Instance.GraphicsQuality = 2;
        server.Answer = _ => new(200, Sparse);
        // These two waits enclose the retry interval. After 19.5 seconds there is still one
        // request, and one second more brings the retry, so the pause between attempts is about 20
        // game seconds.
        Fetch(game, after: 19.5);
        Assert.Single(server.Requests);
        Fetch(game, after: 1);
        // The retry succeeded, and these errors come from what the sparse record leaves out. The
        // loopback server keeps answering with it, so they do not point to another failed
        // transfer.
        game.ExpectError("No ad configs found for project id: 2417 and platform: Google");
        game.ExpectError("No campaigns found");
        Assert.Equal((2, true, false), (game.Run.Device.QualityLevel, SharedUtils.EnableLogs, TVNSettings.IsAdvertisementsEnabled()));
        Assert.Equal(
            [(true, PlacementNames.MainMenu), (false, PlacementNames.Banner)],
            TVNSettings.Instance.AdPlacement.Select(entry => (entry.Use, entry.PlacementName)));
    }

    // A reply refused by the transfer itself has no body, and the line says what was wrong with it.
    [Theory]
    [InlineData("cut short", "could not be fetched: The reply broke off before its stated length")]
    [InlineData("too long", "could not be fetched: The reply is longer than 4 MiB")]
    [InlineData("said to be too long", "could not be fetched: The reply is longer than 4 MiB")]
    [InlineData("sent to another host", "could not be fetched: The server redirects to another host")]
    [InlineData("dripping", "could not be fetched: The server did not finish its reply within 0.5 seconds")]
    public void A_refused_transfer_is_named_in_one_line_and_tried_again(string how, string error)
    {
        // Each case breaks the transfer in its own way. "cut short" claims 100 bytes and sends 2;
        // "too long" really sends 4 MiB and one byte; "said to be too long" has a small body and
        // must be refused for its stated 5 MiB. The redirect keeps the port and the path and
        // changes just the host name to localhost, so a different name is enough to be refused.
        // The last case sends slowly, with a drip of 40 milliseconds.
        using var server = new LoopbackServer(asked => how switch
        {
            "cut short" => new(200, "{}") { ClaimedLength = 100 },
            "too long" => new(200, new byte[(4 << 20) + 1]),
            "said to be too long" => new(200, Sparse) { ClaimedLength = 5 << 20 },
            "sent to another host" => new(302) { Location = $"http://localhost:{new Uri($"http://{asked.Headers["Host"]}").Port}{asked.Target}" },
            _ => new(200, Sparse) { Drip = TimeSpan.FromMilliseconds(40) },
        });
        using var game = new ShellGame(backend: server.Address);
        game.TolerateErrors("[KESTROVA]");
        // This has to be set before Fetch lets the first request start. The short limit ends the
        // dripping case quickly and is the 0.5 seconds quoted in its error. Since the drip is far
        // shorter than that, the limit must apply to the whole reply and not to a single wait.
        game.Run.Web.Deadline = TimeSpan.FromSeconds(0.5);
        Fetch(game, after: 0.2);
        Assert.Single(game.Lines, line => line.Contains("[TAVRIN]", StringComparison.Ordinal) && line.Contains(error, StringComparison.Ordinal));
        game.ExpectError(error);

        server.Answer = _ => new(200, Sparse);
        Fetch(game, after: 20.5);
        // One request for the refused transfer and one for the retry. A redirect that was followed
        // would have led back to this server's port and could have added a third.
        Assert.Equal(2, server.Requests.Count);
        // The sparse record switches logging on, so this shows that the second reply was applied
        // and not merely received.
        Assert.True(SharedUtils.EnableLogs);
        game.ExpectError("No ad configs found");
        game.ExpectError("No campaigns found");
    }

    // A server that keeps refusing in the same words is told once, and a new complaint again.
    [Fact]
    public void A_refusal_repeated_at_every_retry_is_logged_once()
    {
        using var server = new LoopbackServer(_ => new(503, "{\"detail\": \"down for upkeep\"}"));
        using var game = new ShellGame(backend: server.Address);
        game.TolerateErrors("[KESTROVA]");
        Fetch(game, after: 0.2);
        Fetch(game, after: 20.5);
        Fetch(game, after: 20.5);
        // Three requests reached the server, so the single line below means that the repeated
        // complaint was kept quiet, not that the retries had stopped.
        Assert.Equal(3, server.Requests.Count);
        Assert.Single(game.Lines, line => line.Contains("down for upkeep", StringComparison.Ordinal));

        server.Answer = _ => new(503, "{\"detail\": \"back soon\"}");
        Fetch(game, after: 20.5);
        Assert.Single(game.Lines, line => line.Contains("back soon", StringComparison.Ordinal));
        game.ExpectError("down for upkeep");
        game.ExpectError("back soon");
    }

    /// <summary>
    /// A member that cannot be read falls back to its default without spoiling its neighbours, and
    /// the record as a whole still counts as fetched.
    /// </summary>
    [Fact]
    public void A_record_with_members_that_cannot_be_read_is_used_and_names_each_of_them_once()
    {
        // The oddities are a null, a string and a fraction where a flag or whole number belongs, a
        // bare 7 among the objects, and 2147483648, which is one more than an int can hold.
        // ProjectId is unreadable in two campaigns, which tests that a member is named once and
        // not once per entry.
        const string odd = """
            {"ProjectConfig":{"IsLogsEnabled":true,"IsTestAdsEnabled":null,"IsShowAdsEnabled":"true","CampaignTypeToRunInProject":1.5},
             "AdPlacements":[{"IsEnabled":1,"PlacementName":"Banner"},7,{"IsEnabled":true,"PlacementName":"MainMenu","PlacementNetwork":2147483648}],
             "AdConfigs":[{"Platform":"Google","ConfigData":{"AdTimer":null},"AdIds":{"GAGameKey":5}}],
             "CampaignsData":[{"ProjectId":null,"ProjectName":"Kept"},{"ProjectId":"x"}]}
            """;
        using var server = new LoopbackServer(_ => new(200, odd));
        using var game = new ShellGame(backend: server.Address);
        Fetch(game, after: 0.2);
        // This is longer than the retry interval of about 20 seconds. Still finding a single
        // request afterwards proves that a partly readable record is not fetched again.
        Fetch(game, after: 25);

        Assert.Single(server.Requests);
        Assert.Equal((true, false), (SharedUtils.EnableLogs, TVNSettings.IsAdvertisementsEnabled()));
        // The 7 leaves no entry behind. The entry whose IsEnabled is 1 stays with false, and the
        // one with the oversized network number keeps its other two values.
        Assert.Equal(
            [(false, PlacementNames.Banner), (true, PlacementNames.MainMenu)],
            TVNSettings.Instance.AdPlacement.Select(entry => (entry.Use, entry.PlacementName)));
        Assert.Equal(["Kept", null], KRSettingsHelper._campaigns!.Select(campaign => campaign.ProjectName));
        // The blank at the end of "AdPlacements[] " is needed. It matches the line about the bare
        // 7, whereas without it the lines about AdPlacements[].IsEnabled and
        // AdPlacements[].PlacementNetwork would also be near matches to tell apart.
        foreach (var member in (string[])["ProjectConfig.IsTestAdsEnabled", "ProjectConfig.IsShowAdsEnabled", "ProjectConfig.CampaignTypeToRunInProject",
            "AdPlacements[].IsEnabled", "AdPlacements[] ", "AdPlacements[].PlacementNetwork", "AdConfigs[].ConfigData.AdTimer",
            "AdConfigs[].AdIds.GAGameKey", "CampaignsData[].ProjectId"])
        {
            Assert.Single(game.Lines, line => line.Contains($"member {member}", StringComparison.Ordinal));
            game.ExpectError($"member {member}");
        }
    }

    /// <summary>
    /// The cases sit on the limits. 4097 megabytes give 1 and 8192 give 2 although the save says 0,
    /// so a quality that merely stands in the save does not hold the memory back. At 8193 the
    /// result is the saved 0.
    /// </summary>
    [Theory]
    [InlineData(4097, 1)]
    [InlineData(8192, 2)]
    [InlineData(8193, 0)]
    public void The_memory_sets_the_quality_of_all_but_large_machines(int megabytes, int quality)
    {
        using var game = new ShellGame(prepare: ShellGame.With(new SaveData { GraphicsQuality = 0 }), megabytes: megabytes);
        game.Pass(0.2);
        Assert.Equal(quality, game.Run.Device.QualityLevel);
    }

    /// <summary>
    /// Five stars are sent at once with an empty review, while two stars open the form first. Both
    /// uploads must carry the same user id, which is read from the preferences after a relaunch to
    /// show that it lasts.
    /// </summary>
    [Fact]
    public void A_rating_and_then_a_feedback_arrive_whole_under_one_lasting_user_id()
    {
        // Uploads are answered, but the project fetch gets null and may hang. That is why this
        // test waits with Await and not with Fetch, which waits for the requests to finish.
        using var server = new LoopbackServer(request => request.Method == "POST" ? new(200) : null);
        using var game = new ShellGame(backend: server.Address);
        game.Reach(Scenes.MainMenu);
        Rate(game, stars: 5);
        Await(game, "Thank you for your rating.");
        Assert.Equal(5, game.Run.Preferences.GetInt("Rating"));

        Rate(game, stars: 2);
        // Send cannot be found while the text is empty; typing makes it available. The typed text
        // then tests the form encoding: a space becomes +, the ampersand %26, and é its two UTF-8
        // bytes, %C3%A9.
        Assert.Null(game.FindButton("Send"));
        game.Type("More cows & é");
        game.Click("Send");
        Await(game, "Thank you for your feedback.");
        game.Pass(2.5);
        Assert.False(game.Shows("Thank you"));

        game.Relaunch();
        // The fetches of the project record reach the same server, both before and after the
        // relaunch, so they are filtered out by their method.
        var uploads = server.Requests.Where(request => request.Method == "POST").ToList();
        Assert.Equal(["rating=5&review=", "rating=2&review=More+cows+%26+%C3%A9"], uploads.Select(upload => upload.Body));
        Assert.Matches("^[A-Za-z0-9]{32}$", game.Run.Preferences.GetString("UserId"));
        Assert.All(uploads, upload => Assert.Equal(
            ("/review/add" + Query, "application/x-www-form-urlencoded", TVNSettings.GetSignature(), game.Run.Preferences.GetString("UserId")),
            (upload.Target, upload.Headers["Content-Type"], upload.Headers["signature"], upload.Headers["userid"])));
    }

    /// <summary>
    /// The two cases fail at different points: the wrong signature is answered with HTTP 401, while
    /// a project id of -1 is reported as not assigned. The player sees the same toast for both.
    /// </summary>
    [Theory]
    [InlineData(2417, "wrong", "Error while submitting feedback: HTTP 401")]
    [InlineData(-1, "any", "Project Id hasn't been assigned.")]
    public void A_failed_upload_closes_the_form_and_says_so(int projectId, string signature, string error)
    {
        using var game = new ShellGame();
        // The launch and its own fetch come first, with the settings as shipped. The values are
        // spoilt afterwards, so the failure belongs to the upload.
        game.Pass(3);
        (TVNSettings.Instance.ProjectID, TVNSettings.Instance.UserSignature) = (projectId, signature);
        Rate(game, stars: 1);
        game.Type("Hm");
        game.Press(Key.Tab, Key.Tab, Key.Enter);
        Await(game, "Failed. Try again Later !");
        game.ExpectError(error);
        // A rating is stored when its upload has succeeded. After a failure nothing is kept, so
        // the same stars will still count as a change next time.
        Assert.False(game.Run.Preferences.Has("Rating"));
        Assert.NotNull(game.FindButton("Farm"));
        Assert.Contains("feedback_close", Analytics(game));
        Assert.DoesNotContain("feedback_submitted", Analytics(game));
    }

    /// <summary>
    /// Of the stars 3, 3 and 2, the first is new, the second equals the stored rating and sends
    /// nothing, and the third differs again. That makes two uploads and leaves 2 in the
    /// preferences.
    /// </summary>
    [Fact]
    public void Skipping_the_form_sends_a_rating_only_when_it_has_changed()
    {
        using var game = new ShellGame();
        game.Pass(3);
        var uploads = 0;
        RateSystem.OnFeedbackSubmitted += () => uploads++;
        foreach (var stars in new[] { 3, 3, 2 })
        {
            Rate(game, stars);
            game.Click("Skip");
            game.Step(2);
        }

        Assert.Equal((2, 2), (uploads, game.Run.Preferences.GetInt("Rating")));
        Assert.Contains("feedback_submitted", Analytics(game));
    }

    /// <summary>
    /// Opened without the rating dialog, the form has no new stars to report. Skipping it must
    /// neither send the stored 4 again nor overwrite it.
    /// </summary>
    [Fact]
    public void The_form_opened_on_its_own_sends_nothing_when_it_is_skipped()
    {
        using var game = new ShellGame();
        game.Pass(3);
        game.Run.Preferences.SetInt("Rating", 4);
        // The recorder is mounted over the bundled backend's host after the launch has had its 3
        // seconds, so the launch fetch does not count. It still forwards what it sees, so a
        // wrongly sent upload would complete as usual.
        var sent = new SentRequests { InnerHandler = game.Run.Services.Find<BundledBackend>()! };
        game.Run.Web.Mount(BundledBackend.Host, sent);
        RateSystem.ShowFeedbackPopup();
        game.Click("Skip");
        game.Pass(2);
        // Requests still under way are completed before the paths are read. Without this wait an
        // upload could start late and go unnoticed.
        game.FinishRequests();
        Assert.Empty(sent.Paths);
        Assert.Equal(4, game.Run.Preferences.GetInt("Rating"));
        Assert.NotNull(game.FindButton("Farm"));
    }

    [Fact]
    public void The_reminder_repeats_while_the_game_runs_and_obeys_the_permission()
    {
        using var game = new ShellGame();
        var reminders = (DesktopReminders)game.Run.Services.Get<IReminders>();
        var daily = Assert.Single(reminders.Scheduled);
        // 86400 seconds are 24 hours, so the default reminder is daily and does not fall due
        // within the seconds this test plays.
        Assert.Equal(("notification-default", "Furrowfield", 86400.0), (daily.Id, daily.Title, daily.IntervalSeconds));

        var raised = 0;
        game.Run.Device.Notifier = (_, _) => raised++;
        // With an interval of 2 seconds, 5 seconds of play raise the reminder at 2 and at 4. The
        // next 5 seconds pass with the permission denied and add nothing, so the count stays at 2.
        // A reminder that fired once would stop at 1.
        TVN_NotificationManager.Instance!.CreateAndScheduleDRSNotification(2, "Title", "Body");
        game.Pass(5);
        reminders.Permission = ReminderPermission.Denied;
        game.Pass(5);
        Assert.Equal(2, raised);
    }

    /// <summary>
    /// The manager has an interval but no messages. It must report that, and the daily default must
    /// not be scheduled in its place.
    /// </summary>
    [Fact]
    public void Without_messages_no_reminder_is_scheduled()
    {
        using var game = new ShellGame(prepare: _ => new Node("Silent").Add(new TVN_NotificationManager { TimeValue = 1 }));
        game.ExpectError("no messages");
        Assert.Empty(((DesktopReminders)game.Run.Services.Get<IReminders>()).Scheduled);
    }

    /// <summary>Passes the requests on to the backend, and keeps the path of each.</summary>
    private sealed class SentRequests : DelegatingHandler
    {
        /// <summary>
        /// The queue is a concurrent one because a handler may be called on another thread than the
        /// one that reads the paths.
        /// </summary>
        public ConcurrentQueue<string> Paths { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The path is noted before the request is passed on, so a request that fails later is
            // counted as well.
            Paths.Enqueue(request.RequestUri!.AbsolutePath);
            return base.SendAsync(request, cancellationToken);
        }
    }

    private static string Analytics(TestRun game) => game.Run.Files.ReadText(FileAnalytics.FileName);

    /// <summary>
    /// The order matters: game time makes the launch fetch or the retry fall due, the wait lets the
    /// transfer end, and one more step lets the game act on the reply. Pass a time that reaches the
    /// due moment, or there is nothing to wait for.
    /// </summary>
    private static void Fetch(TestRun game, double after)
    {
        game.Pass(after);
        game.FinishRequests();
        game.Step();
    }

    /// <summary>
    /// Stars count from 1 and the images from 0, so 5 stars click starImages[4]. The short pass
    /// gives the dialog time to open before its Instance is used.
    /// </summary>
    private static void Rate(TestRun game, int stars)
    {
        RateSystem.ShowRatePopup();
        game.Pass(0.3);
        game.Click(TVN_RateDialog.Instance!.starImages[stars - 1]);
        game.Click("Submit");
    }

    /// <summary>Waits for a toast that follows a reply from a real server, while the project's fetch may still hang.</summary>
    private static void Await(TestRun game, string toast)
    {
        // Steps of 0.0001 seconds let the game look for the reply many times while its clock
        // hardly moves: a thousand of them are a tenth of a second. Larger steps could run past
        // the toast or into a retry. After 60 real seconds the test fails with the awaited text as
        // its message.
        Assert.True(SpinWait.SpinUntil(() => { game.Run.Step(0.0001f); return game.Shows(toast); }, TimeSpan.FromSeconds(60)), toast);
        game.Step();
    }
}
