/*
 * Draws one textured quad per sprite, built in local units around the pivot and carried to the
 * screen by the transform. Changes to layer or order, as well as creation and destruction, mark
 * the shared drawing order stale.
 */
using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>A sprite in the world (outside any canvas), sized by its pixels-per-unit and placed by its transform.</summary>
public sealed class SpriteRenderer : Behaviour, IWorldRenderable
{
    private string _layer = "Default";
    private int _order;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayerName { get => _layer; set { _layer = value; Runtime.Current.Rendering.MarkOrderDirty(); } }

    public int SortingOrder { get => _order; set { _order = value; Runtime.Current.Rendering.MarkOrderDirty(); } }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 Size => Sprite is null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit;

    public void Draw(DrawList list, in DrawContext ctx)
    {
        if (Sprite is not { } s) return;
        var size = Size;
        // Puts the pivot at the local origin: a 2 by 1 sprite with pivot (0.5, 0.5) starts at (-1,
        // -0.5).
        var local = new Rect(-s.Pivot.X * size.X, -s.Pivot.Y * size.Y, size.X, size.Y);
        var uv = s.Uv;
        // Flipping mirrors the texture coordinates, not the quad, so the sprite keeps its place: x
        // 0.25 with width 0.5 becomes x 0.75 with width -0.5.
        if (FlipX) uv = new Rect(uv.X + uv.Width, uv.Y, -uv.Width, uv.Height);
        if (FlipY) uv = new Rect(uv.X, uv.Y + uv.Height, uv.Width, -uv.Height);
        list.AddQuad(s.Texture, Transform.LocalToWorldMatrix * ctx.WorldToScreen, local, uv, Color, ctx);
    }

    protected internal override void Awake() => Runtime.Current.Rendering.MarkOrderDirty();

    protected internal override void OnDestroy() => Runtime.Current.Rendering.MarkOrderDirty();
}
