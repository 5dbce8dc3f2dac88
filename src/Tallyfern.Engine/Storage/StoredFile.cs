using System.Globalization;

namespace Tallyfern.Engine;

/// <summary>
/// Reads a file of the data folder whole, but never one larger than its kind can be: such a file is not the game's
/// (padded, swapped, or a disk gone wrong), and reading it whole would cost the memory and the start-up time of
/// something many times its proper size. The refusal is an <see cref="IOException"/>, so every reader's "could not
/// be read" branch takes it, with a message that gives both sizes.
/// </summary>
public static class StoredFile
{
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = stream.Length;
        if (length > maxBytes) throw new StoredFileTooLargeException(path, length, maxBytes);
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The file's text, UTF-8 (a byte-order mark is dropped), under the same cap.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes).AsSpan();
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        return System.Text.Encoding.UTF8.GetString(bytes);
    }

    /// <summary>A size for a person: bytes, KB or MB.</summary>
    public static string Size(long bytes) => bytes switch
    {
        < 1024 => bytes.ToString(CultureInfo.InvariantCulture) + " bytes",
        < 1024 * 1024 => (bytes / 1024.0).ToString("0.#", CultureInfo.InvariantCulture) + " KB",
        _ => (bytes / (1024.0 * 1024.0)).ToString("0.#", CultureInfo.InvariantCulture) + " MB",
    };
}
