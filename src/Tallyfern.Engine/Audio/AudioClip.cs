namespace Tallyfern.Engine;

/// <summary>
/// A sound in memory: 16-bit interleaved PCM at its own sample rate, mono or stereo. Clips loaded from files
/// know their length from the header and decode their samples on first use, so a silent run never decodes.
/// </summary>
public sealed class AudioClip
{
    private readonly object _gate = new();
    private volatile short[]? _samples;
    private Func<short[]>? _decode;

    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        Validate(sampleRate, channels);
        if (samples.Length % channels != 0) throw new ArgumentException("Samples do not fill whole frames.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = samples.Length / channels;
        _samples = samples;
    }

    /// <summary>A clip whose samples are produced on first use; the decoder must give <paramref name="frameCount"/> frames.</summary>
    public AudioClip(string name, int sampleRate, int channels, long frameCount, Func<short[]> decode)
    {
        Validate(sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = Math.Max(0, frameCount);
        _decode = decode;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public long FrameCount { get; }

    public float Length => FrameCount / (float)SampleRate;

    public bool IsDecoded => _samples is not null;

    /// <summary>The interleaved samples; a clip that fails to decode gives silence of its length (and logs why).</summary>
    public short[] Samples
    {
        get
        {
            // Devices may decode on a worker thread while the game reads the length; decode exactly once.
            lock (_gate)
            {
                if (_samples is { } done) return done;
                short[] decoded;
                try { decoded = _decode!(); }
                catch (Exception e)
                {
                    Log.Error($"Sound '{Name}' could not be decoded: {e.Message}");
                    decoded = Array.Empty<short>();
                }
                long expected = FrameCount * Channels;
                if (decoded.Length != expected) Array.Resize(ref decoded, (int)Math.Min(expected, int.MaxValue));
                _decode = null;
                _samples = decoded;
                return decoded;
            }
        }
    }

    private static void Validate(int sampleRate, int channels)
    {
        if (sampleRate < 1000 || sampleRate > 192_000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Unsupported sample rate.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Only mono and stereo clips are supported.");
    }

    public override string ToString() => Name;
}
