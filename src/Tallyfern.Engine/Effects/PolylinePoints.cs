using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>The points of a line, kept in a reused array so redrawing a trail every frame allocates nothing.</summary>
public sealed class PolylinePoints
{
    private Vector2[] _points = new Vector2[8];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Span => _points.AsSpan(0, Count);

    /// <summary>Grows with the origin for new points, or drops the points past the new count.</summary>
    public void SetCount(int count)
    {
        count = Math.Max(0, count);
        Reserve(count);
        if (count > Count) Array.Clear(_points, Count, count - Count);
        Count = count;
    }

    public Vector3 this[int index]
    {
        get => new(Check(index), 0f);
        set { Check(index); _points[index] = new Vector2(value.X, value.Y); }
    }

    public void Set(ReadOnlySpan<Vector3> points)
    {
        Reserve(points.Length);
        for (int i = 0; i < points.Length; i++) _points[i] = new Vector2(points[i].X, points[i].Y);
        Count = points.Length;
    }

    public void Set(ReadOnlySpan<Vector2> points)
    {
        Reserve(points.Length);
        points.CopyTo(_points);
        Count = points.Length;
    }

    public void Add(Vector3 point)
    {
        Reserve(Count + 1);
        _points[Count++] = new Vector2(point.X, point.Y);
    }

    /// <summary>Makes room for <paramref name="count"/> points ahead, so a line first drawn at rest grows nothing.</summary>
    public void Reserve(int count)
    {
        if (count > _points.Length) Array.Resize(ref _points, Math.Max(count, _points.Length * 2));
    }

    private Vector2 Check(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {Count} points.");
        return _points[index];
    }
}
