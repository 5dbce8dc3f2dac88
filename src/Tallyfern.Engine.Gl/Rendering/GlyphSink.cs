using System.Numerics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Receives FontStashSharp's glyph quads (in raster pixels from the line's top-left, y down) and places them
/// through the text command's matrix, so text turns, scales and foreshortens like any other quad.
/// </summary>
internal sealed class GlyphSink(GraphicsDevice device, VertexBatcher batcher) : IFontStashRenderer2
{
    private Matrix3x2 _localToScreen;
    private Vector2 _topLeft;
    private float _unitsPerPixel;
    private CanvasMapping _mapping;

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>Sets where the next run goes: its line's top-left in local units and the local units per raster pixel.</summary>
    public void Place(in Matrix3x2 localToScreen, Vector2 topLeft, float unitsPerPixel, in CanvasMapping mapping)
    {
        _localToScreen = localToScreen;
        _topLeft = topLeft;
        _unitsPerPixel = unitsPerPixel;
        _mapping = mapping;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var tl = Map(topLeft);
        var tr = Map(topRight);
        var bl = Map(bottomLeft);
        var br = Map(bottomRight);
        // A glyph wholly outside the scissor draws nothing: a line that only grazes a small box (a caption over a
        // mole) sends the box's few glyphs, not the whole line several times over for its outline.
        var scissor = batcher.Scissor;
        if (MathF.Max(MathF.Max(tl.Position.X, tr.Position.X), MathF.Max(bl.Position.X, br.Position.X)) <= scissor.Left
            || MathF.Min(MathF.Min(tl.Position.X, tr.Position.X), MathF.Min(bl.Position.X, br.Position.X)) >= scissor.Right
            || MathF.Max(MathF.Max(tl.Position.Y, tr.Position.Y), MathF.Max(bl.Position.Y, br.Position.Y)) <= scissor.Top
            || MathF.Min(MathF.Min(tl.Position.Y, tr.Position.Y), MathF.Min(bl.Position.Y, br.Position.Y)) >= scissor.Bottom) return;
        var v = batcher.Reserve(texture, 6);
        v[0] = tl;
        v[1] = tr;
        v[2] = bl;
        v[3] = tr;
        v[4] = br;
        v[5] = bl;
    }

    private VertexPositionColorTexture Map(in VertexPositionColorTexture raster)
    {
        var local = new Vector2(_topLeft.X + raster.Position.X * _unitsPerPixel, _topLeft.Y - raster.Position.Y * _unitsPerPixel);
        var screen = Vector2.Transform(local, _localToScreen);
        return new VertexPositionColorTexture(_mapping.ToPixels(screen), raster.Color, raster.TextureCoordinate);
    }
}
