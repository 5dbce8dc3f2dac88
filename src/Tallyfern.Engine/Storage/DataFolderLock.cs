using System.Globalization;
using System.Text;

namespace Tallyfern.Engine;

/// <summary>
/// One running copy of the game per data folder: the copy that starts first holds an exclusive lock on
/// "tallyfern.lock" in the folder for as long as it runs (the system lets it go when the process ends, however
/// it ends). Taking the lock is also the start-up check that the folder can be written.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tallyfern.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string folder)
    {
        _stream = stream;
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>
    /// Creates the folder when missing (owner-only, since it holds the player's credentials), takes its lock and
    /// checks that a file can be written there. On failure the lock is null and <paramref name="problem"/> says why;
    /// <paramref name="heldElsewhere"/> tells a folder in use by another running copy from one that cannot be written.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        FileStream? stream = null;
        string? madeLock = null;
        try
        {
            DataFolder.Create(folder);
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path)) madeLock = path;
            try
            {
                // Unbuffered, so a full disk fails the write itself and not, later, the close.
                stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                heldElsewhere = true;
                problem = "another copy of the game is running with it";
                madeLock = null;
                return null;
            }
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush(flushToDisk: true);
            ProbeWrite(folder);
            var held = new DataFolderLock(stream, folder);
            stream = null;
            madeLock = null;
            return held;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"it cannot be written: {e.Message.TrimEnd('.')}";
            return null;
        }
        finally
        {
            CloseQuietly(stream);
            // A lock file this start made and could not fill is not left behind, empty, for the player to wonder at.
            if (madeLock is not null) DeleteQuietly(madeLock);
        }
    }

    /// <summary>A save needs a new file beside the old one (the rename that makes it atomic): try exactly that.</summary>
    private static void ProbeWrite(string folder)
    {
        var probe = AtomicFile.TemporaryFor(Path.Combine(folder, "write-check"));
        try
        {
            File.WriteAllBytes(probe, "ok"u8.ToArray());
        }
        finally
        {
            DeleteQuietly(probe);
        }
    }

    private static void CloseQuietly(FileStream? stream)
    {
        try { stream?.Dispose(); }
        catch (IOException) { }
    }

    private static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The lock is taken (EWOULDBLOCK on Unix, a sharing violation on Windows), rather than the file unwritable.</summary>
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == 32 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    public void Dispose() => _stream.Dispose();
}
