using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tallyfern.Engine;

/// <summary>
/// Writes a file so that a crash or an error midway leaves the previous file whole: the content goes to a
/// temporary file in the same folder (".&lt;name&gt;.&lt;process id&gt;.tmp"), which then replaces the target in one
/// rename, and the folder is flushed so the rename itself survives a power cut. A program killed between the two
/// steps leaves its temporary file behind; <see cref="RemoveStaleTemporaries"/> clears those at start-up.
/// </summary>
public static partial class AtomicFile
{
    private const string TempSuffix = ".tmp";

    public static void Write(string path, Action<Stream> write)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = TemporaryFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(dir);
    }

    public static void WriteAllText(string path, string text) =>
        Write(path, s =>
        {
            using var w = new StreamWriter(s, new System.Text.UTF8Encoding(false), leaveOpen: true);
            w.Write(text);
        });

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, s => s.Write(bytes));

    /// <summary>The temporary file this process writes <paramref name="path"/> through.</summary>
    public static string TemporaryFor(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!,
            "." + Path.GetFileName(path) + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + TempSuffix);

    /// <summary>
    /// Deletes the temporary files of writes cut short in a folder and its subfolders: those whose process is
    /// gone. A file whose process id is alive (this program, or whatever now has that id) is left alone.
    /// Returns how many were removed.
    /// </summary>
    public static int RemoveStaleTemporaries(string folder, Func<int, bool>? isAlive = null)
    {
        isAlive ??= ProcessIsAlive;
        int removed = 0;
        IEnumerable<string> files;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            files = Directory.EnumerateFiles(folder, "." + "*" + TempSuffix,
                new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint, MaxRecursionDepth = 4 });
            files = files.ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Leftover temporary files in '{folder}' could not be looked for: {e.Message}");
            return 0;
        }
        foreach (var file in files)
        {
            if (OwnerOf(Path.GetFileName(file)) is not { } pid || pid == Environment.ProcessId || isAlive(pid)) continue;
            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"The leftover temporary file '{file}' could not be removed: {e.Message}");
            }
        }
        if (removed > 0) Log.Info($"Removed {removed} temporary file(s) left in '{folder}' by writes cut short.");
        return removed;
    }

    /// <summary>The process id in ".&lt;name&gt;.&lt;pid&gt;.tmp", or null for any other name.</summary>
    internal static int? OwnerOf(string fileName)
    {
        if (fileName.Length < 2 || fileName[0] != '.' || !fileName.EndsWith(TempSuffix, StringComparison.Ordinal)) return null;
        var stem = fileName[..^TempSuffix.Length];
        int dot = stem.LastIndexOf('.');
        if (dot <= 1) return null;
        return int.TryParse(stem.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) && pid > 0 ? pid : null;
    }

    private static bool ProcessIsAlive(int pid)
    {
        if (OperatingSystem.IsLinux()) return Directory.Exists("/proc/" + pid.ToString(CultureInfo.InvariantCulture));
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
    }

    /// <summary>Makes a rename in the folder durable (the folder's own entry list is written out).</summary>
    private static void FlushFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(dir, 0);
            if (fd < 0) return;
            _ = Fsync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
