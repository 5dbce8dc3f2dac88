namespace Tallyfern.Engine;

/// <summary>Volume tweens of audio channels, for fades that sit in a sequence with the rest of an animation.</summary>
public static class AudioTweens
{
    /// <summary>Tweens the channel's volume (bound to the channel, so killing by it stops the fade).</summary>
    public static Tweener VolumeTo(this AudioSource source, float volume, float duration) =>
        Tweens.To(() => source.Volume, v => source.Volume = v, Math.Clamp(volume, 0f, 1f), duration, source).SetEase(Ease.Linear);
}
