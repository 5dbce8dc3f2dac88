/*
 * Decodes a WAV file held in memory into the numbers and samples that the sound tests measure.
 * Read checks the outer header, then takes the chunks in whatever order they come, skipping
 * unknown ones, and builds the record once both needed chunks were found.
 */
using System.Buffers.Binary;

namespace Tallyfern.Content.Tests.Assets;

/// <summary>The header facts of a RIFF/WAVE file and its 16-bit samples, read independently of the generator.</summary>
internal sealed record WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// Right for mono only, as Samples holds the values of all channels. Math.Max keeps a rate of
    /// zero from dividing by zero.
    /// </summary>
    public double Seconds => (double)Samples.Length / Math.Max(1, SampleRate);

    /// <summary>Parses a WAV file, walking its chunks; throws <see cref="InvalidDataException"/> on anything malformed.</summary>
    public static WavInfo Read(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // The length test comes first, since slicing a shorter array would throw a different
        // exception.
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        // The stored size leaves out the first 8 bytes: a file of 1044 bytes stores 1036.
        if (BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != span.Length - 8)
            throw new InvalidDataException("RIFF size does not match the file length");
        int format = 0, channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            if (size < 0 || offset + 8 + size > span.Length) throw new InvalidDataException("chunk runs past the end");
            var body = span.Slice(offset + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Data is read as 16-bit whatever the fmt chunk says; BitsPerSample lets the
                // caller check that.
                if (size % 2 != 0) throw new InvalidDataException("odd data size for 16-bit samples");
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
            }
            // Chunks are padded to an even length: a body of 5 bytes moves the offset by 8 + 5 + 1
            // = 14.
            offset += 8 + size + (size & 1);
        }
        if (format == 0 || samples is null) throw new InvalidDataException("missing fmt or data chunk");
        return new WavInfo(format, channels, rate, bits, samples);
    }
}
