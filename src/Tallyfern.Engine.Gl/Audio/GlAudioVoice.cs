/*
 * Keeps volume, pause and stop requests in fields so they can arrive before the sound does;
 * GlAudioDevice passes an instance to Start once the clip is ready, polls IsFinished on each
 * update and calls Release to free it.
 */
using Microsoft.Xna.Framework.Audio;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Gl;

/// <summary>One clip on the OpenAL output; it remembers what was asked of it while its clip is still decoding.</summary>
internal sealed class GlAudioVoice : IAudioVoice
{
    private SoundEffectInstance? _instance;
    private float _volume;
    private bool _paused;
    private bool _stopped;

    public GlAudioVoice(AudioClip clip, float volume, bool loop)
    {
        Clip = clip;
        _volume = volume;
        Loop = loop;
    }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    public bool IsStarted => _instance is not null;

    /// <summary>
    /// A voice still waiting for its instance counts as unfinished unless stopped, so the device
    /// keeps it listed.
    /// </summary>
    public bool IsFinished => _stopped || (_instance is { } i && !_paused && i.State == SoundState.Stopped);

    public void Start(SoundEffectInstance instance)
    {
        if (_stopped)
        {
            // The instance is never stored here, so Release could not free it later.
            instance.Dispose();
            return;
        }
        _instance = instance;
        instance.IsLooped = Loop;
        instance.Volume = Math.Clamp(_volume, 0f, 1f);
        instance.Play();
        // Pausing after Play gives a later Resume something to continue.
        if (_paused) instance.Pause();
    }

    public void SetVolume(float volume)
    {
        _volume = volume;
        if (_instance is { } i) i.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Pause()
    {
        _paused = true;
        _instance?.Pause();
    }

    public void Resume()
    {
        _paused = false;
        _instance?.Resume();
    }

    public void Stop()
    {
        _stopped = true;
        _instance?.Stop();
    }

    public void Release()
    {
        // Keeps IsFinished true once the instance is gone.
        _stopped = true;
        if (_instance is null) return;
        _instance.Stop();
        _instance.Dispose();
        _instance = null;
    }
}
