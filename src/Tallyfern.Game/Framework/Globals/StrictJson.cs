using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallyfern.Game.Framework.Globals;

/// <summary>
/// Parses a configuration document that must not repeat a key in any of its objects: a parsed object would
/// otherwise throw on first use, far from where the file was read.
/// </summary>
/// <remarks>
/// The repeated keys are looked for here rather than by the parser's own option: that one hashes the names with
/// the process's randomized string hash, whose seed is first drawn from the system's cryptography library. Loaded
/// for the configuration alone, that library stays resident for the whole run (about 5 MB), and nothing else the
/// game does at start needs it. Our sets of names use the runtime's ordinal hash, which needs no seed.
/// </remarks>
public static class StrictJson
{
    /// <summary>The document's root, or a <see cref="JsonException"/> when it is not JSON or repeats a key.</summary>
    public static JsonNode? Parse(string text)
    {
        using (var document = JsonDocument.Parse(text)) RefuseRepeatedKeys(document.RootElement);
        return JsonNode.Parse(text);
    }

    private static void RefuseRepeatedKeys(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>();
                foreach (var property in element.EnumerateObject())
                {
                    if (!names.Add(property.Name)) throw new JsonException($"The key \"{property.Name}\" is repeated in one object.");
                    RefuseRepeatedKeys(property.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) RefuseRepeatedKeys(item);
                break;
        }
    }
}
