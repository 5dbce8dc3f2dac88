using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.Audio;

/// <summary>
/// The game's one audio component: the music through its <see cref="AudioFader"/>, game effects and interface
/// sounds on their own channels. It lives for the whole run, so the fade at a scene change and the next screen's
/// music reach the same object.
/// </summary>
public sealed class AudioController : MonoSingleton<AudioController>
{
    public const string MusicFolder = "Sounds/Music/{0}";

    public AudioFader? backgroundMusic;
    public AudioSource? soundEffect;
    public AudioSource? uiSound;

    /// <summary>Music clips held in memory, played without loading.</summary>
    public readonly List<AudioClip?> cacheAudioClips = new();

    /// <summary>The running game's controller, made (and kept across scenes) on first use.</summary>
    public static AudioController Current
    {
        get
        {
            var live = Instance;
            if (live.IsAlive()) return live;
            var host = new GameObject("AudioController");
            host.AddComponent<AudioFader>();
            var made = host.AddComponent<AudioController>();
            GameObject.DontDestroyOnLoad(host);
            return made;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        backgroundMusic ??= GetComponent<AudioFader>();
        var service = Engine.Audio.Service;
        soundEffect ??= service.Effects;
        uiSound ??= service.Interface;
        SoundNames.CURRENT_HOME_BGM = ChosenTrack(PrefKeys.OPTIONS_HOME_BGM, SoundNames.HOME_BGM_DEFAULT);
        SoundNames.CURRENT_GAME_BGM = ChosenTrack(PrefKeys.OPTIONS_GAME_BGM, SoundNames.GAME_BGM_DEFAULT);
    }

    /// <summary>
    /// The stored choice when a music track of that name ships; otherwise the default, which is then stored in
    /// place of the bad choice.
    /// </summary>
    private static string ChosenTrack(string key, string fallback)
    {
        var name = LocalPrefs.GetString(key, fallback);
        if (name.Length > 0 && MusicExists(name)) return name;
        if (LocalPrefs.HasKey(key))
        {
            Log.Warn($"Stored music '{name}' under '{key}' is not a track of the game; using '{fallback}'.");
            LocalPrefs.SetString(key, fallback);
        }
        return fallback;
    }

    public static string MusicPath(string name) => string.Format(CultureInfo.InvariantCulture, MusicFolder, name);

    private static bool MusicExists(string name) => Runtime.Current.Resources.Exists(MusicPath(name));

    public void PlaySound(string path) => PlaySound(LoadClip(path));

    public void PlaySound(AudioClip? clip)
    {
        if (clip is not null && GameOptions.Instance.IsSoundOn) uiSound?.PlayOneShot(clip);
    }

    public void PlaySoundEffect(string path) => PlaySoundEffect(LoadClip(path));

    public void PlaySoundEffect(AudioClip? clip)
    {
        if (clip is not null && GameOptions.Instance.IsSoundOn) soundEffect?.PlayOneShot(clip);
    }

    public void StopSoundEffect() => soundEffect?.Stop();

    public void PauseSoundEffect() => soundEffect?.Pause();

    public void ResumeSoundEffect() => soundEffect?.Resume();

    /// <summary>Silences effects and interface sounds; the music ignores the global volume.</summary>
    public void MuteSound(bool mute) => Engine.Audio.Service.GlobalVolume = mute ? 0f : 1f;

    public void PlayBackgroundMusic(string path, float volume, bool crossFade)
    {
        ApplyMusicSwitch();
        // An empty name is the music choice's "nothing selected": silence, without a missing-file warning.
        var clip = path.EndsWith('/') ? null : LoadClip(path);
        PlayBackgroundMusic(clip, volume, crossFade);
    }

    /// <summary>A missing clip still runs its fade, on a silent channel.</summary>
    public void PlayBackgroundMusic(AudioClip? clip, float volume, bool crossFade)
    {
        ApplyMusicSwitch();
        if (backgroundMusic is not { } fader) return;
        fader.soundValue = volume;
        if (crossFade) fader.CrossFade(clip);
        else fader.PlayWithoutFade(clip);
    }

    public void MuteBackgroundMusic(bool mute)
    {
        if (backgroundMusic is { } fader && fader.IsMute != mute) fader.IsMute = mute;
    }

    public void BackgroundMusicFadeDown(float target)
    {
        if (backgroundMusic is not { } fader) return;
        fader.soundValue = target;
        fader.CrossFadeDown();
    }

    public void BackgroundMusicFadeUp(float target)
    {
        if (backgroundMusic is not { } fader) return;
        fader.soundValue = target;
        fader.CrossFadeUp();
    }

    public void StopBackgroundMusic() => backgroundMusic?.Stop();

    public void PauseBackgroundMusic() => backgroundMusic?.Pause();

    public void ResumeBackgroundMusic()
    {
        if (GameOptions.Instance.IsBgMusicOn) backgroundMusic?.Resume();
    }

    public bool TryGetCacheAudioClip(string name, out AudioClip clip)
    {
        foreach (var c in cacheAudioClips)
        {
            if (c is null || !string.Equals(c.Name, name, StringComparison.Ordinal)) continue;
            clip = c;
            return true;
        }
        clip = null!;
        return false;
    }

    /// <summary>Music plays on, muted, while the player has it switched off, so switching it on resumes in place.</summary>
    private void ApplyMusicSwitch() => MuteBackgroundMusic(!GameOptions.Instance.IsBgMusicOn);

    /// <summary>Null for a missing clip; the resources log a missing path once.</summary>
    private static AudioClip? LoadClip(string path) => Engine.Audio.Service.Load(path);
}
