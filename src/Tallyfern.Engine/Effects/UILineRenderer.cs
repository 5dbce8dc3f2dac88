namespace Tallyfern.Engine;

/// <summary>
/// A polyline inside a canvas, in the element's local units (canvas units), drawn in hierarchy order with the
/// UI. The graphic's colour tints both ends; it takes no pointer hits unless asked.
/// </summary>
public sealed class UILineRenderer : Graphic
{
    public UILineRenderer() => RaycastTarget = false;

    public PolylinePoints Points { get; } = new();

    public float StartWidth { get; set; } = 10f;

    public float EndWidth { get; set; } = 10f;

    public float Width { set { StartWidth = value; EndWidth = value; } }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    public override void Draw(DrawList list, in DrawContext ctx)
    {
        int count = LineGeometry.VertexCount(Points.Count);
        if (count == 0 || Color.A <= 0f) return;
        var verts = list.AddMesh(Texture ?? Texture.White, count, ctx);
        LineGeometry.Write(verts, Points.Span, LocalToScreen(ctx), StartWidth, EndWidth, StartColor * Color, EndColor * Color);
    }
}
