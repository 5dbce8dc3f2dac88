namespace Tallyfern.Engine;

/// <summary>
/// A channel of the audio service: a current clip (music, looping) and any number of overlapping one-shots,
/// with its own volume, mute, pause and fades. Everything here works the same with or without a device.
/// </summary>
public sealed class AudioSource
{
    /// <summary>More overlapping one-shots than this and the oldest is cut.</summary>
    public const int MaxOneShots = 16;

    private readonly AudioService _service;
    private readonly List<PlayingSound> _sounds = new();
    private readonly Stack<PlayingSound> _ended = new();
    private float _volume = 1f;
    private VolumeFade _fade;
    private bool _stopWhenFaded;

    internal AudioSource(AudioService service, string name)
    {
        _service = service;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The clip <see cref="Play()"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the current clip loops (one-shots never do).</summary>
    public bool Loop { get; set; }

    /// <summary>The source's volume, 0..1; setting it cancels a running fade.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _fade.Active = false;
            _stopWhenFaded = false;
            _volume = Clamp01(value);
        }
    }

    public bool Mute { get; set; }

    /// <summary>Music plays at its own volume whatever the global volume says.</summary>
    public bool IgnoreGlobalVolume { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsFading => _fade.Active;

    /// <summary>Something plays (or would, on a silent machine) and the source is not paused.</summary>
    public bool IsPlaying => !IsPaused && _sounds.Count > 0;

    /// <summary>Seconds into the current clip.</summary>
    public float Time
    {
        get
        {
            var main = Main;
            if (main is null) return 0f;
            return main.Loop && main.Clip.Length > 0f ? main.Elapsed % main.Clip.Length : MathF.Min(main.Elapsed, main.Clip.Length);
        }
    }

    /// <summary>Sounds under way, the current clip included.</summary>
    public int PlayingCount => _sounds.Count;

    private PlayingSound? Main
    {
        get
        {
            for (int i = 0; i < _sounds.Count; i++)
                if (_sounds[i].IsMain) return _sounds[i];
            return null;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the current clip (one-shots play on).</summary>
    public void Play()
    {
        if (Clip is not { } clip) return;
        StopMain();
        IsPaused = false;
        Start(clip, Loop, 1f, isMain: true);
    }

    /// <summary>
    /// Swaps in a clip and plays it; with a crossfade the old clip fades out while the new one fades in over that
    /// many seconds (the source's own volume is untouched).
    /// </summary>
    public void Play(AudioClip? clip, float crossfadeSeconds = 0f)
    {
        if (clip is null)
        {
            Stop();
            return;
        }
        Clip = clip;
        if (crossfadeSeconds <= 0f || Main is null || IsPaused)
        {
            Play();
            return;
        }
        for (int i = 0; i < _sounds.Count; i++)
        {
            var s = _sounds[i];
            if (!s.IsMain) continue;
            s.IsMain = false;
            s.Crossfade = VolumeFade.Start(CurrentCrossfade(s), 0f, crossfadeSeconds);
        }
        Start(clip, Loop, 1f, isMain: true, crossfadeIn: crossfadeSeconds);
    }

    /// <summary>Plays a clip once over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        int oneShots = 0;
        for (int i = 0; i < _sounds.Count; i++)
            if (_sounds[i].IsOneShot) oneShots++;
        if (oneShots >= MaxOneShots) RemoveOldestOneShot();
        Start(clip, loop: false, Clamp01(volumeScale), isMain: false);
    }

    public void Stop()
    {
        for (int i = _sounds.Count - 1; i >= 0; i--) Remove(i);
        IsPaused = false;
        _stopWhenFaded = false;
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        for (int i = 0; i < _sounds.Count; i++)
            if (_sounds[i].Voice is { } v) _service.Guard(v, static v => v.Pause());
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        for (int i = 0; i < _sounds.Count; i++)
            if (_sounds[i].Voice is { } v) _service.Guard(v, static v => v.Resume());
    }

    /// <summary>Ramps the volume to a target over time; with <paramref name="stopAtEnd"/> the source stops when it gets there.</summary>
    public void FadeTo(float target, float seconds, bool stopAtEnd = false)
    {
        _fade = VolumeFade.Start(_volume, Clamp01(target), seconds);
        _stopWhenFaded = stopAtEnd;
        if (seconds <= 0f) Step(0f);
    }

    /// <summary>Starts the clip silent (or keeps it playing) and brings the volume up to the target.</summary>
    public void FadeIn(float seconds, float target = 1f)
    {
        if (!IsPlaying)
        {
            _volume = 0f;
            if (IsPaused) Resume();
            else Play();
        }
        FadeTo(target, seconds);
    }

    public void FadeOut(float seconds, bool stop = true) => FadeTo(0f, seconds, stop);

    private void Start(AudioClip clip, bool loop, float scale, bool isMain, float crossfadeIn = 0f)
    {
        PlayingSound sound;
        if (_ended.TryPop(out var reused))
        {
            sound = reused;
            sound.Reset(clip, loop, scale, isMain);
        }
        else sound = new PlayingSound(clip, loop, scale, isMain);
        sound.Crossfade = crossfadeIn > 0f ? VolumeFade.Start(0f, 1f, crossfadeIn) : new VolumeFade { To = 1f };
        _sounds.Add(sound);
        sound.Voice = _service.StartVoice(clip, EffectiveVolume(sound), loop);
        sound.AppliedVolume = EffectiveVolume(sound);
        // A one-shot on a paused channel waits with it.
        if (IsPaused && sound.Voice is { } v) _service.Guard(v, static v => v.Pause());
    }

    private void StopMain()
    {
        for (int i = _sounds.Count - 1; i >= 0; i--)
            if (_sounds[i].IsMain || _sounds[i].Crossfade.Active) Remove(i);
    }

    private void RemoveOldestOneShot()
    {
        for (int i = 0; i < _sounds.Count; i++)
        {
            if (!_sounds[i].IsOneShot) continue;
            Remove(i);
            return;
        }
    }

    private void Remove(int index)
    {
        var s = _sounds[index];
        _sounds.RemoveAt(index);
        if (s.Voice is { } v) _service.Guard(v, static v => v.Stop());
        s.Voice = null;
        // Never more kept than can play at once: the one-shots and a crossfade's two clips.
        if (_ended.Count < MaxOneShots + 2) _ended.Push(s);
    }

    /// <summary>The frame's step: fades, ends of clips, and the volumes handed to the device.</summary>
    internal void Step(float dt)
    {
        if (_fade.Active)
        {
            _volume = _fade.Advance(dt);
            if (!_fade.Active && _stopWhenFaded)
            {
                _stopWhenFaded = false;
                Stop();
            }
        }
        for (int i = _sounds.Count - 1; i >= 0; i--)
        {
            var s = _sounds[i];
            if (s.Crossfade.Active && !IsPaused)
            {
                s.Crossfade.Elapsed += dt;
                if (s.Crossfade.Elapsed >= s.Crossfade.Duration) s.Crossfade.Active = false;
                if (!s.IsMain && !s.Crossfade.Active)
                {
                    Remove(i);
                    continue;
                }
            }
            if (!IsPaused) s.Elapsed += dt;
            if (s.HasEnded || s.Voice is { IsFinished: true } && !IsPaused)
            {
                Remove(i);
                continue;
            }
            Apply(s);
        }
    }

    /// <summary>Puts every voice back on the silent device's footing (the real one failed).</summary>
    internal void DropVoices()
    {
        for (int i = 0; i < _sounds.Count; i++) _sounds[i].Voice = null;
    }

    private void Apply(PlayingSound s)
    {
        float v = EffectiveVolume(s);
        if (s.Voice is null || MathF.Abs(v - s.AppliedVolume) < 0.0005f) return;
        s.AppliedVolume = v;
        _service.SetVolume(s.Voice, v);
    }

    private float EffectiveVolume(PlayingSound s)
    {
        if (Mute) return 0f;
        float crossfade = s.IsMain || s.Crossfade.Active ? CurrentCrossfade(s) : 1f;
        float global = IgnoreGlobalVolume ? 1f : _service.GlobalVolume;
        return _volume * s.Scale * crossfade * global;
    }

    private static float CurrentCrossfade(PlayingSound s)
    {
        var f = s.Crossfade;
        if (!f.Active) return f.To;
        return f.Duration <= 0f ? f.To : f.From + (f.To - f.From) * Math.Clamp(f.Elapsed / f.Duration, 0f, 1f);
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
