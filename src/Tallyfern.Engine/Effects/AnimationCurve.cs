/*
 * Keeps keys sorted by time and turns a time into a value. Evaluate first brings a time outside
 * the keys back into range through Wrap, then finds the two keys around it and blends them. AddKey
 * swaps in a new array instead of changing the current one, so a list obtained earlier from Keys
 * keeps its old contents.
 */
namespace Tallyfern.Engine;

/// <summary>
/// A value over time through keys, cubic Hermite between them using each key's tangents (so a key with flat
/// tangents eases in and out of it). Evaluating allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = Sorted(keys);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public CurveWrapMode PreWrap { get; set; } = CurveWrapMode.Clamp;

    public CurveWrapMode PostWrap { get; set; } = CurveWrapMode.Clamp;

    /// <summary>A straight line between two points, held beyond them.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>Slow at both ends, fastest in the middle.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value), new Keyframe(1f, value));

    /// <summary>The time of the last key minus that of the first.</summary>
    public float Duration => _keys.Length < 2 ? 0f : _keys[^1].Time - _keys[0].Time;

    public void AddKey(Keyframe key)
    {
        var keys = new Keyframe[_keys.Length + 1];
        _keys.CopyTo(keys, 0);
        keys[^1] = key;
        _keys = Sorted(keys);
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1) return keys[0].Value;
        float start = keys[0].Time, end = keys[^1].Time;
        // Only times strictly outside the keys wrap, so a looping curve still gives its last value
        // exactly at the end.
        if (time < start) time = Wrap(time, start, end, PreWrap);
        else if (time > end) time = Wrap(time, start, end, PostWrap);
        if (time <= start) return keys[0].Value;
        if (time >= end) return keys[^1].Value;

        int hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        float t = (time - a.Time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        // Tangents are slopes per unit of time, so dt scales them to t's 0..1 span. With zero
        // tangents, keys (0, 0) and (2, 10) at time 0.5 give t = 0.25, h01 = 0.15625 and a value
        // of 1.5625.
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    private static float Wrap(float time, float start, float end, CurveWrapMode mode)
    {
        float length = end - start;
        if (mode == CurveWrapMode.Clamp || length <= 0f) return Math.Clamp(time, start, end);
        float offset = time - start;
        if (mode == CurveWrapMode.Loop) return start + Mod(offset, length);
        // One period runs there and back: for keys from 0 to 2, time 3 gives p = 3 and folds to 4
        // - 3 = 1.
        float p = Mod(offset, 2 * length);
        return start + (p <= length ? p : 2 * length - p);
    }

    private static float Mod(float a, float b)
    {
        float r = a % b;
        // The % operator keeps the sign of a, so times before the first key need the shift: -0.5
        // over length 2 becomes 1.5.
        return r < 0 ? r + b : r;
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        // Sorting a clone leaves the caller's array untouched.
        var copy = (Keyframe[])keys.Clone();
        Array.Sort(copy, static (x, y) => x.Time.CompareTo(y.Time));
        return copy;
    }
}
