/*
 * Sends a web request and hands back the reply as a WebResponse, with network failures turned into
 * failed responses instead of exceptions. SendAsync builds the message, waits for the reply's
 * headers and lets ReadCappedAsync fetch the body under the request's size cap. A file URL goes to
 * ReadFileAsync instead, which answers with HTTP-like status codes so callers can treat both
 * alike. Cancellation through the caller's token is still thrown.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Tallyfern.Engine;

/// <summary>
/// The real network, through one shared <see cref="HttpClient"/>. Replies are read whole (capped in size);
/// <c>file:</c> URLs read the local file, for pictures already on disk.
/// </summary>
public sealed class HttpWebTransport : IWebTransport, IDisposable
{
    /// <summary>No reply the game expects comes near this; a larger one is refused, not buffered.</summary>
    public const int MaxResponseBytes = 32 * 1024 * 1024;

    private readonly HttpClient _client;

    public HttpWebTransport()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            UseProxy = false,
            ConnectTimeout = TimeSpan.FromSeconds(15),
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        };
        // Each request carries its own time-out through its cancellation.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public async Task<WebResponse> SendAsync(WebRequest request, Uri url, CancellationToken cancellation)
    {
        if (url.IsFile) return await ReadFileAsync(url, cancellation).ConfigureAwait(false);
        try
        {
            using var message = new HttpRequestMessage(ToHttpMethod(request.Method), url);
            // A body given with a GET is not sent. A content type that does not parse leaves the
            // header unset.
            if (request.Body is { } body && request.Method != WebMethod.Get)
            {
                message.Content = new ByteArrayContent(body);
                if (request.ContentType is { Length: > 0 } type && MediaTypeHeaderValue.TryParse(type, out var media))
                    message.Content.Headers.ContentType = media;
            }
            foreach (var (name, value) in request.Headers)
            {
                // Content-Type belongs to the body, so it is set there, replacing the one from
                // request.ContentType if it parses; without a body it is dropped.
                if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
                {
                    if (message.Content is not null && MediaTypeHeaderValue.TryParse(value, out var media)) message.Content.Headers.ContentType = media;
                    continue;
                }
                // The request's header collection refuses headers that describe a body, such as
                // Content-Language; those go to the content, or nowhere if there is none.
                if (!message.Headers.TryAddWithoutValidation(name, value)) message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
            // Returns once the headers are in. The default would buffer the whole body first,
            // before the cap could be applied.
            using var reply = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            var bytes = await ReadCappedAsync(reply.Content, request.MaxResponseBytes, cancellation).ConfigureAwait(false);
            if (bytes is null) return WebResponse.Failed(TooLarge(request.MaxResponseBytes), (int)reply.StatusCode);
            // An error status such as 404 or 500 is an ordinary response here, with its headers
            // and body.
            return new WebResponse((int)reply.StatusCode, CollectHeaders(reply), bytes);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // This catch has to come first, as the next one also accepts
            // OperationCanceledException. A cancellation the caller did not ask for, such as an
            // elapsed connect time-out, falls through to it and becomes a failed response.
            throw;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or OperationCanceledException)
        {
            return WebResponse.Failed(Describe(e));
        }
    }

    /// <summary>The body, or null as soon as it proves larger than the cap (it is never held whole then).</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, int cap, CancellationToken cancellation)
    {
        // A declared length over the cap is refused before any of the body is read. A body without
        // one is judged by the count in the loop.
        if (content.Headers.ContentLength is { } declared && declared > cap) return null;
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        // The cast cannot overflow: a declared length that gets this far is at most cap, which is
        // an int.
        using var buffer = new MemoryStream(content.Headers.ContentLength is { } length ? (int)length : 16 * 1024);
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the cap; a body of exactly cap
            // bytes passes. With a cap of 100000, a full first chunk of 65536 is kept and a second
            // one, making 131072, ends the read. Decompressed bytes are what count, as the handler
            // unpacks the stream.
            if (buffer.Length + read > cap) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Whole mebibytes read as such: 33554432 gives "32 MiB", while 1500000 gives "1500000 bytes".
    /// </summary>
    internal static string TooLarge(int cap) =>
        cap % (1024 * 1024) == 0 ? $"the reply is larger than {cap / (1024 * 1024)} MiB" : $"the reply is larger than {cap} bytes";

    private static async Task<WebResponse> ReadFileAsync(Uri url, CancellationToken cancellation)
    {
        try
        {
            var path = url.LocalPath;
            var info = new FileInfo(path);
            // Also the answer for a folder, since FileInfo.Exists is false for one.
            if (!info.Exists) return WebResponse.Failed($"File not found: {path}", 404);
            if (info.Length > MaxResponseBytes) return WebResponse.Failed($"File too large: {path}");
            return new WebResponse(200, null, await File.ReadAllBytesAsync(path, cancellation).ConfigureAwait(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WebResponse.Failed($"File unreadable: {e.Message}");
        }
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage reply)
    {
        // Names match in any case. Several values of one header are joined, so "a" and "b" become
        // "a, b".
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in reply.Headers) headers[h.Key] = string.Join(", ", h.Value);
        foreach (var h in reply.Content.Headers) headers[h.Key] = string.Join(", ", h.Value);
        return headers;
    }

    private static string Describe(Exception e)
    {
        // The innermost message names the real cause (refused, reset, bad status line).
        var inner = e;
        while (inner.InnerException is not null) inner = inner.InnerException;
        // Without an inner exception the message stands alone, so it is not repeated in brackets.
        return inner == e ? e.Message : $"{e.Message} ({inner.Message})";
    }

    private static HttpMethod ToHttpMethod(WebMethod method) => method switch
    {
        WebMethod.Post => HttpMethod.Post,
        WebMethod.Put => HttpMethod.Put,
        _ => HttpMethod.Get,
    };

    /// <summary>
    /// Disposing the client also disposes the handler it was built on, and with it the pooled
    /// connections.
    /// </summary>
    public void Dispose() => _client.Dispose();
}
