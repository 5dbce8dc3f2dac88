using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tallyfern.Engine;

/// <summary>
/// Stored preferences: typed int, float and string values by key, kept in memory and written as one JSON file
/// on <see cref="Save"/>, atomically. A key holds one type at a time; reading it as another gives the default.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _dirty;

    public PreferenceStore(string path)
    {
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when something changed since the last save.</summary>
    public bool IsDirty => _dirty;

    /// <summary>For tests: wraps the stream the file is written through (to simulate a failing disk).</summary>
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
            var bytes = Serialize();
            AtomicFile.Write(FilePath, s =>
            {
                var target = StreamWrapper?.Invoke(s) ?? s;
                target.Write(bytes);
                target.Flush();
            });
            _dirty = false;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Saving preferences to '{FilePath}' failed: {e.Message}");
            return false;
        }
    }

    private void RemoveOthers<T>(string key, Dictionary<string, T> keep)
    {
        if (!ReferenceEquals(keep, _ints)) _dirty |= _ints.Remove(key);
        if (!ReferenceEquals(keep, _floats)) _dirty |= _floats.Remove(key);
        if (!ReferenceEquals(keep, _strings)) _dirty |= _strings.Remove(key);
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (float.IsFinite(v)) w.WriteNumber(k, v);
                else w.WriteString(k, v.ToString(CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            var root = doc.RootElement;
            if (root.TryGetProperty("ints", out var ints))
                foreach (var p in ints.EnumerateObject())
                    if (p.Value.TryGetInt32(out var i)) _ints[p.Name] = i;
            if (root.TryGetProperty("floats", out var floats))
                foreach (var p in floats.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f)) _floats[p.Name] = f;
                    else if (p.Value.ValueKind == JsonValueKind.String &&
                             float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var g)) _floats[p.Name] = g;
                }
            if (root.TryGetProperty("strings", out var strings))
                foreach (var p in strings.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.String) _strings[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or DecoderFallbackException)
        {
            // Keep the damaged file for inspection rather than overwrite it at the next save.
            var aside = FilePath + ".corrupt";
            Log.Error($"Preferences file '{FilePath}' is unreadable ({e.Message}); starting empty, the old file is kept as '{aside}'.");
            try { File.Copy(FilePath, aside, overwrite: true); } catch (IOException) { }
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
        }
    }
}
