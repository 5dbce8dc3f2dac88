using StbImageSharp;
using StbImageWriteSharp;

namespace Tallyfern.Engine;

/// <summary>Decodes PNG and JPEG bytes to textures and encodes textures as PNG.</summary>
public static class Images
{
    /// <summary>Pictures larger than this on a side are refused (a downloaded file cannot exhaust memory).</summary>
    public const int MaxDimension = 8192;

    /// <summary>
    /// Decodes a picture; with <paramref name="lazy"/> only its header is read until the pixels are needed. Given
    /// <paramref name="readAgain"/> (how to read the same file again), a lazy picture keeps its file's bytes only
    /// until its first decode: its pixels are seldom wanted again once the GPU holds them, and the bytes of every
    /// picture a run has shown would otherwise stay in memory for as long as the picture is cached.
    /// </summary>
    public static Texture Decode(byte[] bytes, string name, bool lazy = false, Func<byte[]>? readAgain = null)
    {
        ImageInfo? info;
        using (var ms = new MemoryStream(bytes)) info = ImageInfo.FromStream(ms);
        if (info is not { } i || i.Width <= 0 || i.Height <= 0) throw new InvalidDataException($"'{name}' is not a PNG or JPEG picture.");
        if (i.Width > MaxDimension || i.Height > MaxDimension) throw new InvalidDataException($"'{name}' is too large ({i.Width}×{i.Height}).");
        byte[]? kept = bytes;
        // Called under the texture's lock, so never twice at once.
        byte[] DecodePixels()
        {
            var source = kept ?? ReadAgain(readAgain!, name);
            var img = ImageResult.FromMemory(source, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            // A file changed on disk since the picture was made is as broken as a damaged one.
            if (img.Width != i.Width || img.Height != i.Height) throw new InvalidDataException($"'{name}' is no longer {i.Width}×{i.Height}.");
            if (readAgain is not null) kept = null;
            return img.Data;
        }
        return lazy ? new Texture(i.Width, i.Height, DecodePixels, name) : new Texture(i.Width, i.Height, DecodePixels(), name);
    }

    private static byte[] ReadAgain(Func<byte[]> read, string name)
    {
        try { return read(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported where a damaged picture is: drawn as a plain box, logged by name.
            throw new InvalidDataException($"'{name}' could not be read again: {e.Message}", e);
        }
    }

    /// <summary>Downloaded pictures larger than this many bytes are refused before decoding.</summary>
    public const int MaxDownloadBytes = 8 * 1024 * 1024;

    /// <summary>Downloaded pictures larger than this on a side are refused (avatars and pictures are far smaller).</summary>
    public const int MaxDownloadDimension = 2048;

    /// <summary>
    /// Decodes a picture from outside the game (a download, a cached file) at once, within size caps. Anything
    /// wrong with it gives null and one log line, never an exception.
    /// </summary>
    public static Texture? TryDecode(byte[]? bytes, string name, int maxBytes = MaxDownloadBytes, int maxDimension = MaxDownloadDimension)
    {
        if (bytes is null || bytes.Length == 0)
        {
            Log.Warn($"Picture '{name}' is empty.");
            return null;
        }
        if (bytes.Length > maxBytes)
        {
            Log.Warn($"Picture '{name}' is too large ({bytes.Length} bytes).");
            return null;
        }
        try
        {
            ImageInfo? info;
            using (var ms = new MemoryStream(bytes)) info = ImageInfo.FromStream(ms);
            if (info is not { } i || i.Width <= 0 || i.Height <= 0)
            {
                Log.Warn($"Picture '{name}' is not a PNG or JPEG picture.");
                return null;
            }
            if (i.Width > maxDimension || i.Height > maxDimension)
            {
                Log.Warn($"Picture '{name}' is too large ({i.Width}×{i.Height}).");
                return null;
            }
            var img = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (img.Width != i.Width || img.Height != i.Height || img.Data.Length != i.Width * i.Height * 4)
            {
                Log.Warn($"Picture '{name}' decoded to an unexpected size.");
                return null;
            }
            return new Texture(img.Width, img.Height, img.Data, name);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged data with plain exceptions of several kinds.
            Log.Warn($"Picture '{name}' could not be decoded: {e.Message}");
            return null;
        }
    }

    public static byte[] EncodePng(Texture texture) => EncodePng(texture.Width, texture.Height, texture.Pixels);

    /// <summary>PNG bytes of a texture, or null (logged) when it cannot be encoded (its pixels failed to decode).</summary>
    public static byte[]? TryEncodePng(Texture texture)
    {
        try { return EncodePng(texture); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"Picture '{texture.Name}' could not be encoded: {e.Message}");
            return null;
        }
    }

    public static byte[] EncodePng(int width, int height, byte[] rgba)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }
}
