using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.Audio;

/// <summary>
/// The player's switches for music, sound and notifications, read once per run. Setting one only records it; the
/// settings screen mutes or unmutes what it must.
/// </summary>
public sealed class GameOptions
{
    private bool _isBgMusicOn;
    private bool _isSoundOn;
    private bool _isNotificationOn;

    private GameOptions()
    {
        _isBgMusicOn = LocalPrefs.GetBool(PrefKeys.OPTIONS_BG_MUSIC_ON, true);
        _isSoundOn = LocalPrefs.GetBool(PrefKeys.OPTIONS_SOUND_ON, true);
        try { _isNotificationOn = AppGlobals.PlatformAPI.IsNotificationOn(); }
        catch (Exception e) { Log.Error($"Reading the notification switch failed: {e.Message}"); }
    }

    /// <summary>The running game's switches, read when first asked for.</summary>
    public static GameOptions Instance => GameServices.GetOrAdd(static () => new GameOptions());

    public bool IsBgMusicOn
    {
        get => _isBgMusicOn;
        set
        {
            if (_isBgMusicOn == value) return;
            _isBgMusicOn = value;
            LocalPrefs.SetBool(PrefKeys.OPTIONS_BG_MUSIC_ON, value);
        }
    }

    public bool IsSoundOn
    {
        get => _isSoundOn;
        set
        {
            if (_isSoundOn == value) return;
            _isSoundOn = value;
            LocalPrefs.SetBool(PrefKeys.OPTIONS_SOUND_ON, value);
        }
    }

    /// <summary>Kept by the platform, not in the preferences.</summary>
    public bool IsNotificationOn
    {
        get => _isNotificationOn;
        set
        {
            if (_isNotificationOn == value) return;
            _isNotificationOn = value;
            try { AppGlobals.PlatformAPI.SetIsNotificationOn(value); }
            catch (Exception e) { Log.Error($"Setting the notification switch failed: {e.Message}"); }
        }
    }
}
