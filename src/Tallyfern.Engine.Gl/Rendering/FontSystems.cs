using FontStashSharp;

namespace Tallyfern.Engine.Gl;

/// <summary>One FontStashSharp system (glyph atlas and rasteriser) per engine font, built from the font's bytes.</summary>
internal sealed class FontSystems : IDisposable
{
    private readonly Dictionary<Font, FontSystem> _systems = new(ReferenceEqualityComparer.Instance);

    public FontSystem For(Font font)
    {
        if (_systems.TryGetValue(font, out var system)) return system;
        system = new FontSystem(new FontSystemSettings
        {
            // A page holds the largest glyph drawn (400 px); more pages are made as they fill.
            TextureWidth = 512,
            TextureHeight = 512,
            PremultiplyAlpha = true,
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
        });
        system.AddFont(font.Data);
        _systems[font] = system;
        return system;
    }

    public void Dispose()
    {
        foreach (var s in _systems.Values) s.Dispose();
        _systems.Clear();
    }
}
