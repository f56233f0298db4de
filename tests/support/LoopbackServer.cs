namespace Furrowfield.Tests.Support;

using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Net;
using System.Text;

/// <summary>A real HTTP server on a free loopback port, which records what it is asked and answers as the test says.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Request> requests = [];
    private readonly ConcurrentBag<TcpClient> clients = [];

    public LoopbackServer(Func<Request, Reply?> answer)
    {
        Answer = answer;
        listener.Start();
        Address = new Uri($"http://{listener.LocalEndpoint}");
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public Uri Address { get; }

    /// <summary>Called on the server's thread. Null leaves the client waiting.</summary>
    public Func<Request, Reply?> Answer { get; set; }

    public IReadOnlyList<Request> Requests => [.. requests];

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in clients)
            client.Dispose();
    }

    private static Request Read(Stream stream)
    {
        // One byte is one character in Latin-1, so the body's length can be counted in either.
        var reader = new StreamReader(stream, Encoding.Latin1);
        var start = (reader.ReadLine() ?? throw new IOException("The client has gone.")).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (reader.ReadLine()?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            reader.ReadBlock(body);
        return new Request(start[0], start[1], headers, new string(body));
    }

    private void Serve()
    {
        try
        {
            while (true)
                Attend(listener.AcceptTcpClient());
        }
        catch (Exception exception) when (exception is SocketException or InvalidOperationException)
        {
            // The server has been disposed.
        }
    }

    private void Attend(TcpClient client)
    {
        clients.Add(client);
        try
        {
            var stream = client.GetStream();
            var request = Read(stream);
            requests.Enqueue(request);
            if (Answer(request) is not { } reply)
                return;
            var location = reply.Location is null ? "" : $"Location: {reply.Location}\r\n";
            var length = reply.ClaimedLength ?? reply.Body.Length;
            var head = $"HTTP/1.1 {reply.Status} Reply\r\nConnection: close\r\n{location}Content-Length: {length}\r\n\r\n";
            stream.Write(Encoding.ASCII.GetBytes(head));
            if (reply.Drip == TimeSpan.Zero)
                stream.Write(reply.Body);
            foreach (var letter in reply.Drip == TimeSpan.Zero ? [] : reply.Body)
            {
                Thread.Sleep(reply.Drip);
                stream.WriteByte(letter);
            }

            client.Dispose();
        }
        catch (IOException)
        {
            // A client may give up at any time.
        }
    }

    /// <param name="Target">The path with its query.</param>
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body);

    public sealed record Reply(int Status, byte[] Body)
    {
        public Reply(int status, string text = "") : this(status, Encoding.UTF8.GetBytes(text)) { }

        public string? Location { get; init; }

        /// <summary>More than the body has, for a transfer that breaks off.</summary>
        public int? ClaimedLength { get; init; }

        /// <summary>The wait before each byte of the body, for a server that never falls silent for long and never finishes.</summary>
        public TimeSpan Drip { get; init; }
    }
}
