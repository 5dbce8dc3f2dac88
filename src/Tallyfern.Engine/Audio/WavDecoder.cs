/*
 * Turns the bytes of a WAV file into a clip of 16-bit PCM in two stages. Read walks the chunks,
 * checks the format and works out the frame count at once, throwing InvalidDataException for
 * whatever it refuses. Convert runs later, when the clip calls the delegate it was given, and
 * relies on the ranges Read has already bounded.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tallyfern.Engine;

/// <summary>Reads RIFF WAVE files holding 8- or 16-bit integer PCM, mono or stereo.</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>
    /// The four bytes skipped between the tags are the RIFF size, which is not checked.
    /// </summary>
    public static bool LooksLikeWav(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 12 && bytes[..4].SequenceEqual("RIFF"u8) && bytes.Slice(8, 4).SequenceEqual("WAVE"u8);

    /// <summary>Parses the header and returns a clip that converts its samples on first use.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a WAV file this decoder reads.</exception>
    public static AudioClip Read(byte[] bytes, string name)
    {
        if (!LooksLikeWav(bytes)) throw new InvalidDataException("not a RIFF WAVE file");
        int pos = 12;
        ushort format = 0, channels = 0, bits = 0;
        int rate = 0, dataStart = -1, dataLength = 0;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(pos + 4, 4));
            int body = pos + 8;
            // The loop condition keeps body within the array, so the subtraction cannot go
            // negative, and the clamp makes the cast to int fit.
            int available = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) throw new InvalidDataException("format chunk is too short");
                var f = bytes.AsSpan(body, available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                // An extensible header holds the real format code in the first two bytes of its
                // sub-format field, at offset 24, hence the 26 bytes needed.
                if (format == FormatExtensible && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A writer that died mid-file leaves a size past the end: keep what is there.
                dataStart = body;
                dataLength = available;
                // The walk ends here, so a format chunk placed after the data is not seen and the
                // file is refused.
                break;
            }
            // Chunks are padded to an even length: a size of 5 moves on 6 bytes.
            pos = body + (int)Math.Min(size + (size & 1), (uint)(bytes.Length - body));
        }
        if (format != FormatPcm) throw new InvalidDataException(format == 0 ? "no format chunk" : $"format {format} is not integer PCM");
        if (bits is not (8 or 16)) throw new InvalidDataException($"{bits}-bit samples are not supported");
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels are not supported");
        if (rate < 1000 || rate > 192_000) throw new InvalidDataException($"sample rate {rate} is not supported");
        if (dataStart < 0) throw new InvalidDataException("no data chunk");
        int frameBytes = channels * bits / 8;
        // Division drops a partial last frame: 10 bytes of 16-bit stereo, at 4 bytes a frame, give
        // 2 frames.
        long frames = dataLength / frameBytes;
        int start = dataStart;
        // The closure keeps the whole file array alive for as long as the clip holds the delegate.
        return new AudioClip(name, rate, channels, frames, () => Convert(bytes, start, (int)frames * channels, bits));
    }

    private static byte[] Convert(byte[] bytes, int start, int sampleCount, int bits)
    {
        var pcm = new byte[sampleCount * sizeof(short)];
        var samples = MemoryMarshal.Cast<byte, short>(pcm.AsSpan());
        // Widening maps 0 to -32768, 128 to 0 and 255 to 32512.
        if (bits == 8)
        {
            // 8-bit WAV is unsigned with 128 as silence.
            for (int i = 0; i < sampleCount; i++) samples[i] = (short)((bytes[start + i] - 128) << 8);
        }
        else if (BitConverter.IsLittleEndian)
        {
            // The file's samples are already in the machine's order.
            bytes.AsSpan(start, pcm.Length).CopyTo(pcm);
        }
        else
        {
            for (int i = 0; i < sampleCount; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(start + i * 2, 2));
        }
        return pcm;
    }
}
