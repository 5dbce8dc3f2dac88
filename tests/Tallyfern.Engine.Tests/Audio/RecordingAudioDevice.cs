namespace Tallyfern.Engine.Tests.Audio;

/// <summary>A device that plays nothing but remembers every voice and the last volume each was given.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<Voice> Voices { get; } = new();

    /// <summary>When set, the device throws from then on, as a lost output would.</summary>
    public bool Broken { get; set; }

    public string Name => "recording";

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        if (Broken) throw new InvalidOperationException("output lost");
        var v = new Voice(this, clip, volume, loop);
        Voices.Add(v);
        return v;
    }

    public void Update()
    {
        if (Broken) throw new InvalidOperationException("output lost");
    }

    public void Dispose() { }

    internal sealed class Voice(RecordingAudioDevice device, AudioClip clip, float volume, bool loop) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; private set; } = volume;
        public bool Paused { get; private set; }
        public bool Stopped { get; private set; }
        public bool IsFinished => Stopped;

        public void SetVolume(float volume)
        {
            if (device.Broken) throw new InvalidOperationException("output lost");
            Volume = volume;
        }

        public void Pause() => Paused = true;
        public void Resume() => Paused = false;
        public void Stop() => Stopped = true;
    }
}
