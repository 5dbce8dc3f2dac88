namespace Tallyfern.Engine;

/// <summary>
/// Flip-book animation: shows its frames one after another on the object's <see cref="Image"/> (or
/// <see cref="SpriteRenderer"/>) at a frame rate, looping or a set number of times, and says when it is done.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    private Sprite[] _frames = Array.Empty<Sprite>();
    private float _elapsed;
    private int _passes;

    public IReadOnlyList<Sprite> Frames => _frames;

    public void SetFrames(params Sprite[] frames)
    {
        _frames = (Sprite[])frames.Clone();
        Frame = Math.Min(Frame, Math.Max(0, _frames.Length - 1));
        Show();
    }

    public float FramesPerSecond { get; set; } = 12f;

    /// <summary>Multiplies the frame rate (a coin spinning fast, then settling).</summary>
    public float Speed { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    /// <summary>Passes through the frames before stopping when not looping (at least one).</summary>
    public int PlayCount { get; set; } = 1;

    public bool PlayOnAwake { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The frame shown.</summary>
    public int Frame { get; private set; }

    /// <summary>Raised when a non-looping animation shows its last frame for the last time.</summary>
    public event Action<SpriteAnimator>? Completed;

    public void Play(bool fromStart = true)
    {
        if (fromStart)
        {
            Frame = 0;
            _elapsed = 0f;
            _passes = 0;
        }
        IsPlaying = true;
        Show();
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy() => Completed = null;

    protected internal override void Update()
    {
        if (!IsPlaying || _frames.Length == 0 || FramesPerSecond <= 0f) return;
        _elapsed += (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        float frameTime = 1f / FramesPerSecond;
        if (_frames.Length == 1)
        {
            if (!Loop && _elapsed >= frameTime) Finish();
            return;
        }
        // A long frame may skip pictures, but never laps the whole strip more than once.
        int steps = 0;
        while (_elapsed >= frameTime && steps++ < _frames.Length)
        {
            _elapsed -= frameTime;
            if (Frame + 1 < _frames.Length)
            {
                Frame++;
                if (Frame == _frames.Length - 1 && !Loop && ++_passes >= Math.Max(1, PlayCount))
                {
                    Show();
                    Finish();
                    return;
                }
                continue;
            }
            Frame = 0;
        }
        if (_elapsed >= frameTime) _elapsed %= frameTime;
        Show();
    }

    private void Finish()
    {
        IsPlaying = false;
        Completed?.Invoke(this);
    }

    private void Show()
    {
        if (_frames.Length == 0) return;
        var sprite = _frames[Frame];
        if (GetComponent<Image>() is { } image) image.Sprite = sprite;
        else if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }
}
