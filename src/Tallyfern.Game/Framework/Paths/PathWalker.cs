using System.Numerics;

namespace Tallyfern.Game.Framework.Paths;

/// <summary>A walk along a polyline at constant speed: each point is reached at its distance along the line over the speed.</summary>
public sealed class PathWalker
{
    private Vector3[] _positions = [];
    private float[] _distances = [];
    private float[] _times = [];
    private int _count;
    private float _speed;
    private float _totalTime;

    public PathWalker() { }

    /// <summary>A walker with room for paths of up to <paramref name="capacity"/> points, so taking one makes nothing.</summary>
    public PathWalker(int capacity)
    {
        _positions = new Vector3[capacity];
        _distances = new float[capacity];
        _times = new float[capacity];
    }

    public PathWalker(float speed, IReadOnlyList<Vector3> positions) => Reset(speed, positions);

    public int Count => _count;

    public float Speed => _speed;

    public float TotalTime => _totalTime;

    public float GetTime(int index) => _times[index];

    public float GetDistance(int index) => _distances[index];

    /// <summary>Takes a new path; a walk needs at least one point and a speed above zero, else every time is undefined.</summary>
    public void Reset(float speed, IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (!(speed > 0f) || float.IsInfinity(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "The speed must be above zero.");

        _speed = speed;
        _count = points.Count;
        if (_positions.Length < _count)
        {
            _positions = new Vector3[_count];
            _distances = new float[_count];
            _times = new float[_count];
        }
        _positions[0] = points[0];
        _distances[0] = 0f;
        _times[0] = 0f;
        for (int i = 1; i < _count; i++)
        {
            _positions[i] = points[i];
            _distances[i] = _distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
            _times[i] = _distances[i] / speed;
        }
        _totalTime = _times[_count - 1];
    }

    /// <summary>The points walked by time <paramref name="t"/>, ending where the walker is.</summary>
    public List<Vector3> CalculatePath(float t, Action<int>? onIndex = null)
    {
        var result = new List<Vector3>(_count + 1);
        CalculatePath(t, result, onIndex);
        return result;
    }

    /// <summary>The same into a list of the caller's (cleared first), for walks recomputed every frame.</summary>
    public void CalculatePath(float t, List<Vector3> result, Action<int>? onIndex = null)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        if (_count == 0) return;
        result.Add(_positions[0]);
        int i = 0;
        while (i + 1 < _count)
        {
            if (t <= _times[i + 1])
            {
                float span = _times[i + 1] - _times[i];
                // Two equal points in a row take no time; the walker stands on them rather than at 0/0.
                float fraction = span > 0f ? (t - _times[i]) / span : 0f;
                result.Add(Vector3.Lerp(_positions[i], _positions[i + 1], fraction));
                break;
            }
            i++;
            result.Add(_positions[i]);
        }
        onIndex?.Invoke(i);
    }

    public bool isFinished(float t) => _count == 0 || t >= _times[_count - 1];
}
