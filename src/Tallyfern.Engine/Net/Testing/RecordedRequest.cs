using System.Text;

namespace Tallyfern.Engine.Testing;

/// <summary>A request as a test transport or the loopback server saw it.</summary>
public sealed record RecordedRequest(WebMethod Method, Uri Url, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
{
    /// <summary>The address the request came from ("127.0.0.1"); empty where a test transport made it.</summary>
    public string Peer { get; init; } = "";

    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) =>
        Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;
}
