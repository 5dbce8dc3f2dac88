/*
 * Tests the sound generator: that it still reproduces the committed effects, that the seed
 * matters, that looping clips wrap around and that music loops have a fitting length. Effects are
 * compared as 16-bit samples, so file headers play no part. The loop and music tests build their
 * clips from settings written here instead of shipped files.
 */
using Tallyfern.Content.Audio;
using Tallyfern.Content.Cli;

namespace Tallyfern.Content.Tests.Assets;

public sealed class SoundGeneratorTests
{
    [Fact]
    public void The_committed_effects_are_what_the_generator_draws_today()
    {
        // Catches a recipe changed without running the sounds command (or a generator that lost determinism).
        // A sample may differ by a few steps: the maths library may round its last bit differently on another processor.
        var stale = new List<string>();
        // Recipes are rendered in parallel, so adding to the shared list needs the lock.
        // Collecting names instead of asserting inside the loop reports all stale effects in one
        // run.
        Parallel.ForEach(EffectCatalog.All(), recipe =>
        {
            var expected = SoundsCommand.RenderEffect(recipe, ContentOptions.DefaultSeed).ToPcm16();
            var path = AssetFolder.PathOf($"Sounds/Effect/{recipe.Name}.wav");
            // A missing file becomes an empty array, which fails the length comparison and is
            // reported as stale.
            var shipped = File.Exists(path) ? WavInfo.Read(File.ReadAllBytes(path)).Samples : [];
            // Lengths are compared first because expected is indexed by the position in shipped. A
            // difference of 4 passes and 5 does not.
            var same = shipped.Length == expected.Length && !shipped.Where((s, i) => Math.Abs(s - expected[i]) > 4).Any();
            if (!same) lock (stale) stale.Add(recipe.Name);
        });
        Assert.Empty(stale);
    }

    [Fact]
    public void Another_seed_draws_a_different_effect()
    {
        var recipe = EffectCatalog.All().Single(s => s.Name == "Game_Chaim_Break");
        var a = SoundsCommand.RenderEffect(recipe, 1).ToPcm16();
        var b = SoundsCommand.RenderEffect(recipe, 2).ToPcm16();
        Assert.False(a.AsSpan().SequenceEqual(b));
    }

    [Fact]
    public void In_a_looping_clip_what_runs_past_the_end_sounds_at_the_start()
    {
        var loop = new ClipBuilder(8000, 1.0, new DeterministicRandom(1, "loop"), looping: true);
        // The tone starts at 0.9 s of a 1.0 s clip and lasts 0.3 s, so about 0.2 s of it runs past
        // the end. The first 0.15 s, 1200 samples, must therefore hold part of it.
        loop.Tone(0.9, 0.3, 440, Envelope.Held(0.001, 0.01), Waveform.Sine, 0.5);
        var start = loop.Samples[..(int)(0.15 * 8000)].ToArray();
        Assert.True(start.Max(Math.Abs) > 0.4f, "the tone's tail should wrap to the start");

        var oneShot = new ClipBuilder(8000, 1.0, new DeterministicRandom(1, "loop"));
        oneShot.Tone(0.9, 0.3, 440, Envelope.Held(0.001, 0.01), Waveform.Sine, 0.5);
        // Without looping, the first 0.85 s must be exactly silent, as the tone only begins at 0.9
        // s.
        Assert.Equal(0f, oneShot.Samples[..(int)(0.85 * 8000)].ToArray().Max(Math.Abs));
    }

    [Theory]
    [InlineData(200, 4, 4, 48)]   // short bars: repeated until the loop is long enough
    [InlineData(56, 4, 8, 48)]
    [InlineData(60, 3, 8, 48)]
    [InlineData(150, 4, 4, 20)]   // a target below the minimum
    [InlineData(70, 4, 8, 200)]   // a target above the maximum
    public void A_music_loop_is_a_whole_number_of_progressions_between_30_and_90_seconds(double bpm, int beatsPerBar, int bars, double target)
    {
        var progression = Enumerable.Range(0, bars).Select(i => i % 4 == 3 ? 4 : i % 4).ToArray();
        var style = new MusicStyle("test", bpm, 60, MusicStyle.Major, progression, Instrument.Celesta, Instrument.Pad, ChordStyle.Held,
            BassStyle.Root, DrumStyle.None, BeatsPerBar: beatsPerBar, TargetSeconds: target, EchoMix: 0);

        var clip = MusicComposer.Compose(style, 7, 4000);

        Assert.InRange(clip.Seconds, MusicComposer.MinSeconds, MusicComposer.MaxSeconds);
        // One progression of 4 bars of 4 beats at 200 bpm lasts 16 * 60 / 200 = 4.8 s, so it takes
        // at least 7 of them to pass 30 s.
        var progressions = clip.Seconds / (bars * beatsPerBar * 60.0 / bpm);
        Assert.Equal(Math.Round(progressions), progressions, 3);
        Assert.True(clip.Samples.ToArray().Max(Math.Abs) > 0.1f);
    }
}
