namespace Tallyfern.Engine;

/// <summary>
/// A picture in memory: RGBA bytes (straight alpha, first row at the top). Pixels may be decoded lazily, so a
/// headless run that never draws never decodes; a host that draws has them decoded ahead on a worker thread
/// (<see cref="Runtime.DecodePicturesAhead"/>), and the decode happens once, whoever asks first. Decoded pixels wait
/// in C memory (<see cref="NativePixels"/>) for the drawing backend, which takes them (<see cref="TakePixels"/>),
/// keeps its GPU copy in <see cref="BackendHandle"/> and frees them; only a caller of <see cref="Pixels"/> (a hit
/// test, a picture made from another) gets them as a managed array.
/// </summary>
public sealed class Texture
{
    private readonly object _gate = new();
    private volatile byte[]? _pixels;
    private volatile NativePixels? _decoded;
    private Func<NativePixels>? _decode;

    public Texture(int width, int height, byte[] pixels, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("A texture needs a positive size.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.");
        Width = width;
        Height = height;
        _pixels = pixels;
        Name = name;
    }

    /// <summary>A texture whose pixels are produced on first use (or at once on a worker, with <see cref="Runtime.DecodePicturesAhead"/>).</summary>
    public Texture(int width, int height, Func<byte[]> decode, string name)
        : this(width, height, () => NativePixels.CopyOf(decode()), name)
    {
    }

    /// <summary>A texture whose pixels are decoded into C memory on first use, or ahead on the decoding thread.</summary>
    internal Texture(int width, int height, Func<NativePixels> decode, string name)
    {
        Width = width;
        Height = height;
        _decode = decode;
        Name = name;
        if (Runtime.HasCurrent && Runtime.Current.DecodePicturesAhead) DecodeAhead(Runtime.Current);
    }

    /// <summary>
    /// A picture kept by a cache is asked for again (a new scene uses it): where its pixels were let go undrawn, a
    /// runtime that draws decodes them ahead again, as when the picture was first made.
    /// </summary>
    public void AskedForAgain()
    {
        if (!_ahead && !IsDecoded && _decode is not null && BackendHandle is null && Runtime.HasCurrent && Runtime.Current.DecodePicturesAhead)
            DecodeAhead(Runtime.Current);
    }

    // Decoded (or being decoded) ahead for the present scene.
    private volatile bool _ahead;

    // Asked to be decoded ahead: waiting for the end of the frame to learn where it is drawn, or parked there
    // because it is drawn only far off the canvas (see PicturesAhead).
    private volatile int _waiting;
    internal const int NotWaiting = 0, Queued = 1, Parked = 2;

    internal int Waiting
    {
        get => _waiting;
        set => _waiting = value;
    }

    /// <summary>Whether the picture waits, decoded by nobody, until what draws it comes within reach of the canvas.</summary>
    public bool IsParked => _waiting == Parked;

    // The render order's pass that last saw this picture drawn anywhere but off the canvas.
    internal int NearPass;

    /// <summary>
    /// Asks a runtime that draws to decode the picture ahead, which lets the pixels go again if they are not drawn
    /// in the scene. Where it is drawn is learnt at the end of the frame: only a picture nothing draws within reach
    /// of the canvas waits to be decoded until something does.
    /// </summary>
    internal void DecodeAhead(Runtime runtime)
    {
        if (IsDecoded || _released || _ahead || _waiting == Queued) return;
        // A parked picture asked for again (by a scene after a curtain) is sorted anew.
        _waiting = Queued;
        runtime.PicturesAhead.Queue(this);
    }

    /// <summary>Starts decoding on a worker now, counted among the scene's pictures decoded ahead.</summary>
    internal void StartAhead(Runtime runtime)
    {
        _waiting = NotWaiting;
        if (IsDecoded || _released || _ahead) return;
        _ahead = true;
        runtime.PicturesAhead.Add(this);
        StartDecoding();
    }

    /// <summary>Decodes the pixels on the decoding thread unless they are in memory already (or were let go once drawn).</summary>
    public void StartDecoding()
    {
        if (IsDecoded || _released) return;
        PictureDecoder.Enqueue(this);
    }

