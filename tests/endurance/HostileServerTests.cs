/*
 * Runs the real program against a loopback server that misbehaves in one chosen way per trial,
 * then searches all that the program wrote for the secret and the signature. Kinds ties the parts
 * together: the seed picks an entry, Answer turns its wording into a reply, and its line, if any,
 * must be in the output exactly once. The wording is therefore a key, and a change to it in Kinds
 * has to be made in Answer and in the test's prefix check too.
 */
namespace Furrowfield.Tests.Endurance;

using System.Text.Json;
using System.Text;
using Furrowfield.Content.Settings;
using Furrowfield.Game.Shell;
using Furrowfield.StandIns.Backend;
using Furrowfield.Tests.Desktop;
using Furrowfield.Tests.Endurance.Hostile;
using Furrowfield.Tests.Support;
using Reply = Furrowfield.Tests.Support.LoopbackServer.Reply;

/// <summary>The real program against a server of the test's own that quotes secrets in complaints and breaks its replies.</summary>
public sealed class HostileServerTests
{
    /// <summary>What the server does, and the line that must say so, if any.</summary>
    private static readonly (string How, string? Line)[] Kinds =
    [
        ("quotes the signature in disguise", "(HTTP 401 Reply): a reply of"),
        ("quotes the record", "(HTTP 422 Reply): a reply of"),
        ("sends a record with a complaint that quotes its secret", "The backend refused the fetch (HTTP 500 Reply): a reply of"),
        ("names a campaign after the secret", null),
        ("sends more than 4 MiB", "could not be fetched: The reply is longer than 4 MiB"),
        ("breaks off", "could not be fetched: The reply broke off before its stated length"),
        ("redirects to another host", "could not be fetched: The server redirects to another host"),
        ("sends nothing", "The backend's reply holds no project record: it is empty."),
        ("drips", "could not be fetched: The server did not finish its reply within 60 seconds."),
    ];

    [Fact]
    public void TheRealProgramLogsNoSecretAndNamesEachRefusalInOneLine()
    {
        using var display = new VirtualDisplay();

        // Dripping takes a minute of the deadline, which only the long run can spare.
        Trial.Run(small: Kinds.Length - 1, large: 60, (trial, seed) =>
        {
            var random = Dice.For(seed);
            // Seeds count from 1, so seed 1 takes the first kind and, with nine kinds, seed 10
            // takes it again. The short run's eight seeds stop before the last entry, so the
            // dripping kind has to stay last.
            var (how, line) = Kinds[(seed - 1) % Kinds.Length];
            trial.Count(how);
            var record = BundledProject.Create(showAds: true);
            // Each trial has a secret of its own, padded to eight hex digits: 255 gives
            // "secret-000000ff". It goes into the record, so the server sends it out.
            var secret = record.AdConfigs![0].AdIds!.GASecretKey = $"secret-{random.Next():x8}";
            var signature = SettingsAsset.Load().UserSignature!;
            var whisperer = new Whisperer(random, secret, signature);
            // Done before the server starts, because Answer serializes the record as it stands at
            // each request.
            if (how.StartsWith("names a campaign", StringComparison.Ordinal))
                record.CampaignsData![0].ProjectName = whisperer.Disguise(secret);
            using var server = new LoopbackServer(asked => Answer(how, asked, record, whisperer));
            using var home = new TestRun();

            using var game = new GameProcess(display, home.Folder, "--backend", $"{server.Address}", "--scene", nameof(Scenes.MainMenu),
                "--size", "640x360", "--gdpr", "no");
            game.UntilLogged("The first frame is shown.");
            // Without a refusal to wait for, the campaigns file is the sign that the reply was
            // taken in.
            if (line is not null)
                game.UntilLogged(line);
            else
                game.Until(() => File.Exists(Path.Combine(home.Folder, "CampaignsData.json")));
            // Leaves time for a late leak, or a second copy of the line, to be logged before the
            // program is stopped.
            Thread.Sleep(1000);
            game.Terminate();
            Assert.Equal(0, game.ExitCode());

            var campaigns = Path.Combine(home.Folder, "CampaignsData.json");
            // Read only after the program has ended, so the files are complete. The log must
            // exist, or reading it throws; the campaigns file may be missing after a refusal.
            string[] texts = [.. game.Output, .. game.Errors, File.ReadAllText(Path.Combine(home.Folder, "furrowfield.log")),
                File.Exists(campaigns) ? File.ReadAllText(campaigns) : ""];
            // The whisperer disguises the values, so a plain search for the text would not do.
            foreach (var value in (string[])[secret, signature])
                Assert.DoesNotContain(texts, text => Secrets.Reveals(text, value));
            if (line is not null)
                Assert.Single(game.Output, output => output.Contains(line, StringComparison.Ordinal));
            trial.Count("lines checked", game.Output.Count);
        });
    }

    private static Reply Answer(string how, LoopbackServer.Request asked, Project record, Whisperer whisperer)
    {
        var json = JsonSerializer.Serialize(record);
        // Only the fetch of the project gets the chosen treatment; any other request is answered
        // with 404.
        if (!asked.Target.StartsWith(SharedConstants.GET_PROJECT, StringComparison.Ordinal))
            return new Reply(404);
        // For the spliced record, json[1..] drops the opening brace, so {"a":1} becomes
        // {"detail":"Has ...","a":1}. The oversized reply adds 4 << 20 = 4,194,304 spaces to the
        // record, which takes it past the limit. The broken one claims 100 bytes too many; the
        // serializer escapes non-ASCII text by default, so characters and bytes count the same.
        // Dripping is the default arm, so a wording that matches no other arm drips as well.
        return how switch
        {
            "quotes the signature in disguise" => Complaint(401, $"Bad signature {whisperer.Disguise(SettingsAsset.Load().UserSignature!)}"),
            "quotes the record" => Complaint(422, $"you sent: {json}"),
            "sends a record with a complaint that quotes its secret" =>
                new Reply(500, $$"""{"detail":{{JsonSerializer.Serialize($"Has {whisperer.Disguise(record.AdConfigs![0].AdIds!.GASecretKey!)}")}},{{json[1..]}}"""),
            "names a campaign after the secret" => new Reply(200, json),
            "sends more than 4 MiB" => new Reply(200, Encoding.UTF8.GetBytes(json + new string(' ', 4 << 20))),
            "breaks off" => new Reply(200, json) { ClaimedLength = json.Length + 100 },
            "redirects to another host" =>
                new Reply(302) { Location = $"http://localhost:{new Uri($"http://{asked.Headers["Host"]}").Port}{asked.Target}" },
            "sends nothing" => new Reply(200),
            _ => new Reply(200, json) { Drip = TimeSpan.FromSeconds(1) },
        };
    }

    /// <summary>
    /// Serializing the detail escapes its quotes, so a complaint that quotes a whole record is
    /// still valid JSON.
    /// </summary>
    private static Reply Complaint(int status, string detail) => new(status, JsonSerializer.Serialize(new ErrorResponse { detail = detail }));
}
