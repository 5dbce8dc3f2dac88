using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>Base of UI elements that draw inside a canvas: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour, IRenderable, IRaycastTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier a control puts over its graphic (pressed, disabled), kept apart from the colour tweens animate.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour the graphic is drawn in: its colour under the control's tint.</summary>
    protected Color DrawColor => Color * Tint;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Alpha of the colour, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public abstract void Draw(DrawList list, in DrawContext ctx);

    /// <summary>The picture the graphic draws, if any: decoded ahead once the graphic comes within reach of the canvas.</summary>
    public virtual Texture? Picture => null;

    /// <summary>
    /// Where the graphic lay on the screen when its parked picture was last looked at: one lying beside the canvas
    /// in the same place (a neighbouring page at rest) is not coming into sight.
    /// </summary>
    internal Rect ParkedBounds;

    public virtual bool HitTest(Vector2 screenPoint, in DrawContext ctx)
    {
        if (RectTransform is not { } rt) return false;
        var m = rt.LocalToWorldMatrix * ctx.WorldToScreen;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        return rt.Rect.Contains(Vector2.Transform(screenPoint, inv));
    }

    /// <summary>The element's local-to-screen map for this frame.</summary>
    protected Matrix3x2 LocalToScreen(in DrawContext ctx) => Transform.LocalToWorldMatrix * ctx.WorldToScreen;

    protected internal override void Awake() => Runtime.Current.Rendering.MarkOrderDirty();

    protected internal override void OnDestroy() => Runtime.Current.Rendering.MarkOrderDirty();
}
