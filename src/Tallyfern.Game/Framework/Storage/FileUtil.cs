using System.Text;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Storage;

/// <summary>
/// Whole text (UTF-8 with a byte-order mark) and byte files at full paths. Failures are logged and answered with
/// false, never thrown. Writes replace the file only once the new content is complete, so an interrupted write
/// keeps the previous file.
/// </summary>
public static class FileUtil
{
    /// <summary>The most a file read here may hold unless its reader says less: the largest server reply the transport takes.</summary>
    public const long DefaultMaxBytes = HttpWebTransport.MaxResponseBytes;

    private static readonly UTF8Encoding Utf8WithMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>The file's text; false (logged) when it cannot be read or is larger than <paramref name="maxBytes"/>.</summary>
    public static bool LoadString(string path, out string? text, long maxBytes = DefaultMaxBytes)
    {
        text = null;
        if (!File.Exists(path)) return false;
        try
        {
            text = StoredFile.ReadAllText(path, maxBytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            LogLoadFailed(path, e);
            return false;
        }
    }

    public static bool SaveString(string path, string text) =>
        Save(path, stream =>
        {
            stream.Write(Utf8WithMark.Preamble);
            stream.Write(Encoding.UTF8.GetBytes(text));
        });

    /// <summary>The file's bytes; false (logged) when it cannot be read or is larger than <paramref name="maxBytes"/>.</summary>
    public static bool LoadBin(string path, out byte[]? bytes, long maxBytes = DefaultMaxBytes)
    {
        bytes = null;
        if (!File.Exists(path)) return false;
        try
        {
            bytes = StoredFile.ReadAllBytes(path, maxBytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            LogLoadFailed(path, e);
            return false;
        }
    }

    public static bool SaveBin(string path, byte[] bytes) => Save(path, stream => stream.Write(bytes));

    /// <summary>Writes through a temporary file in the same folder; false on any failure, logged once per failing file.</summary>
    internal static bool Save(string path, Action<Stream> write)
    {
        var faults = Runtime.HasCurrent ? Runtime.Current.WriteFaults : null;
        try
        {
            AtomicFile.Write(path, write);
            if (faults?.Saved(path) == true) Log.Format(LogLevel.Info, "Save file '{0}' works again.", path);
            return true;
        }
        catch (Exception e)
        {
            // A disk that stays full fails every save of the file: said once, until a save of it works again.
            if (faults?.Failed(path) == false) Log.Format(LogLevel.Debug, "Save file '{0}' failed again: {1}", path, e.Message.TrimEnd());
            else Log.Format(LogLevel.Error, "Save file '{0}' failed! {1}", path, e.Message.TrimEnd());
            return false;
        }
    }

    /// <summary>The load failure line, with why it failed after it.</summary>
    internal static void LogLoadFailed(string path, Exception e, string? after = null)
    {
        Log.Format(LogLevel.Error, "Load file '{0}' failed! {1}{2}", path, e.Message.TrimEnd(), after is null ? "" : " " + after);
    }
}
