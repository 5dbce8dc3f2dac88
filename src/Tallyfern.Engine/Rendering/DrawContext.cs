using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>What a renderer needs to draw itself: the world-to-screen map, the inherited alpha and the clip.</summary>
public readonly struct DrawContext(Matrix3x2 worldToScreen, float alpha, bool clipped, Rect clip)
{
    public Matrix3x2 WorldToScreen { get; } = worldToScreen;
    public float Alpha { get; } = alpha;
    public bool Clipped { get; } = clipped;
    public Rect Clip { get; } = clip;
}
