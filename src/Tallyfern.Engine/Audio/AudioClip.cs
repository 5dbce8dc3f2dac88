using System.Runtime.InteropServices;

namespace Tallyfern.Engine;

/// <summary>
/// A sound: 16-bit interleaved PCM at its own sample rate, mono or stereo. Clips know their length from their file's
/// header and decode their samples on first use, so a silent run never decodes; a sound output that keeps its own
/// copy lets the decoded samples go again (<see cref="ReleasePcm"/>).
/// </summary>
public sealed class AudioClip
{
    private readonly object _gate = new();
    private volatile byte[]? _pcm;
    private readonly Func<byte[]> _decode;

    /// <summary>A clip whose samples are produced on first use; the decoder must give <paramref name="frameCount"/> frames.</summary>
    public AudioClip(string name, int sampleRate, int channels, long frameCount, Func<byte[]> decode)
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

    public bool IsDecoded => _pcm is not null;

    /// <summary>
    /// The interleaved 16-bit samples as bytes in the machine's own order, the form a sound output takes them in
    /// without a copy; a clip that fails to decode gives silence of its length (and logs why).
    /// </summary>
    public byte[] Pcm
    {
        get
        {
            // Devices may decode on a worker thread while the game reads the length; decode once while kept.
            lock (_gate)
            {
                if (_pcm is { } done) return done;
                long expected = FrameCount * Channels * sizeof(short);
                byte[] decoded;
                try { decoded = _decode(); }
                catch (Exception e)
                {
                    Log.Error($"Sound '{Name}' could not be decoded: {e.Message}");
                    decoded = Array.Empty<byte>();
                }
                if (decoded.Length != expected) Array.Resize(ref decoded, (int)Math.Min(expected, Array.MaxLength));
                _pcm = decoded;
                return decoded;
            }
        }
    }

    /// <summary>The samples, read in place.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Pcm);

    /// <summary>Lets the decoded samples go, once a sound output holds its own copy; asked for again, they decode anew.</summary>
    public void ReleasePcm()
    {
        lock (_gate) _pcm = null;
    }

    private static void Validate(int sampleRate, int channels)
    {
        if (sampleRate < 1000 || sampleRate > 192_000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Unsupported sample rate.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Only mono and stereo clips are supported.");
    }

    public override string ToString() => Name;
}
