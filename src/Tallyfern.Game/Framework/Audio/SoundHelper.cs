using System.Collections.Concurrent;
using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Audio;

/// <summary>The one way features play sounds and music, by clip name.</summary>
public static class SoundHelper
{
    public const string EffectFolder = "Sounds/Effect/{0}";
    public const float FullMusicVolume = 1f;
    public const float SideMusicVolume = 0.5f;

    // Resource paths by clip name, and by pattern and number: a tile picked while dragging plays a numbered sound,
    // and building its path anew each time would allocate on every pick. The names are the game's own, so both
    // tables stay as small as its sound folder. Static on purpose: a path is the same text in every game of the
    // process, so the memo holds no game state and needs no reset.
    private static readonly ConcurrentDictionary<string, string> EffectPaths = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<(string Pattern, int N), string> NumberedPaths = new();

    /// <summary>An interface sound.</summary>
    public static void PlaySound(string name) => PlaySoundAt(EffectPath(name));

    /// <summary>A game effect.</summary>
    public static void PlaySoundEffect(string name)
    {
        if (!CanPlay() || !GameOptions.Instance.IsSoundOn) return;
        AudioController.Current.PlaySoundEffect(EffectPath(name));
    }

    private static void PlaySoundAt(string path)
    {
        if (!CanPlay() || !GameOptions.Instance.IsSoundOn) return;
        AudioController.Current.PlaySound(path);
    }

    /// <summary>
    /// Fades a track in: the chosen home and puzzle tracks and the side modes' own play at full volume, any other
    /// (the mini-games' track, a preview of a track not chosen) at half.
    /// </summary>
    public static void PlayBackgroundMusic(string name)
    {
        if (!CanPlay()) return;
        name ??= "";
        var controller = AudioController.Current;
        float volume = name == SoundNames.CURRENT_GAME_BGM || name == SoundNames.CURRENT_HOME_BGM
            || name == SoundNames.Boggle_Game_BGM || name == SoundNames.GAMBLE_GAME_BGM
            ? FullMusicVolume
            : SideMusicVolume;
        if (controller.TryGetCacheAudioClip(name, out var clip)) controller.PlayBackgroundMusic(clip, volume, true);
        else controller.PlayBackgroundMusic(AudioController.MusicPath(name), volume, true);
    }

    public static void ChangeBackgroundMusic(string name) => PlayBackgroundMusic(name);

    public static void MuteBackgroundMusic(bool mute)
    {
        if (CanPlay()) AudioController.Current.MuteBackgroundMusic(mute);
    }

    public static void BackgroundMusicFadeDown(float target)
    {
        if (CanPlay()) AudioController.Current.BackgroundMusicFadeDown(target);
    }

    public static void BackgroundMusicFadeUp(float target)
    {
        if (CanPlay()) AudioController.Current.BackgroundMusicFadeUp(target);
    }

    public static void Button() => PlaySound(SoundNames.BUTTON);

    public static void Open() => PlaySound(SoundNames.OPEN);

    public static void Close() => PlaySound(SoundNames.CLOSE);

    public static void Error() => PlaySoundEffect(SoundNames.ERROR);

    public static void Link(int n) => PlaySoundAt(NumberedPath(SoundNames.LINK, n));

    public static void LinkBack(int n) => PlaySoundAt(NumberedPath(SoundNames.LINK_BACK, n));

    public static void Correct(int n) => PlaySoundAt(NumberedPath(SoundNames.CORRECT, Math.Clamp(n, 0, 5)));

    public static void CountDown(int n) => PlaySoundAt(NumberedPath(SoundNames.COUNT_DOWN, Math.Clamp(n, 0, 5)));

    public static void GameStart() => PlaySound(SoundNames.GAME_START);

    public static void GetStar() => PlaySound(SoundNames.GET_STAR);

    public static void LoseStar() => PlaySound(SoundNames.LOSE_STAR);

    public static void StarTriggerBox(int n) => PlaySoundAt(NumberedPath("StarTriggerBox_{0}", n));

    public static void StarUp() => PlaySound("StarUp");

    public static void ComplimentSound(int n) => PlaySoundAt(NumberedPath("Compliment_{0}", n));

    public static void PlayButtonQTSound() => PlaySound(SoundNames.PLAYBUTTON_QT);

    public static void FireworkBomb() => PlaySound("FireWork_Bomb");

    public static void FireworkTrail() => PlaySound(SoundNames.FIREWORK_TRAIL);

    public static void CrownSlideUp() => PlaySound("UI_Crown_SlideUp");

    public static void CrownBlast() => PlaySound("UI_CrownBlast");

    public static void MissionPostCardPop() => PlaySound("UI_Mission_PostCardPop");

    public static void MissionJump() => PlaySound("UI_Mission_Jump");

    public static void MissionStar() => PlaySound(SoundNames.MISSION_STAR);

    public static void MissionEnd() => PlaySound(SoundNames.MISSION_END);

    public static void MissionChange() => PlaySound(SoundNames.MISSION_CHANGE);

    public static void MissionOpen() => PlaySound(SoundNames.MISSION_OPEN);

    public static void ProgressParticle() => PlaySoundEffect(SoundNames.PROGRESS_PARTICLE);

    public static void DailyBonusStart() => PlaySound(SoundNames.DAILY_BONUS_START);

    public static void DailyBonusHammer() => PlaySound(SoundNames.DAILY_BONUS_HAMMER);

    public static void DailyBonusHammerWave() => PlaySound(SoundNames.DAILY_BONUS_HAMMER_WAVE);

    public static void LeaguePromotion() => PlaySound(SoundNames.LEAGUE_PROMOTION);

    public static void LeagueUp() => PlaySound(SoundNames.LEAGUE_UP);

    public static void LeagueLightShow() => PlaySound(SoundNames.LEAGUE_LIGHT_SHOW);

    public static void Whacked() => PlaySound(SoundNames.WHACKED);

    public static void MoleLaugh() => PlaySound(SoundNames.MOLE_LAUGH);

    public static void HammerMiss() => PlaySound(SoundNames.HAMMER_MISS);

    public static void HammerError() => PlaySound(SoundNames.HAMMER_ERROR);

    public static void HammerNail() => PlaySound(SoundNames.HAMMER_NAIL);

    public static string EffectPath(string name) =>
        EffectPaths.GetOrAdd(name ?? "", static n => string.Format(CultureInfo.InvariantCulture, EffectFolder, n));

    /// <summary>The path of a numbered effect ("link_{0}" and 3 give "Sounds/Effect/link_3").</summary>
    public static string NumberedPath(string pattern, int n) =>
        NumberedPaths.GetOrAdd((pattern, n), static key =>
            string.Format(CultureInfo.InvariantCulture, EffectFolder, string.Format(CultureInfo.InvariantCulture, key.Pattern, key.N)));

    /// <summary>Sounds asked for after the game has shut down (a late callback) are dropped quietly.</summary>
    private static bool CanPlay() => Runtime.HasCurrent;
}
