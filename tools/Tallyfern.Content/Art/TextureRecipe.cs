using SkiaSharp;

namespace Tallyfern.Content.Art;

/// <summary>
/// One generated texture: its name (file stem under Textures/), its pixel size at the 1080×1920 reference
/// canvas, how to draw it, its 9-slice borders when it stretches, and whether it is drawn white for tinting.
/// </summary>
internal sealed record TextureRecipe(string Name, int Width, int Height, Action<SKCanvas> Draw, int[]? Slice = null, bool Tintable = false);
