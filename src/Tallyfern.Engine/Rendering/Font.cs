using StbTrueTypeSharp;

namespace Tallyfern.Engine;

/// <summary>
/// A TrueType or OpenType font file. The engine measures text from the file's own metrics (so a headless run
/// lays text out exactly as the window does); the backend draws it from the same bytes.
/// </summary>
public sealed unsafe class Font
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    // What a font's tables say, found once. A font is shared by every game in the process (tests play several at
    // once), so the common characters' advances sit in an array whose racing writers store the same value, the rest
    // in concurrent maps.
    private const int ArrayAdvances = 0x3000;
    private const int Unknown = int.MinValue;
    private readonly int[] _commonAdvances = new int[ArrayAdvances];
    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, int> _rareAdvances = new();

    /// <summary>
    /// Kerning by pair of code points, so the font's tables are searched once a pair, not each time a run is
    /// measured: an open-addressed table of packed entries (the pair, then the kerning), each written whole with one
    /// compare-and-swap, so games side by side can share it and a new pair costs no allocation. A pair that finds
    /// its few slots taken is looked up in the font each time.
    /// </summary>
    private readonly long[] _kerning = new long[KerningSlots];
    private const int KerningSlots = 4096;
    private const int KerningProbes = 8;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;
    private readonly int _boxHeight;

    /// <summary>A font from bytes in memory; they are copied once into memory that never moves.</summary>
    public Font(string name, byte[] data) : this(ToPinned(data), name) { }

    /// <summary>
    /// The measurer reads the font where its bytes lie, and the backend's rasteriser pins the same array: the
    /// bytes are held once, not copied again into the C heap (the fallback fonts alone are 1.5 MB).
    /// </summary>
    private Font(byte[] data, string name)
    {
        Name = name;
        Data = data;
        if (FontFileCheck.Problem(data) is { } problem) throw new InvalidDataException($"'{name}' is not a font file ({problem}).");
        _info = new StbTrueType.stbtt_fontinfo();
        var bytes = (byte*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref System.Runtime.InteropServices.MemoryMarshal.GetArrayDataReference(data));
        if (StbTrueType.stbtt_InitFont(_info, bytes, 0) == 0) throw new InvalidDataException($"'{name}' is not a font file.");
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(_info, &a, &d, &g);
        _ascent = a;
        _descent = d;
        _lineGap = g;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetFontBoundingBox(_info, &x0, &y0, &x1, &y1);
        _boxHeight = Math.Max(0, y1 - y0);
        Array.Fill(_commonAdvances, Unknown);
    }

    /// <summary>Reads a font file straight into memory that never moves.</summary>
    public static Font FromFile(string name, string file)
    {
        using var stream = File.OpenRead(file);
        if (stream.Length > int.MaxValue) throw new InvalidDataException($"'{name}' is too large for a font file.");
        var data = GC.AllocateUninitializedArray<byte>((int)stream.Length, pinned: true);
        stream.ReadExactly(data);
        return new Font(data, name);
    }

    private static byte[] ToPinned(byte[] data)
    {
        var pinned = GC.AllocateUninitializedArray<byte>(data.Length, pinned: true);
        data.CopyTo(pinned, 0);
        return pinned;
    }

    public string Name { get; }

    /// <summary>The font file's bytes, for the backend's rasteriser; they never move, as the measurer reads them in place.</summary>
    public byte[] Data { get; }

    /// <summary>Font units to pixels for a font size (the size is the distance from ascent to descent).</summary>
    public float Scale(float size) => StbTrueType.stbtt_ScaleForPixelHeight(_info, size);

    public float Ascent(float size) => _ascent * Scale(size);

    /// <summary>The em (what type sizes are quoted in) of a font size: the size spans ascent to descent, which is more than an em.</summary>
    public float EmSize(float size) => Scale(size) / StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, 1f);

    /// <summary>The tallest any glyph of the font can be at a size: its bounding box, which can reach past ascent and descent.</summary>
    public float TallestGlyph(float size) => Math.Max(_boxHeight, _ascent - _descent) * Scale(size);

    public float Descent(float size) => -_descent * Scale(size);

    public float LineHeight(float size) => (_ascent - _descent + _lineGap) * Scale(size);

    public bool HasGlyph(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(_info, codepoint) != 0;

    /// <summary>The advance of a run of text at a size, with kerning.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        int total = 0;
        int prev = -1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            // A broken pair (text from outside can hold one) measures as its lone halves instead of throwing.
            if (i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            total += Advance(cp);
            if (prev >= 0) total += Kerning(prev, cp);
            prev = cp;
        }
        return total * Scale(size);
    }

    private int Kerning(int first, int second)
    {
        // Code points have 21 bits, so a pair packs into 42; one more keeps an entry from reading as an empty slot.
        if ((uint)first >= 1 << 21 || (uint)second >= 1 << 21) return Lookup(first, second);
        long key = ((long)first << 21 | (uint)second) + 1;
        int start = (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15UL)) >> 52);
        for (int probe = 0; probe < KerningProbes; probe++)
        {
            int slot = (start + probe) & (KerningSlots - 1);
            long entry = Volatile.Read(ref _kerning[slot]);
            if (entry == 0)
            {
                int kern = Lookup(first, second);
                // A kerning that does not fit 16 bits (no real font has one) is simply not kept.
                if (kern == (short)kern) Interlocked.CompareExchange(ref _kerning[slot], key << 16 | (ushort)(short)kern, 0);
                return kern;
            }
            if (entry >>> 16 == key) return (short)(entry & 0xFFFF);
        }
        return Lookup(first, second);
    }

    private int Lookup(int first, int second) => StbTrueType.stbtt_GetCodepointKernAdvance(_info, first, second);

    private int Advance(int codepoint)
    {
        bool common = (uint)codepoint < ArrayAdvances;
        if (common)
        {
            int known = Volatile.Read(ref _commonAdvances[codepoint]);
            if (known != Unknown) return known;
        }
        else if (_rareAdvances.TryGetValue(codepoint, out var rare)) return rare;
        int a, lsb;
        StbTrueType.stbtt_GetCodepointHMetrics(_info, codepoint, &a, &lsb);
        if (common) Volatile.Write(ref _commonAdvances[codepoint], a);
        else _rareAdvances[codepoint] = a;
        return a;
    }
}
