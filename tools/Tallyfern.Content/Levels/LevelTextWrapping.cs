using System.Text;

namespace Tallyfern.Content.Levels;

/// <summary>
/// The shipped index and level files are stored wrapped: the UTF-8 bytes of the JSON, behind a one- or two-byte
/// prefix, read back as UTF-16 little-endian text. The game unwraps by trimming the text, encoding it as UTF-16
/// little-endian, dropping the first byte when it is 0x01 (else the first two) and decoding the rest as UTF-8.
/// </summary>
internal static class LevelTextWrapping
{
    private const byte OddPrefix = 0x01;

    /// <summary>Two prefix bytes for JSON of even length: 'T', 'F', whose UTF-16 character is no white space.</summary>
    private static readonly byte[] EvenPrefix = [0x54, 0x46];

    /// <summary>
    /// The inverse of the game's unwrapping. Only ASCII JSON is wrapped: every pair of ASCII bytes makes a
    /// character below U+8000, never a surrogate, so the wrapped text survives being saved as UTF-8.
    /// </summary>
    public static string Wrap(string json)
    {
        var payload = Encoding.UTF8.GetBytes(json);
        if (payload.Length == 0)
        {
            throw new ArgumentException("Empty text cannot be wrapped: it would read back as no content.", nameof(json));
        }

        foreach (var b in payload)
        {
            if (b is 0 or >= 0x80)
            {
                throw new ArgumentException("Only non-empty ASCII text without NUL characters can be wrapped.", nameof(json));
            }
        }

        // The prefix makes the byte count even so that it decodes to whole UTF-16 characters.
        byte[] prefix = payload.Length % 2 == 1 ? [OddPrefix] : EvenPrefix;
        var bytes = new byte[prefix.Length + payload.Length];
        prefix.CopyTo(bytes, 0);
        payload.CopyTo(bytes, prefix.Length);
        var wrapped = Encoding.Unicode.GetString(bytes);

        if (char.IsWhiteSpace(wrapped[0]) || char.IsWhiteSpace(wrapped[^1]) || Unwrap(wrapped) != json)
        {
            throw new InvalidOperationException("Wrapped text would not read back unchanged.");
        }

        return wrapped;
    }

    /// <summary>The game's unwrapping, used to check the committed files.</summary>
    public static string Unwrap(string text)
    {
        var bytes = Encoding.Unicode.GetBytes(text.Trim());
        if (bytes.Length == 0)
        {
            return "";
        }

        var skip = bytes[0] == OddPrefix ? 1 : 2;
        return skip >= bytes.Length ? "" : Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}
