using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// What the simulated store keeps in the data folder, oldest first: sales the game has not settled, and purchases
/// whose sheet still asks. Every change is written at once (temp file, then rename), so it is on disk before the
/// store reports anything; an unreadable file is logged and counts as empty, and a write that fails is logged and
/// leaves the entry in memory for this run.
/// </summary>
public sealed class StoreLedger
{
    public const string FileName = "simulated_store_purchases.json";
    public const string Asked = "asked";
    public const string Bought = "bought";

    /// <summary>One purchase: its number in the ledger, its sku as the game asked for it, and whether it was sold.</summary>
    public readonly record struct Entry(long Id, string Sku, string State);

    private readonly string _path;
    private readonly List<Entry> _entries;
    private long _lastId;

    public StoreLedger(string path)
    {
        _path = path;
        _entries = Read(path);
        foreach (var entry in _entries) _lastId = Math.Max(_lastId, entry.Id);
    }

    public IReadOnlyList<Entry> Entries => _entries;

    public long Add(string sku, string state)
    {
        var entry = new Entry(++_lastId, sku, state);
        _entries.Add(entry);
        Write();
        return entry.Id;
    }

    public void Mark(long id, string state)
    {
        int i = _entries.FindIndex(e => e.Id == id);
        if (i < 0) return;
        _entries[i] = _entries[i] with { State = state };
        Write();
    }

    public void Remove(long id)
    {
        if (_entries.RemoveAll(e => e.Id == id) > 0) Write();
    }

    /// <summary>Forgets the oldest entry of the sku (letter case aside) in that state; false when there is none.</summary>
    public bool Remove(string sku, string state)
    {
        int i = _entries.FindIndex(e => e.State == state && string.Equals(e.Sku, sku, StringComparison.OrdinalIgnoreCase));
        if (i < 0) return false;
        _entries.RemoveAt(i);
        Write();
        return true;
    }

    private void Write()
    {
        try
        {
            if (_entries.Count == 0)
            {
                if (File.Exists(_path)) File.Delete(_path);
                return;
            }
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_entries));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Simulated store: '{_path}' could not be written ({e.Message}); what it holds lasts this run only.");
        }
    }

    private static List<Entry> Read(string path)
    {
        if (!File.Exists(path)) return new List<Entry>();
        try
        {
            var entries = JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(path)) ?? new List<Entry>();
            entries.RemoveAll(e => string.IsNullOrEmpty(e.Sku) || !SimulatedStoreCatalog.Items.ContainsKey(e.Sku) || e.State is not (Asked or Bought));
            return entries;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Simulated store: '{path}' is unreadable ({e.Message}); it counts as holding nothing.");
            return new List<Entry>();
        }
    }
}
