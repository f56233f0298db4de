/*
 * Checks how web requests end: which redirects are followed, which headers go with them, and when
 * a download leaves a file behind. Each test starts a request through test.Run.Web, calls
 * FinishRequests, and only then reads the outcome. Two tests get their replies from a
 * LoopbackServer; the redirect rules use a handler mounted for made-up hosts instead, as they need
 * https and more than one host name.
 */
namespace Furrowfield.Tests.Engine;

using System.Net;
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
        // One request makes both kinds of hop: /a leads to /b on the same server, and /b leads to
        // /c on the other.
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
    [InlineData("dripping", WebOutcome.ConnectionError)]
    public void A_download_leaves_a_file_only_when_it_is_whole(string how, WebOutcome outcome)
    {
        // The short reply claims 4 bytes and carries 2; the silent case gives null in place of a
        // reply.
        using var server = new LoopbackServer(_ => how switch
        {
            "whole" => new Reply(200, "film"),
            "cut short" => new Reply(200, "fi") { ClaimedLength = 4 },
            "missing" => new Reply(404, "no such film"),
            "redirected for ever" => new Reply(307) { Location = "/film" },
            "dripping" => new Reply(200, "film") { Drip = TimeSpan.FromMilliseconds(150) },
            _ => null,
        });
        if (how == "silent")
            test.Run.Web.Patience = TimeSpan.FromMilliseconds(100);
        // The dripping case keeps the usual Patience, so it tests this limit on the download,
        // while the silent one has the shorter 100 ms to run into first.
        test.Run.Web.DownloadDeadline = TimeSpan.FromMilliseconds(300);

        var request = test.Run.Web.Download($"{server.Address}film", "cache/film.mp4");
        test.FinishRequests();

        Assert.Equal(outcome, request.Outcome);
        // Searches all subfolders and compares contents, so a partial file left under any name
        // fails the test too.
        Assert.Equal(how == "whole" ? ["film"] : [], Directory.GetFiles(test.Folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
    }

    // Only the host that was asked is followed, and never from https to a less safe kind of address.
    [Theory]
    [InlineData("https://a.test/x", "http://a.test/y", "The server redirects from https to plain http, which is less safe.")]
    [InlineData("http://a.test/x", "ftp://a.test/y", "The server redirects from http to another kind of address, which is less safe.")]
    [InlineData("http://a.test/x", "http://b.test/y", "The server redirects to another host, which is not followed.")]
    [InlineData("http://a.test/x", "https://A.test/y", "")]
    [InlineData("https://a.test/x", "/x", "The server redirects more than 5 times.")]
    public void A_redirect_is_followed_only_on_the_host_that_was_asked(string address, string location, string error)
    {
        var asked = new List<Uri>();
        var hosts = new Hosts(request =>
        {
            asked.Add(request.RequestUri!);
            // Only /x redirects, so a target of /y ends in a 200, while the row that leads /x back
            // to itself runs until the limit on redirects.
            return request.RequestUri!.AbsolutePath == "/x" ? new(HttpStatusCode.Found) { Headers = { Location = new Uri(location, UriKind.RelativeOrAbsolute) } } : new(HttpStatusCode.OK);
        });
        test.Run.Web.Mount("a.test", hosts);
        // The second host is answered too, so a redirect wrongly followed there would be recorded
        // in the list and caught by the last assertion.
        test.Run.Web.Mount("b.test", hosts);

        var request = test.Run.Web.Get(address);
        test.FinishRequests();

        Assert.Equal((error == "" ? WebOutcome.Success : WebOutcome.ConnectionError, error), (request.Outcome, request.Error));
        Assert.DoesNotContain(asked, uri => uri.Host == "b.test" || uri.Scheme is not ("http" or "https"));
    }

    private sealed class Hosts(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(answer(request));
    }
}
