using System.Collections;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Audio;

/// <summary>
/// Owns the music channel and fades it toward <see cref="soundValue"/> frame by frame. Fades run in real time,
/// so a paused game (time scale 0) still fades its music.
/// </summary>
public sealed class AudioFader : Behaviour
{
    /// <summary>The source that plays the music.</summary>
    public AudioSource? activeAudio;

    /// <summary>The volume fades move toward.</summary>
    public float soundValue = 1f;

    /// <summary>The share of the full swing covered per second.</summary>
    public float fadeRate = 0.5f;

    public bool loop = true;

    private Routine? _fade;

    /// <summary>True while a fade routine runs.</summary>
    public bool IsFading { get; private set; }

    public bool IsMute
    {
        get => activeAudio?.Mute ?? false;
        set
        {
            if (activeAudio is not null) activeAudio.Mute = value;
        }
    }

    protected override void Awake()
    {
        activeAudio ??= Engine.Audio.Music;
        activeAudio.IgnoreGlobalVolume = true;
        activeAudio.Loop = loop;
    }

    /// <summary>Brings a new track in from silence, ending any fade under way.</summary>
    public void CrossFade(AudioClip? clip)
    {
        if (IsFading)
        {
            StopRoutine(_fade);
            IsFading = false;
        }
        _fade = StartRoutine(DoFadeUp(clip));
    }

    public void PlayWithoutFade(AudioClip? clip)
    {
        if (activeAudio is not { } source) return;
        SetClip(source, clip);
        source.Volume = Target;
        if (clip is not null) source.Play();
    }

    /// <summary>The volume aimed at, kept inside 0..1 whatever a template or caller set.</summary>
    private float Target => float.IsNaN(soundValue) ? 0f : Math.Clamp(soundValue, 0f, 1f);

    /// <summary>Starts a fade down to <see cref="soundValue"/>; a fade already running goes on beside it.</summary>
    public void CrossFadeDown() => _fade = StartRoutine(DoFadeDown());

    public void CrossFadeUp() => _fade = StartRoutine(DoFadeUp());

    public void Stop()
    {
        if (IsFading)
        {
            StopRoutine(_fade);
            IsFading = false;
        }
        activeAudio?.Stop();
    }

    public void Pause() => activeAudio?.Pause();

    public void Resume() => activeAudio?.Resume();

    private IEnumerator DoFadeUp(AudioClip? clip)
    {
        if (activeAudio is not { } source) yield break;
        IsFading = true;
        SetClip(source, clip);
        source.Volume = 0f;
        if (clip is not null) source.Play();
        yield return RiseToTarget(source);
    }

    private IEnumerator DoFadeUp()
    {
        if (activeAudio is not { Clip: not null } source) yield break;
        IsFading = true;
        yield return RiseToTarget(source);
    }

    /// <summary>Each step re-reads the target, so a fade started meanwhile steers this one too.</summary>
    private IEnumerator RiseToTarget(AudioSource source)
    {
        float rate = fadeRate * Target;
        if (rate <= 0f) rate = 1f;
        while (source.Volume < Target)
        {
            source.Volume += Time.UnscaledDeltaTime * rate;
            yield return null;
        }
        source.Volume = Target;
        IsFading = false;
    }

    private IEnumerator DoFadeDown()
    {
        if (activeAudio is not { Clip: not null } source) yield break;
        IsFading = true;
        float rate = fadeRate * (1f - Target);
        while (source.Volume > Target)
        {
            if (rate <= 0f) rate = 1f;
            source.Volume -= Time.UnscaledDeltaTime * rate;
            yield return null;
        }
        source.Volume = Target;
        IsFading = false;
    }

    /// <summary>A missing track leaves the channel silent rather than playing on the old one.</summary>
    private static void SetClip(AudioSource source, AudioClip? clip)
    {
        if (clip is null) source.Stop();
        source.Clip = clip;
    }
}
