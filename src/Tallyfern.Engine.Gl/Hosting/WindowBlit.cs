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
/// copies in part (of a window, and after each new size) read a few pixels beside the boxes back from the buffer,
/// to see it kept what the whole copy before them left there: one that did not, again and again, ends copying in
/// part for good.
/// </summary>
internal sealed class WindowBlit : IDisposable
{
    /// <summary>Copies in part that first check the buffer still holds the frame (each check reads pixels back).</summary>
    private const int Checks = 3;

    /// <summary>Checks that may find the buffer lost before copying in part ends (a window's first buffer may be replaced as it maps).</summary>
    private const int MissesAllowed = 3;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly XnaColor _bar;
    private bool _keepsPicture;
    private bool _holdsFrame;
    private Rectangle _heldAt;
    private int _checksLeft = Checks;
    private int _misses;
    private readonly XnaColor[] _pixel = new XnaColor[1];

    /// <summary>A few places of the frame (its centre and corners) and their colours in the buffer as the last whole copy left it.</summary>
    private readonly Point[] _places = new Point[5];
    private readonly XnaColor[] _placed = new XnaColor[5];
    private bool _placesRead;

    /// <summary>A window's copier; <paramref name="bar"/> fills what the letterbox leaves beside the frame.</summary>
    public WindowBlit(GraphicsDevice device, string videoDriver, XnaColor bar)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _bar = bar;
        string renderer = SdlNative.GlRenderer() ?? "";
        _keepsPicture = videoDriver == "x11" && (renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal));
        if (_keepsPicture) Log.Info($"The window's buffer keeps its picture ({renderer}): frames drawn in part are copied into it in part.");
    }

    /// <summary>Copies into the window since the last whole one that were made only in the frame's changed boxes (the end-of-run check logs it).</summary>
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
    /// as it was before them; the bars are filled when the frame is copied whole.
    /// </summary>
    public void Put(RenderTarget2D frame, Rectangle at, ReadOnlySpan<Rectangle> changed)
    {
        var pp = _device.PresentationParameters;
        _device.ScissorRectangle = new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        bool inPart = _keepsPicture && _holdsFrame && at == _heldAt && !changed.IsEmpty && StillHeld(at, changed);
        _placesRead = false;
        if (!inPart)
        {
            // Bars only where the canvas leaves some: the opaque copy covers its own box.
            if (at.Width < pp.BackBufferWidth || at.Height < pp.BackBufferHeight) _device.Clear(_bar);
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
        if (!inPart && _keepsPicture && _checksLeft > 0) ReadPlaces(at);
    }

    /// <summary>After a whole copy that later copies in part will check: the colours at a few places of the frame in the buffer.</summary>
    private void ReadPlaces(Rectangle at)
    {
        _places[0] = new Point(at.Width / 2, at.Height / 2);
        _places[1] = new Point(1, 1);
        _places[2] = new Point(at.Width - 2, 1);
        _places[3] = new Point(1, at.Height - 2);
        _places[4] = new Point(at.Width - 2, at.Height - 2);
        for (int i = 0; i < _places.Length; i++) _placed[i] = Read(at, _places[i]);
        _placesRead = true;
    }

    private XnaColor Read(Rectangle at, Point p)
    {
        _device.GetBackBufferData(new Rectangle(at.X + p.X, at.Y + p.Y, 1, 1), _pixel, 0, 1);
        return _pixel[0];
    }

    /// <summary>
    /// In the first copies in part, the one right after a whole copy: whether a place beside the changed boxes still
    /// has in the buffer the colour that copy left there (the frame has not changed there since). A buffer found
    /// lost is copied whole; one lost again and again ends copying in part for good.
    /// </summary>
    private bool StillHeld(Rectangle at, ReadOnlySpan<Rectangle> changed)
    {
        if (_checksLeft <= 0) return true;
        // Only just after a whole copy is it known what the buffer must hold; later copies wait for the next whole one.
        if (!_placesRead) return false;
        for (int i = 0; i < _places.Length; i++)
        {
            var p = _places[i];
            bool inside = false;
            foreach (var box in changed) inside |= box.Contains(p);
            if (inside) continue;
            var (now, then) = (Read(at, p), _placed[i]);
            if (now == then)
            {
                _checksLeft--;
                return true;
            }
            if (++_misses >= MissesAllowed)
            {
                Log.Warn($"The window's buffer did not keep its picture ({now} where the frame has {then}): frames are copied into it whole from now on.");
                _keepsPicture = false;
            }
            return false;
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

    public void Dispose() => _batch.Dispose();
}
