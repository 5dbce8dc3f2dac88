using System.Collections.Concurrent;
using System.Text;

namespace Tallyfern.Engine.Testing;

/// <summary>
/// A transport for tests: replies scripted per path (or full URL), optional delays, failures and requests that
/// hang until they time out. Unscripted paths answer 404. Every request is recorded.
/// </summary>
public sealed class FakeWebTransport : IWebTransport
{
    private readonly ConcurrentDictionary<string, FakeReply> _replies = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();

    /// <summary>Requests in the order they were sent.</summary>
    public IReadOnlyList<RecordedRequest> Requests => _requests.ToArray();

    public FakeWebTransport Reply(string path, int status, string body, TimeSpan delay = default, IReadOnlyDictionary<string, string>? headers = null) =>
        Reply(path, status, Encoding.UTF8.GetBytes(body), delay, headers);

    public FakeWebTransport Reply(string path, int status, byte[] body, TimeSpan delay = default, IReadOnlyDictionary<string, string>? headers = null)
    {
        _replies[Key(path)] = new FakeReply(new WebResponse(status, headers, body), delay, Hang: false);
        return this;
    }

    /// <summary>The exchange fails as a broken connection would, with this error text.</summary>
    public FakeWebTransport Fail(string path, string error, TimeSpan delay = default)
    {
        _replies[Key(path)] = new FakeReply(WebResponse.Failed(error), delay, Hang: false);
        return this;
    }

    /// <summary>No reply ever comes; the request ends at its time-out.</summary>
    public FakeWebTransport Hang(string path)
    {
        _replies[Key(path)] = new FakeReply(WebResponse.Failed("unreachable"), default, Hang: true);
        return this;
    }

    public async Task<WebResponse> SendAsync(WebRequest request, Uri url, CancellationToken cancellation)
    {
        _requests.Enqueue(new RecordedRequest(request.Method, url, request.Headers.ToArray(), request.Body ?? Array.Empty<byte>()));
        if (!_replies.TryGetValue(url.ToString(), out var reply) && !_replies.TryGetValue(Key(url.AbsolutePath), out reply))
            return new WebResponse(404, null, Encoding.UTF8.GetBytes("not scripted"));
        if (reply.Hang) await Task.Delay(Timeout.Infinite, cancellation).ConfigureAwait(false);
        if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, cancellation).ConfigureAwait(false);
        return reply.Response;
    }

    private static string Key(string path) => path.Contains("://", StringComparison.Ordinal) ? path : "/" + path.TrimStart('/');

    private sealed record FakeReply(WebResponse Response, TimeSpan Delay, bool Hang);
}
