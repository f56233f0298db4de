namespace Furrowfield.Tests.Engine;

using Furrowfield.Tests.Support;
using Reply = Furrowfield.Tests.Support.LoopbackServer.Reply;

public sealed class WebTests : IDisposable
{
    private readonly TestRun test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Headers_follow_a_redirect_on_the_same_server_but_not_to_another()
    {
        using var other = new LoopbackServer(_ => new Reply(200, "arrived"));
        using var first = new LoopbackServer(asked => new Reply(302) { Location = asked.Target == "/a" ? "/b" : $"{other.Address}c" });

        var request = test.Run.Web.Get($"{first.Address}a", ("signature", "secret"));
        test.FinishRequests();

        Assert.Equal((WebOutcome.Success, "arrived"), (request.Outcome, request.Text));
        Assert.Equal(["secret", "secret"], first.Requests.Select(asked => asked.Headers["signature"]));
        Assert.DoesNotContain("signature", other.Requests.Single().Headers);
    }

    [Theory]
    [InlineData("whole", WebOutcome.Success)]
    [InlineData("cut short", WebOutcome.DataError)]
    [InlineData("missing", WebOutcome.StatusError)]
    [InlineData("redirected for ever", WebOutcome.ConnectionError)]
    [InlineData("silent", WebOutcome.ConnectionError)]
    public void A_download_leaves_a_file_only_when_it_is_whole(string how, WebOutcome outcome)
    {
        using var server = new LoopbackServer(_ => how switch
        {
            "whole" => new Reply(200, "film"),
            "cut short" => new Reply(200, "fi") { ClaimedLength = 4 },
            "missing" => new Reply(404, "no such film"),
            "redirected for ever" => new Reply(307) { Location = "/film" },
            _ => null,
        });
        if (how == "silent")
            test.Run.Web.Patience = TimeSpan.FromMilliseconds(100);

        var request = test.Run.Web.Download($"{server.Address}film", "cache/film.mp4");
        test.FinishRequests();

        Assert.Equal(outcome, request.Outcome);
        Assert.Equal(how == "whole" ? ["film"] : [], Directory.GetFiles(test.Folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
    }
}
