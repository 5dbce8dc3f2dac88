using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>
/// A vertical colour gradient over the mesh of the graphic it sits on, bottom colour to top colour. Text runs reach
/// the backend in one colour, so a gradient on a <c>Text</c> needs a vertex hook in the engine first.
/// </summary>
public class UICustomTextGradient : Behaviour
{
    /// <summary>How far toward the top colour the colour at <see cref="center"/> lies.</summary>
    public const float MidBlend = 0.7f;

    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;
    public float center = 0.5f;

    /// <summary>The colour at height <paramref name="t"/> (0 at the lowest vertex, 1 at the highest).</summary>
    public Color ColorAt(float t)
    {
        if (center == 0f) return bottomColor;
        if (center == 1f) return topColor;
        var mid = Color.Lerp(bottomColor, topColor, MidBlend);
        return t < center
            ? Color.Lerp(bottomColor, mid, t / center)
            : Color.Lerp(mid, topColor, (t - center) / (1f - center));
    }

    /// <summary>Recolours the vertices by their height.</summary>
    public void ModifyMesh(Span<DrawVertex> vertices)
    {
        if (!IsActiveAndEnabled || vertices.Length == 0) return;
        float lowest = vertices[0].Position.Y;
        float highest = lowest;
        for (int i = 1; i < vertices.Length; i++)
        {
            float y = vertices[i].Position.Y;
            if (y < lowest) lowest = y;
            if (y > highest) highest = y;
        }
        float range = highest - lowest;
        for (int i = 0; i < vertices.Length; i++)
        {
            // A flat mesh has no height to spread over; all of it takes the bottom end rather than 0/0.
            float t = range > 0f ? (vertices[i].Position.Y - lowest) / range : 0f;
            vertices[i].Color = ColorAt(t);
        }
    }
}
