using System.IO.Compression;
using System.Text;

namespace Tallyfern.Game.Framework.Bundles;

/// <summary>
/// A loaded asset bundle: a zip archive whose entries are its assets, addressed by entry name without
/// extension ("dicts.json" is the asset "dicts").
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _assets;

    private AssetBundle(string name, Dictionary<string, byte[]> assets)
    {
        Name = name;
        _assets = assets;
    }

    public string Name { get; }

    public IEnumerable<string> AssetNames => _assets.Keys;

    public bool Contains(string asset) => _assets.ContainsKey(asset);

    public byte[]? LoadBytes(string asset) => _assets.TryGetValue(asset, out var bytes) ? bytes : null;

    /// <summary>The asset as UTF-8 text (a byte-order mark is dropped), or null when the bundle has no such asset.</summary>
    public string? LoadText(string asset)
    {
        if (!_assets.TryGetValue(asset, out var bytes)) return null;
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    /// <summary>Reads every entry of a bundle file; throws when the file is missing or not a zip archive.</summary>
    public static AssetBundle Read(string name, string file)
    {
        using var archive = ZipFile.OpenRead(file);
        var assets = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            var key = AssetName(entry.FullName);
            if (key.Length == 0 || assets.ContainsKey(key)) continue;
            using var stream = entry.Open();
            assets[key] = ReadEntry(stream, entry.Length);
        }
        return new AssetBundle(name, assets);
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
