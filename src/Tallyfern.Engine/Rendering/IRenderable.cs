namespace Tallyfern.Engine;

/// <summary>
/// Something the frame draws. UI graphics are drawn in hierarchy order within their canvas; world renderers
/// (sprites, particles, lines) sort on their own by sorting layer and order.
/// </summary>
public interface IRenderable
{
    GameObject GameObject { get; }

    bool IsActiveAndEnabled { get; }

    void Draw(DrawList list, in DrawContext ctx);
}
