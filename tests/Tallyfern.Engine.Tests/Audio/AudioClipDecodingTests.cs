/*
 * Follows sound from file bytes to 16-bit samples: the WAV and Ogg decoders, releasing and
 * decoding again, the loader on damaged input, and lazy loading through the resource store. A clip
 * knows its rate, channels and length as soon as it is read, but decodes samples only when Samples
 * or Pcm is asked for, so checks of IsDecoded must come before those. Tests that expect log lines
 * add a memory sink and remove it in finally, even when an assertion fails.
 */
namespace Tallyfern.Engine.Tests.Audio;

public sealed class AudioClipDecodingTests
{
    [Theory]
    [InlineData(16, 1, 22050)]
    [InlineData(16, 2, 44100)]
    [InlineData(8, 1, 11025)]
    [InlineData(8, 2, 8000)]
    public void Wav_decodes_to_signed_16_bit_frames(int bits, int channels, int rate)
    {
        // Full scale down, silence, full scale up, repeated across every channel.
        int[] raw = bits == 8 ? [0, 128, 255] : [short.MinValue, 0, short.MaxValue];
        // i / channels is the frame, so all channels of a frame get the same value. In stereo,
        // items 0 and 1 take raw[0], and items 2 and 3 take raw[1].
        var samples = Enumerable.Range(0, 30 * channels).Select(i => raw[i / channels % 3]).ToArray();

        var clip = WavDecoder.Read(SoundFixtures.Wav(rate, channels, bits, samples), "tone");

        Assert.Equal((rate, channels, 30L), (clip.SampleRate, clip.Channels, clip.FrameCount));
        Assert.Equal(30f / rate, clip.Length, 6);
        // Must stay above the read of Samples, which triggers the decoding.
        Assert.False(clip.IsDecoded);
        var s = clip.Samples;
        Assert.Equal(30 * channels, s.Length);
        // 8-bit WAV is unsigned with silence at 128, so 0 widens to (0 - 128) * 256 = -32768, the
        // same floor as 16-bit.
        Assert.Equal(bits == 8 ? (short)-32768 : short.MinValue, s[0]);
        Assert.Equal(0, s[channels]);
        // The 8-bit peak widens to (255 - 128) * 256 = 32512, short of the 32767 that 16-bit
        // reaches; the bound admits both.
        Assert.True(s[2 * channels] >= 32512, $"loudest sample {s[2 * channels]}");
        Assert.Equal(s[0], s[channels - 1]);
    }

    [Fact]
    public void Wav_whose_data_chunk_overstates_its_size_keeps_the_frames_present()
    {
        // 100 mono frames take 200 bytes, yet the header claims a million. The frame count must
        // come from the bytes present.
        var bytes = SoundFixtures.Wav(22050, 1, 16, new int[100], declaredDataBytes: 1_000_000);

        var clip = WavDecoder.Read(bytes, "cut");

        Assert.Equal(100, clip.FrameCount);
        Assert.Equal(100, clip.Samples.Length);
    }

