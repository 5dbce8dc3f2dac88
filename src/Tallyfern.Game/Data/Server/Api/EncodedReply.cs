using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>
/// Opens a reply that the platform encoded: decodes it and parses the envelope. A reply that won't decode or
/// isn't JSON gives none and a log line, never an exception inside a request callback.
/// </summary>
public static class EncodedReply
{
    public static JsonDocument? Open(string? delivered, string what)
    {
        if (string.IsNullOrEmpty(delivered)) return null;
        string? decoded;
        try { decoded = AppGlobals.PlatformAPI.eud(delivered); }
        catch (Exception e)
        {
            Log.Error($"The {what} reply could not be decoded: {e.Message}");
            return null;
        }
        if (string.IsNullOrEmpty(decoded))
        {
            Log.Error($"The {what} reply could not be decoded.");
            return null;
        }
        return Parse(decoded, what);
    }

    /// <summary>Parses an already decoded reply; none (logged) when it is not a JSON object.</summary>
    public static JsonDocument? Parse(string? decoded, string what)
    {
        if (JsonFields.TryParseObject(decoded, out var document)) return document;
        Log.Error($"The {what} reply is not a JSON object.");
        return null;
    }

    /// <summary>The records of "data"."lists", skipping elements that give none; empty when either is missing.</summary>
    public static List<T> ReadList<T>(JsonElement root, Func<JsonElement, T?> create) where T : class
    {
        var list = new List<T>();
        if (!JsonFields.TryGet(root, "data", out var data) || !JsonFields.TryGet(data, "lists", out var lists)
            || lists.ValueKind != JsonValueKind.Array) return list;
        foreach (var element in lists.EnumerateArray())
            if (create(element) is { } record) list.Add(record);
        return list;
    }
}
