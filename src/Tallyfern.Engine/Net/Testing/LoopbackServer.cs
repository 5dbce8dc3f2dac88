/*
 * Runs a scripted HTTP server on real sockets. The constructor starts the listener and one accept
 * loop, which hands each connection to its own ServeAsync task. That task reads a request, records
 * it, finds a reply and writes it, and the connection closes when the task ends. Connections are
 * served in parallel with the test's own thread, so scripts and records sit in concurrent
 * collections. The _stop token ends the loop and the waits when the server is disposed.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tallyfern.Engine.Testing;

/// <summary>
/// A small HTTP server for tests, bound to 127.0.0.1 (on a free port unless one is given) and nothing else. Replies
/// are scripted per path (with or without the query): proper replies, garbage, silence, cut-off bodies, dropped
/// connections. An unscripted path goes to the handler when one is set, and answers 404 otherwise. A request target
/// that starts with several slashes is read as one path ("//level/weekHot" is "/level/weekHot"). Every request is
/// recorded. One request per connection.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Tested before each read, so the buffered data can pass it by up to one 8192-byte read.
    /// </summary>
    private const int MaxHeaderBytes = 64 * 1024;
    private const int MaxBodyBytes = 16 * 1024 * 1024;
    /// <summary>
    /// Covers reading the request only; delays and hanging replies wait on _stop and may last
    /// longer.
    /// </summary>
    private static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(10);

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, LoopbackReply> _replies = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly Task _acceptLoop;
    /// <summary>
    /// Volatile because the test's thread sets it while serving tasks read it.
    /// </summary>
    private volatile Func<RecordedRequest, LoopbackReply?>? _handler;

    public LoopbackServer(int port = 0)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        // Read after Start, since a requested port of 0 becomes a real number only once the socket
        // is bound.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        // Started last: serving a request needs Port, through BaseAddress.
        _acceptLoop = Task.Run(AcceptLoopAsync);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port/", ready to be the web service's base address.</summary>
    public string BaseAddress => string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{Port}/");

    public IReadOnlyList<RecordedRequest> Requests => _requests.ToArray();

    public LoopbackServer Reply(string path, LoopbackReply reply)
    {
        // A later reply for the same path replaces the earlier one. Keys are case-sensitive.
        _replies[Normalize(path)] = reply;
        return this;
    }

    public LoopbackServer Reply(string path, int status, string body, string contentType = "application/json") =>
        Reply(path, LoopbackReply.Text(status, body, contentType));

    /// <summary>
    /// Answers what no scripted reply covers. It runs on the server's threads, one call per request, possibly several
    /// at once; none means 404.
    /// </summary>
    public LoopbackServer Handle(Func<RecordedRequest, LoopbackReply?> handler)
    {
        _handler = handler;
        return this;
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            // Not awaited, so a slow or hanging reply doesn't hold up the next connection.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        timeout.CancelAfter(ReadTimeout);
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequestAsync(stream, timeout.Token).ConfigureAwait(false);
            // A malformed, oversized or cut-off request is neither recorded nor answered; the
            // connection just closes.
            if (request is null) return;
            if (client.Client.RemoteEndPoint is IPEndPoint peer) request = request with { Peer = peer.Address.ToString() };
            // Recorded before the reply is written, so a client that has its answer can already
            // find the request in Requests.
            _requests.Enqueue(request);
            var reply = Find(request);
            if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, _stop.Token).ConfigureAwait(false);
            await WriteReplyAsync(stream, reply).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The client went away or the server is stopping; nothing to answer.
        }
    }

    /// <summary>
    /// The path with its query wins over the bare path: "/a?x=1" is looked up first, then "/a". The
    /// handler runs only when both miss.
    /// </summary>
    private LoopbackReply Find(RecordedRequest request)
    {
        var url = request.Url;
        if (_replies.TryGetValue(url.PathAndQuery, out var r) || _replies.TryGetValue(url.AbsolutePath, out r)) return r;
        LoopbackReply? handled;
        // A throwing handler becomes a 500 reply carrying its message; ServeAsync doesn't catch
        // every exception type, and the client would otherwise see only a closed connection.
        try { handled = _handler?.Invoke(request); }
        catch (Exception e) { handled = LoopbackReply.Text(500, "handler failed: " + e.Message, "text/plain"); }
        return handled ?? LoopbackReply.Text(404, "not scripted", "text/plain");
    }

    private async Task WriteReplyAsync(NetworkStream stream, LoopbackReply reply)
    {
        var body = reply.Body ?? Array.Empty<byte>();
        switch (reply.Kind)
        {
            case LoopbackReplyKind.Close:
                return;
            case LoopbackReplyKind.Hang:
                // Ends only by cancellation, which throws and is caught in ServeAsync.
                await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                return;
            case LoopbackReplyKind.Garbage:
                await stream.WriteAsync(body, _stop.Token).ConfigureAwait(false);
                return;
        }
        bool truncated = reply.Kind == LoopbackReplyKind.Truncated;
        var head = new StringBuilder();
        head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\n");
        // A truncated body of 5 bytes is announced as 5 * 2 + 10 = 20. The added 10 keeps the
        // promise too large even for an empty body.
        head.Append(CultureInfo.InvariantCulture, $"Content-Length: {(truncated ? body.Length * 2 + 10 : body.Length)}\r\n");
        head.Append("Content-Type: ").Append(reply.ContentType).Append("\r\n");
        head.Append("Connection: close\r\n");
        if (reply.Headers is not null)
            foreach (var (k, v) in reply.Headers) head.Append(k).Append(": ").Append(v).Append("\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token).ConfigureAwait(false);
        await stream.WriteAsync(body, _stop.Token).ConfigureAwait(false);
        await stream.FlushAsync(_stop.Token).ConfigureAwait(false);
    }

    private async Task<RecordedRequest?> ReadRequestAsync(NetworkStream stream, CancellationToken token)
    {
        var buffer = new byte[8192];
        var data = new MemoryStream();
        int headerEnd = -1;
        while (headerEnd < 0)
        {
            if (data.Length > MaxHeaderBytes) return null;
            int n = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (n == 0) return null;
            data.Write(buffer, 0, n);
            // Searches all data so far, not just the last read, because the blank line may be
            // split across two reads. The slice leaves out the buffer's unused capacity.
            headerEnd = IndexOfBlankLine(data.GetBuffer().AsSpan(0, (int)data.Length));
        }
        var all = data.ToArray();
        var lines = Encoding.ASCII.GetString(all, 0, headerEnd).Split("\r\n");
        var first = lines[0].Split(' ');
        // Method, target and version are all required.
        if (first.Length < 3) return null;
        var headers = new List<KeyValuePair<string, string>>();
        int contentLength = 0;
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon <= 0) continue;
            var name = line[..colon].Trim();
            var value = line[(colon + 1)..].Trim();
            headers.Add(new(name, value));
            // Only plain digits parse. A sign, other text or an overflowing number leaves 0, which
            // means no body.
            if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)) int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out contentLength);
        }
        if (contentLength < 0 || contentLength > MaxBodyBytes) return null;
        // Skips the four bytes of "\r\n\r\n".
        int bodyStart = headerEnd + 4;
        var body = new byte[contentLength];
        // The header reads may already hold some of the body. With headerEnd 100, 150 bytes read
        // and a length of 80, the body starts at 104, 46 bytes are copied and 34 are still to be
        // read. Bytes beyond the announced length are dropped.
        int have = Math.Min(all.Length - bodyStart, contentLength);
        Array.Copy(all, bodyStart, body, 0, have);
        while (have < contentLength)
        {
            int n = await stream.ReadAsync(body.AsMemory(have), token).ConfigureAwait(false);
            if (n == 0) return null;
            have += n;
        }
        // Any verb other than POST and PUT is recorded as Get.
        var method = first[0].ToUpperInvariant() switch
        {
            "POST" => WebMethod.Post,
            "PUT" => WebMethod.Put,
            _ => WebMethod.Get,
        };
        // A target of "//a/b" would otherwise read as a network-path reference to a host named "a".
        var target = "/" + first[1].TrimStart('/');
        return new RecordedRequest(method, new Uri(new Uri(BaseAddress), target), headers, body);
    }

    private static int IndexOfBlankLine(ReadOnlySpan<byte> data) => data.IndexOf("\r\n\r\n"u8);

    /// <summary>
    /// Folds leading slashes just as ReadRequestAsync does with the target, so scripted keys and
    /// request paths match.
    /// </summary>
    private static string Normalize(string path) => "/" + path.TrimStart('/');

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        201 => "Created",
        204 => "No Content",
        400 => "Bad Request",
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    /// <summary>
    /// Cancels first so the accept loop and pending replies stop waiting, then closes the listener.
    /// Only the loop is waited for, at most 2 seconds; serving tasks may still be finishing. The
    /// token source goes last because the loop reads it on each turn.
    /// </summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _acceptLoop.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }
}
