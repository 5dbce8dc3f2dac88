using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>Builds a record from a server object, or none (logged) when the object can't be read.</summary>
internal static class ServerRecord
{
    public static T? Read<T>(JsonElement json, Func<JsonElement, T> build) where T : class
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Log.Warn($"A server {typeof(T).Name} is not an object: {json.ValueKind}");
            return null;
        }
        try { return build(json); }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            Log.Warn($"A server {typeof(T).Name} is unreadable: {e.Message}");
            return null;
        }
    }
}
