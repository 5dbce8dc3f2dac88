namespace Tallyfern.Engine;

/// <summary>
/// The game's sound: one music source and two effect channels (game effects and interface sounds), a global
/// volume, and the frame step that runs fades. It plays through the host's <see cref="IAudioDevice"/>; without
/// one, or once the device fails, every call is a silent no-op that still keeps time and volumes.
/// </summary>
public sealed class AudioService : IFrameSystem, IDisposable
{
    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = new();
    private IAudioDevice? _device;
    private bool _failed;
    private float _globalVolume = 1f;

    private AudioService(Runtime runtime)
    {
        _runtime = runtime;
        Music = CreateSource("Music");
        Music.Loop = true;
        Music.IgnoreGlobalVolume = true;
        Effects = CreateSource("Effects");
        Interface = CreateSource("Interface");
    }

    /// <summary>Registers the service, its frame step and the clip loader on a runtime (once; later calls return it).</summary>
    public static AudioService Install(Runtime runtime)
    {
        if (runtime.GetService<AudioService>() is { } existing) return existing;
        var service = new AudioService(runtime);
        runtime.SetService(service);
        runtime.AddSystem(service);
        AudioClipLoader.Register(runtime.Resources);
        return service;
    }

    /// <summary>After routines and tweens, so a volume tweened this frame reaches the device this frame.</summary>
    public int Order => 500;

    public AudioSource Music { get; }

    /// <summary>Game effects (overlapping one-shots).</summary>
    public AudioSource Effects { get; }

    /// <summary>Interface sounds (overlapping one-shots).</summary>
    public AudioSource Interface { get; }

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Multiplies every source that does not ignore it (the music does).</summary>
    public float GlobalVolume
    {
        get => _globalVolume;
        set => _globalVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The device in use: the host's, or the silent one.</summary>
    public IAudioDevice Device
    {
        get
        {
            if (_failed) return NullAudioDevice.Instance;
            // Looked up until found, so a host may register its device after the runtime exists.
            _device ??= _runtime.GetService<IAudioDevice>();
            return _device ?? NullAudioDevice.Instance;
        }
    }

    public bool IsSilent => Device is NullAudioDevice;

    public AudioSource CreateSource(string name)
    {
        var source = new AudioSource(this, name);
        _sources.Add(source);
        return source;
    }

    /// <summary>A clip by resource path ("Sounds/Effect/Button"); null when missing (logged once per path).</summary>
    public AudioClip? Load(string path) => _runtime.Resources.Load<AudioClip>(path);

    public void PlayEffect(string path, float volumeScale = 1f) => Effects.PlayOneShot(Load(path), volumeScale);

    public void PlayInterface(string path, float volumeScale = 1f) => Interface.PlayOneShot(Load(path), volumeScale);

    /// <summary>Swaps the music, crossfading when asked.</summary>
    public void PlayMusic(string path, float crossfadeSeconds = 0f)
    {
        var clip = Load(path);
        if (clip is not null) Music.Play(clip, crossfadeSeconds);
    }

    public void StopAll()
    {
        for (int i = 0; i < _sources.Count; i++) _sources[i].Stop();
    }

    public void Tick(Clock clock)
    {
        // Sound runs in real time: a paused game (time scale 0) still fades its music.
        float dt = clock.UnscaledDeltaTime;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Step(dt);
        var device = Device;
        if (device is NullAudioDevice) return;
        try { device.Update(); }
        catch (Exception e) { Fail(e); }
    }

    internal IAudioVoice? StartVoice(AudioClip clip, float volume, bool loop)
    {
        var device = Device;
        if (device is NullAudioDevice) return null;
        try { return device.Play(clip, volume, loop); }
        catch (Exception e)
        {
            Fail(e);
            return null;
        }
    }

    internal void SetVolume(IAudioVoice voice, float volume)
    {
        try { voice.SetVolume(volume); }
        catch (Exception e) { Fail(e); }
    }

    internal void Guard(IAudioVoice voice, Action<IAudioVoice> action)
    {
        try { action(voice); }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>A device that throws is dropped for the rest of the run, with one line in the log.</summary>
    private void Fail(Exception e)
    {
        if (_failed) return;
        _failed = true;
        Log.Error($"Sound device '{_device?.Name}' failed, continuing without sound: {e.Message}");
        for (int i = 0; i < _sources.Count; i++) _sources[i].DropVoices();
    }

    public void Dispose()
    {
        try { StopAll(); }
        catch (Exception e) { Log.Warn($"Stopping sounds failed: {e.Message}"); }
    }
}
