using Microsoft.Xna.Framework;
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
        // A decoded picture is handed over and freed once the GPU has it: the GPU's copy is the one kept, and the
        // picture decodes again if anything asks for its pixels. Pixels made in memory stay as they are.
        texture.TakePixels(out var decoded, out var kept);
        using (decoded)
        {
            ReadOnlySpan<byte> straight = decoded is not null ? decoded.Span : kept;
            NoteCoverage(texture, straight, UploadPremultiplied(reuse, straight));
        }
        texture.BackendVersion = texture.Version;
        Uploads++;
        return reuse;
    }

    /// <summary>
    /// Uploads straight pixels premultiplied, a band of rows at a time through one small scratch array, so no
    /// picture needs a managed copy of its own on the way up. True when every pixel is opaque.
    /// </summary>
    private bool UploadPremultiplied(Texture2D gpu, ReadOnlySpan<byte> straight)
    {
        int rowBytes = gpu.Width * 4;
        int bandRows = Math.Clamp(MaxScratch / rowBytes, 1, gpu.Height);
        if (_scratch.Length < bandRows * rowBytes) _scratch = new byte[bandRows * rowBytes];
        bool opaque = true;
        for (int top = 0; top < gpu.Height; top += bandRows)
        {
            int rows = Math.Min(bandRows, gpu.Height - top), bytes = rows * rowBytes;
            opaque &= Premultiply(straight.Slice(top * rowBytes, bytes), _scratch.AsSpan(0, bytes));
            gpu.SetData(0, new Rectangle(0, top, gpu.Width, rows), _scratch, 0, bytes);
        }
        return opaque;
    }

    /// <summary>Straight to premultiplied alpha; true when every pixel is opaque.</summary>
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

    /// <summary>What the uploaded pixels cover: wholly opaque, an opaque middle, the texels that show at all.</summary>
    private static void NoteCoverage(Texture texture, ReadOnlySpan<byte> uploaded, bool opaque)
    {
        var whole = new Rect(0, 0, texture.Width, texture.Height);
        texture.BackendOpaque = opaque;
        texture.BackendOpaqueCore = opaque ? whole : OpaqueCore(uploaded, texture.Width, texture.Height);
        texture.BackendVisible = opaque ? whole : Visible(uploaded, texture.Width, texture.Height);
    }

    /// <summary>
    /// A large rectangle of fully opaque texels around the picture's middle (a body, a card, a tile), found from the
    /// opaque run through the middle column of each row: rows are taken outwards from the middle one, always on the
    /// side that keeps the rectangle wider, and the largest rectangle met on the way is kept. Empty when the middle
    /// is not opaque. Only the opaque runs through the middle are read.
    /// </summary>
    internal static Rect OpaqueCore(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return Rect.Zero;
        int middle = width / 2;
        Span<int> left = height <= 1024 ? stackalloc int[height] : new int[height];
        Span<int> right = height <= 1024 ? stackalloc int[height] : new int[height];
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            int l = middle, r = middle;
            if (rgba[(row + middle) * 4 + 3] == 255)
            {
                while (l > 0 && rgba[(row + l - 1) * 4 + 3] == 255) l--;
                r = middle + 1;
                while (r < width && rgba[(row + r) * 4 + 3] == 255) r++;
            }
            left[y] = l;
            right[y] = r;
        }
        int top = height / 2, bottom = top + 1;
        int x0 = left[top], x1 = right[top];
        if (x1 <= x0) return Rect.Zero;
        var best = new Rect(x0, top, x1 - x0, 1);
        while (top > 0 || bottom < height)
        {
            int upWidth = top > 0 ? Math.Min(x1, right[top - 1]) - Math.Max(x0, left[top - 1]) : -1;
            int downWidth = bottom < height ? Math.Min(x1, right[bottom]) - Math.Max(x0, left[bottom]) : -1;
            int next = upWidth >= downWidth ? top - 1 : bottom;
            if (Math.Max(upWidth, downWidth) <= 0) break;
            x0 = Math.Max(x0, left[next]);
            x1 = Math.Min(x1, right[next]);
            if (next < top) top = next;
            else bottom = next + 1;
            if ((x1 - x0) * (bottom - top) > best.Width * best.Height) best = new Rect(x0, top, x1 - x0, bottom - top);
        }
        return best;
    }

    /// <summary>The smallest rectangle of texels holding every texel that is not fully transparent (empty when none is).</summary>
    internal static Rect Visible(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return new Rect(0, 0, width, height);
        int top = 0;
        while (top < height && RowClear(rgba, width, top)) top++;
        if (top == height) return Rect.Zero;
        int bottom = height;
        while (RowClear(rgba, width, bottom - 1)) bottom--;
        int left = 0;
        while (ColumnClear(rgba, width, left, top, bottom)) left++;
        int right = width;
        while (ColumnClear(rgba, width, right - 1, top, bottom)) right--;
        return new Rect(left, top, right - left, bottom - top);
    }

    private static bool RowClear(ReadOnlySpan<byte> rgba, int width, int y)
    {
        for (int i = (y * width) * 4 + 3, end = i + width * 4; i < end; i += 4)
            if (rgba[i] != 0) return false;
        return true;
    }

    private static bool ColumnClear(ReadOnlySpan<byte> rgba, int width, int x, int top, int bottom)
    {
        for (int y = top; y < bottom; y++)
            if (rgba[(y * width + x) * 4 + 3] != 0) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var gpu in _made) gpu.Dispose();
        _made.Clear();
    }
}
