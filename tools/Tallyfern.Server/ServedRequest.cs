using System.Text.Json;

namespace Tallyfern.Server;

/// <summary>
/// A request as the server took it: the path without its leading slashes, the decoded query, the body, the session
/// token it carried and the address it came from.
/// </summary>
public sealed record ServedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Query, string RawQuery, string Body,
    string? SessionToken, string Peer = "")
{
    public string? Param(string name) => Query.TryGetValue(name, out var v) ? v : null;

    /// <summary>The body as a JSON object, or none.</summary>
    public JsonElement? Json()
    {
        if (Body.Length == 0) return null;
        try
        {
            using var doc = JsonDocument.Parse(Body);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? doc.RootElement.Clone() : null;
        }
        catch (JsonException) { return null; }
    }
}
