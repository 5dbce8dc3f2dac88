using System.IO.Compression;
using System.Text;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Bundles;

/// <summary>
/// A loaded asset bundle: a zip archive whose entries are its assets, addressed by entry name without
/// extension ("dicts.json" is the asset "dicts"). Loading reads the archive's list of entries; an asset's bytes
/// are read from the file each time they are asked for, so a bundle kept for the whole run holds none of them
/// (the definitions alone are several megabytes, and their table keeps its own packed copy).
/// </summary>
public sealed class AssetBundle
{
    private readonly string _file;
    // Asset name → where its entry stands in the archive's list (the first of that name, should two share one).
    private readonly Dictionary<string, int> _entries;

    private AssetBundle(string name, string file, Dictionary<string, int> entries)
    {
        Name = name;
        _file = file;
        _entries = entries;
    }

    public string Name { get; }

    public IEnumerable<string> AssetNames => _entries.Keys;

    public bool Contains(string asset) => _entries.ContainsKey(asset);

    /// <summary>The asset's bytes, or null when the bundle has no such asset or its file can no longer be read (logged).</summary>
    public byte[]? LoadBytes(string asset)
    {
        if (!_entries.ContainsKey(asset)) return null;
        try
        {
            return ReadAsset(asset, ReadEntry);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Asset '{asset}' of the bundle '{Name}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The asset as UTF-8 text (a byte-order mark is dropped), or null when <see cref="LoadBytes"/> gives none.</summary>
    public string? LoadText(string asset)
    {
        if (LoadBytes(asset) is not { } bytes) return null;
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    /// <summary>
    /// Reads the asset as a stream, with its stated length, without holding it whole; null when the bundle has no
    /// such asset. Throws what reading the file throws (a file gone or damaged since the bundle was loaded).
    /// </summary>
    public T? ReadAsset<T>(string asset, Func<Stream, long, T> read)
    {
        if (!_entries.TryGetValue(asset, out int index)) return default;
        using var archive = ZipFile.OpenRead(_file);
        var entries = archive.Entries;
        if (index >= entries.Count || AssetName(entries[index].FullName) != asset)
            throw new InvalidDataException("The bundle's file changed since it was loaded.");
        var entry = entries[index];
        using var stream = entry.Open();
        return read(stream, entry.Length);
    }

    /// <summary>Reads a bundle file's list of entries; throws when the file is missing or not a zip archive.</summary>
    public static AssetBundle Read(string name, string file)
    {
        using var archive = ZipFile.OpenRead(file);
        var entries = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < archive.Entries.Count; i++)
        {
            var entry = archive.Entries[i];
            if (entry.FullName.EndsWith('/')) continue;
            var key = AssetName(entry.FullName);
            if (key.Length == 0) continue;
            entries.TryAdd(key, i);
        }
        return new AssetBundle(name, Path.GetFullPath(file), entries);
    }

    /// <summary>An entry's bytes, read straight into an array of its stated length (one copy, not two).</summary>
    private static byte[] ReadEntry(Stream stream, long length)
    {
        if (length > 0 && length <= Array.MaxLength)
        {
            var bytes = GC.AllocateUninitializedArray<byte>((int)length);
            stream.ReadExactly(bytes);
            // A damaged archive may hold more than it says; that is no asset to trust.
            if (stream.ReadByte() >= 0) throw new InvalidDataException("The entry is longer than its stated size.");
            return bytes;
        }
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private static string AssetName(string entryName)
    {
        var path = entryName.Replace('\\', '/');
        int slash = path.LastIndexOf('/');
        int dot = path.LastIndexOf('.');
        return dot > slash + 1 ? path[..dot] : path;
    }
}
