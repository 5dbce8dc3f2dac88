using StbImageSharp;
using StbImageWriteSharp;

namespace Tallyfern.Engine;

/// <summary>Decodes PNG and JPEG bytes to textures and encodes textures as PNG.</summary>
public static class Images
{
    /// <summary>Pictures larger than this on a side are refused (a downloaded file cannot exhaust memory).</summary>
    public const int MaxDimension = 8192;

    /// <summary>Decodes a picture; with <paramref name="lazy"/> only its header is read until the pixels are needed.</summary>
    public static Texture Decode(byte[] bytes, string name, bool lazy = false)
    {
        ImageInfo? info;
        using (var ms = new MemoryStream(bytes)) info = ImageInfo.FromStream(ms);
        if (info is not { } i || i.Width <= 0 || i.Height <= 0) throw new InvalidDataException($"'{name}' is not a PNG or JPEG picture.");
        if (i.Width > MaxDimension || i.Height > MaxDimension) throw new InvalidDataException($"'{name}' is too large ({i.Width}×{i.Height}).");
        byte[] DecodePixels()
        {
            var img = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return img.Data;
        }
        return lazy ? new Texture(i.Width, i.Height, DecodePixels, name) : new Texture(i.Width, i.Height, DecodePixels(), name);
    }

    public static byte[] EncodePng(Texture texture) => EncodePng(texture.Width, texture.Height, texture.Pixels);

    public static byte[] EncodePng(int width, int height, byte[] rgba)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }
}
