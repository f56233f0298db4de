namespace Furrowfield.Engine.Web;

using System.Diagnostics.CodeAnalysis;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Time;

/// <summary>HTTP for a run. No frame waits for it: a routine yields <see cref="Wait.For"/> with the request.</summary>
public sealed class Web : IDisposable
{
    private readonly Dictionary<string, HttpMessageInvoker> mounted = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<WebRequest> pending = [];
    private readonly CancellationTokenSource shutdown = new();
    private HttpMessageInvoker? network;

    /// <summary>How long a server may stay silent before the request fails.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a request may take in all, however often its server speaks: a reply that drips never ends otherwise.</summary>
    public TimeSpan Deadline { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>How long a download may take in all. A video needs longer than a record.</summary>
    public TimeSpan DownloadDeadline { get; set; } = TimeSpan.FromMinutes(15);

    public bool IsBusy => pending.Count > 0;

    /// <summary>Accepts only absolute http and https addresses.</summary>
    public static bool TryParseAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    /// <summary>Has a handler inside the process answer for a host name.</summary>
    public void Mount(string host, HttpMessageHandler handler) => mounted[host] = new HttpMessageInvoker(handler);

    public WebRequest Get(string address, params (string Name, string Value)[] headers) => Send(address, new WebTransfer { Headers = headers });

    public WebRequest PostForm(string address, (string Name, string Value)[] fields, params (string Name, string Value)[] headers) =>
        Send(address, new WebTransfer { Form = fields, Headers = headers });

    /// <summary>Downloads into a file of the data folder, which appears only once it is whole.</summary>
    public WebRequest Download(string address, string path) => Send(address, new WebTransfer { Download = (Run.Current.Files, path) });

    public void Dispose()
    {
        shutdown.Cancel();
        network?.Dispose();
    }

    internal void DeliverResults() => pending.RemoveAll(static request => request.TryDeliver());

    private WebRequest Send(string address, WebTransfer transfer)
    {
        var request = new WebRequest(Begin(address, transfer));
        pending.Add(request);
        return request;
    }

    private Task<WebResult> Begin(string address, WebTransfer transfer)
    {
        if (!TryParseAddress(address, out var uri))
            return Task.FromResult(new WebResult(WebOutcome.ConnectionError, Error: "The address is not an http or https address."));

        // A handler in the process answers on this thread, so that a replay gets its reply in the same frame.
        var limits = new WebTransfer.Limits(Patience, transfer.Download is null ? Deadline : DownloadDeadline);
        if (mounted.TryGetValue(uri.Host, out var local))
            return transfer.RunAsync(local, uri, limits, shutdown.Token);

        var client = network ??= new HttpMessageInvoker(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });
        return Task.Run(() => transfer.RunAsync(client, uri, limits, shutdown.Token));
    }
}
