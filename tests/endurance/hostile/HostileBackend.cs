namespace Furrowfield.Tests.Endurance.Hostile;

using System.Net;
using System.Text;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.StandIns.Backend;

/// <summary>
/// Serves a given project record, now and then too long or behind a redirect to another host or a less safe address, and
/// answers everything else with anything.
/// </summary>
public sealed class HostileBackend(byte[] record, Random random) : HttpMessageHandler
{
    private static readonly string[] Destinations =
        ["/elsewhere", "file:///etc/passwd", $"http://{BundledBackend.Host}/", "../../..", "ftp://x/", "https://elsewhere.invalid/", "//elsewhere.invalid/x"];

    /// <summary>Also for every host that the record names, so that nothing reaches a network.</summary>
    public void Mount(Run run)
    {
        run.Web.Mount(BundledBackend.Host, this);
        foreach (var campaign in ProjectBackend.ReadProject(Encoding.UTF8.GetString(record).TrimStart('\uFEFF'))?.CampaignsData ?? [])
        {
            if (Web.TryParseAddress(campaign.VideoURL, out var address))
                run.Web.Mount(address.Host, this);
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var status = random.OneIn(8) ? random.Pick(0, 204, 206, 302, 307, 401, 404, 500, 999) : 200;
        if (status == 0)
            throw new HttpRequestException("The connection was reset.");
        var body = request.RequestUri!.AbsolutePath != SharedConstants.GET_PROJECT ? new byte[random.Pick(0, 1, 5000)]
            : random.OneIn(12) ? [.. record, .. new byte[4 << 20]]
            : record;
        return Task.FromResult(new HttpResponseMessage((HttpStatusCode)status)
        {
            Content = new ByteArrayContent(body),
            Headers = { Location = new Uri(random.Pick(Destinations), UriKind.RelativeOrAbsolute) },
        });
    }
}