    /// <summary>
    /// Decodes the pixels for <see cref="StartDecoding"/>, unless the wait made that pointless: they are in memory,
    /// or the backend took its copy and let them go (decoded again now, they would stay for nothing).
    /// </summary>
    internal void DecodeIfWanted()
    {
        lock (_gate)
        {
            if (IsDecoded || _released || _decode is null || BackendHandle is not null) return;
            _decoded = Checked(_decode());
        }
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bumped whenever the pixels change, so the backend re-uploads.</summary>
    public int Version { get; private set; }

    public byte[] Pixels
    {
        get
        {
            if (_pixels is { } ready) return ready;
            lock (_gate)
            {
                if (_pixels is { } kept) return kept;
                // The decoder is kept, so pixels let go once the backend has its copy can be decoded again.
                var decoded = _decoded ?? Checked(_decode!());
                _decoded = null;
                try { return _pixels = decoded.Span.ToArray(); }
                finally { decoded.Dispose(); }
            }
        }
    }

    /// <summary>
    /// Hands the backend the pixels to upload, decoding them now if they have not come yet, and lets the picture's
    /// own hold on them go as <see cref="ReleasePixels"/> does: the caller frees what it is given
    /// (<paramref name="decoded"/>, which nobody else holds) once the GPU has its copy. Pixels given directly (not
    /// decoded) are only lent, as <paramref name="kept"/>.
    /// </summary>
    internal void TakePixels(out NativePixels? decoded, out byte[]? kept)
    {
        // On the GPU now (put up ahead of the frame that shows it, say): nothing is left to wait for.
        if (_waiting == Parked) _waiting = NotWaiting;
        if (_decode is null)
        {
            decoded = null;
            kept = Pixels;
            return;
        }
        lock (_gate)
        {
            decoded = _decoded;
            kept = _pixels;
            if (decoded is null && kept is null) decoded = Checked(_decode());
            _decoded = null;
            _pixels = null;
            _released = true;
        }
    }

    private NativePixels Checked(NativePixels decoded)
    {
        if (decoded.Length == Width * Height * 4) return decoded;
        decoded.Dispose();
        throw new InvalidDataException($"'{Name}' decoded to {decoded.Length} bytes, not {Width}×{Height}.");
    }

    /// <summary>The pixels are in memory (given, or decoded already).</summary>
    public bool IsDecoded => _pixels is not null || _decoded is not null;

    private volatile bool _released;

    /// <summary>Whether the pixels can be let go: they were decoded from a picture, which can decode them again.</summary>
    public bool CanReleasePixels => _decode is not null;

    /// <summary>Pixels were let go once (the backend holds its copy); a worker does not decode them ahead again.</summary>
    public bool IsReleased => _released;

    /// <summary>
    /// Lets go of decoded pixels once the backend has its own copy, so a picture is not held twice; asking for
    /// <see cref="Pixels"/> later decodes them again. Pixels given directly (not decoded) are kept.
    /// </summary>
    public void ReleasePixels()
    {
        lock (_gate)
        {
            if (_decode is null) return;
            _pixels = null;
            _decoded?.Dispose();
            _decoded = null;
            _released = true;
        }
    }

    /// <summary>What <see cref="LetGoIfUndrawn"/> answers for a picture decoded ahead whose pixels have not come yet.</summary>
    internal const int PixelsToCome = -1;

    /// <summary>
    /// Lets go of pixels decoded ahead that no backend has taken: the picture was made for a scene that is gone
    /// without being drawn. Unlike <see cref="ReleasePixels"/> it may be decoded ahead again when asked for anew.
    /// A decode in flight (or still queued) is not waited for: <see cref="PixelsToCome"/> says so, and the picture
    /// is looked at again when the next scene goes. Returns the bytes let go.
    /// </summary>
    internal int LetGoIfUndrawn()
    {
        if (_decode is null || BackendHandle is not null) return 0;
        if (!Monitor.TryEnter(_gate)) return PixelsToCome;
        try
        {
            if (BackendHandle is not null) return 0;
            int length = _decoded?.Length ?? _pixels?.Length ?? 0;
            if (length == 0) return _ahead ? PixelsToCome : 0;
            _ahead = false;
            _decoded?.Dispose();
            _decoded = null;
            _pixels = null;
            return length;
        }
        finally { Monitor.Exit(_gate); }
    }

    /// <summary>The backend's own copy (a GPU texture); opaque to the engine.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Set by the backend: the last of its frames that drew the picture (or put it up ahead).</summary>
    public long BackendLastUsed { get; set; }

    /// <summary>
    /// The backend let go of its copy (a scene that no longer draws the picture): the picture is as one never drawn,
    /// decoded again, ahead when a scene asks for it anew or at once when drawn.
    /// </summary>
    public void BackendLetGo()
    {
        lock (_gate)
        {
            BackendHandle = null;
            BackendVersion = -1;
            BackendTexelSize = 1;
            _ahead = false;
            if (_decode is not null) _released = false;
        }
    }

    public int BackendVersion { get; set; } = -1;

    /// <summary>
    /// Set by the backend: the picture's texels to one texel of the copy it holds, 1, or 2 where it holds the picture
    /// at half size (drawn no larger than that on the window). <see cref="BackendVisible"/> and
    /// <see cref="BackendOpaqueCore"/> stay in the picture's own texels either way.
    /// </summary>
    public int BackendTexelSize { get; set; } = 1;

    /// <summary>Set by the backend: every pixel of the version it holds is fully opaque (so whatever it covers is hidden).</summary>
    public bool BackendOpaque { get; set; }

    /// <summary>
    /// Set by the backend: a rectangle of texels (from the top-left, in texels) every one of which is fully opaque in
    /// the version it holds, so a drawing of it hides what lies beneath there; empty when it found none.
    /// </summary>
    public Rect BackendOpaqueCore { get; set; }

    /// <summary>
    /// Set by the backend: the smallest rectangle of texels (from the top-left) holding every texel that is not fully
    /// transparent in the version it holds; the whole picture when it was not looked at.
    /// </summary>
    public Rect BackendVisible { get; set; }

    /// <summary>Replaces the pixels (same size) and asks the backend to upload again.</summary>
    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4) throw new ArgumentException("Pixel data does not match the size.");
        lock (_gate)
        {
            _pixels = pixels;
            _decoded?.Dispose();
            _decoded = null;
            _decode = null;
            _released = false;
        }
        Version++;
    }

    /// <summary>The colour of one pixel (x from the left, y from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        var p = Pixels;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>
    /// A 4 × 4 white texture used for untextured quads: one for the process (games side by side share it), made
    /// once, as draw lists compare textures by identity.
    /// </summary>
    public static Texture White { get; } = new(4, 4, Enumerable.Repeat((byte)255, 64).ToArray(), "white");
}
