using Microsoft.Xna.Framework.Graphics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Keeps the last frame drawn, so a frame that would look the same is not drawn again: each turn the game's draw
/// list is built and compared with the one on show, and only a list that draws something else is rendered.
/// When the bottom of a moving scene stays the same for a few frames (the backdrop, the board behind a looping
/// hint), those still layers are rendered once into a target of their own, and later frames start from a copy of
/// it and draw only the commands above. The frame target is what the window shows and what a screenshot reads.
/// </summary>
internal sealed class FrameKeeper : IDisposable
{
    /// <summary>Fewer still commands than this are cheaper to draw again than to copy.</summary>
    private const int MinStillCommands = 8;

    /// <summary>
    /// Rendered frames in a row with the same still layers before they are kept: half a second, so a scene still
    /// settling (a splash filling its bar, a level flying in) does not pay for one kept layer after another.
    /// </summary>
    private const int FramesBeforeKeepingStill = 30;

    private readonly GraphicsDevice _device;
    private readonly GlRenderer _renderer;
    private readonly DrawList[] _lists = [new DrawList(), new DrawList()];
    private int _building;
    private bool _showing;
    private int _samePrefix;
    private RenderTarget2D? _frame;
    private RenderTarget2D? _still;
    private int _stillCount;
    private int _candidate;
    private int _stableFrames;

    private System.Numerics.Vector2 _shownCanvas;
    private bool _drawWhole;

    public FrameKeeper(GraphicsDevice device, GlRenderer renderer)
    {
        _device = device;
        _renderer = renderer;
    }

    /// <summary>The frame on show (canvas only, no bars); null before the first.</summary>
    public RenderTarget2D? Frame => _showing ? _frame : null;

    /// <summary>How many commands at the bottom of the frame are kept drawn (0: none), for tests.</summary>
    public int StillCommands => _stillCount;

    /// <summary>Frames rendered so far.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>
    /// Builds this turn's draw list for a frame of the given pixel size; true when it must be rendered (it
    /// draws something other than the frame on show, or the size changed).
    /// </summary>
    public bool Prepare(Runtime runtime, int width, int height)
    {
        // Pictures put up ahead now, and those this list draws if it is rendered, count as used in this frame.
        _renderer.NextFrame();
        var list = _lists[_building];
        list.Clear();
        runtime.Rendering.Draw(list);
        if (runtime.Rendering.UploadsAhead is { Count: > 0 } ahead)
        {
            _renderer.Upload(ahead);
            ahead.Clear();
        }
        _preparedDamage = -1;
        if (_frame is null || _frame.Width != width || _frame.Height != height)
        {
            _frame?.Dispose();
            _still?.Dispose();
            _still = null;
            _frame = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _stillCount = 0;
            _regions.Reset();
            _showing = false;
        }
        if (!_showing || _drawWhole)
        {
            _samePrefix = 0;
            return true;
        }
        var shown = _lists[1 - _building];
        _samePrefix = list.SamePrefixLength(shown);
        return list.Count != shown.Count || _samePrefix != list.Count;
    }

