using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// Which level each order plays: entry i is the level of order i + 1. Also knows which level ids the player has
/// been given, so the pick does not offer them again.
/// </summary>
public sealed class LevelRecord
{
    public List<LevelRecordItem> PlayedLevels = new();

    /// <summary>Ids of the levels the record gives (placeholders left out); value always 0. Not stored.</summary>
    public Dictionary<int, int> PlayedLevelsDictionary = new();

    /// <summary>Always empty; kept so stored records keep their shape.</summary>
    public List<LevelRecordItem> SkippedLevels = new();

    public int Count => PlayedLevels.Count;

    public bool Contains(int id) => PlayedLevelsDictionary.ContainsKey(id);

    /// <summary>
    /// Appends one entry per item. Every caller is giving an order its level, so an id met before is appended
    /// too (a replay must not shorten the record and shift the orders after it).
    /// </summary>
    public void AddLevels(IEnumerable<LevelRecordItem> items)
    {
        foreach (var item in items)
        {
            PlayedLevels.Add(item);
            MarkPlayed(item);
        }
    }

    public void AddLevels(params LevelRecordItem[] items) => AddLevels((IEnumerable<LevelRecordItem>)items);

    /// <summary>Puts another entry in place of the one at <paramref name="index"/>, keeping every other order where it is.</summary>
    public void Replace(int index, LevelRecordItem item)
    {
        PlayedLevels[index] = item;
        MarkPlayed(item);
    }

    /// <summary>
    /// Creates missing lists, fills unset level difficulties and rebuilds the played ids from the stored entries,
    /// so levels of earlier runs are not offered again.
    /// </summary>
    public void Check()
    {
        PlayedLevels ??= new List<LevelRecordItem>();
        SkippedLevels ??= new List<LevelRecordItem>();
        PlayedLevelsDictionary = new Dictionary<int, int>();
        foreach (var item in PlayedLevels)
        {
            if (item.levelDifficulty <= 0f) item.levelDifficulty = item.difficulty;
            MarkPlayed(item);
        }
        foreach (var item in SkippedLevels)
            if (item.levelDifficulty <= 0f) item.levelDifficulty = item.difficulty;
    }

    /// <summary>Empties the record (the cloud copy replaces it next).</summary>
    public void Clear()
    {
        PlayedLevels.Clear();
        PlayedLevelsDictionary.Clear();
    }

    /// <summary>Drops the entries from <paramref name="count"/> on.</summary>
    public void Truncate(int count)
    {
        if (count < 0) count = 0;
        if (count >= PlayedLevels.Count) return;
        PlayedLevels.RemoveRange(count, PlayedLevels.Count - count);
        Check();
    }

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteStartArray(nameof(PlayedLevels));
            foreach (var item in PlayedLevels) item.WriteTo(writer);
            writer.WriteEndArray();
            writer.WriteStartArray(nameof(SkippedLevels));
            foreach (var item in SkippedLevels) item.WriteTo(writer);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The record in the text, or null (logged) when the text is not a record.</summary>
    public static LevelRecord? Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            var record = new LevelRecord();
            Read(root, nameof(PlayedLevels), record.PlayedLevels);
            Read(root, nameof(SkippedLevels), record.SkippedLevels);
            return record;
        }
        catch (JsonException e)
        {
            Log.Error($"The played-level record could not be read ({e.Message}); it starts again.");
            return null;
        }
    }

    private static void Read(JsonElement root, string name, List<LevelRecordItem> into)
    {
        if (!root.TryGetProperty(name, out var list) || list.ValueKind != JsonValueKind.Array) return;
        // An unreadable entry still holds its order's place, so the orders after it keep their levels.
        foreach (var element in list.EnumerateArray())
            into.Add(LevelRecordItem.ReadFrom(element) ?? LevelRecordItem.Placeholder(into.Count + 1));
    }

    private void MarkPlayed(LevelRecordItem item)
    {
        if (!item.IsPlaceholder) PlayedLevelsDictionary[item.levelId] = 0;
    }
}
