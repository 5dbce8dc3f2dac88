using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;

namespace Tallyfern.Game.Data.Sync;

/// <summary>The ids of the full shipped level index ("Levels/index"), which bounds what a cloud copy may name.</summary>
public sealed class ShippedLevelIndex
{
    public const string ResourcePath = "Levels/" + LevelController.FullIndex;

    private readonly HashSet<int> _ids;

    private ShippedLevelIndex(HashSet<int> ids, int count)
    {
        _ids = ids;
        Count = count;
    }

    /// <summary>The number of entries; every order up to it has a level.</summary>
    public int Count { get; }

    public bool Contains(int id) => _ids.Contains(id);

    /// <summary>The index, or none (logged) when it is missing, unreadable or empty.</summary>
    public static ShippedLevelIndex? Load()
    {
        var text = LoadLevelManager.ReadShipped(ResourcePath);
        if (text.Length == 0)
        {
            Log.Error($"The level index '{ResourcePath}' is missing.");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("not a list");
            var ids = new HashSet<int>();
            int count = 0;
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                count++;
                if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("id", out var id) && id.TryGetInt32(out var n)) ids.Add(n);
            }
            if (count > 0) return new ShippedLevelIndex(ids, count);
            Log.Error($"The level index '{ResourcePath}' is empty.");
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"The level index '{ResourcePath}' could not be read: {e.Message}");
            return null;
        }
    }
}
