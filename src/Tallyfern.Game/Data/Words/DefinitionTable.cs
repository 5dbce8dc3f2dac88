using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Tallyfern.Game.Data.Words;

/// <summary>
/// The definitions of a JSON object of name → text, read as a stream and kept packed: each member becomes a record
/// (its name, unescaped, and its text's JSON token), records are put together in blocks of about 64 KB, and each
/// block is kept deflated. A sorted table of each member's name hash and record tells which block to inflate for a
/// look-up. The shipped 4.5 MB of definitions so take about 1.9 MB, and are never held whole, not even while read.
/// A later member of the same name wins, as a text value only (a number or an object under a name counts as no
/// definition and overrides nothing). Look-ups belong to one thread at a time.
/// </summary>
internal sealed class DefinitionTable
{
    private const int BlockSize = 64 * 1024;

    // Per member, sorted: its name's hash in the high half, where its record starts in the unpacked whole in the
    // low half. Later members have later records, so among equal hashes the last is the latest.
    private readonly long[] _members;
    private readonly int _count;
    private readonly byte[][] _packedBlocks;
    // Per block, where it starts in the unpacked whole, and one more for where the last one ends.
    private readonly int[] _blockStarts;
    private readonly byte[] _unpacked;
    private int _unpackedBlock = -1;

    private DefinitionTable(long[] members, int count, byte[][] packedBlocks, int[] blockStarts, int largestBlock)
    {
        _members = members;
        _count = count;
        _packedBlocks = packedBlocks;
        _blockStarts = blockStarts;
        _unpacked = new byte[largestBlock];
    }

    public int Count => _count;

