/*
 * Checks the shipped sound files against the clip list and then measures what they contain. Clip
 * names come from the game's names, the list itself or the generator's recipes, and each theory
 * looks its entry up again by name. WavInfo supplies the samples of WAV files and NVorbis those of
 * Ogg music, so length, loudness and edges are judged on decoded audio. The last two tests look at
 * the Sounds folder as a whole.
 */
using NVorbis;

namespace Tallyfern.Content.Tests.Assets;

public sealed class SoundAssetTests
{
    public static TheoryData<string> GameEffects() => new(GameClipNames.AllEffects());
    public static TheoryData<string> GameMusic() => new(GameClipNames.Music);
    public static TheoryData<string> ListedEffects() => new(SoundManifest.Effects.Select(e => e.Name));
    public static TheoryData<string> ListedMusic() => new(SoundManifest.Music.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(GameEffects))]
    public void Every_effect_the_game_plays_is_listed_and_has_its_file(string clip)
    {
        // Assert.Single fails on two matches as well as on none, so a clip listed twice is caught
        // here too.
        var entry = Assert.Single(SoundManifest.Effects, e => e.Name == clip);
        // Stripping the extension compares only folder and name: "Effect/Button.wav" becomes
        // "Effect/Button".
        Assert.Equal("Effect/" + clip, Path.ChangeExtension(entry.File, null));
        Assert.True(File.Exists(SoundManifest.FullPath(entry)), entry.File);
    }

    [Theory]
    [MemberData(nameof(GameMusic))]
    public void Every_music_track_the_game_plays_is_listed_and_has_its_file(string track)
    {
        var entry = Assert.Single(SoundManifest.Music, e => e.Name == track);
        Assert.Equal("Music/" + track, Path.ChangeExtension(entry.File, null));
        Assert.True(File.Exists(SoundManifest.FullPath(entry)), entry.File);
    }

    [Theory]
    [MemberData(nameof(ListedEffects))]
    public void Every_listed_effect_is_an_audible_click_free_16_bit_mono_wav_of_its_listed_length(string clip)
    {
        var entry = SoundManifest.Effects.Single(e => e.Name == clip);
        var wav = WavInfo.Read(File.ReadAllBytes(SoundManifest.FullPath(entry)));

        // Format 1 is plain PCM. One channel matters for the length checks below, because
        // WavInfo.Seconds divides the count of samples by the rate without regard to channels.
        Assert.Equal((1, 1, 16), (wav.Format, wav.Channels, wav.BitsPerSample));
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(wav.Seconds, entry.Seconds - 0.01, entry.Seconds + 0.01);
        Assert.InRange(wav.Seconds, 0.05, 4.0);
        // The cast to int comes first because Math.Abs on the short value -32768 throws. The upper
        // limit of 32766 makes a clip that reaches full scale fail.
        var peak = wav.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, 32766);
        // Starting or stopping away from zero is heard as a click.
        Assert.InRange(Math.Abs((int)wav.Samples[0]), 0, 600);
        Assert.InRange(Math.Abs((int)wav.Samples[^1]), 0, 600);
    }

    [Theory]
    [MemberData(nameof(ListedMusic))]
    public void Every_listed_music_track_decodes_as_an_audible_mono_loop_of_30_to_90_seconds(string track)
    {
        var entry = SoundManifest.Music.Single(e => e.Name == track);
        var path = SoundManifest.FullPath(entry);
        float[] samples;
        int rate;
        if (Path.GetExtension(path) == ".ogg")
        {
            // The first four bytes are checked apart from the decoder, so the extension has to
            // match the real container.
            var header = new byte[4];
            using (var file = File.OpenRead(path)) file.ReadExactly(header);
            Assert.Equal("OggS"u8.ToArray(), header);
            using var reader = new VorbisReader(path);
            Assert.Equal(1, reader.Channels);
            rate = reader.SampleRate;
            samples = new float[reader.TotalSamples];
            var read = 0;
            // ReadSamples may return fewer samples than asked for, so reading goes on from where
            // it stopped. Zero means the stream has ended, and the count check after the loop then
            // fails if it ended early.
            while (read < samples.Length)
            {
                var n = reader.ReadSamples(samples, read, samples.Length - read);
                if (n == 0) break;
                read += n;
            }
            Assert.Equal(samples.Length, read);
        }
        else
        {
            var wav = WavInfo.Read(File.ReadAllBytes(path));
            Assert.Equal(1, wav.Channels);
            rate = wav.SampleRate;
            // Dividing by 32768 brings 16-bit samples to the -1 to 1 scale of the Vorbis branch,
            // so the same loudness limits serve both.
            samples = wav.Samples.Select(s => s / 32768f).ToArray();
        }

        var seconds = (double)samples.Length / rate;
        Assert.InRange(seconds, 30, 90);
        Assert.InRange(seconds, entry.Seconds - 0.05, entry.Seconds + 0.05);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The root mean square measures loudness over the whole track, so a single loud peak
        // cannot make a nearly silent track pass.
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.InRange(rms, 0.02, 0.5);

        // Seamless: the step from the last sample back to the first is no bigger than the music's ordinary steps.
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        // The step that 99% of the steps do not exceed is the limit. Using the largest step
        // instead would let one sharp attack excuse a bad seam.
        var usual = steps[(int)(steps.Length * 0.99)];
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= usual, $"seam step {Math.Abs(samples[0] - samples[^1]):F4} above {usual:F4}");
    }

    /// <summary>
    /// Whether an effect loops is known from its recipe; the manifest entry does not carry it.
    /// </summary>
    public static TheoryData<string> LoopingEffects() => new(Tallyfern.Content.Audio.EffectCatalog.All().Where(r => r.Loops).Select(r => r.Name));

    [Theory]
    [MemberData(nameof(LoopingEffects))]
    public void An_effect_the_game_loops_wraps_around_without_a_click(string clip)
    {
        // A looped effect does not fade at its edges: its end must run on into its start like any other step.
        var samples = WavInfo.Read(File.ReadAllBytes(AssetFolder.PathOf($"Sounds/Effect/{clip}.wav"))).Samples;
        var steps = new int[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        // Subtracting two shorts gives an int, so even the widest step, 65535, does not overflow.
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"seam step {seam} above the usual {steps[(int)(steps.Length * 0.99)]}");
    }

    [Fact]
    public void The_manifest_names_each_clip_once_and_every_sound_file_is_listed()
    {
        var all = SoundManifest.Effects.Concat(SoundManifest.Music).ToList();
        // Effects and music share one set of names, so a track may not reuse the name of an
        // effect.
        Assert.Equal(all.Count, all.Select(e => e.Name).Distinct(StringComparer.Ordinal).Count());

        // Paths are compared as exact strings, so a file whose letter case differs from its entry
        // counts as unlisted.
        var listed = all.Select(e => SoundManifest.FullPath(e)).ToHashSet(StringComparer.Ordinal);
        var onDisk = Directory.GetFiles(AssetFolder.PathOf("Sounds"), "*", SearchOption.AllDirectories)
            .Where(f => Path.GetExtension(f) is ".wav" or ".ogg");
        Assert.All(onDisk, f => Assert.Contains(f, listed));
    }

    [Fact]
    public void All_sounds_together_stay_under_20_megabytes()
    {
        // Everything under Sounds counts towards the limit, clips.json included.
        var bytes = Directory.GetFiles(AssetFolder.PathOf("Sounds"), "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 20L * 1024 * 1024, $"{bytes / 1024} KiB");
    }
}
