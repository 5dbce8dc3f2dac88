using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Draws the engine's draw list into the current render target: textured quads through their matrices, screen
/// meshes, and text runs rasterised by FontStashSharp at the pixel size they will cover (so text stays crisp at
/// any window size). Everything is blended premultiplied. A picture's clip cuts its quad (<see cref="ClippedQuad"/>);
/// the clip of text and meshes becomes a scissor rectangle.
/// </summary>
internal sealed class GlRenderer : IDisposable
{
    private const float MaxRasterSize = 400f;

    private readonly GraphicsDevice _device;
    private readonly VertexBatcher _batcher;
    private readonly GpuTextures _textures;
    private readonly FontSystems _fonts = new();
    private readonly GlyphSink _glyphs;
    private readonly TextInk _ink = new();

    public GlRenderer(GraphicsDevice device)
    {
        _device = device;
        _batcher = new VertexBatcher(device);
        _textures = new GpuTextures(device);
        _glyphs = new GlyphSink(device, _batcher);
    }

    public int TextureUploads => _textures.Uploads;

    /// <summary>Lists built so far (<see cref="NextFrame"/>): pictures' last uses are told in them.</summary>
    public long Frame => _textures.Frame;

    public void NextFrame() => _textures.NextFrame();

    /// <summary>Lets go of the GPU copies of pictures last used before a frame (see <see cref="GpuTextures.LetGoOfUnusedSince"/>).</summary>
    public void LetGoOfTexturesUnusedSince(long frame, List<Texture> gone) => _textures.LetGoOfUnusedSince(frame, gone);

    /// <summary>Puts pictures on the GPU now, ahead of the frame that first draws them.</summary>
    public void Upload(List<Texture> textures)
    {
        for (int i = 0; i < textures.Count; i++) _textures.Get(textures[i]);
    }

    public int DrawCalls => _batcher.DrawCalls;

    /// <summary>
    /// The software renderer queues drawing until something hands it over (a present, a read back, a flush), and
    /// with every draw that changes the texture it keeps a copy of its pipeline state, about 32 KB. In a window each
    /// present hands its frame over; offscreen nothing presents, and the queue grew frame after frame up to the
    /// driver's own limit, tens of MB, before any of it was drawn. Handed over after this many draws it stays
    /// within a few MB, while the frames queued together still let the driver skip what a later frame covers: a
    /// flush after every frame would cost nearly as much CPU again as the drawing at rest.
    /// </summary>
    public const int DrawsPerHandOver = 256;

    /// <summary>How many times queued drawing was handed over to the driver (for tests).</summary>
    public int HandOvers { get; private set; }

    /// <summary>Hands the queued drawing to the driver once <see cref="DrawsPerHandOver"/> draws are waiting.</summary>
    public void HandOverQueued()
    {
        if (_batcher.Queued < DrawsPerHandOver) return;
        SdlNative.GlFlush();
        _batcher.Queued = 0;
        HandOvers++;
    }

    /// <summary>Clears the target to the list's background and draws every command in order.</summary>
    public void Render(DrawList list, float canvasWidth, float canvasHeight, int targetWidth, int targetHeight) =>
        Render(list, 0, list.Count, clear: true, canvasWidth, canvasHeight, targetWidth, targetHeight);

