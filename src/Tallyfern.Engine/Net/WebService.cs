namespace Tallyfern.Engine;

/// <summary>
/// The game's web requests: the configured server address, the transport, and the hand-over of outcomes to the
/// main thread. With no server address a request for a server path fails at once with
/// <see cref="NoServerError"/>, and the game plays on offline.
/// </summary>
public sealed class WebService : IDisposable
{
    public const string NoServerError = "no server configured";

    private readonly Runtime _runtime;
    private IWebTransport? _transport;
    private Uri? _baseAddress;
    private int _inFlight;

    private WebService(Runtime runtime) => _runtime = runtime;

    /// <summary>Registers the service on a runtime (once; later calls return it).</summary>
    public static WebService Install(Runtime runtime)
    {
        if (runtime.GetService<WebService>() is { } existing) return existing;
        var service = new WebService(runtime);
        runtime.SetService(service);
        return service;
    }

    /// <summary>The game server; relative request URLs resolve against it. Null or empty means offline.</summary>
    public string? BaseAddress
    {
        get => _baseAddress?.ToString();
        set
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                _baseAddress = null;
                return;
            }
            var text = value.EndsWith('/') ? value : value + "/";
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                Log.Error($"Server address '{value}' is not an http(s) address; requests will fail.");
                _baseAddress = null;
                return;
            }
            _baseAddress = uri;
        }
    }

    /// <summary>How requests travel; the real network unless a test puts a fake here.</summary>
    public IWebTransport Transport
    {
        get => _transport ??= new HttpWebTransport();
        set => _transport = value;
    }

    /// <summary>Requests sent whose outcome has not yet reached the main thread.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public WebRequest Get(string url) => new(this, WebMethod.Get, url);

    public WebRequest Post(string url, string body, string contentType = "application/json") =>
        new WebRequest(this, WebMethod.Post, url).SetBody(body, contentType);

    public WebRequest Put(string url, byte[] body, string contentType = "application/octet-stream") =>
        new WebRequest(this, WebMethod.Put, url).SetBody(body, contentType);

    /// <summary>
    /// Starts a request. Its outcome is delivered at the start of a later frame; a request that cannot be formed
    /// (no server, a malformed address) is failed before this returns.
    /// </summary>
    public WebRequest Send(WebRequest request)
    {
        if (request.IsSent) return request;
        var url = ResolveUrl(request.Url, out var problem);
        if (url is null)
        {
            request.MarkSent(null);
            Log.Info($"{request} not sent: {problem}");
            request.Complete(WebResponse.Failed(problem!));
            return request;
        }
        var cancel = new CancellationTokenSource();
        request.MarkSent(cancel);
        Interlocked.Increment(ref _inFlight);
        _ = RunAsync(request, url, Transport, cancel);
        return request;
    }

    /// <summary>Resolves an address against the server; null with the reason when it cannot be sent.</summary>
    public Uri? ResolveUrl(string url, out string? problem)
    {
        problem = null;
        // Only a written scheme makes an address absolute: on Unix "/path" alone would parse as a file.
        if (url.Contains("://", StringComparison.Ordinal))
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var absolute) && absolute.Scheme is "http" or "https" or "file") return absolute;
            problem = $"unsupported address '{url}'";
            return null;
        }
        if (_baseAddress is null)
        {
            problem = NoServerError;
            return null;
        }
        // Appended to the base exactly as written: a leading slash after the base's own gives the doubled
        // slash the server's addresses (and the reply cache's keys) are made with.
        if (Uri.TryCreate(_baseAddress.ToString() + url, UriKind.Absolute, out var joined)) return joined;
        problem = $"malformed address '{url}'";
        return null;
    }

    private async Task RunAsync(WebRequest request, Uri url, IWebTransport transport, CancellationTokenSource cancel)
    {
        WebResponse response;
        try
        {
            cancel.CancelAfter(request.Timeout);
            response = await Task.Run(() => transport.SendAsync(request, url, cancel.Token), CancellationToken.None).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            response = WebResponse.Failed(request.AbortRequested ? "Request aborted" : TimedOut(request));
        }
        catch (Exception e)
        {
            response = WebResponse.Failed($"Request failed: {e.Message}");
        }
        if (cancel.IsCancellationRequested && response.Error is null)
            response = WebResponse.Failed(request.AbortRequested ? "Request aborted" : TimedOut(request));
        _runtime.MainThread.Post(() =>
        {
            Interlocked.Decrement(ref _inFlight);
            request.Complete(response);
        });
    }

    private static string TimedOut(WebRequest request) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Request timed out after {request.Timeout.TotalSeconds:0.##} s");

    public void Dispose() => (_transport as IDisposable)?.Dispose();
}
