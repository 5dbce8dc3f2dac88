namespace Tallyfern.Engine;

/// <summary>One clip playing on a device.</summary>
public interface IAudioVoice
{
    void SetVolume(float volume);

    void Pause();

    void Resume();

    void Stop();

    /// <summary>True once the device has finished or dropped the voice.</summary>
    bool IsFinished { get; }
}
