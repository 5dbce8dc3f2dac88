using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>A picture in the UI: a sprite (or plain colour) filling the element's rectangle, optionally 9-sliced.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales 9-slice borders (2 makes the corners twice as large).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Resizes the element to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rt) return;
        rt.SetSize(Sprite.Region.Width * 100f / Sprite.PixelsPerUnit, Sprite.Region.Height * 100f / Sprite.PixelsPerUnit);
    }

    public override void Draw(DrawList list, in DrawContext ctx)
    {
        if (RectTransform is not { } rt) return;
        var rect = rt.Rect;
        var m = LocalToScreen(ctx);
        var texture = Sprite?.Texture ?? Texture.White;
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        if (Type == ImageType.Sliced && Sprite is { HasBorder: true } s)
        {
            DrawSliced(list, ctx, m, rect, s);
            return;
        }
        if (PreserveAspect && Sprite is { } sp) rect = FitAspect(rect, sp.Region.Width / sp.Region.Height);
        DrawFill(list, ctx, m, rect, texture, uv);
    }

    /// <summary>Draws the sprite into a rectangle; filled images override this to draw only their filled part.</summary>
    protected virtual void DrawFill(DrawList list, in DrawContext ctx, in Matrix3x2 m, Rect rect, Texture texture, Rect uv)
        => list.AddQuad(texture, m, rect, uv, DrawColor, ctx);

    private void DrawSliced(DrawList list, in DrawContext ctx, in Matrix3x2 m, Rect rect, Sprite s)
    {
        var uv = s.Uv;
        float tw = s.Texture.Width, th = s.Texture.Height;
        // Borders: left, bottom, right, top in texture pixels; shrink them if the rectangle is too small.
        float l = s.Border.X * BorderScale, b = s.Border.Y * BorderScale, r = s.Border.Z * BorderScale, t = s.Border.W * BorderScale;
        float sx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1f;
        float sy = b + t > rect.Height && b + t > 0 ? rect.Height / (b + t) : 1f;
        l *= sx; r *= sx; b *= sy; t *= sy;
        Span<float> xs = [rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b, rect.YMax - t, rect.YMax];
        Span<float> us = [uv.X, uv.X + s.Border.X / tw, uv.X + uv.Width - s.Border.Z / tw, uv.X + uv.Width];
        // v runs downwards: the top of the rectangle is v0.
        Span<float> vs = [uv.Y + uv.Height, uv.Y + uv.Height - s.Border.Y / th, uv.Y + s.Border.W / th, uv.Y];
        for (int yi = 0; yi < 3; yi++)
        for (int xi = 0; xi < 3; xi++)
        {
            var local = new Rect(xs[xi], ys[yi], xs[xi + 1] - xs[xi], ys[yi + 1] - ys[yi]);
            if (local.IsEmpty) continue;
            var cell = new Rect(us[xi], vs[yi + 1], us[xi + 1] - us[xi], vs[yi] - vs[yi + 1]);
            list.AddQuad(s.Texture, m, local, cell, DrawColor, ctx);
        }
    }

    private static Rect FitAspect(Rect rect, float aspect)
    {
        if (rect.Height <= 0 || aspect <= 0) return rect;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        var c = rect.Center;
        return new Rect(c.X - w / 2, c.Y - h / 2, w, h);
    }
}
