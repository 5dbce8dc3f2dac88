using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>The shipped catalogue's files: the chapters, the level indexes and the level files, each read once a run.</summary>
public sealed partial class LevelController
{
    // Shipped level files found missing or unreadable in this run: read, and logged, once.
    private readonly HashSet<int> _lostLevelFiles = new();

    public void LoadChapters()
    {
        var chapters = new List<ChapterInfo>();
        var text = Runtime.Current.Resources.LoadText("Levels/chapters");
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error("The chapters file is missing.");
            ChapterInfos = chapters;
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object) continue;
                chapters.Add(new ChapterInfo
                {
                    ID = IntOf(e, "id"),
                    Name = e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() ?? "" : "",
                    UnlockStar = IntOf(e, "unlockStar"),
                    TotalStar = IntOf(e, "totalStar"),
                });
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"The chapters file could not be read: {e.Message}");
        }
        ChapterInfos = chapters;
    }

    private List<LevelIndexEntry> ReadIndex(string name)
    {
        if (_parsedIndexes.TryGetValue(name, out var parsed)) return parsed;
        var entries = new List<LevelIndexEntry>();
        var text = LoadLevelManager.ReadShipped("Levels/" + name);
        if (text.Length == 0) return entries;
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (e.ValueKind == JsonValueKind.Object && IntOf(e, "id") is > 0 and var id && IntOf(e, "group") is > 0 and var group)
                    entries.Add(new LevelIndexEntry(id, group, IntOf(e, "difficulty")));
                else
                    Log.Warn($"Level index '{name}' holds an entry without an id and group: {e.GetRawText()}");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"Level index '{name}' could not be read: {e.Message}");
            return new List<LevelIndexEntry>();
        }
        _parsedIndexes[name] = entries;
        return entries;
    }

    /// <summary>
    /// Reads a level file once. Its levels are cached by id as they stand in the file and made into levels when
    /// first asked for, so entering a level costs one parse of its file and one level, not the whole file's.
    /// </summary>
    private void LoadLevelFile(int group)
    {
        if (_levelFiles.ContainsKey(group) || _lostLevelFiles.Contains(group)) return;
        // The document reads its levels from these bytes for as long as it is kept.
        var text = LoadLevelManager.ReadShipped("Levels/" + group.ToString(CultureInfo.InvariantCulture));
        if (text.Length == 0)
        {
            _lostLevelFiles.Add(group);
            Log.Error($"Level file {group} is missing or empty.");
            return;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text.AsMemory());
        }
        catch (JsonException e)
        {
            _lostLevelFiles.Add(group);
            Log.Error($"Level file {group} could not be read: {e.Message}");
            return;
        }
        _levelFiles[group] = doc;
        if (doc.RootElement.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"Level file {group} is not a list of levels.");
            return;
        }
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object || IntOf(e, "id") is not (> 0 and var id)) continue;
            // A level already made (a downloaded copy) is kept.
            if (_levelIdDict.TryGetValue(id, out var made) && made is not null) continue;
            _levelIdDict.Remove(id);
            _unmadeLevels.TryAdd(id, e);
        }
    }

    private WordLevelInfo? MakeLevel(int id)
    {
        var json = _unmadeLevels[id];
        _unmadeLevels.Remove(id);
        var level = WordLevelInfo.CreateWithJson(json);
        if (level is not null && PlayableLevelCheck.Problem(level) is { } problem)
        {
            Log.Error($"Level {id} is left out: {problem}.");
            level = null;
        }
        if (level is not null && level.id != id) level = null;
        _levelIdDict[id] = level;
        return level;
    }
}
