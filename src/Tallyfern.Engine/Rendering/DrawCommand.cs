using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// One thing to draw. Positions are in screen units (the design canvas, y up); <see cref="Matrix"/> maps the
/// command's local space there. Commands are drawn in list order.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;

    /// <summary>The texture's <see cref="Engine.Texture.Version"/> when the command was made, so a frame drawn from changed pixels differs.</summary>
    public int TextureVersion;

    public Matrix3x2 Matrix;

    /// <summary>Quad: the rectangle in local space. Text: the line's top-left corner in local space (X, Y).</summary>
    public Rect Local;

    /// <summary>Quad: texture coordinates, (X, Y) at the top-left, v growing downwards.</summary>
    public Rect Uv;

    public Color Color;

    // Text runs
    public Font? Font;
    public float FontSize;
    public string? Text;
    public int TextStart;
    public int TextLength;
    public TextEffect Effect;
    public Color EffectColor;
    public Vector2 EffectDistance;

    // Meshes
    public int VertexStart;
    public int VertexCount;

    /// <summary>When set, nothing is drawn outside <see cref="Clip"/> (screen units).</summary>
    public bool Clipped;
    public Rect Clip;
}
