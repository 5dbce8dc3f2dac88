using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// The frame's drawing, in order, for the backend to render. It is reused from frame to frame, so building it
/// allocates nothing once it has grown to the scene's size.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private DrawVertex[] _vertices = new DrawVertex[1024];

    public int Count { get; private set; }

    public int VertexCount { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>The background the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public void Clear()
    {
        Count = 0;
        VertexCount = 0;
    }

    public void AddQuad(Texture texture, in Matrix3x2 localToScreen, Rect local, Rect uv, Color color, in DrawContext ctx)
    {
        if (color.A * ctx.Alpha <= 0f || local.IsEmpty) return;
        ref var c = ref Next();
        c.Kind = DrawKind.Quad;
        c.Texture = texture;
        c.TextureVersion = texture.Version;
        c.Matrix = localToScreen;
        c.Local = local;
        c.Uv = uv;
        c.Color = color.WithAlpha(color.A * ctx.Alpha);
        c.Clipped = ctx.Clipped;
        c.Clip = ctx.Clip;
    }

    public void AddText(Font font, float size, string text, int start, int length, in Matrix3x2 localToScreen, Vector2 topLeft,
        Color color, in DrawContext ctx, TextEffect effect = TextEffect.None, Color effectColor = default, Vector2 effectDistance = default)
    {
        if (length <= 0 || color.A * ctx.Alpha <= 0f) return;
        ref var c = ref Next();
        c.Kind = DrawKind.Text;
        c.Texture = null;
        c.Font = font;
        c.FontSize = size;
        c.Text = text;
        c.TextStart = start;
        c.TextLength = length;
        c.Matrix = localToScreen;
        c.Local = new Rect(topLeft.X, topLeft.Y, 0, 0);
        c.Color = color.WithAlpha(color.A * ctx.Alpha);
        c.Effect = effect;
        c.EffectColor = effectColor.WithAlpha(effectColor.A * ctx.Alpha);
        c.EffectDistance = effectDistance;
        c.Clipped = ctx.Clipped;
        c.Clip = ctx.Clip;
    }

    /// <summary>Reserves triangles (three vertices each, screen units) for the caller to fill.</summary>
    public Span<DrawVertex> AddMesh(Texture texture, int vertexCount, in DrawContext ctx)
    {
        if (VertexCount + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + vertexCount));
        ref var c = ref Next();
        c.Kind = DrawKind.Mesh;
        c.Texture = texture;
        c.TextureVersion = texture.Version;
        c.Matrix = Matrix3x2.Identity;
        c.VertexStart = VertexCount;
        c.VertexCount = vertexCount;
        c.Color = Color.White.WithAlpha(ctx.Alpha);
        c.Clipped = ctx.Clipped;
        c.Clip = ctx.Clip;
        var span = _vertices.AsSpan(VertexCount, vertexCount);
        VertexCount += vertexCount;
        return span;
    }

    /// <summary>
    /// How many leading commands draw exactly what the other list's do (0 when the background differs). Two lists
    /// draw the same frame when this equals both counts: a host keeps its last frame instead of drawing it again,
    /// and can keep the unchanging layers at the bottom of a moving scene drawn once.
    /// </summary>
    public int SamePrefixLength(DrawList other)
    {
        if (ClearColor != other.ClearColor) return 0;
        int n = Math.Min(Count, other.Count);
        var mine = Commands;
        var theirs = other.Commands;
        for (int i = 0; i < n; i++)
            if (!SameDrawing(mine[i], Vertices, theirs[i], other.Vertices)) return i;
        return n;
    }

    /// <summary>Whether both lists draw the same frame.</summary>
    public bool DrawsSameAs(DrawList other) => Count == other.Count && SamePrefixLength(other) == Count;

    /// <summary>Whether two commands (each with its list's vertices) draw the same.</summary>
    public static bool SameDrawing(in DrawCommand a, ReadOnlySpan<DrawVertex> aVertices, in DrawCommand b, ReadOnlySpan<DrawVertex> bVertices)
    {
        if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.TextureVersion != b.TextureVersion
            || a.Matrix != b.Matrix || a.Color != b.Color || a.Clipped != b.Clipped || (a.Clipped && a.Clip != b.Clip))
            return false;
        switch (a.Kind)
        {
            case DrawKind.Quad:
                return a.Local == b.Local && a.Uv == b.Uv;
            case DrawKind.Text:
                return a.Local == b.Local && ReferenceEquals(a.Font, b.Font) && a.FontSize == b.FontSize && a.Effect == b.Effect
                    && a.EffectColor == b.EffectColor && a.EffectDistance == b.EffectDistance && a.TextLength == b.TextLength
                    && (ReferenceEquals(a.Text, b.Text) && a.TextStart == b.TextStart
                        || a.Text.AsSpan(a.TextStart, a.TextLength).SequenceEqual(b.Text.AsSpan(b.TextStart, b.TextLength)));
            case DrawKind.Mesh:
                return a.VertexCount == b.VertexCount
                    && System.Runtime.InteropServices.MemoryMarshal.AsBytes(aVertices.Slice(a.VertexStart, a.VertexCount))
                        .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(bVertices.Slice(b.VertexStart, b.VertexCount)));
            default:
                return true;
        }
    }

    private ref DrawCommand Next()
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[Count++];
        c = default;
        return ref c;
    }
}
