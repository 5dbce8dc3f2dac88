using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>A mesh vertex: screen position, texture coordinate (v down) and colour.</summary>
public struct DrawVertex(Vector2 position, Vector2 uv, Color color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
}
