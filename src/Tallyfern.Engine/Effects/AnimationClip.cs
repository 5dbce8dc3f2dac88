namespace Tallyfern.Engine;

/// <summary>
/// A named motion of one object: curves over time for its position, scale, rotation and alpha. When it ends it
/// loops, moves on to <see cref="Next"/>, or holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(AnimatedProperty Property, AnimationCurve Curve)> _tracks = new();

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>The state that follows when this one ends (an intro settling into an idle loop).</summary>
    public string? Next { get; set; }

    /// <summary>The longest track's end, or as set.</summary>
    public float Length { get; set; }

    public IReadOnlyList<(AnimatedProperty Property, AnimationCurve Curve)> Tracks => _tracks;

    public AnimationClip Track(AnimatedProperty property, AnimationCurve curve)
    {
        _tracks.RemoveAll(t => t.Property == property);
        _tracks.Add((property, curve));
        float end = curve.Keys.Count > 0 ? curve.Keys[^1].Time : 0f;
        if (end > Length) Length = end;
        return this;
    }

    /// <summary>A track through timed values, straight between them: <c>Track(ScaleX, (0, 0), (0.2f, 1.1f), (0.5f, 1))</c>.</summary>
    public AnimationClip Track(AnimatedProperty property, params (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float inSlope = i > 0 ? Slope(keys[i - 1], keys[i]) : 0f;
            float outSlope = i < keys.Length - 1 ? Slope(keys[i], keys[i + 1]) : 0f;
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value, inSlope, outSlope);
        }
        return Track(property, new AnimationCurve(frames));
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
}
