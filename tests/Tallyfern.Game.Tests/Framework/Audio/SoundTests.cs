/*
 * Checks which sound calls reach which clip, channel and volume, and how the stored audio choices
 * are applied. Each test calls SoundHelper or AudioController, moves the headless host forward
 * when time matters, and then reads the recorder's Played list or the state of the engine's audio
 * channels. Stored choices are checked through LocalPrefs, the options through GameOptions. Most
 * of what is exercised is reached through static members, so every test case builds its own host
 * and log sink and takes both down again.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Framework.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly SoundRecorder _sounds;
    private readonly MemoryLogSink _log = new();

    public SoundTests()
    {
        // The field initializers have already run here, so the host's runtime exists before the
        // recorder is installed on it.
        _sounds = SoundRecorder.InstallOn(_game.Runtime);
        Log.AddFlowSink(_log);
    }

    public void Dispose()
    {
        // The log is static, so a sink left in place would outlive the test that added it.
        Log.RemoveFlowSink(_log);
        _game.Dispose();
    }

    [Theory]
    [InlineData("correct", 9, "score_collect_5")]
    [InlineData("correct", -2, "score_collect_0")]
    [InlineData("correct", 3, "score_collect_3")]
    [InlineData("countdown", 7, "count_down_5")]
    [InlineData("countdown", -1, "count_down_0")]
    [InlineData("link", 7, "link_7")]
    [InlineData("linkback", 12, "link_back_12")]
    [InlineData("star", 9, "StarTriggerBox_9")]
    public void Numbered_sounds_fill_their_number_and_only_the_combo_and_countdown_clamp(string which, int n, string clip)
    {
        // The case names map to method groups of one shape, and "star" takes the default arm. With
        // 9, "correct" is held to 5 and plays score_collect_5, while "star" keeps its number and
        // plays StarTriggerBox_9.
        Action<int> play = which switch
        {
            "correct" => SoundHelper.Correct,
            "countdown" => SoundHelper.CountDown,
            "link" => SoundHelper.Link,
            "linkback" => SoundHelper.LinkBack,
            _ => SoundHelper.StarTriggerBox,
        };
        play(n);
        Assert.Equal([clip], _sounds.Played);
    }

    [Fact]
    public void Effects_go_to_their_channels_and_sound_off_silences_both_but_not_the_music()
    {
        SoundHelper.Button();
        SoundHelper.Error();
        // One sound on each channel shows that the two calls did not share a channel.
        Assert.Equal(1, Engine.Audio.Interface.PlayingCount);
        Assert.Equal(1, Engine.Audio.Effects.PlayingCount);

        // Emptying the list here means that whatever it holds later was played after the switch
        // went off.
        _sounds.Played.Clear();
        GameOptions.Instance.IsSoundOn = false;
        SoundHelper.Button();
        SoundHelper.Error();
        SoundHelper.PlaySoundEffect(SoundNames.CLEAR);
        SoundHelper.PlayBackgroundMusic(SoundNames.CURRENT_HOME_BGM);

        Assert.Equal(["Calming Classic"], _sounds.Played);
        // The fallback of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, LocalPrefs.GetInt(PrefKeys.OPTIONS_SOUND_ON, -1));
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_logged_once()
    {
        SoundHelper.PlaySound("NoSuchClip");
        // The second request must add no further log line, because the check below accepts exactly
        // one match.
        SoundHelper.PlaySound("NoSuchClip");

        Assert.Empty(_sounds.Played);
        Assert.Single(_log.Lines, l => l.Message.Contains("Sounds/Effect/NoSuchClip"));
    }

    [Fact]
    public void With_music_off_the_track_runs_muted_and_switching_it_on_resumes_where_it_is()
    {
        // The switch goes off before the track starts, so the track has to start muted rather than
        // be muted later.
        GameOptions.Instance.IsBgMusicOn = false;
        SoundHelper.PlayBackgroundMusic(SoundNames.CURRENT_GAME_BGM);
        _game.Host.RunFor(1f);

        var music = Engine.Audio.Music;
        Assert.True(music.Mute);
        Assert.True(music.IsPlaying);
        Assert.Equal("Playful", music.Clip!.Name);
        float position = music.Time;
        // After a run of one second the bound of 0.9 leaves room for frame rounding, yet fails if
        // muting stopped the clock.
        Assert.True(position > 0.9f);

        GameOptions.Instance.IsBgMusicOn = true;
        SoundHelper.MuteBackgroundMusic(false);
        _game.Host.Step();
        Assert.False(music.Mute);
        // A track restarted from the beginning would be only about one frame in, well below the
        // saved position.
        Assert.True(music.Time >= position);
    }

    [Fact]
    public void Resuming_after_an_ad_leaves_the_music_paused_while_it_is_switched_off()
    {
        SoundHelper.PlayBackgroundMusic(SoundNames.CURRENT_HOME_BGM);
        var controller = AudioController.Current;
        controller.PauseBackgroundMusic();
        // The order matters: the music is paused while its switch is still on, so the first resume
        // meets a paused track whose switch is off.
        GameOptions.Instance.IsBgMusicOn = false;

        controller.ResumeBackgroundMusic();
        Assert.True(Engine.Audio.Music.IsPaused);

        GameOptions.Instance.IsBgMusicOn = true;
        controller.ResumeBackgroundMusic();
        Assert.False(Engine.Audio.Music.IsPaused);
    }

    [Theory]
    [InlineData(SoundNames.MINI_GAME_BG, 0.5f)]
    [InlineData(SoundNames.HOME_BGM_DEFAULT, 1f)]
    [InlineData(SoundNames.GAMBLE_GAME_BGM, 1f)]
    [InlineData("Sky", 0.5f)]
    public void A_track_fades_in_from_silence_over_two_seconds_to_its_volume(string track, float volume)
    {
        SoundHelper.PlayBackgroundMusic(track);
        var music = Engine.Audio.Music;
        Assert.Equal(track, music.Clip!.Name);

        _game.Host.RunFor(1f);
        // Halfway through the fade the volume is near half its target: between 0.225 and 0.275 for
        // a 0.5 track, between 0.45 and 0.55 for a full one.
        Assert.InRange(music.Volume, volume * 0.45f, volume * 0.55f);
        _game.Host.RunFor(1.1f);
        Assert.Equal(volume, music.Volume, 3);
        Assert.False(AudioController.Current.backgroundMusic!.IsFading);
    }

    [Fact]
    public void A_fade_down_from_full_takes_two_seconds_and_fades_without_a_track_end_at_once()
    {
        var fader = AudioController.Current.backgroundMusic!;
        SoundHelper.BackgroundMusicFadeDown(0f);
        // No track has been started yet, so there is nothing to fade and the fader must not stay
        // busy.
        Assert.False(fader.IsFading);

        SoundHelper.PlayBackgroundMusic(SoundNames.CURRENT_HOME_BGM);
        // The fade-in has to finish first, or the fade down would not start from full volume.
        _game.Host.RunFor(2.1f);
        SoundHelper.BackgroundMusicFadeDown(0f);
        _game.Host.RunFor(1f);
        Assert.InRange(Engine.Audio.Music.Volume, 0.45f, 0.55f);
        _game.Host.RunFor(1.1f);
        Assert.Equal(0f, Engine.Audio.Music.Volume);
    }

    [Fact]
    public void A_track_without_a_file_fades_a_silent_channel_instead_of_playing_on_the_old_one()
    {
        SoundHelper.PlayBackgroundMusic(SoundNames.CURRENT_HOME_BGM);
        // The first track is still fading in when the missing one is requested, so its clip must
        // be dropped in mid-fade.
        _game.Host.RunFor(0.5f);

        SoundHelper.PlayBackgroundMusic("No Such Track");
        _game.Host.RunFor(2.1f);

        Assert.Null(Engine.Audio.Music.Clip);
        Assert.False(Engine.Audio.Music.IsPlaying);
        Assert.Equal(0.5f, Engine.Audio.Music.Volume, 3);
    }

    [Theory]
    [InlineData("Sky", "Sky", false)]
    [InlineData("Nope", SoundNames.HOME_BGM_DEFAULT, true)]
    [InlineData(SoundNames.MINI_GAME_BG, SoundNames.MINI_GAME_BG, false)]
    [InlineData("../Effect/Button", SoundNames.HOME_BGM_DEFAULT, true)]
    [InlineData("", SoundNames.HOME_BGM_DEFAULT, true)]
    public void A_stored_home_track_is_kept_only_when_a_music_track_of_that_name_ships(string stored, string chosen, bool replaced)
    {
        // The choice is stored before AudioController.Current is first touched, since that access
        // is what makes the stored name get checked.
        LocalPrefs.SetString(PrefKeys.OPTIONS_HOME_BGM, stored);

        _ = AudioController.Current;

        Assert.Equal(chosen, SoundNames.CURRENT_HOME_BGM);
        // A rejected name is overwritten in storage as well: "Nope" becomes the default there,
        // while "Sky" stays as it was.
        Assert.Equal(replaced ? SoundNames.HOME_BGM_DEFAULT : stored, LocalPrefs.GetString(PrefKeys.OPTIONS_HOME_BGM));
        Assert.Equal(SoundNames.GAME_BGM_DEFAULT, SoundNames.CURRENT_GAME_BGM);
    }

    [Fact]
    public void A_first_launch_plays_the_default_tracks_and_stores_no_choice()
    {
        _ = AudioController.Current;

        Assert.Equal(("Calming Classic", "Playful"), (SoundNames.CURRENT_HOME_BGM, SoundNames.CURRENT_GAME_BGM));
        // The defaults are only held in memory; nothing is written until there is a choice to
        // store or to replace.
        Assert.False(LocalPrefs.HasKey(PrefKeys.OPTIONS_HOME_BGM));
        Assert.False(LocalPrefs.HasKey(PrefKeys.OPTIONS_GAME_BGM));
    }

    [Fact]
    public void Switches_are_stored_when_changed_and_read_back_in_the_next_run()
    {
        Assert.True(GameOptions.Instance.IsBgMusicOn);
        GameOptions.Instance.IsBgMusicOn = false;
        // The key is spelled out instead of taken from PrefKeys, so changing the stored spelling,
        // which would orphan saved choices, fails here.
        Assert.Equal(0, LocalPrefs.GetInt("options_bg_muisc_on", -1));

        _game.Host.Restart();
        Assert.False(GameOptions.Instance.IsBgMusicOn);
        Assert.True(GameOptions.Instance.IsSoundOn);
    }
}
