namespace Tallyfern.Engine;

/// <summary>A texture shown as it is (a downloaded picture, a render), stretched over the element, with a part of it picked by a UV rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public override Texture? Picture => Texture;

    /// <summary>The part of the texture shown: (X, Y) at the top-left, in 0..1.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Resizes the element to the texture's pixels, one canvas unit each.</summary>
    public void SetNativeSize()
    {
        if (Texture is not { } t || RectTransform is not { } rt) return;
        rt.SetSize(t.Width * UvRect.Width, t.Height * UvRect.Height);
    }

    public override void Draw(DrawList list, in DrawContext ctx)
    {
        if (RectTransform is not { } rt) return;
        list.AddQuad(Texture ?? Texture.White, LocalToScreen(ctx), rt.Rect, UvRect, DrawColor, ctx);
    }
}
