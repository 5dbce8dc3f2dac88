using System.Runtime.InteropServices;
using System.Text;

namespace Tallyfern.Engine;

/// <summary>
/// A file the game writes whole again and again (the preferences, at every save round that finds a change), as
/// <see cref="AtomicFile"/> writes one: into the temporary file beside it, flushed to disk, renamed over it, the
/// folder flushed. Its names are worked out once, and on Linux it is written through the system's own calls, so a
/// save made while the game is at rest makes no objects; elsewhere it goes through <see cref="AtomicFile.Write"/>.
/// </summary>
public sealed partial class RewrittenFile
{
    private const int OpenWriteOnly = 0x1, OpenCreate = 0x40, OpenTruncate = 0x200, OpenCloseOnExec = 0x80000;
    private const int NoSuchEntry = 2, Interrupted = 4;

    // Nul-terminated UTF-8, as the system calls take them.
    private readonly byte[] _target, _temporary, _folder;

    public RewrittenFile(string path)
    {
        Path = path;
        var full = System.IO.Path.GetFullPath(path);
        Folder = System.IO.Path.GetDirectoryName(full)!;
        Temporary = AtomicFile.TemporaryFor(path);
        _target = Terminated(full);
        _temporary = Terminated(Temporary);
        _folder = Terminated(Folder);
    }

    public string Path { get; }

    public string Folder { get; }

    /// <summary>The temporary file the content goes through before it replaces the file.</summary>
    public string Temporary { get; }

    /// <summary>Replaces the file with <paramref name="content"/>; throws <see cref="IOException"/> (the file as it was) on failure.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        if (!OperatingSystem.IsLinux())
        {
            var copy = content.ToArray();
            AtomicFile.Write(Path, s => s.Write(copy));
            return;
        }
        int fd = OpenTemporary();
        try
        {
            WriteAll(fd, content);
            if (Fsync(fd) != 0) throw Failure("flushed to disk", Marshal.GetLastPInvokeError());
        }
        catch
        {
            _ = Close(fd);
            _ = Unlink(_temporary);
            throw;
        }
        if (Close(fd) != 0) Fail("closed", Marshal.GetLastPInvokeError());
        if (Rename(_temporary, _target) != 0) Fail("renamed over the file", Marshal.GetLastPInvokeError());
        FlushFolder();
    }

    private int OpenTemporary()
    {
        const int flags = OpenWriteOnly | OpenCreate | OpenTruncate | OpenCloseOnExec;
        int fd = Open(_temporary, flags, 0b110_110_110);
        if (fd < 0 && Marshal.GetLastPInvokeError() == NoSuchEntry)
        {
            // The folder went away since the last save: made again, as a first save makes it.
            Directory.CreateDirectory(Folder);
            fd = Open(_temporary, flags, 0b110_110_110);
        }
        if (fd < 0) throw Failure("created", Marshal.GetLastPInvokeError());
        return fd;
    }

    private unsafe void WriteAll(int fd, ReadOnlySpan<byte> content)
    {
        fixed (byte* start = content)
        {
            int done = 0;
            while (done < content.Length)
            {
                nint n = WriteBytes(fd, start + done, content.Length - done);
                if (n < 0)
                {
                    int error = Marshal.GetLastPInvokeError();
                    if (error == Interrupted) continue;
                    throw Failure("written", error);
                }
                done += (int)n;
            }
        }
    }

    private void FlushFolder()
    {
        int fd = Open(_folder, 0, 0);
        if (fd < 0) return;
        _ = Fsync(fd);
        _ = Close(fd);
    }

    private void Fail(string step, int error)
    {
        _ = Unlink(_temporary);
        throw Failure(step, error);
    }

    private IOException Failure(string step, int error) =>
        new($"The temporary file '{Temporary}' could not be {step}: {Marshal.GetPInvokeErrorMessage(error)}");

    private static byte[] Terminated(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true)]
    private static partial int Open(byte[] path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint WriteBytes(int fd, byte* bytes, nint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static partial int Rename(byte[] from, byte[] to);

    [LibraryImport("libc", EntryPoint = "unlink", SetLastError = true)]
    private static partial int Unlink(byte[] path);
}
