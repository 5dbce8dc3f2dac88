/*
 * Lets a test check which sounds were started: InstallOn registers the recorder as the runtime's
 * audio device, and the test then reads Played on the instance it gets back.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Framework.Audio;

/// <summary>An audio device that plays nothing and lists the clips started on it, by clip name.</summary>
public sealed class SoundRecorder : IAudioDevice
{
    public List<string> Played { get; } = new();

    public string Name => "recorder";

    public static SoundRecorder InstallOn(Runtime runtime)
    {
        var recorder = new SoundRecorder();
        runtime.SetService<IAudioDevice>(recorder);
        return recorder;
    }

    /// <summary>
    /// A clip started twice is listed twice, in starting order; volume and looping are not
    /// recorded.
    /// </summary>
    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        return new Voice();
    }

    public void Update() { }

    public void Dispose() { }

    private sealed class Voice : IAudioVoice
    {
        /// <summary>
        /// Turns true only through Stop, so even a clip that doesn't loop counts as playing until
        /// it is stopped.
        /// </summary>
        public bool IsFinished { get; private set; }

        public void SetVolume(float volume) { }

        public void Pause() { }

        public void Resume() { }

        public void Stop() => IsFinished = true;
    }
}