    /// <summary>
    /// Renders the prepared list into the frame target, which then shows it: in full, or, when what changed covers
    /// less than <see cref="MaxPartialShare"/> of the frame, only inside the few boxes around the change (the still
    /// layers, or the background, put back there first, then everything above them drawn clipped to each).
    /// </summary>
    public void Render(float canvasWidth, float canvasHeight)
    {
        var list = _lists[_building];
        var frame = _frame!;
        // A canvas of another shape maps every unit to other pixels: nothing on show can be kept.
        // So does one drawn in part with a picture at half size that has since gone up whole.
        bool first = !_showing || _drawWhole || canvasWidth != _shownCanvas.X || canvasHeight != _shownCanvas.Y;
        _drawWhole = false;
        _shownCanvas = new System.Numerics.Vector2(canvasWidth, canvasHeight);
        // A kept layer that changed is kept no longer; one that stayed is below everything that moved.
        if (_stillCount > 0 && (first || _samePrefix < _stillCount)) _stillCount = 0;
        var shown = _lists[1 - _building];
        int damaged = first ? 0 : _preparedDamage >= 0 ? _preparedDamage : DamagePixels(shown, list, canvasWidth, canvasHeight);
        _preparedDamage = -1;
        if (_stillCount == 0 && KeepStillLayers(list, canvasWidth, canvasHeight)) _regions.Reset();

        // Whatever lies under a full-screen opaque picture (the splash over the scene building beneath it) is hidden.
        int from = Math.Max(_stillCount, FirstVisible(list, list.Count, canvasWidth, canvasHeight));
        if (damaged > 0 && shown.Count == list.Count && !_changed.Overflowed) KeepMoverRegions(list, damaged, canvasWidth, canvasHeight);
        else
        {
            _regions.Forget();
            PutBackDropped(list, canvasWidth, canvasHeight);
        }
        _device.SetRenderTarget(frame);
        // Every command's pixels, so one that lies off the canvas (a page scrolled aside) is not even turned into vertices.
        var bounds = CommandPixels(list, from, canvasWidth, canvasHeight);
        var whole = new Microsoft.Xna.Framework.Rectangle(0, 0, frame.Width, frame.Height);
        if (damaged > 0)
        {
            var map = new CanvasMapping(canvasWidth, canvasHeight, frame.Width, frame.Height);
            if (CopiesTogether(damaged))
            {
                // Boxes apart from one another, each drawn only inside itself: what lies beneath all of them goes
                // back in one copy before any is drawn (a copy of its own per box cost the driver a draw and two
                // state changes each, more than its pixels).
                int strips = 0;
                for (int i = 0; i < damaged; i++)
                {
                    _starts[i] = StartOver(i, from, out _);
                    strips = Strips(_damage[i], OpaqueCover.Find(list, from, _starts[i], bounds, _damage[i], map), strips);
                }
                _renderer.Copy(_still!, _strips.AsSpan(0, strips), frame.Width, frame.Height);
                if (damaged > 1) SharedCopies++;
                _renderer.RenderApart(list, _starts.AsSpan(0, damaged), _damage.AsSpan(0, damaged), from, canvasWidth, canvasHeight,
                    frame.Width, frame.Height, bounds);
            }
            else
            {
                for (int i = 0; i < damaged; i++)
                {
                    var box = _damage[i];
                    int start = StartOver(i, from, out bool kept);
                    if (kept || _stillCount > 0) Copy(box, OpaqueCover.Find(list, from, start, bounds, box, map));
                    else _renderer.Fill(box, list.ClearColor, frame.Width, frame.Height);
                    _renderer.Render(list, start, list.Count, clear: false, canvasWidth, canvasHeight, frame.Width, frame.Height, box, bounds[(start - from)..]);
                }
            }
        }
        else if (_stillCount > 0)
        {
            Copy(whole);
            _renderer.Render(list, from, list.Count, clear: false, canvasWidth, canvasHeight, frame.Width, frame.Height, whole, bounds);
        }
        else
        {
            _renderer.Render(list, from, list.Count, clear: true, canvasWidth, canvasHeight, frame.Width, frame.Height, whole, bounds);
        }
        _device.SetRenderTarget(null);
        _showing = true;
        // A picture drawn larger than its half holds went up whole during this frame: the frame (and any still layer)
        // may hold it at half size elsewhere, so the next one is drawn whole.
        if (_renderer.TakeWholeAgain()) _drawWhole = true;
        _building = 1 - _building;
        FramesRendered++;
        if (damaged > 0) PartialFrames++;
        _lastDamaged = damaged;
    }

    private int _lastDamaged;

    /// <summary>Where the last rendering changed the frame, in its pixels: the boxes of a frame drawn in part; empty when drawn whole.</summary>
    public ReadOnlySpan<Microsoft.Xna.Framework.Rectangle> LastChange => _damage.AsSpan(0, _lastDamaged);

    /// <summary>The boxes <see cref="PreparedChangeIsSmall"/> found for the prepared list (-1: not looked for).</summary>
    private int _preparedDamage = -1;

    /// <summary>
    /// Whether the prepared list differs from the frame on show only in a few small boxes (something moving in its
    /// place), so that it would be drawn in part; what is found serves the rendering that follows.
    /// </summary>
    public bool PreparedChangeIsSmall(float canvasWidth, float canvasHeight)
    {
        if (!_showing || _drawWhole || canvasWidth != _shownCanvas.X || canvasHeight != _shownCanvas.Y) return false;
        _preparedDamage = DamagePixels(_lists[1 - _building], _lists[_building], canvasWidth, canvasHeight);
        return _preparedDamage > 0;
    }

    /// <summary>Frames rendered only inside the boxes around what changed, for tests.</summary>
    public int PartialFrames { get; private set; }

