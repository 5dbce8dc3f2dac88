using System.Runtime.InteropServices;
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
        var (width, height) = Measure(new MemoryStream(bytes), name);
        NativePixels DecodePixels() => DecodeToNative(new MemoryStream(bytes), name, width, height);
        return lazy ? new Texture(width, height, DecodePixels, name) : MadeAtOnce(width, height, DecodePixels(), name);
    }

    /// <summary>
    /// A picture file, decoded only when its pixels are needed: its header is read now, and the file is read again,
    /// straight into the decoder, at each decode, so no copy of the file's bytes waits in memory.
    /// </summary>
    public static Texture DecodeFile(string file, string name)
    {
        (int Width, int Height) size;
        using (var header = File.OpenRead(file)) size = Measure(header, name);
        // Called under the texture's lock, so never twice at once.
        NativePixels DecodePixels()
        {
            FileStream stream;
            try { stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 16 * 1024); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Reported where a damaged picture is: drawn as a plain box, logged by name.
                throw new InvalidDataException($"'{name}' could not be read again: {e.Message}", e);
            }
            using (stream) return DecodeToNative(stream, name, size.Width, size.Height);
        }
        return new Texture(size.Width, size.Height, DecodePixels, name);
    }

    private static (int Width, int Height) Measure(Stream stream, string name)
    {
        var (width, height) = PngSize(stream) ?? OtherSize(stream);
        if (width <= 0 || height <= 0) throw new InvalidDataException($"'{name}' is not a PNG or JPEG picture.");
        if (width > MaxDimension || height > MaxDimension) throw new InvalidDataException($"'{name}' is too large ({width}×{height}).");
        return (width, height);
    }

    private static ReadOnlySpan<byte> PngStart => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    /// <summary>
    /// A PNG's size from its first chunk, read without the decoder (which builds its tables to answer), or null
    /// (the stream rewound) when the file does not start as a PNG does.
    /// </summary>
    private static (int, int)? PngSize(Stream stream)
    {
        Span<byte> head = stackalloc byte[24];
        int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (read == head.Length && head[..16].SequenceEqual(PngStart))
            return ((int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head[16..]), (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head[20..]));
        stream.Position = 0;
        return null;
    }

    private static (int, int) OtherSize(Stream stream) => ImageInfo.FromStream(stream) is { } i ? (i.Width, i.Height) : (0, 0);

    /// <summary>
    /// Decodes RGBA pixels into C memory, where the decoder works anyway, instead of copying them into a new managed
    /// array as <see cref="ImageResult"/> does.
    /// </summary>
    private static unsafe NativePixels DecodeToNative(Stream stream, string name, int width, int height)
    {
        int x, y, components;
        byte* result;
        try
        {
            var context = new StbImage.stbi__context(stream);
            result = StbImage.stbi__load_and_postprocess_8bit(context, &x, &y, &components, (int)StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        // The decoder reports damaged data with plain exceptions of several kinds, and the file may fail to read.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"'{name}' could not be decoded: {e.Message}", e);
        }
        if (result == null) throw new InvalidDataException($"'{name}' could not be decoded: {StbImage.stbi__g_failure_reason}");
        // A file changed on disk since the picture was made is as broken as a damaged one.
        if (x == width && y == height) return NativePixels.Adopt((IntPtr)result, width * height * 4);
        Marshal.FreeHGlobal((IntPtr)result);
        throw new InvalidDataException($"'{name}' is no longer {width}×{height}.");
    }

    private static Texture MadeAtOnce(int width, int height, NativePixels decoded, string name)
    {
        using (decoded) return new Texture(width, height, decoded.Span.ToArray(), name);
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
