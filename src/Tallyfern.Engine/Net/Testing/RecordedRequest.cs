using System.Text;

namespace Tallyfern.Engine.Testing;

/// <summary>A request as a test transport or the loopback server saw it.</summary>
public sealed record RecordedRequest(WebMethod Method, Uri Url, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) =>
        Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;
}
