using SkiaSharp;

namespace Tallyfern.Content.Art;

/// <summary>Draws a texture spec into a transparent, anti-aliased bitmap and encodes it as PNG.</summary>
internal static class TextureRenderer
{
    public static SKImage Render(TextureSpec spec)
    {
        var info = new SKImageInfo(spec.Width, spec.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"cannot create a {spec.Width}x{spec.Height} surface");
        surface.Canvas.Clear(SKColors.Transparent);
        spec.Draw(surface.Canvas);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }

    public static byte[] EncodePng(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
