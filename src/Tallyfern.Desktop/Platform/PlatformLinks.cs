/*
 * Loads the link addresses from a JSON file into an object that does not change afterwards. Load
 * parses the file and Read picks out each member; null means there is no such link, so callers
 * must allow for it.
 */
using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Desktop.Platform;

/// <summary>The share, rate, contact and store addresses, shipped in Config/platform_links.json.</summary>
public sealed class PlatformLinks
{
    public string? Share { get; private init; }
    public string? Rate { get; private init; }
    public string? Contact { get; private init; }

    /// <summary>A store page address with "{0}" where the (escaped) package id goes.</summary>
    public string? MarketFormat { get; private init; }

    public static PlatformLinks Load(string resourceRoot)
    {
        var path = Path.Combine(resourceRoot, "Config", "platform_links.json");
        // A missing file leaves every address null and, unlike an unreadable one, logs nothing.
        if (!File.Exists(path)) return new PlatformLinks();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            return new PlatformLinks
            {
                Share = Read(root, "share"),
                Rate = Read(root, "rate"),
                Contact = Read(root, "contact"),
                MarketFormat = Read(root, "market"),
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Platform links '{path}' are unreadable ({e.Message}); links stay closed.");
            return new PlatformLinks();
        }
    }

    /// <summary>
    /// The object test comes first because TryGetProperty throws on other kinds. A member such as
    /// "share": 5 gives null while the other links still load.
    /// </summary>
    private static string? Read(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
