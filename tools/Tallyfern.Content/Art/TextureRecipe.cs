using SkiaSharp;

namespace Tallyfern.Content.Art;

/// <summary>
/// One generated texture: its name (file stem, unique across all folders, since 9-slice borders are looked up by
/// name), its pixel size at the 1080×1920 reference canvas, how to draw it, its 9-slice borders when it
/// stretches, and whether it is drawn white for tinting. Theme textures (no group) go to Textures/; the art of a
/// feature goes to Sprites/&lt;group&gt;/, which the game loads when a screen first shows it.
/// </summary>
internal sealed record TextureRecipe(string Name, int Width, int Height, Action<SKCanvas> Draw, int[]? Slice = null, bool Tintable = false,
    string? Group = null)
{
    /// <summary>The resource path the game loads it by, without extension ("Textures/coin", "Sprites/Home/tab_shop").</summary>
    public string ResourcePath => Group is null ? $"Textures/{Name}" : $"Sprites/{Group}/{Name}";
}
