using System.Text.Json;
using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// The remote configuration of the desktop: the shipped document, with the members of an optional file of the
/// same name in the data folder laid over it. A broken file is logged and left out.
/// </summary>
public sealed class RemoteConfigFile
{
    public const string FileName = "remote_config.json";

    private readonly string _shippedPath;
    private readonly string _overridePath;
    private JsonObject _document = new();

    public RemoteConfigFile(string resourceRoot, string dataFolder)
    {
        _shippedPath = Path.Combine(resourceRoot, "Config", FileName);
        _overridePath = Path.Combine(dataFolder, FileName);
    }

    /// <summary>The document as compact JSON text.</summary>
    public string Text { get; private set; } = "{}";

    public JsonNode? this[string key] => _document.TryGetPropertyValue(key, out var node) ? node : null;

    public void Reload()
    {
        var doc = Read(_shippedPath) ?? new JsonObject();
        if (Read(_overridePath) is { } overrides)
            foreach (var (key, value) in overrides.ToList())
            {
                overrides.Remove(key);
                doc[key] = value;
            }
        _document = doc;
        Text = doc.ToJsonString();
    }

    /// <summary>Switches and short texts: far below this, whether shipped or the player's own overrides.</summary>
    private const long MaxFileBytes = 1024 * 1024;

    private static JsonObject? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            // A repeated key fails here rather than when the document is first read.
            if (StrictJson.Parse(StoredFile.ReadAllText(path, MaxFileBytes)) is JsonObject obj) return obj;
            Log.Error($"Remote configuration '{path}' is not a JSON object; it is ignored.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Remote configuration '{path}' is unreadable ({e.Message}); it is ignored.");
        }
        return null;
    }
}
