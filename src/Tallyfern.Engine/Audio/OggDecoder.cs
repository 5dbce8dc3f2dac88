using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NVorbis;

namespace Tallyfern.Engine;

/// <summary>Reads Ogg Vorbis files (the music loops) into clips that decode on first use.</summary>
public static class OggDecoder
{
    /// <summary>Longer streams are refused: decoded whole, they would take hundreds of megabytes.</summary>
    public const long MaxSeconds = 600;

    public static bool LooksLikeOgg(ReadOnlySpan<byte> bytes) => bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8);

    /// <summary>
    /// Reads what a clip needs before it is decoded straight from the Ogg pages: channels and rate from the
    /// identification header, the length from the last page's granule position. Setting up a Vorbis reader for
    /// this (codebooks, and the decoder's first use) took tens of milliseconds on the main thread while a scene was
    /// built; now the reader is made only where the samples are decoded, which a device does on a worker thread.
    /// </summary>
    /// <param name="readAgain">
    /// Where the clip gets the stream again when it decodes; given, the clip keeps none of it until then (a music
    /// loop is hundreds of kilobytes, held for a sound output that may never ask, or asks once).
    /// </param>
    /// <exception cref="InvalidDataException">The bytes are not an Ogg Vorbis stream, or its pages are damaged.</exception>
    public static AudioClip Read(byte[] bytes, string name, Func<byte[]>? readAgain = null)
    {
        if (!LooksLikeOgg(bytes)) throw new InvalidDataException("not an Ogg stream");
        var (rate, channels, frames) = ReadInfo(bytes);
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels are not supported");
        if (rate < 1000 || rate > 192_000) throw new InvalidDataException($"sample rate {rate} is not supported");
        if (frames <= 0 || frames > rate * MaxSeconds) throw new InvalidDataException($"implausible length of {frames} samples");
        return new AudioClip(name, rate, channels, frames, DecodeFrom(readAgain ?? Keep(bytes), channels, frames));
    }

    // Methods of their own, so a decoding closure captures only where its bytes come from: one that reads them
    // again never holds those read here.
    private static Func<byte[]> Keep(byte[] bytes) => () => bytes;

    private static Func<byte[]> DecodeFrom(Func<byte[]> bytes, int channels, long frames) => () => Decode(bytes(), channels, frames);

    /// <summary>Walks the pages of the stream's first logical bitstream; a cut-off last page ends the walk.</summary>
    private static (int Rate, int Channels, long Frames) ReadInfo(ReadOnlySpan<byte> bytes)
    {
        if (!TryPage(bytes, 0, out var first) || (first.HeaderType & 0x02) == 0)
            throw new InvalidDataException("the first page is damaged");
        var id = bytes.Slice(first.BodyStart, first.BodyLength);
        // Identification header: type 1, "vorbis", version 0, channels, rate, bitrates, block sizes, framing bit.
        if (id.Length < 30 || id[0] != 1 || !id[1..7].SequenceEqual("vorbis"u8) || ReadUInt32(id[7..]) != 0 || (id[29] & 1) == 0)
            throw new InvalidDataException("unreadable Vorbis identification header");
        int channels = id[11];
        long rate = ReadUInt32(id[12..]);
        long frames = -1;
        int offset = first.End;
        while (offset < bytes.Length && TryPage(bytes, offset, out var page))
        {
            // Granule -1 marks a page on which no packet ends; other streams multiplexed in are not ours.
            if (page.Serial == first.Serial && page.Granule >= 0) frames = page.Granule;
            offset = page.End;
        }
        return ((int)Math.Min(rate, int.MaxValue), channels, frames);
    }

    private readonly record struct OggPage(byte HeaderType, long Granule, uint Serial, int BodyStart, int BodyLength)
    {
        public int End => BodyStart + BodyLength;
    }

    private static bool TryPage(ReadOnlySpan<byte> bytes, int offset, out OggPage page)
    {
        page = default;
        if (offset < 0 || bytes.Length - offset < 27) return false;
        var header = bytes[offset..];
        if (!header[..4].SequenceEqual("OggS"u8) || header[4] != 0) return false;
        int segments = header[26];
        if (header.Length < 27 + segments) return false;
        int body = 0;
        for (int i = 0; i < segments; i++) body += header[27 + i];
        int bodyStart = offset + 27 + segments;
        if (bytes.Length - bodyStart < body) return false;
        page = new OggPage(header[5], BinaryPrimitives.ReadInt64LittleEndian(header[6..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[14..]), bodyStart, body);
        return true;
    }

    private static uint ReadUInt32(ReadOnlySpan<byte> b) => BinaryPrimitives.ReadUInt32LittleEndian(b);

    private static byte[] Decode(byte[] bytes, int channels, long frames)
    {
        var pcm = new byte[frames * channels * sizeof(short)];
        var samples = MemoryMarshal.Cast<byte, short>(pcm.AsSpan());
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
        return pcm;
    }
}
