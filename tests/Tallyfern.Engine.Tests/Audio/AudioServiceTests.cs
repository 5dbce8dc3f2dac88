/*
 * Tests the audio channels through a headless host, where Step and RunFor move time on so fades
 * and one-shots can be checked at chosen moments. Several tests only read the channels' own state.
 * Those that check what reaches the output install a RecordingAudioDevice before asking for
 * AudioService, then read its Voices by index, in the order the sounds were started. Clips come
 * mostly from Tone, since length matters here and not content.
 */
namespace Tallyfern.Engine.Tests.Audio;

public sealed class AudioServiceTests
{
    /// <summary>
    /// A mono clip of zero samples. Frame count and byte count use the same truncated product so
    /// that they agree: 0.5 s gives 11025 frames and 22050 bytes.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) =>
        new(name, 22050, 1, (int)(22050 * seconds), () => new byte[(int)(22050 * seconds) * sizeof(short)]);

    [Fact]
    public void Headless_host_is_silent_yet_music_fades_advance_the_volume()
    {
        using var host = new HeadlessHost();
        var audio = host.Runtime.GetRequiredService<AudioService>();
        Assert.True(audio.IsSilent);

        audio.Music.Play(Tone("theme", 30f));
        Assert.True(audio.Music.IsPlaying);
        audio.Music.FadeTo(0f, 1f, stopAtEnd: true);
        host.RunFor(0.5f);
        // Halfway through a one-second fade to 0. The band leaves room for the size of a step.
        Assert.InRange(audio.Music.Volume, 0.45f, 0.55f);
        Assert.True(audio.Music.IsFading);

        // A paused game (time scale 0) still fades its music.
        host.Runtime.Clock.TimeScale = 0f;
        // 1.1 s in all, past the end of the fade.
        host.RunFor(0.6f);
        Assert.Equal(0f, audio.Music.Volume);
        Assert.False(audio.Music.IsPlaying, "the fade-out stopped the music");

        // Restarts the music that the fade-out stopped. Halfway to 0.8 is 0.4, and once finished
        // the volume must be exactly the target, with no overshoot.
        audio.Music.FadeIn(0.5f, target: 0.8f);
        Assert.True(audio.Music.IsPlaying);
        host.RunFor(0.25f);
        Assert.InRange(audio.Music.Volume, 0.35f, 0.45f);
        host.RunFor(0.5f);
        Assert.Equal(0.8f, audio.Music.Volume);
        Assert.False(audio.Music.IsFading);
    }

    [Fact]
    public void Setting_the_volume_cancels_a_fade()
    {
        using var host = new HeadlessHost();
        var music = host.Runtime.GetRequiredService<AudioService>().Music;
        music.Play(Tone("theme", 10f));
        music.FadeTo(0f, 1f, stopAtEnd: true);
        host.RunFor(0.2f);

        // The cancelled fade would also have stopped the music at its end. Running to 1.7 s, well
        // past that end, shows the stop is cancelled with it.
        music.Volume = 0.6f;
        host.RunFor(1.5f);

        Assert.Equal(0.6f, music.Volume);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_end_on_their_own_and_keep_time_only_while_unpaused()
    {
        using var host = new HeadlessHost();
        var effects = host.Runtime.GetRequiredService<AudioService>().Effects;
        var clip = Tone("ding", 0.5f);

        effects.PlayOneShot(clip);
        // The first shot is half over when the other two begin, so they end at different times.
        host.RunFor(0.25f);
        effects.PlayOneShot(clip);
        effects.PlayOneShot(clip);
        Assert.Equal(3, effects.PlayingCount);

        effects.Pause();
        // Four times the clip's length: paused shots neither age nor drop out of the count,
        // although IsPlaying is false.
        host.RunFor(2f);
        Assert.Equal(3, effects.PlayingCount);
        Assert.False(effects.IsPlaying);

        effects.Resume();
        // The first shot has now played 0.55 s of its 0.5 s and is gone; the other two are at 0.3
        // s and end in the next run.
        host.RunFor(0.3f);
        Assert.Equal(2, effects.PlayingCount);
        host.RunFor(0.3f);
        Assert.Equal(0, effects.PlayingCount);

        effects.PlayOneShot(clip);
        effects.Stop();
        Assert.Equal(0, effects.PlayingCount);
    }

    [Fact]
    public void A_busy_channel_drops_its_oldest_one_shot()
    {
        using var host = new HeadlessHost();
        var effects = host.Runtime.GetRequiredService<AudioService>().Effects;
        // No step runs between the plays, so none of the one-second clips can end by itself and
        // only the cap limits the count.
        for (int i = 0; i < AudioSource.MaxOneShots + 5; i++) effects.PlayOneShot(Tone("tick", 1f));
        Assert.Equal(AudioSource.MaxOneShots, effects.PlayingCount);
    }

    [Fact]
    public void Volumes_reach_the_device_through_mute_global_volume_and_crossfades()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        // Comes before the service is asked for, so the service finds this device.
        host.Runtime.SetService<IAudioDevice>(device);
        var audio = host.Runtime.GetRequiredService<AudioService>();

        audio.GlobalVolume = 0.5f;
        audio.Effects.Volume = 0.8f;
        audio.Effects.PlayOneShot(Tone("ding", 5f), volumeScale: 0.5f);
        audio.Music.Volume = 0.9f;
        audio.Music.Play(Tone("home", 30f));
        host.Step();
        // Global 0.5 times channel 0.8 times the shot's own scale 0.5 is 0.2.
        Assert.Equal(0.2f, device.Voices[0].Volume, 3);
        // Music stays at 0.9, not 0.45: GlobalVolume does not scale this channel.
        Assert.Equal(0.9f, device.Voices[1].Volume, 3);
        Assert.True(device.Voices[1].Loop);

        audio.Effects.Mute = true;
        host.Step();
        Assert.Equal(0f, device.Voices[0].Volume);

        audio.Music.Play(Tone("game", 30f), crossfadeSeconds: 1f);
        // Read before any step: the incoming voice must start at zero, or it would be heard at
        // full volume for a moment.
        Assert.Equal(0f, device.Voices[2].Volume, 3);
        host.RunFor(0.5f);
        // Halfway through the crossfade each voice is near 0.9 * 0.5 = 0.45.
        Assert.InRange(device.Voices[1].Volume, 0.4f, 0.5f);
        Assert.InRange(device.Voices[2].Volume, 0.4f, 0.5f);
        // A crossfade shapes the voices only; the volume set on the channel does not move.
        Assert.Equal(0.9f, audio.Music.Volume);
        host.RunFor(0.6f);
        // At 1.1 s the crossfade is over, and the outgoing voice must be stopped, not just left at
        // zero.
        Assert.True(device.Voices[1].Stopped);
        Assert.Equal(0.9f, device.Voices[2].Volume, 3);
        Assert.Equal(1, audio.Music.PlayingCount);

        audio.Music.Pause();
        // No step is needed: pausing and resuming reach the device at once.
        Assert.True(device.Voices[2].Paused);
        audio.Music.Resume();
        Assert.False(device.Voices[2].Paused);

        audio.Interface.Pause();
        audio.Interface.PlayOneShot(Tone("tap", 1f));
        Assert.True(device.Voices[^1].Paused, "a one-shot on a paused channel waits with it");
    }