    /// <summary>Changed boxes drawn from a copy of what lies beneath their mover, for tests.</summary>
    public int MoverBoxes { get; private set; }

    /// <summary>Copies of what lies beneath that left out a hole an opaque picture covers next, for tests.</summary>
    public int CoveredCopies { get; private set; }

    /// <summary>Frames whose changed boxes all had what lies beneath them put back in one copy, for tests.</summary>
    public int SharedCopies { get; private set; }

    /// <summary>A change smaller than this share of the frame is rendered inside its box only.</summary>
    private const float MaxPartialShare = 0.5f;

    /// <summary>
    /// The boxes of pixels the change covers (a pixel more on each side) in <see cref="_damage"/>, and how many;
    /// 0 when the frame is best drawn in full.
    /// </summary>
    private int DamagePixels(DrawList shown, DrawList next, float canvasWidth, float canvasHeight)
    {
        if (shown.ClearColor != next.ClearColor) return 0;
        int count = DamageArea.Between(shown, next, _samePrefix, new System.Numerics.Vector2(canvasWidth, canvasHeight), _areas, _changed);
        var frame = _frame!;
        var map = new CanvasMapping(canvasWidth, canvasHeight, frame.Width, frame.Height);
        float covered = 0;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var pixels = Pixels(map, _areas[i]);
            if (pixels.Width <= 0 || pixels.Height <= 0) continue;
            _damage[kept++] = pixels;
            covered += pixels.Width * (float)pixels.Height;
        }
        return kept > 0 && covered < MaxPartialShare * frame.Width * frame.Height ? kept : 0;
    }

    private Microsoft.Xna.Framework.Rectangle[] _commandPixels = new Microsoft.Xna.Framework.Rectangle[256];

    /// <summary>Where each command from <paramref name="from"/> draws, in pixels (a pixel more on each side), once a frame.</summary>
    private ReadOnlySpan<Microsoft.Xna.Framework.Rectangle> CommandPixels(DrawList list, int from, float canvasWidth, float canvasHeight)
    {
        int n = list.Count - from;
        if (_commandPixels.Length < n) _commandPixels = new Microsoft.Xna.Framework.Rectangle[Math.Max(n, _commandPixels.Length * 2)];
        var map = new CanvasMapping(canvasWidth, canvasHeight, _frame!.Width, _frame.Height);
        var commands = list.Commands;
        for (int i = 0; i < n; i++)
        {
            var b = DamageArea.ScreenBounds(commands[from + i], list.Vertices);
            _commandPixels[i] = b.Width <= 0 ? default
                : map.ToScissor(new Rect(b.X - 2 / map.ScaleX, b.Y - 2 / map.ScaleY, b.Width + 4 / map.ScaleX, b.Height + 4 / map.ScaleY));
        }
        return _commandPixels.AsSpan(0, n);
    }

    private readonly Rect[] _areas = new Rect[DamageArea.MaxBoxes];
    private readonly ChangedCommands _changed = new();
    private readonly KeptRegions _regions = new();
    private readonly (int Index, Microsoft.Xna.Framework.Rectangle Pixels)[] _changedPixels = new (int, Microsoft.Xna.Framework.Rectangle)[ChangedCommands.Capacity];
    private readonly int[] _lowestChanged = new int[DamageArea.MaxBoxes];

    /// <summary>
    /// Keeps, or gives up, the places where a mover changes over a still picture (see <see cref="KeptRegions"/>),
    /// so this frame's boxes there can start from a copy of what lies beneath the mover.
    /// </summary>
    private void KeepMoverRegions(DrawList list, int damaged, float canvasWidth, float canvasHeight)
    {
        var frame = _frame!;
        var map = new CanvasMapping(canvasWidth, canvasHeight, frame.Width, frame.Height);
        var changed = _changed.Items;
        for (int i = 0; i < changed.Length; i++) _changedPixels[i] = (changed[i].Index, Pixels(map, changed[i].Box));
        var pixels = _changedPixels.AsSpan(0, changed.Length);
        for (int k = 0; k < damaged; k++)
        {
            int lowest = int.MaxValue;
            foreach (var (index, box) in pixels)
                if (index < lowest && box.Intersects(_damage[k])) lowest = index;
            _lowestChanged[k] = lowest;
            if (!_regions.Serve(_damage[k], lowest)) _regions.Observe(_damage[k], lowest, _stillCount);
        }
        PutBackDropped(list, canvasWidth, canvasHeight);
        var target = new Microsoft.Xna.Framework.Rectangle(0, 0, frame.Width, frame.Height);
        bool kept = false;
        while (_regions.TakeReady((int)(MaxPartialShare * frame.Width * frame.Height), target, out var region))
        {
            _still ??= new RenderTarget2D(_device, frame.Width, frame.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _device.SetRenderTarget(_still);
            _renderer.Fill(region.Pixels, list.ClearColor, frame.Width, frame.Height);
            _renderer.Render(list, FirstVisible(list, region.Base, canvasWidth, canvasHeight), region.Base, clear: false, canvasWidth, canvasHeight,
                frame.Width, frame.Height, region.Pixels);
            kept = true;
        }
        if (!kept) return;
        // A place kept just now may reach a box it does not serve: that box is drawn the usual way, so the place goes.
        for (int k = 0; k < damaged; k++) _regions.Serve(_damage[k], _lowestChanged[k]);
        PutBackDropped(list, canvasWidth, canvasHeight);
    }

    /// <summary>Where a kept place was given up, the still layers' target shows the shared still layers again (when there are any).</summary>
    private void PutBackDropped(DrawList list, float canvasWidth, float canvasHeight)
    {
        var dropped = _regions.Dropped;
        if (dropped.IsEmpty) return;
        if (_stillCount > 0 && _still is not null)
        {
            var frame = _frame!;
            _device.SetRenderTarget(_still);
            foreach (var pixels in dropped)
            {
                _renderer.Fill(pixels, list.ClearColor, frame.Width, frame.Height);
                _renderer.Render(list, FirstVisible(list, _stillCount, canvasWidth, canvasHeight), _stillCount, clear: false, canvasWidth, canvasHeight,
                    frame.Width, frame.Height, pixels);
            }
        }
        _regions.TakeDropped();
    }

    /// <summary>A box of screen units as the pixels it covers, a pixel more on each side.</summary>
    private static Microsoft.Xna.Framework.Rectangle Pixels(in CanvasMapping map, Rect a) =>
        map.ToScissor(new Rect(a.X - 1 / map.ScaleX, a.Y - 1 / map.ScaleY, a.Width + 2 / map.ScaleX, a.Height + 2 / map.ScaleY));
    private readonly Microsoft.Xna.Framework.Rectangle[] _damage = new Microsoft.Xna.Framework.Rectangle[DamageArea.MaxBoxes];

    private void Copy(Microsoft.Xna.Framework.Rectangle pixels) => Copy(pixels, Microsoft.Xna.Framework.Rectangle.Empty);

    /// <summary>Puts the still layers back in a box but for a hole inside it that an opaque picture drawn next covers anyway.</summary>
    private void Copy(Microsoft.Xna.Framework.Rectangle pixels, Microsoft.Xna.Framework.Rectangle hole) =>
        _renderer.Copy(_still!, _strips.AsSpan(0, Strips(pixels, hole, 0)), _frame!.Width, _frame.Height);

    private readonly int[] _starts = new int[DamageArea.MaxBoxes];
    private readonly Microsoft.Xna.Framework.Rectangle[] _strips = new Microsoft.Xna.Framework.Rectangle[4 * DamageArea.MaxBoxes];

    /// <summary>
    /// Notes in <see cref="_strips"/> from <paramref name="count"/> on what of a box must be put back from the still
    /// layers when a hole inside it is covered by an opaque picture drawn next (what lies there now is replaced
    /// whatever it is): the strips above, below and beside the hole, or the whole box. Returns the new count.
    /// </summary>
    private int Strips(Microsoft.Xna.Framework.Rectangle pixels, Microsoft.Xna.Framework.Rectangle hole, int count)
    {
        hole = Microsoft.Xna.Framework.Rectangle.Intersect(hole, pixels);
        if (hole.Width <= 0 || hole.Height <= 0)
        {
            _strips[count++] = pixels;
            return count;
        }
        CoveredCopies++;
        _strips[count++] = new(pixels.Left, pixels.Top, pixels.Width, hole.Top - pixels.Top);
        _strips[count++] = new(pixels.Left, hole.Bottom, pixels.Width, pixels.Bottom - hole.Bottom);
        _strips[count++] = new(pixels.Left, hole.Top, hole.Left - pixels.Left, hole.Height);
        _strips[count++] = new(hole.Right, hole.Top, pixels.Right - hole.Right, hole.Height);
        return count;
    }

    /// <summary>
    /// The first command drawn again in changed box <paramref name="i"/>: above what is kept beneath its mover, when
    /// that is kept (<paramref name="kept"/>).
    /// </summary>
    private int StartOver(int i, int from, out bool kept)
    {
        int r = _regions.Find(_damage[i], _lowestChanged[i]);
        kept = r >= 0;
        if (!kept) return from;
        MoverBoxes++;
        return Math.Max(from, _regions.Regions[r].Base);
    }

    /// <summary>
    /// Whether every changed box starts from a copy of the still layers (kept beneath its mover, or shared) and no two
    /// boxes meet, so that all of them can be put back before any is drawn: each box's drawing stays inside it.
    /// </summary>
    private bool CopiesTogether(int damaged)
    {
        for (int i = 0; i < damaged; i++)
        {
            if (_stillCount == 0 && _regions.Find(_damage[i], _lowestChanged[i]) < 0) return false;
            for (int j = 0; j < i; j++)
                if (_damage[i].Intersects(_damage[j])) return false;
        }
        return true;
    }

    /// <summary>
    /// The frame on show read back as a picture, drawn afresh in full into a target of its own: what a screenshot
    /// writes is what the list draws, whatever the kept targets hold (in a test process, earlier devices' queued
    /// deletions may reach GL objects of this one).
    /// </summary>
    public Texture? ReadBack(float canvasWidth, float canvasHeight)
    {
        if (!_showing || _frame is null) return null;
        var list = _lists[1 - _building];
        using var target = new RenderTarget2D(_device, _frame.Width, _frame.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        _device.SetRenderTarget(target);
        _renderer.Render(list, FirstVisible(list, list.Count, canvasWidth, canvasHeight), list.Count, clear: true, canvasWidth, canvasHeight, target.Width, target.Height);
        _device.SetRenderTarget(null);
        var pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        return new Texture(target.Width, target.Height, pixels, "last frame");
    }

    /// <summary>The frame target's pixels as they are, the kept and partly drawn frame itself (for tests).</summary>
    public Texture? ReadKept()
    {
        if (!_showing || _frame is null) return null;
        var pixels = new byte[_frame.Width * _frame.Height * 4];
        _frame.GetData(pixels);
        return new Texture(_frame.Width, _frame.Height, pixels, "kept frame");
    }

    /// <summary>Keeps the still layers drawn once they have stayed long enough; true when their target was drawn anew.</summary>
    private bool KeepStillLayers(DrawList list, float canvasWidth, float canvasHeight)
    {
        int prefix = _samePrefix;
        if (prefix < MinStillCommands || prefix >= list.Count || prefix != _candidate)
        {
            _candidate = prefix;
            _stableFrames = 0;
            return false;
        }
        if (++_stableFrames < FramesBeforeKeepingStill) return false;
        var frame = _frame!;
        _still ??= new RenderTarget2D(_device, frame.Width, frame.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _device.SetRenderTarget(_still);
        _renderer.Render(list, FirstVisible(list, prefix, canvasWidth, canvasHeight), prefix, clear: true, canvasWidth, canvasHeight, frame.Width, frame.Height);
        _stillCount = prefix;
        return true;
    }

    /// <summary>
    /// The last command before <paramref name="end"/> that hides everything drawn before it: a picture the GPU
    /// holds as fully opaque, in full colour, unclipped and unturned, covering the whole canvas; 0 when none does.
    /// </summary>
    private static int FirstVisible(DrawList list, int end, float canvasWidth, float canvasHeight)
    {
        var commands = list.Commands;
        for (int i = end - 1; i > 0; i--)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind != DrawKind.Quad || c.Clipped || c.Color.A < 1f || c.Texture is not { BackendOpaque: true } t
                || t.BackendVersion != c.TextureVersion || c.Matrix.M12 != 0f || c.Matrix.M21 != 0f) continue;
            var a = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(c.Local.XMin, c.Local.YMin), c.Matrix);
            var b = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(c.Local.XMax, c.Local.YMax), c.Matrix);
            if (MathF.Min(a.X, b.X) <= 0f && MathF.Max(a.X, b.X) >= canvasWidth && MathF.Min(a.Y, b.Y) <= 0f && MathF.Max(a.Y, b.Y) >= canvasHeight)
                return i;
        }
        return 0;
    }

    public void Dispose()
    {
        _frame?.Dispose();
        _still?.Dispose();
    }
}
