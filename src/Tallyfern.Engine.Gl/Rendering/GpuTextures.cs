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

    // The pictures whose GPU copy is one of ours, so copies a scene no longer draws can be let go.
    private readonly List<Texture> _held = [];

    /// <summary>
    /// The frame whose list is being built and drawn (<see cref="NextFrame"/>): what each picture's last use is told in.
    /// </summary>
    public long Frame { get; private set; }

    public void NextFrame() => Frame++;

    private const int MaxScratch = 256 * 1024;

    private byte[] _scratch = [];

    /// <summary>Uploads so far (for tests: a steady frame uploads nothing).</summary>
    public int Uploads { get; private set; }

    /// <summary>
    /// A picture drawn at most this many window pixels to a texel goes up at half size: a quarter of the memory, and
    /// no less detail on the window (a little over a half leaves room for a pulse or a bounce up to about a third
    /// larger, which then shows its texels a little soft for a moment, instead of decoding the picture again).
    /// </summary>
    internal const float HalfSizeUpTo = 0.65f;

    /// <summary>Pictures smaller than this on a side go up whole: halving them saves next to nothing.</summary>
    internal const int HalvedFrom = 64;

    /// <summary>
    /// Set when a picture held at half size had to go up whole again (drawn larger than its half holds), so what
    /// was drawn with the half before is drawn again; the caller clears it.
    /// </summary>
    public bool WholeAgain { get; set; }

    /// <summary>The GPU copy of a picture as it is held (whole if it is not on the GPU yet), where how large it is drawn is not known.</summary>
    public Texture2D Get(Texture texture) => Get(texture, float.NaN);

    /// <summary>
    /// The GPU copy of a picture drawn at <paramref name="pixelsPerTexel"/> window pixels to one of its texels: one
    /// drawn that small goes up at half size where it can; one held at half size and now drawn larger goes up whole.
    /// </summary>
    public Texture2D Get(Texture texture, float pixelsPerTexel)
    {
        // A picture the GPU refused stays refused until its pixels change.
        if (_refused.TryGetValue(texture, out var refusedVersion) && refusedVersion == texture.Version) return Get(Texture.White);
        try { return Upload(texture, pixelsPerTexel); }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or InvalidOperationException or InvalidDataException)
        {
            // Drawn white (so in its tint) rather than ending the frame.
            if (texture == Texture.White) throw new InvalidOperationException("The white texture could not be uploaded.", e);
            _refused[texture] = texture.Version;
            Log.Error($"Texture '{texture.Name}' ({texture.Width}×{texture.Height}) could not be uploaded: {e.Message}");
            return Get(Texture.White);
        }
    }

    /// <summary>
    /// Whether a picture goes up at half size: drawn small enough, even on both sides (so each texel of the half is
    /// four of the picture's, and texture coordinates mean the same on both), and decoded from a file, which can
    /// give its pixels again should it later be drawn larger.
    /// </summary>
    private static bool Halves(Texture texture, float pixelsPerTexel) =>
        pixelsPerTexel <= HalfSizeUpTo && texture.CanReleasePixels && texture.Width >= HalvedFrom && texture.Height >= HalvedFrom
        && texture.Width % 2 == 0 && texture.Height % 2 == 0;

    private Texture2D Upload(Texture texture, float pixelsPerTexel)
    {
        // Past this the driver may take the upload yet sample black, with no error to catch.
        if (texture.Width > Images.MaxDimension || texture.Height > Images.MaxDimension)
            throw new NotSupportedException($"larger than {Images.MaxDimension} pixels on a side");
        // Engine textures are shared across runtimes, so the handle may belong to an earlier, disposed device.
        bool current = texture.BackendHandle is Texture2D gpu && !gpu.IsDisposed && ReferenceEquals(gpu.GraphicsDevice, device)
            && texture.BackendVersion == texture.Version;
        if (current && (texture.BackendTexelSize == 1 || !(pixelsPerTexel > HalfSizeUpTo)))
        {
            texture.BackendLastUsed = Frame;
            return (Texture2D)texture.BackendHandle!;
        }
        // Held at half size and now drawn larger: up whole, once (it never goes back to half).
        if (current) WholeAgain = true;
        int texel = !current && Halves(texture, pixelsPerTexel) ? 2 : 1;
        int width = texture.Width / texel, height = texture.Height / texel;
        if (texture.BackendHandle is not Texture2D reuse || reuse.IsDisposed || !ReferenceEquals(reuse.GraphicsDevice, device)
            || reuse.Width != width || reuse.Height != height)
        {
            if (texture.BackendHandle is Texture2D old && !old.IsDisposed && ReferenceEquals(old.GraphicsDevice, device))
            {
                _made.Remove(old);
                old.Dispose();
            }
            reuse = new Texture2D(device, width, height, false, SurfaceFormat.Color);
            _made.Add(reuse);
            if (!_held.Contains(texture)) _held.Add(texture);
            texture.BackendHandle = reuse;
        }
        // A decoded picture is handed over and freed once the GPU has it: the GPU's copy is the one kept, and the
        // picture decodes again if anything asks for its pixels. Pixels made in memory stay as they are.
        texture.TakePixels(out var decoded, out var kept);
        using (decoded)
        {
            ReadOnlySpan<byte> straight = decoded is not null ? decoded.Span : kept;
            bool opaque = texel == 1 ? UploadPremultiplied(reuse, straight) : UploadHalved(reuse, straight);
            texture.BackendTexelSize = texel;
            NoteCoverage(texture, texel == 1 ? straight : default, opaque);
        }
        texture.BackendVersion = texture.Version;
        texture.BackendLastUsed = Frame;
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

    /// <summary>
    /// Uploads straight pixels at half size, each texel the mean of four premultiplied ones, a band of rows at a time
    /// through the scratch array, keeping the alpha that went up for <see cref="NoteCoverage"/>. True when every
    /// pixel is opaque.
    /// </summary>
    private bool UploadHalved(Texture2D gpu, ReadOnlySpan<byte> straight)
    {
        int rowBytes = gpu.Width * 4;
        int bandRows = Math.Clamp(MaxScratch / rowBytes, 1, gpu.Height);
        if (_scratch.Length < bandRows * rowBytes) _scratch = new byte[bandRows * rowBytes];
        EnsureHalfAlpha(gpu.Width * gpu.Height);
        int sourceRow = gpu.Width * 2 * 4;
        bool opaque = true;
        for (int top = 0; top < gpu.Height; top += bandRows)
        {
            int rows = Math.Min(bandRows, gpu.Height - top), bytes = rows * rowBytes;
            var band = _scratch.AsSpan(0, bytes);
            opaque &= Halve(straight.Slice(top * 2 * sourceRow, rows * 2 * sourceRow), gpu.Width, band);
            for (int i = 0, a = top * gpu.Width; i < bytes; i += 4, a++) _halfAlpha[a] = band[i + 3];
            gpu.SetData(0, new Rectangle(0, top, gpu.Width, rows), _scratch, 0, bytes);
        }
        return opaque;
    }

    // The alpha of the last picture halved, texel by texel, for its coverage.
    private byte[] _halfAlpha = [];

    private void EnsureHalfAlpha(int texels)
    {
        if (_halfAlpha.Length < texels) _halfAlpha = new byte[texels];
    }

    /// <summary>
    /// Rows of straight pixels, two to each row of <paramref name="target"/>, each 2 × 2 block averaged premultiplied
    /// (so a clear texel's colour does not bleed into its neighbours); true when every pixel is opaque.
    /// </summary>
    internal static bool Halve(ReadOnlySpan<byte> straight, int halfWidth, Span<byte> target)
    {
        int sourceRow = halfWidth * 8;
        int alphaAnd = 255;
        for (int t = 0, y = 0; t < target.Length; y++)
        {
            int top = 2 * y * sourceRow, bottom = top + sourceRow;
            for (int x = 0; x < halfWidth; x++, t += 4)
            {
                int i = top + x * 8, j = bottom + x * 8;
                int a0 = straight[i + 3], a1 = straight[i + 7], a2 = straight[j + 3], a3 = straight[j + 7];
                alphaAnd &= a0 & a1 & a2 & a3;
                for (int k = 0; k < 3; k++)
                {
                    int sum = straight[i + k] * a0 + straight[i + 4 + k] * a1 + straight[j + k] * a2 + straight[j + 4 + k] * a3;
                    target[t + k] = (byte)((sum + 510) / 1020);
                }
                target[t + 3] = (byte)((a0 + a1 + a2 + a3 + 2) / 4);
            }
        }
        return alphaAnd == 255;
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

    /// <summary>
    /// What the uploaded pixels cover: wholly opaque, an opaque middle, the texels that show at all, in the picture's
    /// own texels. A picture held at half size is looked at in its half (what is drawn), from the alpha kept as it
    /// went up, and each texel found counts for two of the picture's on each side.
    /// </summary>
    private void NoteCoverage(Texture texture, ReadOnlySpan<byte> uploaded, bool opaque)
    {
        var whole = new Rect(0, 0, texture.Width, texture.Height);
        texture.BackendOpaque = opaque;
        if (opaque)
        {
            texture.BackendOpaqueCore = texture.BackendVisible = whole;
            return;
        }
        if (texture.BackendTexelSize == 1)
        {
            texture.BackendOpaqueCore = OpaqueCore(uploaded, texture.Width, texture.Height);
            texture.BackendVisible = Visible(uploaded, texture.Width, texture.Height);
            return;
        }
        int width = texture.Width / 2, height = texture.Height / 2;
        var alpha = _halfAlpha.AsSpan(0, width * height);
        texture.BackendOpaqueCore = Doubled(OpaqueCore(alpha, width, height, stride: 1));
        texture.BackendVisible = Doubled(Visible(alpha, width, height, stride: 1));
    }

    private static Rect Doubled(Rect r) => new(r.X * 2f, r.Y * 2f, r.Width * 2f, r.Height * 2f);

    /// <summary>
    /// A large rectangle of fully opaque texels around the picture's middle (a body, a card, a tile), found from the
    /// opaque run through the middle column of each row: rows are taken outwards from the middle one, always on the
    /// side that keeps the rectangle wider, and the largest rectangle met on the way is kept. Empty when the middle
    /// is not opaque. Only the opaque runs through the middle are read.
    /// </summary>
    internal static Rect OpaqueCore(ReadOnlySpan<byte> rgba, int width, int height, int stride = 4)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * stride) return Rect.Zero;
        int alpha = stride - 1;
        int middle = width / 2;
        Span<int> left = height <= 1024 ? stackalloc int[height] : new int[height];
        Span<int> right = height <= 1024 ? stackalloc int[height] : new int[height];
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            int l = middle, r = middle;
            if (rgba[(row + middle) * stride + alpha] == 255)
            {
                while (l > 0 && rgba[(row + l - 1) * stride + alpha] == 255) l--;
                r = middle + 1;
                while (r < width && rgba[(row + r) * stride + alpha] == 255) r++;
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
    internal static Rect Visible(ReadOnlySpan<byte> rgba, int width, int height, int stride = 4)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * stride) return new Rect(0, 0, width, height);
        int top = 0;
        while (top < height && RowClear(rgba, width, top, stride)) top++;
        if (top == height) return Rect.Zero;
        int bottom = height;
        while (RowClear(rgba, width, bottom - 1, stride)) bottom--;
        int left = 0;
        while (ColumnClear(rgba, width, left, top, bottom, stride)) left++;
        int right = width;
        while (ColumnClear(rgba, width, right - 1, top, bottom, stride)) right--;
        return new Rect(left, top, right - left, bottom - top);
    }

    // A texel's alpha is its last byte: the fourth of RGBA, the only one where only alpha is given.
    private static bool RowClear(ReadOnlySpan<byte> rgba, int width, int y, int stride)
    {
        for (int i = (y * width) * stride + stride - 1, end = i + width * stride; i < end; i += stride)
            if (rgba[i] != 0) return false;
        return true;
    }

    private static bool ColumnClear(ReadOnlySpan<byte> rgba, int width, int x, int top, int bottom, int stride)
    {
        for (int y = top; y < bottom; y++)
            if (rgba[(y * width + x) * stride + stride - 1] != 0) return false;
        return true;
    }

    /// <summary>
    /// Lets go of the GPU copies of pictures last used before a frame (a scene's first: the scene before it drew
    /// them, this one has not yet), so a scene does not hold the last one's pictures besides its own; one drawn again
    /// decodes and goes up anew. The white texture stays. The pictures let go are added to <paramref name="gone"/>.
    /// </summary>
    public void LetGoOfUnusedSince(long frame, List<Texture> gone)
    {
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            var texture = _held[i];
            if (texture.BackendHandle is not Texture2D gpu || !ReferenceEquals(gpu.GraphicsDevice, device) || gpu.IsDisposed)
            {
                _held.RemoveAt(i);
                continue;
            }
            if (texture.BackendLastUsed >= frame || texture == Texture.White) continue;
            _held.RemoveAt(i);
            _made.Remove(gpu);
            gpu.Dispose();
            texture.BackendLetGo();
            gone.Add(texture);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _made) gpu.Dispose();
        _made.Clear();
        _held.Clear();
    }
}
