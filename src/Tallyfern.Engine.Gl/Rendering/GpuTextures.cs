using Microsoft.Xna.Framework.Graphics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Uploads engine textures to the GPU on first use and again when their pixels change. Engine pixels are
/// straight alpha; they are premultiplied on the way up, as the renderer blends premultiplied.
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Every GPU texture made for this device. They are let go with the device, not left to the finalizer: a GL
    /// name deleted from a finalizer after a later device was made (a test process makes many) could be that
    /// device's own by then, and its picture would go blank.
    /// </summary>
    private readonly List<Texture2D> _made = [];

    private readonly Dictionary<Texture, int> _refused = new(ReferenceEqualityComparer.Instance);
    private const int MaxScratch = 256 * 1024;

    private byte[] _scratch = [];

    /// <summary>Uploads so far (for tests: a steady frame uploads nothing).</summary>
    public int Uploads { get; private set; }

    public Texture2D Get(Texture texture)
    {
        // A picture the GPU refused stays refused until its pixels change.
        if (_refused.TryGetValue(texture, out var refusedVersion) && refusedVersion == texture.Version) return Get(Texture.White);
        try { return Upload(texture); }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or InvalidOperationException or InvalidDataException)
        {
            // Drawn white (so in its tint) rather than ending the frame.
            if (texture == Texture.White) throw new InvalidOperationException("The white texture could not be uploaded.", e);
            _refused[texture] = texture.Version;
            Log.Error($"Texture '{texture.Name}' ({texture.Width}×{texture.Height}) could not be uploaded: {e.Message}");
            return Get(Texture.White);
        }
    }

    private Texture2D Upload(Texture texture)
    {
        // Past this the driver may take the upload yet sample black, with no error to catch.
        if (texture.Width > Images.MaxDimension || texture.Height > Images.MaxDimension)
            throw new NotSupportedException($"larger than {Images.MaxDimension} pixels on a side");
        // Engine textures are shared across runtimes, so the handle may belong to an earlier, disposed device.
        if (texture.BackendHandle is Texture2D gpu && !gpu.IsDisposed && ReferenceEquals(gpu.GraphicsDevice, device)
            && texture.BackendVersion == texture.Version)
            return gpu;
        if (texture.BackendHandle is not Texture2D reuse || reuse.IsDisposed || !ReferenceEquals(reuse.GraphicsDevice, device)
            || reuse.Width != texture.Width || reuse.Height != texture.Height)
        {
            if (texture.BackendHandle is Texture2D old && !old.IsDisposed && ReferenceEquals(old.GraphicsDevice, device))
            {
                _made.Remove(old);
                old.Dispose();
            }
            reuse = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            _made.Add(reuse);
            texture.BackendHandle = reuse;
        }
        var pixels = texture.Pixels;
        if (texture.CanReleasePixels)
        {
            // A decoded picture goes up premultiplied in its own array, which is then let go: the GPU's copy is
            // the one kept, and the picture decodes again if anything asks for its pixels.
            texture.BackendOpaque = Premultiply(pixels, pixels);
            reuse.SetData(pixels, 0, pixels.Length);
            texture.ReleasePixels();
        }
        else
        {
            // Pixels made in memory stay as they are; most are small, so only a small scratch array is kept.
            var scratch = pixels.Length > MaxScratch ? new byte[pixels.Length] : _scratch.Length >= pixels.Length ? _scratch : _scratch = new byte[pixels.Length];
            texture.BackendOpaque = Premultiply(pixels, scratch);
            reuse.SetData(scratch, 0, pixels.Length);
        }
        texture.BackendVersion = texture.Version;
        Uploads++;
        return reuse;
    }

    /// <summary>Straight to premultiplied alpha (the two may be the same array); true when every pixel is opaque.</summary>
    private static bool Premultiply(ReadOnlySpan<byte> straight, Span<byte> target)
    {
        int alphaAnd = 255;
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            alphaAnd &= a;
            target[i] = (byte)((straight[i] * a + 127) / 255);
            target[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            target[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            target[i + 3] = (byte)a;
        }
        return alphaAnd == 255;
    }

    public void Dispose()
    {
        foreach (var gpu in _made) gpu.Dispose();
        _made.Clear();
    }
}
