namespace Tallyfern.Engine;

/// <summary>Plays nothing: the headless host, machines without sound, and a device that failed.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public static readonly NullAudioDevice Instance = new();

    public string Name => "silent";

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop) => null;

    public void Update() { }

    public void Dispose() { }
}
