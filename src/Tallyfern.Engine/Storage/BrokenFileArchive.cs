using System.Globalization;

namespace Tallyfern.Engine;

/// <summary>
/// Keeps a copy of a stored file that turned out broken before the game writes a fresh one over it:
/// "&lt;file&gt;.corrupt-&lt;UTC time&gt;", each under its own name, the newest few kept.
/// </summary>
public static class BrokenFileArchive
{
    public const int KeptCopies = 5;
    public const string Marker = ".corrupt-";

    /// <summary>Copies the file aside; the copy's path, or null (logged) when it could not be made.</summary>
    public static string? KeepAside(string path) => Aside(path, move: false);

    /// <summary>
    /// Moves the file aside, for a file nothing would ever read again as it is: the next load finds none and starts
    /// afresh, so the file is kept aside once, and a large one costs no copy. The new path, or null (logged).
    /// </summary>
    public static string? MoveAside(string path) => Aside(path, move: true);

    private static string? Aside(string path, bool move)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        // Several in one second are numbered after the highest of that second, never into a gap an old one left.
        int number = 1;
        foreach (var f in Kept(dir, path))
            if (StampOf(f) == stamp) number = Math.Max(number, NumberOf(f) + 1);
        var aside = path + Marker + stamp + (number > 1 ? "-" + number.ToString(CultureInfo.InvariantCulture) : "");
        try
        {
            if (move) File.Move(path, aside);
            else File.Copy(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The broken file could not be {(move ? "moved" : "copied")} to '{aside}': {e.Message}");
            return null;
        }
        try
        {
            // Newest first by the time in the name: a file moved aside keeps its own, older, write time.
            foreach (var f in Kept(dir, path).OrderByDescending(StampOf, StringComparer.Ordinal).ThenByDescending(NumberOf).Skip(KeptCopies))
                File.Delete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return aside;
    }

    private static string[] Kept(string dir, string path) => Directory.GetFiles(dir, Path.GetFileName(path) + Marker + "*");

    private static string StampOf(string kept)
    {
        var rest = kept[(kept.LastIndexOf(Marker, StringComparison.Ordinal) + Marker.Length)..];
        int dash = rest.IndexOf('-');
        return dash < 0 ? rest : rest[..dash];
    }

    private static int NumberOf(string kept)
    {
        var rest = kept[(kept.LastIndexOf(Marker, StringComparison.Ordinal) + Marker.Length)..];
        int dash = rest.IndexOf('-');
        return dash >= 0 && int.TryParse(rest.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 1;
    }
}
