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
        AddInk(tl.Position);
        AddInk(tr.Position);
        AddInk(bl.Position);
        AddInk(br.Position);
        // A glyph wholly outside the scissor draws nothing: a line that only grazes a small box (a caption over a
        // mole) sends the box's few glyphs, not the whole line several times over for its outline.
        var scissor = batcher.Scissor;
        if (MathF.Max(MathF.Max(tl.Position.X, tr.Position.X), MathF.Max(bl.Position.X, br.Position.X)) <= scissor.Left
            || MathF.Min(MathF.Min(tl.Position.X, tr.Position.X), MathF.Min(bl.Position.X, br.Position.X)) >= scissor.Right
            || MathF.Max(MathF.Max(tl.Position.Y, tr.Position.Y), MathF.Max(bl.Position.Y, br.Position.Y)) <= scissor.Top
            || MathF.Min(MathF.Min(tl.Position.Y, tr.Position.Y), MathF.Min(bl.Position.Y, br.Position.Y)) >= scissor.Bottom) return;
        batcher.AddQuad(texture, tl, tr, bl, br);
    }

    private float _inkX0, _inkY0, _inkX1, _inkY1;

    /// <summary>Starts gathering where the next glyphs land (scissored or not).</summary>
    public void StartInk()
    {
        _inkX0 = _inkY0 = float.PositiveInfinity;
        _inkX1 = _inkY1 = float.NegativeInfinity;
    }

    /// <summary>The pixels the glyphs since <see cref="StartInk"/> reach, a pixel more on each side (empty when none).</summary>
    public Microsoft.Xna.Framework.Rectangle Ink => _inkX1 < _inkX0 ? Microsoft.Xna.Framework.Rectangle.Empty
        : new((int)MathF.Floor(_inkX0) - 1, (int)MathF.Floor(_inkY0) - 1,
            (int)MathF.Ceiling(_inkX1) - (int)MathF.Floor(_inkX0) + 2, (int)MathF.Ceiling(_inkY1) - (int)MathF.Floor(_inkY0) + 2);

    private void AddInk(Microsoft.Xna.Framework.Vector3 p)
    {
        _inkX0 = MathF.Min(_inkX0, p.X);
        _inkY0 = MathF.Min(_inkY0, p.Y);
        _inkX1 = MathF.Max(_inkX1, p.X);
        _inkY1 = MathF.Max(_inkY1, p.Y);
    }

    private VertexPositionColorTexture Map(in VertexPositionColorTexture raster)
    {
        var local = new Vector2(_topLeft.X + raster.Position.X * _unitsPerPixel, _topLeft.Y - raster.Position.Y * _unitsPerPixel);
        var screen = Vector2.Transform(local, _localToScreen);
        return new VertexPositionColorTexture(_mapping.ToPixels(screen), raster.Color, raster.TextureCoordinate);
    }
}
