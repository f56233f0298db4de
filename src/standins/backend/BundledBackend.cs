namespace Furrowfield.StandIns.Backend;

using System.Net;
using System.Web;

/// <summary>
/// The maker's backend inside the process, so that the game needs no server. It answers at once, and keeps no reviews. The
/// secrets of the record that it serves, like the signature, are the game's own from the start, and no log line shows them.
/// </summary>
public sealed class BundledBackend : HttpMessageHandler
{
    private readonly int projectId;
    private readonly string signature;
    private readonly Project record;

    public BundledBackend(int projectId, string signature, Project record)
    {
        (this.projectId, this.signature, this.record) = (projectId, signature, record);
        Log.Conceal(signature);
        RecordLog.Conceal(record);
    }

    /// <summary>A name that can never resolve, so that nothing meant for this backend can reach a network.</summary>
    public const string Host = "backend.furrowfield.invalid";

    public static Uri Address { get; } = new($"https://{Host}");

    /// <summary>What anybody may download, by path, such as "/videos/trailer.mp4".</summary>
    public Dictionary<string, Func<Stream>> Files { get; } = BundledProject.Videos;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var address = request.RequestUri!;
        if (request.Method == HttpMethod.Get && Files.TryGetValue(address.AbsolutePath, out var open))
            return new HttpResponseMessage { Content = new StreamContent(open()) };

        var fetches = request.Method == HttpMethod.Get && address.AbsolutePath == SharedConstants.GET_PROJECT;
        var uploads = request.Method == HttpMethod.Post && address.AbsolutePath == SharedConstants.ADD_REVIEW;
        if (!fetches && !uploads)
            return Refuse(HttpStatusCode.NotFound, "Not found.");
        if (HeaderOf(request, "signature") != signature)
            return Refuse(HttpStatusCode.Unauthorized, "The signature is not valid.");
        if (HttpUtility.ParseQueryString(address.Query)["pid"] != $"{projectId}")
            return Refuse(HttpStatusCode.NotFound, "There is no such project.");
        if (fetches)
            return Reply(HttpStatusCode.OK, record);

        var form = HttpUtility.ParseQueryString(request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken));
        return HeaderOf(request, "userid") is { Length: 32 } && form["rating"] is [>= '0' and <= '5'] && form["review"] is not null
            ? Reply(HttpStatusCode.OK, new MessageResponse { message = "Review added." })
            : Refuse(HttpStatusCode.UnprocessableEntity, "A review needs a user id, a rating and a text.");
    }

    private static string? HeaderOf(HttpRequestMessage request, string name) =>
        request.Headers.TryGetValues(name, out var values) ? values.First() : null;

    private static HttpResponseMessage Refuse(HttpStatusCode status, string reason) => Reply(status, new ErrorResponse { detail = reason });

    private static HttpResponseMessage Reply<T>(HttpStatusCode status, T body) =>
        new(status) { Content = new StringContent(GeneralJson.WriteIndented(body), null, "application/json") };
}