    [Fact]
    public void Steady_play_with_fades_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.Runtime.SetService<IAudioDevice>(new RecordingAudioDevice());
        var audio = host.Runtime.GetRequiredService<AudioService>();
        audio.Music.Play(Tone("home", 60f));
        // The crossfade and the fade below last 10 s and the effects 20 s, so all are still
        // running while memory is measured. At 60 ticks a second, the warm-up and the windows take
        // about 3 s.
        audio.Music.Play(Tone("game", 60f), crossfadeSeconds: 10f);
        audio.Music.FadeTo(0.3f, 10f);
        for (int i = 0; i < 5; i++) audio.Effects.PlayOneShot(Tone("ding", 20f));
        host.Step();
        // A second of play first: what the runtime does on the first calls of a path is not the steady tick.
        for (int i = 0; i < 60; i++) audio.Tick(host.Runtime.Clock);

        // The quietest of a few windows: the runtime itself may allocate once on this thread (a type loaded late).
        long allocated = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            // The counter covers this thread alone, so tests running beside this one don't disturb
            // it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 40; i++) audio.Tick(host.Runtime.Clock);
            // Something allocated on every tick would show in each window, so taking the smallest
            // hides only one-off costs.
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_device_that_fails_is_logged_once_and_the_game_plays_on_silent()
    {
        var sink = new MemoryLogSink();
        Log.AddFlowSink(sink);
        try
        {
            using var host = new HeadlessHost();
            var device = new RecordingAudioDevice();
            host.Runtime.SetService<IAudioDevice>(device);
            var audio = host.Runtime.GetRequiredService<AudioService>();
            audio.Music.Play(Tone("theme", 30f));
            // The device works for a step first, so the failure comes in mid-play.
            host.Step();

            device.Broken = true;
            audio.Music.FadeTo(0.2f, 0.5f);
            audio.Effects.PlayOneShot(Tone("ding", 0.2f));
            // Long enough for the fade and the effect to finish, so channel time must go on
            // without a device.
            host.RunFor(1f);
            // A play after the failure must neither throw nor log a second error.
            audio.Effects.PlayOneShot(Tone("ding", 0.2f));

            Assert.True(audio.IsSilent);
            Assert.Equal(0.2f, audio.Music.Volume);
            Assert.True(audio.Music.IsPlaying);
            Assert.Single(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("continuing without sound", StringComparison.Ordinal));
        }
        finally { Log.RemoveFlowSink(sink); }
    }

    [Fact]
    public void The_desktop_device_never_throws_whether_or_not_the_machine_has_sound()
    {
        using var host = new HeadlessHost();
        // Declared after the host, so it is disposed first.
        using var device = new Tallyfern.Engine.Gl.GlAudioDevice();
        host.Runtime.SetService<IAudioDevice>(device);
        var audio = host.Runtime.GetRequiredService<AudioService>();
        var clip = host.Runtime.Resources.Load<AudioClip>("Sounds/Effect/Button");

        // There are no assertions: the test passes if playing, pausing, resuming and stopping real
        // clips raise no exception.
        audio.Effects.PlayOneShot(clip);
        audio.Music.Play(host.Runtime.Resources.Load<AudioClip>("Sounds/Music/Playful"));
        host.RunFor(0.3f);
        audio.Music.Pause();
        audio.Music.Resume();
        audio.StopAll();
        host.Step();
    }
}
