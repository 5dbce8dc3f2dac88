using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// A polyline in the world (the finger trail, a connecting line), drawn as a triangle strip with widths and
/// colours blended from start to end. Points are world positions, or local to the object when
/// <see cref="UseWorldSpace"/> is off; widths are in the same units.
/// </summary>
public sealed class LineRenderer : Behaviour, IWorldRenderable
{
    private string _layer = "Default";
    private int _order;

    public PolylinePoints Points { get; } = new();

    public int PositionCount { get => Points.Count; set => Points.SetCount(value); }

    public void SetPosition(int index, Vector3 point) => Points[index] = point;

    public Vector3 GetPosition(int index) => Points[index];

    public void SetPositions(ReadOnlySpan<Vector3> points) => Points.Set(points);

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width { set { StartWidth = value; EndWidth = value; } }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies both colours' alpha (fading the whole line).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Stretched along the line; none draws it flat.</summary>
    public Texture? Texture { get; set; }

    public string SortingLayerName { get => _layer; set { _layer = value; Runtime.Current.Rendering.MarkOrderDirty(); } }

    public int SortingOrder { get => _order; set { _order = value; Runtime.Current.Rendering.MarkOrderDirty(); } }

    public void Draw(DrawList list, in DrawContext ctx)
    {
        int count = LineGeometry.VertexCount(Points.Count);
        if (count == 0 || Alpha <= 0f) return;
        var toScreen = UseWorldSpace ? ctx.WorldToScreen : Transform.LocalToWorldMatrix * ctx.WorldToScreen;
        var verts = list.AddMesh(Texture ?? Texture.White, count, ctx);
        LineGeometry.Write(verts, Points.Span, toScreen, StartWidth, EndWidth,
            StartColor.WithAlpha(StartColor.A * Alpha), EndColor.WithAlpha(EndColor.A * Alpha));
    }

    protected internal override void Awake() => Runtime.Current.Rendering.MarkOrderDirty();

    protected internal override void OnDestroy() => Runtime.Current.Rendering.MarkOrderDirty();
}
