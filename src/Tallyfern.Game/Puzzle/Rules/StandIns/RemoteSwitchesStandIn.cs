using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Waits for the framework's <c>RemoteSwitches</c>: reads a member of the remote configuration document anew on
/// every call. Until the platform bridge exists there is no document, so every rule takes its built-in value;
/// tests hand in a document through <see cref="ConfigText"/>.
/// </summary>
internal static class RemoteSwitchesStandIn
{
    static RemoteSwitchesStandIn() => GameStatics.Register(Reset);

    public static Func<string?> ConfigText { get; set; } = () => null;

    public static void Reset() => ConfigText = () => null;

    /// <summary>The member under the key, or null when the document is empty, unreadable or lacks the key.</summary>
    public static JsonNode? GetTrigger(string key)
    {
        var text = ConfigText();
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonNode.Parse(text) is JsonObject root && root.TryGetPropertyValue(key, out var node) ? node : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static int GetInterstialInterval()
    {
        var node = GetTrigger("interstial");
        return node is null ? 60 : ReadInt(node, "interval");
    }

    public static int GetInterstialIntervalEnable()
    {
        var node = GetTrigger("interstial");
        return node is null ? 1 : ReadInt(node, "interval_enable");
    }

    /// <summary>A whole number member (a number written as text counts); anything else reads as 0.</summary>
    public static int ReadInt(JsonNode? owner, string member) =>
        owner is JsonObject obj && obj.TryGetPropertyValue(member, out var value) ? ToInt(value) : 0;

    public static int ToInt(JsonNode? value)
    {
        if (value is not JsonValue v) return 0;
        if (v.TryGetValue<int>(out var i)) return i;
        if (v.TryGetValue<double>(out var d) && double.IsFinite(d)) return (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
        if (v.TryGetValue<string>(out var s) && int.TryParse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) return parsed;
        if (v.TryGetValue<JsonElement>(out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var ed) && double.IsFinite(ed))
            return (int)Math.Clamp(Math.Truncate(ed), int.MinValue, int.MaxValue);
        return 0;
    }
}
