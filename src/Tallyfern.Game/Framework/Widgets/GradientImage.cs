/*
 * Draws an image as six vertices when an active UICustomTextGradient sits on the same object, and
 * leaves the drawing to the base class otherwise. The gradient is looked up on each draw, so
 * adding or disabling it takes effect without further calls. The vertices are handed to the
 * gradient first and tinted with the image's colour afterwards.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>
/// An image drawn as a two-triangle mesh, so that a <see cref="UICustomTextGradient"/> beside it can colour its
/// vertices; the image's own colour still fades it.
/// </summary>
public class GradientImage : Image
{
    protected override void DrawFill(DrawList list, in DrawContext ctx, in Matrix3x2 m, Rect rect, Texture texture, Rect uv)
    {
        var gradient = GetComponent<UICustomTextGradient>();
        if (gradient is null || !gradient.IsActiveAndEnabled)
        {
            base.DrawFill(list, ctx, m, rect, texture, uv);
            return;
        }
        var color = DrawColor;
        if (color.A * ctx.Alpha <= 0f || rect.IsEmpty) return;
        var span = list.AddMesh(texture, 6, ctx);
        // The rectangle's y grows upwards and the texture's v downwards, so the bottom corners
        // take uv.Y + uv.Height.
        var bl = Vertex(new Vector2(rect.XMin, rect.YMin), new Vector2(uv.X, uv.Y + uv.Height), m);
        var tl = Vertex(new Vector2(rect.XMin, rect.YMax), new Vector2(uv.X, uv.Y), m);
        var tr = Vertex(new Vector2(rect.XMax, rect.YMax), new Vector2(uv.X + uv.Width, uv.Y), m);
        var br = Vertex(new Vector2(rect.XMax, rect.YMin), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), m);
        // Two triangles share the diagonal from bottom left to top right, so those two corners are
        // written twice.
        span[0] = bl;
        span[1] = tl;
        span[2] = tr;
        span[3] = bl;
        span[4] = tr;
        span[5] = br;
        gradient.ModifyMesh(span);
        // The vertices start out white, and multiplying after the gradient keeps its colours while
        // the image's tint and alpha still apply.
        for (int i = 0; i < span.Length; i++) span[i].Color *= color;
    }

    private static DrawVertex Vertex(Vector2 local, Vector2 uv, in Matrix3x2 m) =>
        new(Vector2.Transform(local, m), uv, Color.White);
}
