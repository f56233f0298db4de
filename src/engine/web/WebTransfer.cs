namespace Furrowfield.Engine.Web;

using System.Net;
using System.Text;
using Furrowfield.Engine.Storage;

/// <summary>One exchange with a server, from the first byte sent to the last one stored. It never throws.</summary>
internal sealed class WebTransfer
{
    private const int MostRedirects = 5;
    private const long LongestText = 4 << 20;
    private const long LongestDownload = 256 << 20;

    public (string Name, string Value)[] Headers { get; init; } = [];
    public (string Name, string Value)[]? Form { get; init; }
    public (DataFolder Folder, string Path)? Download { get; init; }

    public async Task<WebResult> RunAsync(HttpMessageInvoker client, Uri address, TimeSpan patience, CancellationToken shutdown)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        silence.CancelAfter(patience);
        var hasAnswered = false;
        try
        {
            using var reply = await FollowRedirectsAsync(client, address, silence.Token).ConfigureAwait(false);
            hasAnswered = true;
            if (reply.IsSuccessStatusCode && Download is var (folder, path))
            {
                await StoreAsync(reply, folder, path, silence, patience).ConfigureAwait(false);
                return new WebResult(WebOutcome.Success);
            }

            using var body = new MemoryStream();
            await CopyAsync(reply, body, LongestText, silence, patience).ConfigureAwait(false);
            var text = Encoding.UTF8.GetString(body.ToArray()).TrimStart('\uFEFF');
            return reply.IsSuccessStatusCode
                ? new WebResult(WebOutcome.Success, text)
                : new WebResult(WebOutcome.StatusError, text, $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            return new WebResult(WebOutcome.ConnectionError, Error: "The server did not answer in time.");
        }
        catch (Exception exception)
        {
            return new WebResult(hasAnswered ? WebOutcome.DataError : WebOutcome.ConnectionError, Error: exception.Message);
        }
    }

    private async Task<HttpResponseMessage> FollowRedirectsAsync(HttpMessageInvoker client, Uri first, CancellationToken token)
    {
        var (address, form) = (first, Form);
        for (var redirects = 0; ; redirects++)
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address);
            if (form is not null)
                request.Content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value)));

            // The headers carry credentials, which only the server that was asked may see.
            if (Uri.Compare(address, first, UriComponents.SchemeAndServer, UriFormat.UriEscaped, StringComparison.OrdinalIgnoreCase) == 0)
            {
                foreach (var (name, value) in Headers)
                    request.Headers.Add(name, value);
            }

            var reply = await client.SendAsync(request, token).ConfigureAwait(false);
            if ((int)reply.StatusCode is not (301 or 302 or 303 or 307 or 308) || reply.Headers.Location is not { } location)
                return reply;

            reply.Dispose();
            if (reply.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                form = null;
            var next = new Uri(address, location);
            if (redirects == MostRedirects || (next.Scheme != "https" && next.Scheme != address.Scheme))
                throw new HttpRequestException("The server redirects too often, or to a less safe address.");
            address = next;
        }
    }

    /// <summary>
    /// The partial file is made anew and renamed over the video in the folder as it was opened, so that neither a link in the file's
    /// place nor a folder swapped for one meanwhile leads the video elsewhere.
    /// </summary>
    private static async Task StoreAsync(HttpResponseMessage reply, DataFolder folder, string path, CancellationTokenSource silence, TimeSpan patience)
    {
        using var partial = folder.Create(path, ".part");
        await CopyAsync(reply, partial.Stream, LongestDownload, silence, patience).ConfigureAwait(false);
        partial.Commit();
    }

    private static async Task CopyAsync(HttpResponseMessage reply, Stream target, long most, CancellationTokenSource silence, TimeSpan patience)
    {
        using var source = await reply.Content.ReadAsStreamAsync(silence.Token).ConfigureAwait(false);
        var buffer = new byte[16 << 10];
        while (await source.ReadAsync(buffer, silence.Token).ConfigureAwait(false) is > 0 and var count)
        {
            if (target.Length + count > most)
                throw new IOException("The reply is too long.");
            target.Write(buffer, 0, count);
            silence.CancelAfter(patience);
        }
    }
}
