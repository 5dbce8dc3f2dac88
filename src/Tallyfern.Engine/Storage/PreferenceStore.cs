using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tallyfern.Engine;

/// <summary>
/// Stored preferences: typed int, float and string values by key, kept in memory and written as one JSON file
/// on <see cref="Save"/>, atomically. A key holds one type at a time; reading it as another gives the default.
/// Every file that loads well is copied to "&lt;file&gt;.last-good"; a broken file is kept aside as
/// "&lt;file&gt;.corrupt-&lt;UTC time&gt;" (the last few) and the last good copy is loaded in its place. A file that
/// cannot be read at all (no permission, a folder in its place) is left untouched and stops start-up with
/// <see cref="StoredFileUnreadableException"/>.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _saveFailing;

    // Kept between saves, so writing a changed file costs no growing buffers, sorted copies or writer of its own.
    private readonly System.Buffers.ArrayBufferWriter<byte> _file = new(16 * 1024);
    private readonly List<string> _sortedKeys = new();
    private Utf8JsonWriter? _json;
    private byte[] _valueText = [], _valueJson = [];
    private readonly RewrittenFile _written;
    private static readonly Comparison<string> Ordinal = string.CompareOrdinal;

    public PreferenceStore(string path)
    {
        FilePath = path;
        _written = new RewrittenFile(path);
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when something changed since the last save.</summary>
    public bool IsDirty => _dirty;

    /// <summary>For tests: wraps the stream the file is then written through (to simulate a failing disk).</summary>
    internal Func<Stream, Stream>? StreamWrapper { get; set; }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        RemoveOthers(key, _ints);
        if (_ints.TryGetValue(key, out var old) && old == value) return;
        _ints[key] = value;
        _dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        RemoveOthers(key, _floats);
        if (_floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        _floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        RemoveOthers(key, _strings);
        value ??= "";
        if (_strings.TryGetValue(key, out var old) && old == value) return;
        _strings[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        _dirty |= _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    public IEnumerable<string> Keys => _ints.Keys.Concat(_floats.Keys).Concat(_strings.Keys);

    /// <summary>Writes the file if anything changed; false (and a log line) when the write failed.</summary>
    public bool Save()
    {
        if (!_dirty) return true;
        try
        {
            Write(Serialize());
            _dirty = false;
            if (_saveFailing)
            {
                _saveFailing = false;
                Log.Info($"Preferences are saved to '{FilePath}' again.");
            }
            return true;
        }
        catch (Exception e)
        {
            // Said once, not at every periodic save: the changes stay in memory and go out with the next save that works.
            if (_saveFailing) Log.Debug($"Saving preferences to '{FilePath}' still fails: {e.Message}");
            else Log.Error($"Saving preferences to '{FilePath}' failed: {e.Message}. The game goes on and tries again at the next save.");
            _saveFailing = true;
            return false;
        }
    }

    private void Write(ReadOnlyMemory<byte> bytes)
    {
        if (StreamWrapper is null) _written.Write(bytes.Span);
        else WriteWrapped(bytes, StreamWrapper);
    }

    // Apart from Write, whose every call would otherwise make the closure's object.
    private void WriteWrapped(ReadOnlyMemory<byte> bytes, Func<Stream, Stream> wrap) =>
        AtomicFile.Write(FilePath, s =>
        {
            var target = wrap(s);
            target.Write(bytes.Span);
            target.Flush();
        });

    private void RemoveOthers<T>(string key, Dictionary<string, T> keep)
    {
        if (!ReferenceEquals(keep, _ints)) _dirty |= _ints.Remove(key);
        if (!ReferenceEquals(keep, _floats)) _dirty |= _floats.Remove(key);
        if (!ReferenceEquals(keep, _strings)) _dirty |= _strings.Remove(key);
    }

    /// <summary>The file's content, in a buffer kept for the next save (valid until then).</summary>
    private ReadOnlyMemory<byte> Serialize()
    {
        _file.ResetWrittenCount();
        if (_json is null) _json = new Utf8JsonWriter(_file, new JsonWriterOptions { Indented = true });
        else _json.Reset(_file);
        var w = _json;
        w.WriteStartObject();
        w.WriteStartObject("ints");
        foreach (var k in SortedKeys(_ints)) w.WriteNumber(k, _ints[k]);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var k in SortedKeys(_floats))
        {
            float v = _floats[k];
            if (float.IsFinite(v)) w.WriteNumber(k, v);
            else w.WriteString(k, v.ToString(CultureInfo.InvariantCulture));
        }
        w.WriteEndObject();
        w.WriteStartObject("strings");
        foreach (var k in SortedKeys(_strings)) WriteString(w, k, _strings[k]);
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        return _file.WrittenMemory;
    }

    /// <summary>
    /// A string value, escaped here in buffers kept for the next save: for a long value that needs escaping (the
    /// stored records are JSON texts, full of quotes) the writer would borrow a buffer from the shared pool, and the
    /// pool keeps a returned buffer for the thread that borrowed it, so the first save on another thread (the
    /// first at rest after a start on a worker) made a new 128 KB one.
    /// </summary>
    private void WriteString(Utf8JsonWriter w, string key, string value)
    {
        int longest = Encoding.UTF8.GetMaxByteCount(value.Length);
        if (_valueText.Length < longest) _valueText = new byte[Math.Max(longest, _valueText.Length * 2)];
        int length = Encoding.UTF8.GetBytes(value, _valueText);
        // An escape is at most six bytes for each byte of the text, plus the quotes.
        int escapedMost = length * 6 + 2;
        if (_valueJson.Length < escapedMost) _valueJson = new byte[Math.Max(escapedMost, _valueJson.Length * 2)];
        _valueJson[0] = (byte)'"';
        var status = JavaScriptEncoder.Default.EncodeUtf8(_valueText.AsSpan(0, length), _valueJson.AsSpan(1, escapedMost - 2), out _, out int written);
        if (status != System.Buffers.OperationStatus.Done)
        {
            w.WriteString(key, value);
            return;
        }
        _valueJson[written + 1] = (byte)'"';
        w.WritePropertyName(key);
        w.WriteRawValue(_valueJson.AsSpan(0, written + 2), skipInputValidation: true);
    }

    private List<string> SortedKeys<T>(Dictionary<string, T> values)
    {
        _sortedKeys.Clear();
        foreach (var k in values.Keys) _sortedKeys.Add(k);
        // A comparison made once: sorting with a comparer object makes a delegate of it at every call.
        _sortedKeys.Sort(Ordinal);
        return _sortedKeys;
    }

    /// <summary>The copy of the last file that loaded well, kept beside it.</summary>
    public string LastGoodPath => FilePath + LastGoodSuffix;

    public const string LastGoodSuffix = ".last-good";

    /// <summary>How many broken files are kept aside (".corrupt-&lt;time&gt;"); older ones go.</summary>
    public const int KeptCorruptCopies = BrokenFileArchive.KeptCopies;

    /// <summary>A file larger than this is not preferences (and is not read whole into memory).</summary>
    private const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Rewrites the last-good copy from what is held now, for when something that must not linger (a secret moved
    /// elsewhere) has just been removed from the store and saved.
    /// </summary>
    public void RefreshLastGood()
    {
        if (!File.Exists(FilePath)) return;
        try { AtomicFile.WriteAllBytes(LastGoodPath, Serialize().ToArray()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The last good copy of the preferences '{LastGoodPath}' could not be written: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            // A folder (or anything else) where the file should be cannot be read, nor saved over.
            if (Directory.Exists(FilePath)) throw new StoredFileUnreadableException(FilePath, "a folder stands where the file should be");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = StoredFile.ReadAllBytes(FilePath, MaxFileBytes);
        }
        catch (StoredFileTooLargeException e)
        {
            // Far larger than preferences can be: not the game's file, so handled as a broken one.
            LoadInsteadOfBroken(e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not broken: the file may be whole, so it is neither replaced nor moved.
            throw new StoredFileUnreadableException(FilePath, e.Message, e);
        }
        if (TryRead(bytes, out var problem))
        {
            KeepAsLastGood(bytes);
            return;
        }
        LoadInsteadOfBroken(problem);
    }

    /// <summary>Keeps the broken file aside and loads the last good copy, or starts afresh without one.</summary>
    private void LoadInsteadOfBroken(string problem)
    {
        Clear();
        var aside = BrokenFileArchive.KeepAside(FilePath);
        Log.Error($"Preferences file '{FilePath}' is unreadable ({problem}); " +
                  (aside is null ? "it could not be kept aside." : $"the broken file is kept as '{aside}'."));
        if (LoadLastGood()) return;
        Log.Error("No good copy of the preferences was kept; the game starts afresh.");
        Clear();
    }

    /// <summary>Reads the preferences from bytes; false (with the reason) when they are not a preferences file.</summary>
    private bool TryRead(byte[] bytes, out string problem)
    {
        problem = "";
        Clear();
        if (bytes.Length == 0)
        {
            problem = "it is empty";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it does not hold a JSON object";
                return false;
            }
            if (root.TryGetProperty("ints", out var ints) && ints.ValueKind == JsonValueKind.Object)
                foreach (var p in ints.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i)) _ints[p.Name] = i;
            if (root.TryGetProperty("floats", out var floats) && floats.ValueKind == JsonValueKind.Object)
                foreach (var p in floats.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f)) _floats[p.Name] = f;
                    else if (p.Value.ValueKind == JsonValueKind.String &&
                             float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var g)) _floats[p.Name] = g;
                }
            if (root.TryGetProperty("strings", out var strings) && strings.ValueKind == JsonValueKind.Object)
                foreach (var p in strings.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.String) _strings[p.Name] = p.Value.GetString()!;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or DecoderFallbackException or ArgumentException)
        {
            problem = e.Message;
            Clear();
            return false;
        }
    }

    private bool LoadLastGood()
    {
        if (!File.Exists(LastGoodPath)) return false;
        try
        {
            if (TryRead(StoredFile.ReadAllBytes(LastGoodPath, MaxFileBytes), out var problem))
            {
                Log.Warn($"The preferences were restored from the last good copy '{LastGoodPath}', saved {File.GetLastWriteTimeUtc(LastGoodPath).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC.");
                // Written back at the next save, so the broken file does not stay the current one.
                _dirty = true;
                return true;
            }
            Log.Error($"The last good copy '{LastGoodPath}' is unreadable too ({problem}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The last good copy '{LastGoodPath}' could not be read: {e.Message}");
        }
        Clear();
        return false;
    }

    private void KeepAsLastGood(byte[] bytes)
    {
        try
        {
            if (File.Exists(LastGoodPath) && new FileInfo(LastGoodPath).Length == bytes.Length && File.ReadAllBytes(LastGoodPath).AsSpan().SequenceEqual(bytes)) return;
            AtomicFile.WriteAllBytes(LastGoodPath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The last good copy of the preferences '{LastGoodPath}' could not be written: {e.Message}");
        }
    }

    private void Clear()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }
}