    [Fact]
    public void Ogg_decodes_the_tone_at_its_pitch_and_length()
    {
        var clip = OggDecoder.Read(SoundFixtures.Tone440Ogg, "tone440");

        Assert.Equal((22050, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, 0.19f, 0.21f);
        var s = clip.Samples;
        Assert.Equal(clip.FrameCount, s.Length);
        int crossings = 0;
        // Counts sign changes between neighbours. Zero counts as positive, so a sample resting on
        // zero isn't counted twice.
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        // 440 Hz crosses zero 880 times a second: about 176 times in 0.2 s.
        Assert.InRange(crossings, 160, 192);
        // Widened to int first because Math.Abs throws on short.MinValue.
        Assert.True(s.ToArray().Max(v => Math.Abs((int)v)) > 16000, "the tone is close to full scale");
    }

    [Fact]
    public void A_clip_whose_samples_were_let_go_decodes_them_again_alike()
    {
        // A sound output keeps its own copy and lets the clip's go; playing the clip on a new output decodes it anew.
        var clip = OggDecoder.Read(SoundFixtures.Tone440Ogg, "tone440");
        // A copy, so the comparison doesn't depend on the buffer being released.
        var first = clip.Pcm.ToArray();
        clip.ReleasePcm();
        Assert.False(clip.IsDecoded);
        Assert.Equal(first, clip.Pcm);
        Assert.Equal(clip.FrameCount * sizeof(short), first.Length);
    }

    [Fact]
    public void A_clip_that_reads_its_file_again_reads_it_at_each_decode_and_is_silent_when_it_is_gone()
    {
        int reads = 0;
        bool gone = false;
        // The delegate supplies the bytes for each decode; the array passed first serves to read
        // the clip's properties, which is why reads is still 0 afterwards.
        var clip = OggDecoder.Read(SoundFixtures.Tone440Ogg, "tone440", () =>
        {
            reads++;
            return gone ? throw new FileNotFoundException("the file is gone") : SoundFixtures.Tone440Ogg;
        });
        Assert.Equal(0, reads);
        var first = clip.Pcm.ToArray();
        Assert.Equal(1, reads);

        // Without the release the clip would still hold its samples, and the missing file would go
        // unnoticed.
        clip.ReleasePcm();
        gone = true;
        var sink = new MemoryLogSink();
        Log.AddFlowSink(sink);
        try
        {
            // Silence of the clip's length, not a crash, when the file went between two decodes.
            Assert.Equal(first.Length, clip.Pcm.Length);
            Assert.All(clip.Samples.ToArray(), s => Assert.Equal(0, s));
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("tone440", StringComparison.Ordinal));
        }
        finally { Log.RemoveFlowSink(sink); }
    }

    /// <summary>
    /// Each label doubles as the clip's name, which the error line must contain.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var ogg = SoundFixtures.Tone440Ogg;
        var wav = SoundFixtures.Wav(22050, 1, 16, new int[10]);
        var wav24 = (byte[])wav.Clone();
        // In the standard 44-byte WAV header, byte 34 holds the bits per sample and byte 20 the
        // format tag, where 3 means float. Each is changed on a clone so the other rows keep an
        // intact file.
        wav24[34] = 24;
        var floatWav = (byte[])wav.Clone();
        floatWav[20] = 3;
        return new()
        {
            { "empty", [] },
            { "text", "hello, not a sound"u8.ToArray() },
            { "riff header only", wav[..12] },
            { "24-bit wav", wav24 },
            { "float wav", floatWav },
            { "ogg cut after its first page", ogg[..60] },
            { "ogg with a scrambled header", ogg.Select((b, i) => i is > 30 and < 400 ? (byte)(b ^ 0x5A) : b).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_files_give_no_clip_and_an_error_line(string label, byte[] bytes)
    {
        var sink = new MemoryLogSink();
        Log.AddFlowSink(sink);
        try
        {
            Assert.Null(AudioClipLoader.Decode(bytes, label));
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(label, StringComparison.Ordinal));
        }
        finally { Log.RemoveFlowSink(sink); }
    }

    [Fact]
    public void Shipped_clips_load_lazily_and_a_missing_one_is_logged_once()
    {
        var sink = new MemoryLogSink();
        Log.AddFlowSink(sink);
        try
        {
            // Declared inside the try, so the host is disposed before the sink is removed and its
            // closing lines are still caught.
            using var host = new HeadlessHost();
            var store = host.Runtime.Resources;

            var button = store.Load<AudioClip>("Sounds/Effect/Button");
            var music = store.Load<AudioClip>("Sounds/Music/Playful");
            Assert.NotNull(button);
            Assert.NotNull(music);
            Assert.InRange(button.Length, 0.03f, 0.2f);
            Assert.True(music.Length > 5f);
            Assert.False(music.IsDecoded, "a silent run never decodes the music");

            Assert.Null(store.Load<AudioClip>("Sounds/Effect/NoSuchClip"));
            // The second request must return null again without adding another line; Single below
            // counts lines of any level.
            Assert.Null(store.Load<AudioClip>("Sounds/Effect/NoSuchClip"));
            Assert.Single(sink.Lines, l => l.Message.Contains("NoSuchClip", StringComparison.Ordinal));
        }
        finally { Log.RemoveFlowSink(sink); }
    }
}
