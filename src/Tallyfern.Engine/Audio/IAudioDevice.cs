namespace Tallyfern.Engine;

/// <summary>
/// The sound output a host provides. The audio service owns all bookkeeping (what plays, volumes, fades); the
/// device only starts voices. A host registers one with <c>runtime.SetService&lt;IAudioDevice&gt;(…)</c>; with
/// none the game runs silent.
/// </summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }

    /// <summary>Starts a clip at a volume (0..1); null when this device plays nothing.</summary>
    IAudioVoice? Play(AudioClip clip, float volume, bool loop);

    /// <summary>Once per frame, on the main thread.</summary>
    void Update();
}
