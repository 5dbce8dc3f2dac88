using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Puts the frame into the window's buffer before it is presented. Mesa's software rasterisers on X11 draw the
/// window's buffer in a plain image of their own and copy it into the window at each present, so it still holds
/// the last frame afterwards: there a frame drawn again only in a few boxes is copied in only in those boxes, not
/// whole (writing a whole 540 × 960 window costs that renderer about as much as drawing the picture did). Anywhere
/// else (a GPU, whose buffers swap and come back with an older picture or none) and whenever the buffer may not
/// hold the frame (the first frame, a new size, the window uncovered), the frame goes in whole. The first few
/// copies in part after each whole one read back a pixel beside the boxes: a buffer that did not keep the picture
/// ends copying in part for good.
/// </summary>
internal sealed partial class WindowBlit : IDisposable
{
    /// <summary>Copies in part that first check the buffer still holds the frame (each check reads pixels back).</summary>
    private const int Checks = 3;

    /// <summary>Checks that may find the buffer lost before copying in part ends (a window's first buffer may be replaced as it maps).</summary>
    private const int MissesAllowed = 3;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private bool _keepsPicture;
    private bool _holdsFrame;
    private Rectangle _heldAt;
    private int _checksLeft = Checks;
    private int _misses;
    private readonly XnaColor[] _windowPixel = new XnaColor[1];
    private readonly XnaColor[] _framePixel = new XnaColor[1];

    public WindowBlit(GraphicsDevice device, string videoDriver)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        string renderer = Renderer() ?? "";
        _keepsPicture = videoDriver == "x11" && (renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal));
        if (_keepsPicture) Log.Info($"The window's buffer keeps its picture ({renderer}): frames drawn in part are copied into it in part.");
    }

    /// <summary>Copies into the window since the last whole one that were made only in the frame's changed boxes, for tests.</summary>
    public int CopiesInPart { get; private set; }

    /// <summary>
    /// The window's picture may be lost (the window uncovered, or resized: <paramref name="newBuffer"/>, which is
    /// checked afresh): the next copy is whole.
    /// </summary>
    public void Invalidate(bool newBuffer = false)
    {
        _holdsFrame = false;
        if (newBuffer) _checksLeft = Checks;
    }

    /// <summary>
    /// Copies the frame into the window's buffer at <paramref name="at"/> (the letterbox), only in
    /// <paramref name="changed"/> (boxes of frame pixels; empty: all of it changed) when the buffer holds the frame
    /// as it was before them; bars are filled with <paramref name="bar"/> when the frame is copied whole.
    /// </summary>
    public void Put(RenderTarget2D frame, Rectangle at, ReadOnlySpan<Rectangle> changed, XnaColor bar)
    {
        var pp = _device.PresentationParameters;
        _device.ScissorRectangle = new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        bool inPart = _keepsPicture && _holdsFrame && at == _heldAt && !changed.IsEmpty && StillHeld(frame, at, changed);
        if (!inPart)
        {
            // Bars only where the canvas leaves some: the opaque copy covers its own box.
            if (at.Width < pp.BackBufferWidth || at.Height < pp.BackBufferHeight) _device.Clear(bar);
            changed = [];
        }
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        if (inPart)
        {
            foreach (var box in changed) _batch.Draw(frame, new Rectangle(at.X + box.X, at.Y + box.Y, box.Width, box.Height), box, XnaColor.White);
            CopiesInPart++;
        }
        else
        {
            _batch.Draw(frame, at, XnaColor.White);
            CopiesInPart = 0;
        }
        _batch.End();
        _holdsFrame = _keepsPicture;
        _heldAt = at;
    }

    /// <summary>
    /// In the first copies in part: whether a pixel beside the changed boxes is in the window's buffer as the frame
    /// has it (it has not changed there since it was copied). A buffer found lost is copied whole; one lost again
    /// and again ends copying in part for good.
    /// </summary>
    private bool StillHeld(RenderTarget2D frame, Rectangle at, ReadOnlySpan<Rectangle> changed)
    {
        if (_checksLeft <= 0) return true;
        if (Beside(frame, changed) is not { } p) return true;
        _framePixel[0] = default;
        frame.GetData(0, new Rectangle(p.X, p.Y, 1, 1), _framePixel, 0, 1);
        _device.GetBackBufferData(new Rectangle(at.X + p.X, at.Y + p.Y, 1, 1), _windowPixel, 0, 1);
        // Red, green and blue: a window's buffer may have no alpha of its own.
        var (w, f) = (_windowPixel[0], _framePixel[0]);
        if (w.R == f.R && w.G == f.G && w.B == f.B)
        {
            _checksLeft--;
            return true;
        }
        if (++_misses >= MissesAllowed)
        {
            Log.Warn($"The window's buffer did not keep its picture ({w} where the frame has {f}): frames are copied into it whole from now on.");
            _keepsPicture = false;
        }
        return false;
    }

    /// <summary>
    /// How many pixels of the window's buffer at <paramref name="at"/> show another colour than
    /// <paramref name="frame"/> (RGBA, as read back): what a player would see wrong. Reads the whole window back.
    /// </summary>
    public int PixelsUnlike(Texture frame, Rectangle at)
    {
        var window = new XnaColor[at.Width * at.Height];
        _device.GetBackBufferData(at, window, 0, window.Length);
        var pixels = frame.Pixels;
        int unlike = 0;
        for (int i = 0; i < window.Length && 4 * i + 2 < pixels.Length; i++)
        {
            var w = window[i];
            if (w.R != pixels[4 * i] || w.G != pixels[4 * i + 1] || w.B != pixels[4 * i + 2]) unlike++;
        }
        return unlike;
    }

    /// <summary>A pixel of the frame outside every changed box (its centre or a corner), or null.</summary>
    private static Point? Beside(RenderTarget2D frame, ReadOnlySpan<Rectangle> changed)
    {
        Span<Point> candidates =
        [
            new(frame.Width / 2, frame.Height / 2), new(1, 1), new(frame.Width - 2, 1), new(1, frame.Height - 2),
            new(frame.Width - 2, frame.Height - 2),
        ];
        foreach (var p in candidates)
        {
            bool inside = false;
            foreach (var box in changed) inside |= box.Contains(p);
            if (!inside) return p;
        }
        return null;
    }

    private const int GlRendererName = 0x1F01;

    /// <summary>The GL renderer's name ("llvmpipe (LLVM 15.0.6, 256 bits)"…), or null.</summary>
    private static unsafe string? Renderer()
    {
        try
        {
            var getString = (delegate* unmanaged<int, IntPtr>)SDL_GL_GetProcAddress("glGetString");
            return getString is null ? null : Marshal.PtrToStringUTF8(getString(GlRendererName));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libSDL2-2.0.so.0", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr SDL_GL_GetProcAddress(string proc);

    public void Dispose() => _batch.Dispose();
}
