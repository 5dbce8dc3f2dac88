using SkiaSharp;

namespace Tallyfern.Content.Art;

/// <summary>Adds the recipes of one feature's folder under Sprites/, so each drawing names only its own size and look.</summary>
internal sealed class SpriteGroup(List<TextureRecipe> list, string group)
{
    public void Add(string name, int width, int height, Action<SKCanvas> draw, int[]? slice = null, bool tintable = false) =>
        list.Add(new TextureRecipe(name, width, height, draw, slice, tintable, group));
}
