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
    public static string? KeepAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + Marker + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = path + Marker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Copy(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The broken file could not be copied to '{aside}': {e.Message}");
            return null;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            var old = Directory.GetFiles(dir, Path.GetFileName(path) + Marker + "*")
                .OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(f => f, StringComparer.Ordinal)
                .Skip(KeptCopies);
            foreach (var f in old) File.Delete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return aside;
    }
}
