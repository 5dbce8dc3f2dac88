using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>Draws the swipe line over the pan and fades it in the board's verdict colour.</summary>
public sealed class LineDrawer : Behaviour
{
    /// <summary>The line's room made ahead: a smoothed stroke through every tile of a pan.</summary>
    public const int PointsAhead = 128;

    public UILineRenderer? line;

    /// <summary>The line's colour while the finger is down.</summary>
    public Color swipeColor = Color.White;

    private float _fadeAlpha = -1f;

    public static LineDrawer? instance => GameServices.FindAlive<LineDrawer>();

    public bool IsFading => _fadeAlpha >= 0f;

    public int PointCount => line?.Points.Count ?? 0;

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        line ??= GetComponent<UILineRenderer>();
        line?.Points.Reserve(PointsAhead);
    }

    protected override void OnDestroy()
    {
        GameObject.Runtime.RemoveService(this);
    }

    public void Begin()
    {
        if (line is { } l)
        {
            l.StartColor = swipeColor;
            l.EndColor = swipeColor;
            l.Color = Color.White;
        }
        Clear();
    }

    public void Clear()
    {
        _fadeAlpha = -1f;
        line?.Points.SetCount(0);
    }

    /// <summary>Sets the line to these points, in the line's own (canvas) units.</summary>
    public void Draw(ReadOnlySpan<Vector2> points) => line?.Points.Set(points);

    public void End(float r, float g, float b, float a) => End(new Color(r, g, b, a));

    public void End(Color color)
    {
        if (line is not { } l) return;
        l.StartColor = color;
        l.EndColor = color;
        _fadeAlpha = 1f;
    }

    protected override void Update()
    {
        if (_fadeAlpha < 0f || line is not { } l) return;
        l.Color = Color.White.WithAlpha(_fadeAlpha);
        _fadeAlpha -= 2f * Time.DeltaTime;
        if (_fadeAlpha < 0f) Clear();
    }
}
