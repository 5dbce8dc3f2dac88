using System.Globalization;
using System.Text;
using Tallyfern.Engine;

namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>
/// Reads the word lists "Word/L_2" to "Word/L_15" (the words of each length, the same files as the vocabulary's)
/// straight from their bytes into a trie. Each list is read up to its first empty line; a missing or empty one is
/// skipped. A line is trimmed of white space (a carriage return, a byte-order mark) and upper-cased; a line that
/// still holds anything but A to Z is left out, and a list with such lines says so in one log line.
/// </summary>
public static class BoggleWordLists
{
    public const string PathFormat = "Word/L_{0}";
    public const int FirstLength = 2;
    public const int LastLength = 15;

    /// <summary>The paths of the lists that exist, shortest words first (resolved on the main thread, read anywhere).</summary>
    public static List<string> ExistingPaths(ResourceStore resources)
    {
        var paths = new List<string>(LastLength - FirstLength + 1);
        for (int length = FirstLength; length <= LastLength; length++)
        {
            var path = string.Format(CultureInfo.InvariantCulture, PathFormat, length);
            if (resources.Resolve(path) is not null) paths.Add(path);
        }
        return paths;
    }

    /// <summary>A new trie of every list's words.</summary>
    public static BoggleTrie Read(ResourceStore resources, IReadOnlyList<string> paths)
    {
        var trie = new BoggleTrie(256 * 1024);
        foreach (var path in paths)
            if (resources.LoadBytes(path) is { Length: > 0 } bytes) AddList(trie, bytes, path);
        return trie;
    }

    /// <summary>Adds one list's words; returns how many lines were left out.</summary>
    public static int AddList(BoggleTrie trie, ReadOnlySpan<byte> file, string name)
    {
        if (file.StartsWith("\uFEFF"u8)) file = file[3..];
        Span<char> word = stackalloc char[64];
        int skipped = 0, lineNumber = 0;
        string? firstSkipped = null;
        while (!file.IsEmpty)
        {
            int end = file.IndexOf((byte)'\n');
            var line = end < 0 ? file : file[..end];
            file = end < 0 ? default : file[(end + 1)..];
            lineNumber++;
            line = Trim(line);
            if (line.IsEmpty) break;
            if (!TryUpper(line, word, out int length) || !trie.Add(word[..length]))
            {
                skipped++;
                firstSkipped ??= $"line {lineNumber} '{Encoding.UTF8.GetString(line)}'";
            }
        }
        if (skipped > 0)
            Log.Warn($"Boggle word list '{name}': {skipped} line(s) are not words of A to Z and were left out, the first {firstSkipped}.");
        return skipped;
    }

    private static ReadOnlySpan<byte> Trim(ReadOnlySpan<byte> line)
    {
        line = line.Trim(" \t\r\v\f"u8);
        // A byte-order mark is white space to a reader, wherever a joined file has left one.
        while (line.StartsWith("\uFEFF"u8)) line = line[3..].TrimStart(" \t\r\v\f"u8);
        return line;
    }

    private static bool TryUpper(ReadOnlySpan<byte> line, Span<char> word, out int length)
    {
        length = 0;
        if (line.Length > word.Length) return false;
        foreach (byte b in line)
        {
            char c = (char)(b is >= (byte)'a' and <= (byte)'z' ? b - 32 : b);
            if (c is < 'A' or > 'Z') return false;
            word[length++] = c;
        }
        return true;
    }
}
