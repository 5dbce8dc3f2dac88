/*
 * Runs a recipe's Draw action on a fresh canvas of the recipe's size and, as a separate step,
 * encodes any image as PNG bytes.
 */
using SkiaSharp;

namespace Tallyfern.Content.Art;

/// <summary>Draws a texture recipe into a transparent, anti-aliased bitmap and encodes it as PNG.</summary>
internal static class TextureRenderer
{
    public static SKImage Render(TextureRecipe recipe)
    {
        var info = new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"cannot create a {recipe.Width}x{recipe.Height} surface");
        surface.Canvas.Clear(SKColors.Transparent);
        recipe.Draw(surface.Canvas);
        surface.Canvas.Flush();
        // The snapshot outlives the surface disposed here, and the caller must dispose it.
        return surface.Snapshot();
    }

    public static byte[] EncodePng(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
