namespace Tallyfern.Engine;

/// <summary>
/// Sends one request and reports what came back. It runs off the main thread and must not throw: every failure
/// becomes a <see cref="WebResponse"/> with an error. Cancellation means the request timed out or was aborted.
/// </summary>
public interface IWebTransport
{
    Task<WebResponse> SendAsync(WebRequest request, Uri url, CancellationToken cancellation);
}
