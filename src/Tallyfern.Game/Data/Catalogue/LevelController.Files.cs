using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>The shipped catalogue's files: the chapters, the level indexes and the level files, each read once a run.</summary>
public sealed partial class LevelController
{
    // Shipped level files found missing or unreadable in this run: read, and logged, once.
    private readonly HashSet<int> _lostLevelFiles = new();
    private readonly HashSet<int> _unreadableLevelFiles = new();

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

    /// <summary>
    /// Starts reading the index the start will load on a worker, beside the other managers' first steps: the full
    /// index is read from order 100 on and grows with every level added.
    /// </summary>
    private void ReadIndexAhead(string name)
    {
        // The resource list is made here, on this thread, before the worker looks a file up in it.
        if (!Runtime.Current.Resources.Exists("Levels/" + name)) return;
        _indexAheadName = name;
        _indexAhead = BackgroundWork.Run(() => ReadIndexFile(name));
    }

    private List<LevelIndexEntry> ReadIndex(string name)
    {
        if (_parsedIndexes.TryGetValue(name, out var parsed)) return parsed;
        var ahead = _indexAheadName == name ? _indexAhead : null;
        _indexAhead = null;
        _indexAheadName = null;
        var (entries, error) = ahead is not null ? ahead.GetAwaiter().GetResult() : ReadIndexFile(name);
        if (error is not null) Log.Error($"Level index '{name}' could not be read: {error}");
        if (entries is null) return new List<LevelIndexEntry>();
        _parsedIndexes[name] = entries;
        return entries;
    }

    /// <summary>An index's entries; none for a missing or empty file, none and why for text that is no index.</summary>
    private static (List<LevelIndexEntry>? Entries, string? Error) ReadIndexFile(string name)
    {
        var text = LoadLevelManager.ReadShipped("Levels/" + name);
        if (text.Length == 0) return (null, null);
        try
        {
            return (ParseIndex(text.Span, name), null);
        }
        catch (JsonException e)
        {
            return (null, e.Message);
        }
    }

    /// <summary>
    /// The entries of an index, read straight from its bytes: the full index is read at start-up from order 100 on
    /// and grows with every level added, so no document of it is built. An entry without an id and group is
    /// skipped with a warning; text that is not a list of entries throws.
    /// </summary>
    internal static List<LevelIndexEntry> ParseIndex(ReadOnlySpan<byte> json, string name) =>
        PlainIndexReader.TryRead(json) ?? ReadIndexEntries(json, name);

    /// <summary>The entries of any index text, read with the general JSON reader.</summary>
    internal static List<LevelIndexEntry> ReadIndexEntries(ReadOnlySpan<byte> json, string name)
    {
        var entries = new List<LevelIndexEntry>();
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) throw new JsonException("the index is not a list of levels");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            int start = (int)reader.TokenStartIndex;
            int id = 0, group = 0, difficulty = 0;
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    int field = reader.ValueTextEquals("id"u8) ? 1 : reader.ValueTextEquals("group"u8) ? 2 : reader.ValueTextEquals("difficulty"u8) ? 3 : 0;
                    reader.Read();
                    int value = reader.TokenType == JsonTokenType.Number ? IntOf(ref reader) : 0;
                    reader.Skip();
                    // The last of a repeated name counts, as a document's look-up finds it.
                    if (field == 1) id = value;
                    else if (field == 2) group = value;
                    else if (field == 3) difficulty = value;
                }
                if (id > 0 && group > 0)
                {
                    entries.Add(new LevelIndexEntry(id, group, difficulty));
                    continue;
                }
            }
            else
            {
                reader.Skip();
            }
            var raw = Encoding.UTF8.GetString(json[start..(int)reader.BytesConsumed]);
            Log.Warn($"Level index '{name}' holds an entry without an id and group: {raw}");
        }
        // Anything after the list's end fails the read here (a list cut short already failed above).
        reader.Read();
        return entries;
    }

    /// <summary>
    /// Reads a level file once. Its levels are cached by id as they stand in the file and made into levels when
    /// first asked for, so entering a level costs one parse of its file and one level, not the whole file's.
    /// </summary>
    private void LoadLevelFile(int group, bool missingIsError = true)
    {
        if (_levelFiles.ContainsKey(group) || _lostLevelFiles.Contains(group)) return;
        // The document reads its levels from these bytes for as long as it is kept.
        var text = LoadLevelManager.ReadShipped("Levels/" + group.ToString(CultureInfo.InvariantCulture));
        if (text.Length == 0)
        {
            _lostLevelFiles.Add(group);
            if (missingIsError) Log.Error($"Level file {group} is missing or empty.");
            return;
        }
        List<LevelInFile>? levels;
        try
        {
            levels = LevelFileReader.Read(text);
        }
        catch (JsonException e)
        {
            _lostLevelFiles.Add(group);
            _unreadableLevelFiles.Add(group);
            Log.Error($"Level file {group} could not be read: {e.Message}");
            return;
        }
        _levelFiles[group] = levels;
        if (levels is null)
        {
            Log.Error($"Level file {group} is not a list of levels.");
            return;
        }
        foreach (var level in levels)
        {
            // A level already made (a downloaded copy) is kept.
            if (_levelIdDict.TryGetValue(level.Id, out var made) && made is not null) continue;
            _levelIdDict.Remove(level.Id);
            _unmadeLevels.TryAdd(level.Id, level.Json);
        }
    }

    /// <summary>
    /// The pick's buckets of a shipped band file's levels, which are made and checked when first asked for like
    /// those of any level file: a band is read at start-up and holds hundreds of levels, of which a run plays a
    /// few. A level found unplayable already, or whose difficulty is no sane rating, is left out. Null when the
    /// file is missing (<paramref name="missing"/>) or unreadable.
    /// </summary>
    internal Dictionary<int, List<int>>? ShippedBandBuckets(int group, Func<int, bool> leaveOut, out bool missing)
    {
        LoadLevelFile(group, missingIsError: false);
        missing = false;
        if (!_levelFiles.TryGetValue(group, out var levels))
        {
            missing = !_unreadableLevelFiles.Contains(group);
            return null;
        }
        if (levels is null) return null;
        var buckets = new Dictionary<int, List<int>>();
        foreach (var entry in levels)
        {
            int id = entry.Id;
            if (leaveOut(id)) continue;
            bool made = _levelIdDict.TryGetValue(id, out var level);
            // A difficulty that is no number is NaN, and such a level is left out with the insane ratings.
            float difficulty = level is not null ? level.Difficulty : entry.Difficulty;
            if (!float.IsFinite(difficulty) || difficulty is < 0f or > PlayableLevelCheck.MaxRating) continue;
            // The bucket of a level found unplayable is still given, emptied of it, so it replaces the one offered before.
            var ids = CandidateGatherer.BucketFor(buckets, difficulty);
            if (!made || level is not null) ids.Add(id);
        }
        return buckets;
    }

    private WordLevelInfo? MakeLevel(int id)
    {
        var json = _unmadeLevels[id];
        _unmadeLevels.Remove(id);
        WordLevelInfo? level;
        try
        {
            using var doc = JsonDocument.Parse(json);
            level = WordLevelInfo.CreateWithJson(doc.RootElement);
        }
        catch (JsonException e)
        {
            Log.Error($"Level {id} could not be read: {e.Message}");
            level = null;
        }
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