    /// <summary>
    /// The table of a JSON object's text members, read from the stream; null when it is not a JSON object.
    /// <paramref name="lengthHint"/> is the stream's length where known (0 otherwise), to size the table once.
    /// Throws what reading the stream throws.
    /// </summary>
    public static DefinitionTable? Read(Stream json, long lengthHint = 0)
    {
        var packer = new Packer(lengthHint);
        var buffer = new byte[BlockSize];
        var name = new byte[256];
        int length = 0;
        bool final = false, started = false, ended = false, firstRead = true;
        var state = default(JsonReaderState);
        try
        {
            while (true)
            {
                int read = final ? 0 : json.Read(buffer, length, buffer.Length - length);
                if (read == 0) final = true;
                length += read;
                int from = 0;
                if (firstRead && (length >= 3 || final))
                {
                    firstRead = false;
                    if (buffer.AsSpan(0, length).StartsWith("\uFEFF"u8)) from = 3;
                }
                else if (firstRead) continue;

                var reader = new Utf8JsonReader(buffer.AsSpan(from, length - from), final, state);
                // Where the reader stands after the last whole member: a member cut by the buffer's end is read again,
                // whole, once more of the stream has come.
                int consumed = 0;
                while (true)
                {
                    if (!started)
                    {
                        if (!reader.Read()) break;
                        if (reader.TokenType != JsonTokenType.StartObject) return null;
                        started = true;
                    }
                    else if (!ended)
                    {
                        if (!reader.Read()) break;
                        if (reader.TokenType == JsonTokenType.EndObject) ended = true;
                        else
                        {
                            // Only a name can come here: the reader refuses anything else inside an object.
                            int nameLength;
                            if (reader.ValueIsEscaped)
                            {
                                if (name.Length < reader.ValueSpan.Length) name = new byte[reader.ValueSpan.Length];
                                nameLength = reader.CopyString(name);
                            }
                            else
                            {
                                nameLength = reader.ValueSpan.Length;
                                if (name.Length < nameLength) name = new byte[nameLength];
                                reader.ValueSpan.CopyTo(name);
                            }
                            if (!reader.Read()) break;
                            if (reader.TokenType == JsonTokenType.String)
                            {
                                int token = (int)reader.TokenStartIndex;
                                packer.Add(name.AsSpan(0, nameLength), buffer.AsSpan(from + token, (int)reader.BytesConsumed - token));
                            }
                            else if (!reader.TrySkip()) break;
                        }
                    }
                    else
                    {
                        // Past the object only white space may follow, and the reader refuses anything else.
                        if (!reader.Read()) break;
                    }
                    consumed = (int)reader.BytesConsumed;
                    state = reader.CurrentState;
                }
                if (final) return started && ended ? packer.Finish() : null;
                int kept = length - from - consumed;
                if (kept == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2); // one member longer than the buffer
                buffer.AsSpan(from + consumed, kept).CopyTo(buffer);
                length = kept;
            }
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text under the exact name, or null.</summary>
    public string? Get(string name)
    {
        int max = Encoding.UTF8.GetMaxByteCount(name.Length);
        Span<byte> key = max <= 256 ? stackalloc byte[max] : new byte[max];
        key = key[..Encoding.UTF8.GetBytes(name, key)];
        long hash = WordHash.Of(key);
        var members = _members.AsSpan(0, _count);
        int first = LowerBound(members, hash << 32), end = LowerBound(members, (hash + 1) << 32);
        for (int i = end - 1; i >= first; i--)
        {
            var record = Record((int)(members[i] & 0xFFFFFFFF));
            int nameLength = ReadLength(ref record);
            if (!record[..nameLength].SequenceEqual(key)) continue;
            // What follows the token is not read: the document was read whole once, when the table was made.
            var reader = new Utf8JsonReader(record[nameLength..]);
            reader.Read();
            return reader.GetString();
        }
        return null;
    }

    private static int LowerBound(ReadOnlySpan<long> members, long value)
    {
        int at = members.BinarySearch(value);
        return at >= 0 ? at : ~at;
    }

    /// <summary>The bytes from the record at that offset to the end of its block, its block unpacked.</summary>
    private ReadOnlySpan<byte> Record(int offset)
    {
        int at = _blockStarts.AsSpan().BinarySearch(offset);
        int block = at >= 0 ? at : ~at - 1;
        int start = _blockStarts[block], blockLength = _blockStarts[block + 1] - start;
        if (_unpackedBlock != block)
        {
            _unpackedBlock = -1;
            using var inflate = new DeflateStream(new MemoryStream(_packedBlocks[block], writable: false), CompressionMode.Decompress);
            inflate.ReadExactly(_unpacked.AsSpan(0, blockLength));
            _unpackedBlock = block;
        }
        return _unpacked.AsSpan(offset - start, blockLength - (offset - start));
    }

    private static int ReadLength(ref ReadOnlySpan<byte> record)
    {
        int value = 0, shift = 0, i = 0;
        byte b;
        do
        {
            b = record[i++];
            value |= (b & 0x7F) << shift;
            shift += 7;
        } while ((b & 0x80) != 0);
        record = record[i..];
        return value;
    }

    /// <summary>Gathers the records into blocks and deflates each block once it is full.</summary>
    private sealed class Packer
    {
        private readonly List<byte[]> _packedBlocks = new();
        private readonly List<int> _blockStarts = new();
        private readonly MemoryStream _packing = new();
        private long[] _members;
        private int _count;
        private byte[] _block = new byte[BlockSize];
        private int _blockLength, _blockStart, _largestBlock;

        public Packer(long lengthHint)
        {
            // The shipped definitions run about 65 bytes a member.
            _members = new long[Math.Clamp(lengthHint / 64, 16, 1 << 24)];
        }

        public void Add(ReadOnlySpan<byte> name, ReadOnlySpan<byte> valueToken)
        {
            int recordLength = LengthOfLength(name.Length) + name.Length + valueToken.Length;
            if (_blockLength > 0 && _blockLength + recordLength > BlockSize) Pack();
            if ((long)_blockStart + _blockLength + recordLength > int.MaxValue) throw new InvalidDataException("The definitions are too large.");
            if (_block.Length < _blockLength + recordLength) Array.Resize(ref _block, _blockLength + recordLength);
            if (_count == _members.Length) Array.Resize(ref _members, _members.Length + _members.Length / 2);
            _members[_count++] = ((long)WordHash.Of(name) << 32) | (uint)(_blockStart + _blockLength);

            var into = _block.AsSpan(_blockLength);
            int i = 0;
            uint left = (uint)name.Length;
            for (; left >= 0x80; left >>= 7) into[i++] = (byte)(left | 0x80);
            into[i++] = (byte)left;
            name.CopyTo(into[i..]);
            valueToken.CopyTo(into[(i + name.Length)..]);
            _blockLength += recordLength;
        }

        public DefinitionTable Finish()
        {
            if (_blockLength > 0) Pack();
            _blockStarts.Add(_blockStart);
            _members.AsSpan(0, _count).Sort();
            return new DefinitionTable(_members, _count, [.. _packedBlocks], [.. _blockStarts], _largestBlock);
        }

        private void Pack()
        {
            _packing.SetLength(0);
            using (var deflate = new DeflateStream(_packing, CompressionLevel.Optimal, leaveOpen: true))
                deflate.Write(_block, 0, _blockLength);
            _packedBlocks.Add(_packing.ToArray());
            _blockStarts.Add(_blockStart);
            _blockStart += _blockLength;
            _largestBlock = Math.Max(_largestBlock, _blockLength);
            _blockLength = 0;
        }

        private static int LengthOfLength(int length)
        {
            int bytes = 1;
            for (uint left = (uint)length; left >= 0x80; left >>= 7) bytes++;
            return bytes;
        }
    }
}
