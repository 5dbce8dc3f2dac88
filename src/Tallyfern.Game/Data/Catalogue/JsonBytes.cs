namespace Tallyfern.Game.Data.Catalogue;

/// <summary>The few steps the catalogue's byte loops share over JSON text.</summary>
internal static class JsonBytes
{
    public static bool At(ReadOnlySpan<byte> json, int i, byte b) => i < json.Length && json[i] == b;

    /// <summary>Whether only white space follows from <paramref name="i"/>.</summary>
    public static bool AtEnd(ReadOnlySpan<byte> json, int i) => SkipSpace(json, i) == json.Length;

    /// <summary>The first index from <paramref name="i"/> on that is no JSON white space.</summary>
    public static int SkipSpace(ReadOnlySpan<byte> json, int i)
    {
        while (i < json.Length && json[i] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r') i++;
        return i;
    }
}
