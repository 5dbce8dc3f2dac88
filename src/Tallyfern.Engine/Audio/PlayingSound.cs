namespace Tallyfern.Engine;

/// <summary>
/// One clip a source is playing. Time is kept here rather than asked of the device, so a silent run knows as
/// well as a real one when a sound ends. Sources reuse ended ones (<see cref="Reset"/>), since a one-shot per
/// tile picked would otherwise allocate while a word is dragged.
/// </summary>
internal sealed class PlayingSound
{
    public PlayingSound(AudioClip clip, bool loop, float scale, bool isMain) => Reset(clip, loop, scale, isMain);

    /// <summary>Played over the source's clip; a clip fading out in a crossfade is not one.</summary>
    public bool IsOneShot { get; private set; }

    public AudioClip Clip { get; private set; } = null!;

    public bool Loop { get; private set; }

    /// <summary>A one-shot's own volume, multiplied by the source's.</summary>
    public float Scale { get; private set; }

    /// <summary>The source's current clip, as opposed to a one-shot or a clip fading out in a crossfade.</summary>
    public bool IsMain { get; set; }

    public IAudioVoice? Voice { get; set; }

    public float Elapsed { get; set; }

    /// <summary>The crossfade's share of the volume (0..1).</summary>
    public VolumeFade Crossfade;

    public float AppliedVolume { get; set; } = -1f;

    public bool HasEnded => !Loop && Elapsed >= Clip.Length;

    /// <summary>Starts over as a fresh sound of this clip.</summary>
    public void Reset(AudioClip clip, bool loop, float scale, bool isMain)
    {
        Clip = clip;
        Loop = loop;
        Scale = scale;
        IsMain = isMain;
        IsOneShot = !isMain;
        Voice = null;
        Elapsed = 0f;
        Crossfade = default;
        AppliedVolume = -1f;
    }
}
