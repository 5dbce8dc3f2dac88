using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Collects triangles (already in target pixels) that share a texture and a scissor rectangle and draws them in
/// as few calls as the state changes allow. Its buffers are allocated once.
/// </summary>
internal sealed class VertexBatcher : IDisposable
{
    private const int MaxVertices = 6 * 4096;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private int _count;
    private Texture2D? _texture;
    private Rectangle _scissor;

    public VertexBatcher(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Draw calls issued since <see cref="Begin"/> (for tests and tuning).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draw calls issued since the driver was last handed what is queued (see <see cref="GlRenderer.HandOverQueued"/>).</summary>
    public long Queued { get; set; }

    /// <summary>Starts a frame on the current render target, whose size is given in pixels.</summary>
    public void Begin(int width, int height)
    {
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _scissor = new Rectangle(0, 0, width, height);
        _device.ScissorRectangle = _scissor;
        _texture = null;
        _count = 0;
        DrawCalls = 0;
    }

    /// <summary>The scissor rectangle the next triangles are drawn with, in target pixels.</summary>
    public Rectangle Scissor => _scissor;

    public void SetScissor(Rectangle scissor)
    {
        if (scissor == _scissor) return;
        Flush();
        _scissor = scissor;
        _device.ScissorRectangle = scissor;
    }

    /// <summary>Reserves room for a number of vertices drawn with a texture; the caller fills the span.</summary>
    public Span<VertexPositionColorTexture> Reserve(Texture2D texture, int vertexCount)
    {
        if (!ReferenceEquals(texture, _texture))
        {
            Flush();
            _texture = texture;
        }
        if (_count + vertexCount > MaxVertices) Flush();
        var span = _vertices.AsSpan(_count, vertexCount);
        _count += vertexCount;
        return span;
    }

    /// <summary>Two triangles from four corners: top-left, top-right, bottom-left, bottom-right.</summary>
    public void AddQuad(Texture2D texture, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
    {
        var v = Reserve(texture, 6);
        v[0] = tl;
        v[1] = tr;
        v[2] = bl;
        v[3] = tr;
        v[4] = br;
        v[5] = bl;
    }

    public void Flush()
    {
        if (_count == 0 || _texture is null) return;
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count / 3);
        DrawCalls++;
        Queued++;
        _count = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
