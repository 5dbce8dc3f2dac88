using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>A picture in the UI: a sprite (or plain colour) filling the element's rectangle, optionally 9-sliced.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public override Texture? Picture => Sprite?.Texture;

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales 9-slice borders (2 makes the corners twice as large).</summary>
    public float BorderScale { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts: a <see cref="Engine.FillOrigin"/> number for the fill method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    private float _fillAmount = 1f;

    /// <summary>Most tiles drawn for a tiled image; a tiny sprite on a huge rectangle is stretched past this.</summary>
    private const int MaxTiles = 4096;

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
        if (Type == ImageType.Tiled && Sprite is { } tiled)
        {
            DrawTiled(list, ctx, m, rect, tiled);
            return;
        }
        if (PreserveAspect && Sprite is { } sp) rect = FitAspect(rect, sp.Region.Width / sp.Region.Height);
        if (Type == ImageType.Filled)
        {
            if (FillMethod is FillMethod.Horizontal or FillMethod.Vertical) DrawLinearFill(list, ctx, m, rect, texture, uv);
            else RadialFill.Draw(list, ctx, m, rect, texture, uv, DrawColor, FillMethod, FillOrigin, FillClockwise, _fillAmount);
            return;
        }
        DrawFill(list, ctx, m, rect, texture, uv);
    }

    /// <summary>Draws the sprite into a rectangle; filled images override this to draw only their filled part.</summary>
    protected virtual void DrawFill(DrawList list, in DrawContext ctx, in Matrix3x2 m, Rect rect, Texture texture, Rect uv)
        => list.AddQuad(texture, m, rect, uv, DrawColor, ctx);

    private void DrawLinearFill(DrawList list, in DrawContext ctx, in Matrix3x2 m, Rect rect, Texture texture, Rect uv)
    {
        float a = _fillAmount;
        if (a <= 0f) return;
        bool fromEnd = FillOrigin == 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * a, uw = uv.Width * a;
            rect = fromEnd ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
            uv = fromEnd ? new Rect(uv.X + uv.Width - uw, uv.Y, uw, uv.Height) : uv with { Width = uw };
        }
        else
        {
            // v runs downwards, so the bottom of the picture is the far end of its v range.
            float h = rect.Height * a, uh = uv.Height * a;
            rect = fromEnd ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
            uv = fromEnd ? uv with { Height = uh } : new Rect(uv.X, uv.Y + uv.Height - uh, uv.Width, uh);
        }
        list.AddQuad(texture, m, rect, uv, DrawColor, ctx);
    }

    private void DrawTiled(DrawList list, in DrawContext ctx, in Matrix3x2 m, Rect rect, Sprite s)
    {
        float tw = s.Region.Width * 100f / s.PixelsPerUnit, th = s.Region.Height * 100f / s.PixelsPerUnit;
        if (tw <= 0f || th <= 0f || rect.IsEmpty) return;
        int cols = (int)MathF.Ceiling(rect.Width / tw), rows = (int)MathF.Ceiling(rect.Height / th);
        if ((long)cols * rows > MaxTiles)
        {
            DrawFill(list, ctx, m, rect, s.Texture, s.Uv);
            return;
        }
        var uv = s.Uv;
        // Tiles start at the bottom-left; the last column and row are cut, and so is their part of the picture.
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < cols; x++)
        {
            float x0 = rect.X + x * tw, y0 = rect.Y + y * th;
            float w = MathF.Min(tw, rect.XMax - x0), h = MathF.Min(th, rect.YMax - y0);
            float fu = w / tw, fv = h / th;
            var cell = new Rect(uv.X, uv.Y + uv.Height * (1f - fv), uv.Width * fu, uv.Height * fv);
            list.AddQuad(s.Texture, m, new Rect(x0, y0, w, h), cell, DrawColor, ctx);
        }
    }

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
