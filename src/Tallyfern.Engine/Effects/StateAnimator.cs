
namespace Tallyfern.Engine;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object, one at a time: a small state machine where each
/// state is a timed motion and ends by looping, moving to its next state, or holding. Triggers are names that
/// start a state.
/// </summary>
public sealed class StateAnimator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _triggers = new(StringComparer.Ordinal);
    private AnimationClip? _current;

    public StateAnimator Add(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Makes <see cref="SetTrigger"/> with <paramref name="trigger"/> start <paramref name="state"/>.</summary>
    public StateAnimator MapTrigger(string trigger, string state)
    {
        _triggers[trigger] = state;
        return this;
    }

    public bool HasState(string name) => _clips.ContainsKey(name);

    /// <summary>The state that plays (or last played); null before any.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime { get; private set; }

    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>A state the animator starts in when it wakes.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Raised with the state's name when a non-looping state ends.</summary>
    public event Action<string>? StateEnded;

    /// <summary>Starts a state from a point of its length (0..1); an unknown name is logged and ignored.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!_clips.TryGetValue(state, out var clip))
        {
            Log.Warn($"'{Name}' has no animation state '{state}'.");
            return;
        }
        _current = clip;
        StateTime = Math.Clamp(normalizedTime, 0f, 1f) * clip.Length;
        IsPlaying = true;
        Sample();
    }

    public void SetTrigger(string trigger) => Play(_triggers.TryGetValue(trigger, out var state) ? state : trigger);

    public void Stop() => IsPlaying = false;

    /// <summary>Puts the object in the current state's pose at its current time, now.</summary>
    public void Sample()
    {
        if (_current is not { } clip) return;
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++) Apply(tracks[i].Property, tracks[i].Curve.Evaluate(StateTime));
    }

    protected internal override void Start()
    {
        if (DefaultState is { } state && _current is null) Play(state);
    }

    protected internal override void OnDestroy() => StateEnded = null;

    protected internal override void Update()
    {
        if (!IsPlaying || _current is not { } clip) return;
        StateTime += (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        if (StateTime < clip.Length)
        {
            Sample();
            return;
        }
        if (clip.Loop && clip.Length > 0f)
        {
            StateTime %= clip.Length;
            Sample();
            return;
        }
        StateTime = clip.Length;
        Sample();
        IsPlaying = false;
        StateEnded?.Invoke(clip.Name);
        if (clip.Next is { } next && _current == clip) Play(next);
    }

    private void Apply(AnimatedProperty property, float value)
    {
        var t = Transform;
        switch (property)
        {
            case AnimatedProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = value }; break;
            case AnimatedProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = value }; break;
            case AnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = value }; break;
            case AnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = value }; break;
            case AnimatedProperty.RotationX: t.LocalEulerAngles = t.LocalEulerAngles with { X = value }; break;
            case AnimatedProperty.RotationY: t.LocalEulerAngles = t.LocalEulerAngles with { Y = value }; break;
            case AnimatedProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = value }; break;
            case AnimatedProperty.Alpha: SetAlpha(value); break;
        }
    }

    private void SetAlpha(float value)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = value;
        else if (GetComponent<Graphic>() is { } graphic) graphic.Alpha = value;
        else if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(value);
    }
}
