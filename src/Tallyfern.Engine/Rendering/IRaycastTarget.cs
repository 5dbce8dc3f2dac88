using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>A UI graphic the pointer can hit.</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }

    /// <summary>True when the screen point falls on the graphic.</summary>
    bool HitTest(Vector2 screenPoint, in DrawContext ctx);
}
