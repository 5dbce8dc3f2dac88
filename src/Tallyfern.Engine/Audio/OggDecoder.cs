using NVorbis;

namespace Tallyfern.Engine;

/// <summary>Reads Ogg Vorbis files (the music loops) into clips that decode on first use.</summary>
public static class OggDecoder
{
    /// <summary>Longer streams are refused: decoded whole, they would take hundreds of megabytes.</summary>
    public const long MaxSeconds = 600;

    public static bool LooksLikeOgg(ReadOnlySpan<byte> bytes) => bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8);

    /// <exception cref="InvalidDataException">The bytes are not a readable Vorbis stream.</exception>
    public static AudioClip Read(byte[] bytes, string name)
    {
        if (!LooksLikeOgg(bytes)) throw new InvalidDataException("not an Ogg stream");
        int rate, channels;
        long frames;
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            rate = reader.SampleRate;
            channels = reader.Channels;
            frames = reader.TotalSamples;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"unreadable Vorbis stream ({e.Message})", e);
        }
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels are not supported");
        if (rate < 1000 || rate > 192_000) throw new InvalidDataException($"sample rate {rate} is not supported");
        if (frames <= 0 || frames > rate * MaxSeconds) throw new InvalidDataException($"implausible length of {frames} samples");
        return new AudioClip(name, rate, channels, frames, () => Decode(bytes, channels, frames));
    }

    private static short[] Decode(byte[] bytes, int channels, long frames)
    {
        var samples = new short[frames * channels];
        using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
        var buffer = new float[4096 * channels];
        int written = 0;
        while (written < samples.Length)
        {
            int read = reader.ReadSamples(buffer, 0, Math.Min(buffer.Length, samples.Length - written));
            if (read <= 0) break;
            for (int i = 0; i < read; i++)
            {
                float s = Math.Clamp(buffer[i], -1f, 1f);
                samples[written + i] = (short)MathF.Round(s * short.MaxValue);
            }
            written += read;
        }
        // A stream shorter than its header promised ends in silence rather than failing.
        return samples;
    }
}
