namespace Tallyfern.Game.Data.Words;

/// <summary>Where a word's letters land in the open-addressed tables of words and definitions.</summary>
internal static class WordHash
{
    /// <summary>A non-negative hash of the letters; the low bits, which the tables use, depend on every letter.</summary>
    public static int Of(ReadOnlySpan<byte> key)
    {
        // FNV-1a, then mixed.
        uint h = 2166136261;
        foreach (byte b in key) h = (h ^ b) * 16777619;
        h ^= h >> 15;
        h *= 0x2C1B3C6D;
        h ^= h >> 12;
        return (int)(h & 0x7FFFFFFF);
    }
}
