namespace Tallyfern.Engine;

/// <summary>What a transport got back: a status and body, or an error text when no usable reply came.</summary>
public sealed class WebResponse
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    public WebResponse(int status, IReadOnlyDictionary<string, string>? headers, byte[]? body, string? error = null)
    {
        Status = status;
        Headers = headers ?? NoHeaders;
        Body = body ?? Array.Empty<byte>();
        Error = error;
    }

    /// <summary>The HTTP status; 0 when no reply arrived.</summary>
    public int Status { get; }

    /// <summary>Reply headers, names compared ignoring case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    public byte[] Body { get; }

    /// <summary>Null when the exchange itself worked (an HTTP error status is still reported by the request).</summary>
    public string? Error { get; }

    public static WebResponse Failed(string error, int status = 0) => new(status, null, null, error);
}
