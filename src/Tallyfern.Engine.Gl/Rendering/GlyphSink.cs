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
        var v = batcher.Reserve(texture, 6);
        v[0] = Map(topLeft);
        v[1] = Map(topRight);
        v[2] = Map(bottomLeft);
        v[3] = v[1];
        v[4] = Map(bottomRight);
        v[5] = v[2];
    }

    private VertexPositionColorTexture Map(in VertexPositionColorTexture raster)
    {
        var local = new Vector2(_topLeft.X + raster.Position.X * _unitsPerPixel, _topLeft.Y - raster.Position.Y * _unitsPerPixel);
        var screen = Vector2.Transform(local, _localToScreen);
        return new VertexPositionColorTexture(_mapping.ToPixels(screen), raster.Color, raster.TextureCoordinate);
    }
}
