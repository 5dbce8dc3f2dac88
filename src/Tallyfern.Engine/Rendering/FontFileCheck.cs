using System.Buffers.Binary;

namespace Tallyfern.Engine;

/// <summary>
/// Checks a font file's table directory before the rasteriser reads it: the rasteriser trusts every offset it
/// finds, so a damaged or foreign file would have it read outside the file's bytes and take the process down.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>Null when the file looks like a font the rasteriser can read; otherwise what is wrong.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // TrueType outlines (1.0 or 'true'); CFF outlines ('OTTO') and collections are not shipped.
        if (version != 0x00010000 && version != 0x74727565) return "no TrueType header";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + 16L * tables > data.Length) return "its table directory runs past the end of the file";
        int cmap = -1, cmapLength = 0;
        var needed = new Dictionary<string, int>(StringComparer.Ordinal) { ["cmap"] = 4, ["head"] = 54, ["hhea"] = 36, ["hmtx"] = 0, ["loca"] = 0, ["glyf"] = 0, ["maxp"] = 6 };
        for (int i = 0; i < tables; i++)
        {
            var entry = data.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > data.Length) return $"its table '{tag}' lies past the end of the file";
            if (needed.TryGetValue(tag, out var least))
            {
                if (length < least) return $"its table '{tag}' is cut short";
                needed.Remove(tag);
            }
            if (tag == "cmap")
            {
                cmap = (int)offset;
                cmapLength = (int)length;
            }
        }
        if (needed.Count > 0) return $"it lacks the table '{needed.Keys.First()}'";
        var map = data.Slice(cmap, cmapLength);
        int encodings = BinaryPrimitives.ReadUInt16BigEndian(map[2..]);
        if (4 + 8L * encodings > cmapLength) return "its character map runs past its table";
        for (int i = 0; i < encodings; i++)
        {
            long sub = BinaryPrimitives.ReadUInt32BigEndian(map[(4 + 8 * i + 4)..]);
            if (sub + 4 > cmapLength) return "its character map points outside its table";
        }
        return null;
    }
}
