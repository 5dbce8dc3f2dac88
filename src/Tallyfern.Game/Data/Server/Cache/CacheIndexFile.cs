using System.Text;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Server.Cache;

/// <summary>
/// The cache index on disk: a small tagged tree ({"caches": {key: expiry}}) in little-endian binary. Reading
/// is defensive: a file cut short or filled with garbage reads as an empty index, never as an error that
/// would break every later cache use.
/// </summary>
internal static class CacheIndexFile
{
    private const byte TagArray = 1;
    private const byte TagObject = 2;
    private const byte TagString = 3;
    private const byte TagNumber = 4;
    private const byte TagNull = 5;
    private const byte TagBoolean = 6;
    private const string RootKey = "caches";
    private const int MaxDepth = 16;

    public static byte[] Write(IReadOnlyDictionary<string, long> index)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(TagObject);
            w.Write(1);
            w.Write(RootKey);
            w.Write(TagObject);
            w.Write(index.Count);
            foreach (var (key, expiry) in index)
            {
                w.Write(key);
                w.Write(TagNumber);
                w.Write((double)expiry);
            }
        }
        return stream.ToArray();
    }

    /// <summary>The entries of the file; empty (with a logged reason) when it cannot be read.</summary>
    public static Dictionary<string, long> Read(byte[] bytes, string pathForLog)
    {
        var index = new Dictionary<string, long>(StringComparer.Ordinal);
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            if (ReadValue(r, 0) is not Dictionary<string, object?> root
                || !root.TryGetValue(RootKey, out var caches) || caches is not Dictionary<string, object?> entries)
                throw new InvalidDataException("no \"caches\" object");
            foreach (var (key, value) in entries)
                if (value is double expiry && double.IsFinite(expiry)) index[key] = (long)Math.Truncate(Math.Clamp(expiry, long.MinValue, long.MaxValue));
            return index;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException or DecoderFallbackException
                                      or ArgumentException or OverflowException)
        {
            Log.Error($"The response cache index '{pathForLog}' is unreadable ({e.Message}); starting with an empty cache.");
            return new Dictionary<string, long>(StringComparer.Ordinal);
        }
    }

    private static object? ReadValue(BinaryReader r, int depth)
    {
        if (depth > MaxDepth) throw new InvalidDataException("nested too deeply");
        byte tag = r.ReadByte();
        switch (tag)
        {
            case TagArray:
            {
                int count = ReadCount(r);
                var list = new List<object?>(Math.Min(count, 1024));
                for (int i = 0; i < count; i++) list.Add(ReadValue(r, depth + 1));
                return list;
            }
            case TagObject:
            {
                int count = ReadCount(r);
                var map = new Dictionary<string, object?>(Math.Min(count, 1024), StringComparer.Ordinal);
                for (int i = 0; i < count; i++)
                {
                    var key = r.ReadString();
                    map[key] = ReadValue(r, depth + 1);
                }
                return map;
            }
            case TagString: return r.ReadString();
            case TagNumber: return r.ReadDouble();
            case TagNull: return null;
            case TagBoolean: return r.ReadBoolean();
            default: throw new InvalidDataException($"unknown tag {tag}");
        }
    }

    private static int ReadCount(BinaryReader r)
    {
        int count = r.ReadInt32();
        // Every element takes at least one byte, so a count beyond what is left is a damaged file, not a huge one.
        if (count < 0 || count > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException($"bad count {count}");
        return count;
    }
}