    /// <summary>
    /// Draws the commands from <paramref name="start"/> up to (not including) <paramref name="end"/>, over what
    /// the target holds, or first clearing it to the list's background; with a <paramref name="limit"/>, only the
    /// target's pixels inside it change, and commands whose <paramref name="pixelBounds"/> (one per command from
    /// <paramref name="start"/>, when given) miss it are skipped.
    /// </summary>
    public void Render(DrawList list, int start, int end, bool clear, float canvasWidth, float canvasHeight, int targetWidth, int targetHeight,
        Microsoft.Xna.Framework.Rectangle? limit = null, ReadOnlySpan<Microsoft.Xna.Framework.Rectangle> pixelBounds = default)
    {
        var map = new CanvasMapping(canvasWidth, canvasHeight, targetWidth, targetHeight);
        var full = new Microsoft.Xna.Framework.Rectangle(0, 0, targetWidth, targetHeight);
        if (clear) _device.Clear(ToXna(list.ClearColor));
        _batcher.Begin(targetWidth, targetHeight);
        var vertices = list.Vertices;
        var commands = list.Commands;
        for (int i = start; i < end; i++)
        {
            ref readonly var c = ref commands[i];
            // A picture is cut to its clip where it is turned into vertices: it needs no scissor of its own.
            var scissor = c.Clipped ? map.ToScissor(c.Clip) : full;
            if (scissor.Width <= 0 || scissor.Height <= 0) continue;
            if (c.Kind == DrawKind.Quad) scissor = full;
            if (limit is { } only)
            {
                // A command that draws nowhere near the limit is not even turned into vertices.
                if (!pixelBounds.IsEmpty && !pixelBounds[i - start].Intersects(only)) continue;
                scissor = Microsoft.Xna.Framework.Rectangle.Intersect(scissor, only);
            }
            if (scissor.Width <= 0 || scissor.Height <= 0) continue;
            // A line known to leave no ink in a box limited to (a caption above a mole) is not laid out again.
            if (c.Kind == DrawKind.Text && limit is not null && _ink.Missed(c, map, scissor)) continue;
            _batcher.SetScissor(scissor);
            Draw(c, vertices, map);
        }
        _batcher.Flush();
    }

    /// <summary>
    /// Draws the list again inside boxes that lie apart, each from its own first command (<paramref name="starts"/>)
    /// to the end, as <see cref="Render"/> does box by box (<paramref name="pixelBounds"/> holds each command's pixels
    /// from <paramref name="from"/>). A box's commands keep their order, but the boxes take turns, a command each: a
    /// quad that lies wholly inside its box and its clip needs no scissor, so such quads of one picture in several
    /// boxes (four moles' eyes) go to the driver as one draw.
    /// </summary>
    public void RenderApart(DrawList list, ReadOnlySpan<int> starts, ReadOnlySpan<Microsoft.Xna.Framework.Rectangle> boxes, int from,
        float canvasWidth, float canvasHeight, int targetWidth, int targetHeight, ReadOnlySpan<Microsoft.Xna.Framework.Rectangle> pixelBounds)
    {
        var map = new CanvasMapping(canvasWidth, canvasHeight, targetWidth, targetHeight);
        var full = new Microsoft.Xna.Framework.Rectangle(0, 0, targetWidth, targetHeight);
        _batcher.Begin(targetWidth, targetHeight);
        var vertices = list.Vertices;
        var commands = list.Commands;
        Span<int> next = stackalloc int[boxes.Length];
        starts.CopyTo(next);
        (int Box, Texture? Texture)? lastShared = null;
        bool left = true;
        while (left)
        {
            left = false;
            for (int k = 0; k < boxes.Length; k++)
            {
                var box = boxes[k];
                // The box's next command that draws in it.
                int i = next[k];
                Microsoft.Xna.Framework.Rectangle scissor = default;
                for (; i < list.Count; i++)
                {
                    if (!pixelBounds[i - from].Intersects(box)) continue;
                    ref readonly var candidate = ref commands[i];
                    scissor = Microsoft.Xna.Framework.Rectangle.Intersect(candidate.Clipped ? map.ToScissor(candidate.Clip) : full, box);
                    if (scissor.Width <= 0 || scissor.Height <= 0) continue;
                    if (candidate.Kind == DrawKind.Text && _ink.Missed(candidate, map, scissor)) continue;
                    break;
                }
                next[k] = i + 1;
                if (i >= list.Count) continue;
                left = true;
                ref readonly var c = ref commands[i];
                // A quad whose every pixel lies inside its box is drawn the same without a scissor. Its pixels are
                // those of its geometry cut to its clip, as it is turned into vertices.
                bool inside = c.Kind == DrawKind.Quad && box.Contains(DrawnPixels(c, vertices, map));
                if (inside && lastShared is { } shared && shared.Box != k && ReferenceEquals(shared.Texture, c.Texture)) SharedDraws++;
                lastShared = inside ? (k, c.Texture) : null;
                _batcher.SetScissor(inside ? full : scissor);
                Draw(c, vertices, map);
            }
        }
        _batcher.Flush();
    }

