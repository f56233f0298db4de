/*
 * Carries out a GET or a form POST and turns whatever comes of it into a WebResult. RunAsync sets
 * up two timers, has FollowRedirectsAsync fetch the reply that ends the redirect chain, then
 * either stores the body through StoreAsync or decodes it as text. Both ways read through
 * CopyAsync, which enforces a size cap and restarts the silence timer. The helpers report trouble
 * by throwing, and RunAsync alone catches, choosing the outcome by whether a final reply had
 * arrived.
 */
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
    /// <summary>
    /// Null sends a GET; an array, even an empty one, sends a POST.
    /// </summary>
    public (string Name, string Value)[]? Form { get; init; }
    public (DataFolder Folder, string Path)? Download { get; init; }

    /// <summary>How long a server may be silent, and how long the whole exchange may take.</summary>
    public readonly record struct Limits(TimeSpan Patience, TimeSpan Deadline);

    public async Task<WebResult> RunAsync(HttpMessageInvoker client, Uri address, Limits limits, CancellationToken shutdown)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        deadline.CancelAfter(limits.Deadline);
        // Cancellation runs one way, from shutdown to deadline to silence, so the silence token
        // alone covers all three. Its first span has to cover every redirect, the final headers
        // and the first piece of the body, since only CopyAsync restarts it.
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token);
        silence.CancelAfter(limits.Patience);
        var hasAnswered = false;
        try
        {
            using var reply = await FollowRedirectsAsync(client, address, silence.Token).ConfigureAwait(false);
            hasAnswered = true;
            // A download that meets an error status falls through to the text path, so no file is
            // touched and the caller can read the server's explanation.
            if (reply.IsSuccessStatusCode && Download is var (folder, path))
            {
                await StoreAsync(reply, folder, folder.Prepared(path), silence, limits.Patience).ConfigureAwait(false);
                return new WebResult(WebOutcome.Success);
            }

            using var body = new MemoryStream();
            await CopyAsync(reply, body, LongestText, silence, limits.Patience).ConfigureAwait(false);
            // GetString keeps a byte order mark as a character, which would upset a parser.
            var text = Encoding.UTF8.GetString(body.ToArray()).TrimStart('\uFEFF');
            return reply.IsSuccessStatusCode
                ? new WebResult(WebOutcome.Success, text)
                : new WebResult(WebOutcome.StatusError, text, $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            // Silence running out does not cancel the deadline source, which is how the two cases
            // are told apart. Shutdown cancels both, so it is ruled out explicitly.
            return new WebResult(WebOutcome.ConnectionError, Error: deadline.IsCancellationRequested && !shutdown.IsCancellationRequested
                ? $"The server did not finish its reply within {limits.Deadline.TotalSeconds:0.#} seconds."
                : "The server did not answer in time.");
        }
        catch (HttpIOException exception) when (hasAnswered)
        {
            return new WebResult(WebOutcome.DataError, Error: $"The reply broke off before its stated length ({exception.HttpRequestError}).");
        }
        catch (Exception exception)
        {
            // A refused redirect lands here as ConnectionError, because no final reply was
            // returned; an overlong body or a failed file write counts as DataError.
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
            // A redirect status without a Location is returned as the final reply, and so ends as
            // a StatusError.
            if ((int)reply.StatusCode is not (301 or 302 or 303 or 307 or 308) || reply.Headers.Location is not { } location)
                return reply;

            reply.Dispose();
            // After 301, 302 or 303 the next request is a GET without the form; 307 and 308 send
            // the same form again.
            if (reply.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                form = null;
            // Location may be relative, so it is resolved against the address that sent it, not
            // the first one.
            address = new Uri(address, location) is var next && RedirectRefusal(address, first, next, redirects) is { } refusal
                ? throw new HttpRequestException(refusal)
                : next;
        }
    }

    /// <summary>
    /// Why a redirect is not followed, or null. Only the host that was asked is followed, so that no server can send the
    /// game on to one that nobody chose; and never from https to plain http or to another kind of address.
    /// </summary>
    private static string? RedirectRefusal(Uri from, Uri first, Uri next, int redirects)
    {
        // The count starts at 0, so five redirects are followed and the sixth is refused.
        if (redirects == MostRedirects)
            return $"The server redirects more than {MostRedirects} times.";
        // Compared with the previous hop, so a chain may go from http to https but not back again.
        if (next.Scheme != "https" && next.Scheme != from.Scheme)
            return $"The server redirects from {from.Scheme} to {(next.Scheme is "http" ? "plain http" : "another kind of address")}, which is less safe.";
        return string.Equals(next.IdnHost, first.IdnHost, StringComparison.OrdinalIgnoreCase)
            ? null
            : "The server redirects to another host, which is not followed.";
    }

    /// <summary>The rename replaces a link in the file's place, and the partial file is made anew, so that neither is followed.</summary>
    private static async Task StoreAsync(HttpResponseMessage reply, DataFolder folder, string path, CancellationTokenSource silence, TimeSpan patience)
    {
        var partial = path + ".part";
        try
        {
            // The inner block closes the file before the move, so that everything written is
            // flushed first.
            using (var file = new FileStream(folder.CreateOwn(partial), FileAccess.Write))
                await CopyAsync(reply, file, LongestDownload, silence, patience).ConfigureAwait(false);
            folder.Move(partial, path, overwrite: true);
        }
        finally
        {
            folder.Delete(partial);
        }
    }

    private static async Task CopyAsync(HttpResponseMessage reply, Stream target, long most, CancellationTokenSource silence, TimeSpan patience)
    {
        // A reply without a stated length gives null, which compares as false here, so the loop
        // must count as well.
        if (reply.Content.Headers.ContentLength > most)
            throw new IOException(TooLong(most));
        using var source = await reply.Content.ReadAsStreamAsync(silence.Token).ConfigureAwait(false);
        var buffer = new byte[16 << 10];
        while (await source.ReadAsync(buffer, silence.Token).ConfigureAwait(false) is > 0 and var count)
        {
            // Checked before writing, so the target never grows past the cap. Its length serves as
            // the running total, which requires a target that starts empty and can report its
            // length.
            if (target.Length + count > most)
                throw new IOException(TooLong(most));
            target.Write(buffer, 0, count);
            silence.CancelAfter(patience);
        }
    }

    private static string TooLong(long most) => $"The reply is longer than {most >> 20} MiB, and is refused.";
}
