using FontStashSharp;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// The FontStashSharp systems (glyph atlases and rasteriser) of the engine's fonts, built from each font's bytes.
/// A font's text goes to atlas pages a quarter of the full size (most text is a few dozen pixels tall: a screen's
/// glyphs fill a few rows of one page); only text too tall for those pages has a system of full pages of its own,
/// made the first time such text is drawn. More pages are made as they fill.
/// </summary>
internal sealed class FontSystems : IDisposable
{
    /// <summary>Pages wide enough for the longest glyph drawn; full ones are tall enough for the tallest (400 px).</summary>
    private const int PageWidth = 512;
    private const int FullPageHeight = 512;
    private const int SmallPageHeight = 128;

    /// <summary>Room around a glyph in its page beyond its box: the rasteriser's rounding and the atlas's padding.</summary>
    private const int GlyphMargin = 8;

    private readonly Dictionary<Font, FontSystem> _small = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Font, FontSystem> _full = new(ReferenceEqualityComparer.Instance);

    /// <summary>The system that rasterises the font at a size: one whose pages hold the font's tallest glyph there.</summary>
    public FontSystem For(Font font, float rasterSize)
    {
        bool fits = font.TallestGlyph(rasterSize) + GlyphMargin <= SmallPageHeight;
        var systems = fits ? _small : _full;
        if (systems.TryGetValue(font, out var system)) return system;
        system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = PageWidth,
            TextureHeight = fits ? SmallPageHeight : FullPageHeight,
            PremultiplyAlpha = true,
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
        });
        system.AddFont(font.Data);
        systems[font] = system;
        return system;
    }

    public void Dispose()
    {
        foreach (var s in _small.Values) s.Dispose();
        foreach (var s in _full.Values) s.Dispose();
        _small.Clear();
        _full.Clear();
    }
}