    /// <summary>The pixels a quad's vertices cover at most: its corners' bounds, cut to its clip.</summary>
    private static Microsoft.Xna.Framework.Rectangle DrawnPixels(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices, in CanvasMapping map)
    {
        var pixels = map.ToScissor(DamageArea.UnclippedScreenBounds(c, vertices));
        return c.Clipped ? Microsoft.Xna.Framework.Rectangle.Intersect(pixels, map.ToScissor(c.Clip)) : pixels;
    }

    /// <summary>Quads drawn with the quad of another box before them in one draw, for tests.</summary>
    public int SharedDraws { get; private set; }

    /// <summary>Sets a rectangle of the target's pixels to a colour (straight alpha), as a clear limited to it.</summary>
    public void Fill(Microsoft.Xna.Framework.Rectangle pixels, Color color, int targetWidth, int targetHeight)
    {
        var white = _textures.Get(Texture.White);
        var c = ToXna(color);
        _batcher.Begin(targetWidth, targetHeight);
        _device.BlendState = BlendState.Opaque;
        _batcher.SetScissor(pixels);
        _batcher.AddQuad(white,
            new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(pixels.Left, pixels.Top, 0), c, Microsoft.Xna.Framework.Vector2.Zero),
            new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(pixels.Right, pixels.Top, 0), c, Microsoft.Xna.Framework.Vector2.UnitX),
            new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(pixels.Left, pixels.Bottom, 0), c, Microsoft.Xna.Framework.Vector2.UnitY),
            new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(pixels.Right, pixels.Bottom, 0), c, Microsoft.Xna.Framework.Vector2.One));
        _batcher.Flush();
        _device.BlendState = BlendState.AlphaBlend;
    }

    /// <summary>
    /// Copies rectangles of a target of the same size as the current one (the still layers) into it, pixel for pixel,
    /// through the same shader as everything else (a switch to another costs the driver more than the copy).
    /// </summary>
    public void Copy(Texture2D source, ReadOnlySpan<Microsoft.Xna.Framework.Rectangle> pixels, int targetWidth, int targetHeight)
    {
        _batcher.Begin(targetWidth, targetHeight);
        _device.BlendState = BlendState.Opaque;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        float w = source.Width, h = source.Height;
        foreach (var p in pixels)
        {
            if (p.Width <= 0 || p.Height <= 0) continue;
            _batcher.AddQuad(source,
                new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.Left, p.Top, 0), XnaColor.White, new Microsoft.Xna.Framework.Vector2(p.Left / w, p.Top / h)),
                new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.Right, p.Top, 0), XnaColor.White, new Microsoft.Xna.Framework.Vector2(p.Right / w, p.Top / h)),
                new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.Left, p.Bottom, 0), XnaColor.White, new Microsoft.Xna.Framework.Vector2(p.Left / w, p.Bottom / h)),
                new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.Right, p.Bottom, 0), XnaColor.White, new Microsoft.Xna.Framework.Vector2(p.Right / w, p.Bottom / h)));
        }
        _batcher.Flush();
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>Turns a command into the batch, under the scissor set for it.</summary>
    private void Draw(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices, in CanvasMapping map)
    {
        switch (c.Kind)
        {
            case DrawKind.Quad:
                DrawQuad(c, map);
                break;
            case DrawKind.Mesh:
                DrawMesh(c, vertices, map);
                break;
            case DrawKind.Text:
                _glyphs.StartInk();
                DrawText(c, map);
                _ink.Remember(c, map, _glyphs.Ink);
                break;
        }
    }

    /// <summary>
    /// Whether a picture held at half size had to go up whole since the last call (see
    /// <see cref="GpuTextures.WholeAgain"/>): what was drawn with its half is to be drawn again.
    /// </summary>
    public bool TakeWholeAgain()
    {
        bool again = _textures.WholeAgain;
        _textures.WholeAgain = false;
        return again;
    }

    /// <summary>
    /// How many target pixels one of a quad's texels covers at most, along either side (NaN for an untextured
    /// quad): from the matrix's axes scaled to the target, over the texels its texture coordinates span. A quad
    /// showing part of its picture (a slice of a stretched panel, a frame of a sheet) counts as drawing it large:
    /// such a picture is held whole, its stretched middle and its neighbouring frames unblurred.
    /// </summary>
    internal static float PixelsPerTexel(in DrawCommand c, in CanvasMapping map)
    {
        if (c.Texture is not { } t || c.Uv.Width == 0f || c.Uv.Height == 0f) return float.NaN;
        if (MathF.Abs(c.Uv.Width) < 0.999f || MathF.Abs(c.Uv.Height) < 0.999f) return float.PositiveInfinity;
        var m = c.Matrix;
        float across = new Vector2(m.M11 * map.ScaleX, m.M12 * map.ScaleY).Length() * MathF.Abs(c.Local.Width);
        float down = new Vector2(m.M21 * map.ScaleX, m.M22 * map.ScaleY).Length() * MathF.Abs(c.Local.Height);
        return MathF.Max(across / MathF.Abs(c.Uv.Width * t.Width), down / MathF.Abs(c.Uv.Height * t.Height));
    }

    private void DrawQuad(in DrawCommand c, in CanvasMapping map)
    {
        var texture = _textures.Get(c.Texture ?? Texture.White, PixelsPerTexel(c, map));
        if (!VisibleQuad.Cut(c, out var r, out var uv)) return;
        var color = ToXna(c.Color);
        float u0 = uv.X, v0 = uv.Y, u1 = uv.X + uv.Width, v1 = uv.Y + uv.Height;
        var tl = Vertex(new Vector2(r.XMin, r.YMax), c.Matrix, map, color, u0, v0);
        var tr = Vertex(new Vector2(r.XMax, r.YMax), c.Matrix, map, color, u1, v0);
        var bl = Vertex(new Vector2(r.XMin, r.YMin), c.Matrix, map, color, u0, v1);
        var br = Vertex(new Vector2(r.XMax, r.YMin), c.Matrix, map, color, u1, v1);
        var clip = c.Clipped ? map.ToScissor(c.Clip) : default;
        if (!c.Clipped || Within(clip, tl, tr, bl, br))
        {
            _batcher.AddQuad(texture, tl, tr, bl, br);
            return;
        }
        if (c.Matrix.M12 == 0f && c.Matrix.M21 == 0f)
        {
            if (ClippedQuad.CutUpright(ref tl, ref tr, ref bl, ref br, clip)) _batcher.AddQuad(texture, tl, tr, bl, br);
            return;
        }
        Span<VertexPositionColorTexture> outline = stackalloc VertexPositionColorTexture[ClippedQuad.MaxCorners];
        int corners = ClippedQuad.Cut(tl, tr, br, bl, clip, outline);
        if (corners == 0) return;
        // A fan of triangles from the first corner: the outline is convex.
        var target = _batcher.Reserve(texture, 3 * (corners - 2));
        for (int k = 0; k < corners - 2; k++)
        {
            target[3 * k] = outline[0];
            target[3 * k + 1] = outline[k + 1];
            target[3 * k + 2] = outline[k + 2];
        }
    }

    /// <summary>Whether four corners lie inside a rectangle of pixels.</summary>
    private static bool Within(Microsoft.Xna.Framework.Rectangle r, in VertexPositionColorTexture a, in VertexPositionColorTexture b,
        in VertexPositionColorTexture c, in VertexPositionColorTexture d)
    {
        float minX = MathF.Min(MathF.Min(a.Position.X, b.Position.X), MathF.Min(c.Position.X, d.Position.X));
        float maxX = MathF.Max(MathF.Max(a.Position.X, b.Position.X), MathF.Max(c.Position.X, d.Position.X));
        float minY = MathF.Min(MathF.Min(a.Position.Y, b.Position.Y), MathF.Min(c.Position.Y, d.Position.Y));
        float maxY = MathF.Max(MathF.Max(a.Position.Y, b.Position.Y), MathF.Max(c.Position.Y, d.Position.Y));
        return minX >= r.Left && maxX <= r.Right && minY >= r.Top && maxY <= r.Bottom;
    }

    private static VertexPositionColorTexture Vertex(Vector2 local, in Matrix3x2 m, in CanvasMapping map, XnaColor color, float u, float v) =>
        new(map.ToPixels(Vector2.Transform(local, m)), color, new Microsoft.Xna.Framework.Vector2(u, v));

    private void DrawMesh(in DrawCommand c, ReadOnlySpan<DrawVertex> all, in CanvasMapping map)
    {
        int count = c.VertexCount - c.VertexCount % 3;
        if (count <= 0) return;
        var texture = _textures.Get(c.Texture ?? Texture.White);
        var source = all.Slice(c.VertexStart, count);
        var target = _batcher.Reserve(texture, count);
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref source[i];
            target[i] = new VertexPositionColorTexture(map.ToPixels(s.Position), ToXna(s.Color * c.Color),
                new Microsoft.Xna.Framework.Vector2(s.Uv.X, s.Uv.Y));
        }
    }

    private void DrawText(in DrawCommand c, in CanvasMapping map)
    {
        if (c.Font is null || c.Text is null || c.FontSize <= 0f) return;
        int start = Math.Clamp(c.TextStart, 0, c.Text.Length);
        int length = Math.Clamp(c.TextLength, 0, c.Text.Length - start);
        if (length == 0) return;
        // Rasterise at the size the run covers on the target (in half-pixel steps, so glyphs are cached), then
        // scale the quads back to the exact layout size.
        float coverage = c.FontSize * map.ScaleY * MathF.Sqrt(MathF.Abs(c.Matrix.GetDeterminant()));
        if (coverage < 1f) return;
        // Huge runs are rasterised no larger than an atlas page can hold, and scaled up.
        float raster = Math.Clamp(MathF.Round(coverage * 2f) / 2f, 1f, MaxRasterSize);
        var font = _fonts.For(c.Font, raster).GetFont(raster);
        float unitsPerPixel = c.FontSize / raster;
        var segment = new StringSegment(c.Text, start, length);
        var topLeft = new Vector2(c.Local.X, c.Local.Y);
        switch (c.Effect)
        {
            case TextEffect.Shadow:
                DrawRun(font, segment, c, map, topLeft + c.EffectDistance, unitsPerPixel, c.EffectColor);
                break;
            case TextEffect.Outline:
                var d = c.EffectDistance;
                DrawRun(font, segment, c, map, topLeft + new Vector2(d.X, d.Y), unitsPerPixel, c.EffectColor);
                DrawRun(font, segment, c, map, topLeft + new Vector2(-d.X, d.Y), unitsPerPixel, c.EffectColor);
                DrawRun(font, segment, c, map, topLeft + new Vector2(d.X, -d.Y), unitsPerPixel, c.EffectColor);
                DrawRun(font, segment, c, map, topLeft + new Vector2(-d.X, -d.Y), unitsPerPixel, c.EffectColor);
                break;
        }
        DrawRun(font, segment, c, map, topLeft, unitsPerPixel, c.Color);
    }

    private void DrawRun(DynamicSpriteFont font, StringSegment text, in DrawCommand c, in CanvasMapping map, Vector2 topLeft,
        float unitsPerPixel, Color color)
    {
        if (color.A <= 0f) return;
        _glyphs.Place(c.Matrix, topLeft, unitsPerPixel, map);
        font.DrawText(_glyphs, text, Microsoft.Xna.Framework.Vector2.Zero, ToXna(color));
    }

    /// <summary>An engine colour (straight alpha) as a premultiplied vertex colour.</summary>
    private static XnaColor ToXna(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _batcher.Dispose();
        _textures.Dispose();
    }
}
