using System.Globalization;
using System.Text;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Server.Http;

/// <summary>
/// Describes one request: filled once through the chaining setters, then read by <see cref="HttpClient"/>.
/// Query keys and values are percent-encoded, so typed text can neither add parameters nor break the URL; the
/// game's numbers read the same encoded, so cache keys built from them stay stable.
/// </summary>
public sealed class HttpClientBuilder
{
    /// <summary>The query parameter left out of cache keys: every version of one resource shares one entry.</summary>
    public const string VersionParameter = "vid";

    private readonly List<string> _paths = new();
    private readonly List<KeyValuePair<string, object>> _parameters = new();
    private readonly List<KeyValuePair<string, object>> _headers = new();
    private readonly List<WebFormSection> _sections = new();

    /// <summary>Starts at the configured game server.</summary>
    public HttpClientBuilder() : this(ServerSettings.BaseUrl) { }

    public HttpClientBuilder(string baseUrl) => this.baseUrl = baseUrl ?? "";

    public string baseUrl { get; }

    public IReadOnlyList<string> paths => _paths;

    public IReadOnlyList<KeyValuePair<string, object>> parameters => _parameters;

    public IReadOnlyList<KeyValuePair<string, object>> headers => _headers;

    public string body { get; private set; } = "";

    public IReadOnlyList<WebFormSection> multiPartBodyData => _sections;

    public byte[] uploadBytes { get; private set; } = Array.Empty<byte>();

    public HttpRequestMethod httpMethod { get; private set; } = HttpRequestMethod.Get;

    public string contentType { get; private set; } = "";

    public HttpClientBuilder Path(string segment)
    {
        _paths.Add(segment ?? "");
        return this;
    }

    /// <summary>Adds a query parameter (text, integer or float); a key given twice is an error.</summary>
    public HttpClientBuilder Param(string key, object value)
    {
        AddUnique(_parameters, key, value, "query parameter");
        return this;
    }

    /// <summary>Adds a header; a name given twice is an error.</summary>
    public HttpClientBuilder Header(string key, object value)
    {
        AddUnique(_headers, key, value, "header");
        return this;
    }

    public HttpClientBuilder Body(string text)
    {
        body = text ?? "";
        return this;
    }

    public HttpClientBuilder Bytes(byte[] bytes)
    {
        uploadBytes = bytes ?? Array.Empty<byte>();
        return this;
    }

    public HttpClientBuilder Method(HttpRequestMethod method)
    {
        httpMethod = method;
        return this;
    }

    public HttpClientBuilder ContentType(string type)
    {
        contentType = type ?? "";
        return this;
    }

    public HttpClientBuilder MultiPartBody(WebFormSection section)
    {
        _sections.Add(section ?? throw new ArgumentNullException(nameof(section)));
        return this;
    }

    public bool HasHeader(string key) => _headers.Exists(h => h.Key == key);

    /// <summary>The URL that is sent, or with <paramref name="forCacheKey"/> the form that names the reply in the cache.</summary>
    public string Build(bool forCacheKey = false)
    {
        var url = new StringBuilder(baseUrl);
        foreach (var segment in _paths)
        {
            // One slash between parts: a doubled one ("host//level") reads as a network-path reference to some servers and proxies.
            if (url.Length == 0 || url[^1] != '/') url.Append('/');
            url.Append(segment.TrimStart('/'));
        }
        if (_parameters.Count == 0) return url.ToString();
        url.Append('?');
        bool first = true;
        foreach (var (key, value) in _parameters)
        {
            if (forCacheKey && key == VersionParameter) continue;
            if (!first) url.Append('&');
            first = false;
            url.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(PlainText(value)));
        }
        return url.ToString();
    }

    /// <summary>The culture-invariant, shortest round-trip text of a value: 150 for 150f, 12.5 for 12.5f.</summary>
    public static string PlainText(object? value) => value switch
    {
        null => "",
        string s => s,
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static void AddUnique(List<KeyValuePair<string, object>> list, string key, object value, string what)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (list.Exists(p => p.Key == key)) throw new ArgumentException($"The {what} '{key}' is already set.", nameof(key));
        list.Add(new(key, value ?? ""));
    }
}
