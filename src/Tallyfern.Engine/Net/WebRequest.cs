using System.Text;

namespace Tallyfern.Engine;

/// <summary>
/// One HTTP exchange: describe it, <see cref="Send"/> it, then read the outcome once <see cref="IsDone"/>. The
/// outcome and <see cref="Completed"/> arrive on the main thread at the start of a frame after the send, so a
/// routine can simply <c>yield return request</c>. Each request is sent once and never retried.
/// </summary>
public sealed class WebRequest : IWaitable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly List<KeyValuePair<string, string>> _headers = new();
    private WebService? _service;
    private WebResponse? _response;
    private string? _text;
    private CancellationTokenSource? _cancel;
    private TimeSpan _timeout = DefaultTimeout;

    public WebRequest(WebMethod method, string url)
    {
        Method = method;
        Url = url;
    }

    internal WebRequest(WebService service, WebMethod method, string url) : this(method, url) => _service = service;

    public WebMethod Method { get; }

    /// <summary>An absolute http(s) or file URL, or a path under the service's base address.</summary>
    public string Url { get; }

    public IReadOnlyList<KeyValuePair<string, string>> Headers => _headers;

    public byte[]? Body { get; private set; }

    /// <summary>The body's media type; sent as Content-Type.</summary>
    public string? ContentType { get; private set; }

    public TimeSpan Timeout
    {
        get => _timeout;
        set
        {
            EnsureNotSent();
            _timeout = value <= TimeSpan.Zero ? DefaultTimeout : value;
        }
    }

    /// <summary>The largest reply body taken; a larger one fails the request ("larger than …") without being read whole.</summary>
    public int MaxResponseBytes
    {
        get => _maxResponseBytes;
        set
        {
            EnsureNotSent();
            _maxResponseBytes = value <= 0 ? HttpWebTransport.MaxResponseBytes : Math.Min(value, HttpWebTransport.MaxResponseBytes);
        }
    }

    private int _maxResponseBytes = HttpWebTransport.MaxResponseBytes;

    public bool IsSent { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Raised once, on the main thread, when the outcome is in. A handler added after that (a request that failed
    /// inside <see cref="Send"/>) runs at once, so no outcome is missed.
    /// </summary>
    public event Action<WebRequest>? Completed
    {
        add
        {
            if (value is null) return;
            if (IsDone) Notify(value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<WebRequest>? _completed;

    /// <summary>The HTTP status of the reply; 0 when none arrived.</summary>
    public int Status => _response?.Status ?? 0;

    public IReadOnlyDictionary<string, string> ResponseHeaders => _response?.Headers ?? EmptyHeaders;

    /// <summary>The reply body (empty until done or when nothing came).</summary>
    public byte[] Bytes => _response?.Body ?? Array.Empty<byte>();

    /// <summary>The reply body as UTF-8 text.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);

    /// <summary>Why the request failed (no connection, a time-out, an HTTP error status); null on success.</summary>
    public string? Error { get; private set; }

    public bool IsSuccess => IsDone && Error is null;

    private static readonly IReadOnlyDictionary<string, string> EmptyHeaders = new Dictionary<string, string>();

    public WebRequest SetHeader(string name, string value)
    {
        EnsureNotSent();
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A header needs a name.", nameof(name));
        _headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new(name, value));
        return this;
    }

    /// <summary>A text body, sent as UTF-8.</summary>
    public WebRequest SetBody(string text, string contentType = "application/json")
    {
        EnsureNotSent();
        Body = Encoding.UTF8.GetBytes(text);
        ContentType = contentType;
        return this;
    }

    public WebRequest SetBody(byte[] bytes, string contentType = "application/octet-stream")
    {
        EnsureNotSent();
        Body = bytes;
        ContentType = contentType;
        return this;
    }

    /// <summary>A multipart/form-data body of fields and files.</summary>
    public WebRequest SetBody(IReadOnlyList<WebFormSection> sections)
    {
        EnsureNotSent();
        (Body, ContentType) = WebFormBody.Encode(sections);
        return this;
    }

    /// <summary>Starts the request through the running game's web service. A second call does nothing.</summary>
    public WebRequest Send()
    {
        if (IsSent) return this;
        (_service ?? Runtime.Current.GetRequiredService<WebService>()).Send(this);
        return this;
    }

    /// <summary>Gives up on the request; it completes with an "aborted" error unless its outcome already arrived.</summary>
    public void Abort()
    {
        if (IsDone) return;
        if (!IsSent)
        {
            IsSent = true;
            Complete(WebResponse.Failed("Request aborted"));
            return;
        }
        AbortRequested = true;
        try { _cancel?.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    internal bool AbortRequested { get; private set; }

    internal void MarkSent(CancellationTokenSource? cancel)
    {
        IsSent = true;
        _cancel = cancel;
    }

    /// <summary>Main thread only.</summary>
    internal void Complete(WebResponse response)
    {
        if (IsDone) return;
        _response = response;
        Error = response.Error ?? (response.Status is >= 400 or < 100 ? $"HTTP {response.Status}" : null);
        IsDone = true;
        _cancel?.Dispose();
        _cancel = null;
        var handlers = _completed;
        _completed = null;
        if (handlers is not null) Notify(handlers);
    }

    private void Notify(Action<WebRequest> handler)
    {
        try { handler(this); }
        catch (Exception e) { Log.Error($"A handler of the request to {Url} failed: {e}"); }
    }

    private void EnsureNotSent()
    {
        if (IsSent) throw new InvalidOperationException("A request cannot change once it is sent.");
    }

    public override string ToString() => $"{Method.ToString().ToUpperInvariant()} {Url}";
}
