using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Sound through MonoGame's OpenAL output. Clips become sound effects the first time they play; short ones at once,
/// long ones (the music) decoded on a worker thread and start a few frames later rather than stalling the frame. When the
/// machine has no usable output the device says so once and plays nothing.
/// </summary>
public sealed class GlAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new();
    private readonly Dictionary<AudioClip, Task<byte[]>> _decoding = new();
    private readonly List<GlAudioVoice> _voices = new();
    private bool _available;
    private bool _disposed;

    public GlAudioDevice()
    {
        try
        {
            // A tiny effect forces OpenAL to open now, so a missing device shows up here and not mid-game.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            _available = true;
        }
        catch (Exception e)
        {
            Log.Warn($"No sound output ({Describe(e)}); the game runs silent. The sound library's own messages are in the log.");
        }
    }

    public string Name => "OpenAL";

    public bool IsAvailable => _available && !_disposed;

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsAvailable || clip.FrameCount == 0) return null;
        var voice = new GlAudioVoice(clip, volume, loop);
        if (_effects.TryGetValue(clip, out var effect)) Start(voice, effect);
        else if (clip.Length < 2f) Start(voice, CreateEffect(clip, clip.Pcm));
        else if (!_decoding.ContainsKey(clip)) StartDecoding(clip);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (!IsAvailable) return;
        FrameworkDispatcher.Update();
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.IsFinished)
            {
                voice.Release();
                _voices.RemoveAt(i);
                continue;
            }
            if (voice.IsStarted) continue;
            if (!_effects.TryGetValue(voice.Clip, out var effect))
            {
                if (!_decoding.TryGetValue(voice.Clip, out var task))
                {
                    StartDecoding(voice.Clip);
                    continue;
                }
                if (!task.IsCompleted) continue;
                _decoding.Remove(voice.Clip);
                if (task.IsFaulted)
                {
                    Log.Error($"Sound '{voice.Clip.Name}' could not be prepared: {task.Exception?.GetBaseException().Message}");
                    voice.Stop();
                    continue;
                }
                effect = CreateEffect(voice.Clip, task.Result);
            }
            Start(voice, effect);
        }
    }

    // Its own method: a lambda in the voices' loop would capture the loop's voice, and the closure holding it would be
    // made on every pass, every frame.
    private void StartDecoding(AudioClip clip) => _decoding[clip] = Task.Run(() => clip.Pcm);

    private SoundEffect CreateEffect(AudioClip clip, byte[] pcm)
    {
        var effect = new SoundEffect(pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.Name };
        _effects[clip] = effect;
        // The output holds its own copy of the samples from here on.
        clip.ReleasePcm();
        return effect;
    }

    private static void Start(GlAudioVoice voice, SoundEffect effect)
    {
        try { voice.Start(effect.CreateInstance()); }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is skipped, the rest play on.
            voice.Stop();
        }
    }

    private static string Describe(Exception e)
    {
        var inner = e;
        while (inner.InnerException is not null) inner = inner.InnerException;
        // The library's details no longer go to the console (see NativeLibraryMessages), so its pointer there goes.
        return inner.Message.Replace(", see console output for details", "", StringComparison.Ordinal).TrimEnd('.', ' ');
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices) v.Release();
        _voices.Clear();
        foreach (var e in _effects.Values) e.Dispose();
        _effects.Clear();
        _decoding.Clear();
    }
}
