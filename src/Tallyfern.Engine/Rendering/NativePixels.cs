using System.Runtime.InteropServices;

namespace Tallyfern.Engine;

/// <summary>
/// A decoded picture's RGBA bytes outside the managed heap, owned by one holder at a time and freed once (by its
/// finalizer if the holder is dropped without freeing it). In the managed heap a picture became garbage the moment
/// the GPU took its copy, yet the collector kept every region the pictures had filled. A picture of some size gets
/// pages of its own, handed back to the system when it is freed: Home decodes a hundred pictures in its first
/// moments, and in the C heap their room would stay for the rest of the run as holes nothing else fills.
/// </summary>
internal sealed unsafe class NativePixels : SafeHandle
{
    /// <summary>From this many bytes up a picture gets its own pages; smaller ones share the C heap.</summary>
    internal const int OwnPagesFrom = 64 * 1024;

    private readonly bool _ownPages;

    private NativePixels(IntPtr memory, int length, bool ownPages) : base(IntPtr.Zero, ownsHandle: true)
    {
        SetHandle(memory);
        Length = length;
        _ownPages = ownPages;
    }

    /// <summary>
    /// Takes over a block the decoder allocated in the C heap (with <see cref="Marshal.AllocHGlobal(int)"/>); one of
    /// some size is moved to pages of its own and the decoder's block freed at once, for the next picture to reuse.
    /// </summary>
    public static NativePixels Adopt(IntPtr decoded, int length)
    {
        var pages = MapPages(length);
        if (pages == IntPtr.Zero) return new NativePixels(decoded, length, ownPages: false);
        new ReadOnlySpan<byte>((void*)decoded, length).CopyTo(new Span<byte>((void*)pages, length));
        Marshal.FreeHGlobal(decoded);
        return new NativePixels(pages, length, ownPages: true);
    }

    /// <summary>A copy of pixels made in managed memory (a decoder that hands back an array).</summary>
    public static NativePixels CopyOf(ReadOnlySpan<byte> pixels)
    {
        var pages = MapPages(pixels.Length);
        var copy = pages != IntPtr.Zero
            ? new NativePixels(pages, pixels.Length, ownPages: true)
            : new NativePixels(Marshal.AllocHGlobal(Math.Max(1, pixels.Length)), pixels.Length, ownPages: false);
        pixels.CopyTo(copy.Span);
        return copy;
    }

    public int Length { get; }

    /// <summary>The bytes; only for the holder, and never once freed.</summary>
    public Span<byte> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsClosed, this);
            return new Span<byte>((void*)handle, Length);
        }
    }

    public override bool IsInvalid => handle == IntPtr.Zero;

    protected override bool ReleaseHandle()
    {
        if (_ownPages) Unmap(handle, (nuint)Length);
        else Marshal.FreeHGlobal(handle);
        return true;
    }

    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;
    private static readonly IntPtr MapFailed = new(-1);

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern IntPtr Map(IntPtr address, nuint length, int protection, int flags, int fd, nint offset);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(IntPtr address, nuint length);

    /// <summary>Fresh zeroed pages for a block, or zero where it is small or the system gives none (then the C heap serves).</summary>
    private static IntPtr MapPages(int length)
    {
        if (length < OwnPagesFrom || !OperatingSystem.IsLinux()) return IntPtr.Zero;
        try
        {
            var pages = Map(IntPtr.Zero, (nuint)length, ReadWrite, PrivateAnonymous, -1, 0);
            return pages == MapFailed ? IntPtr.Zero : pages;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return IntPtr.Zero; }
    }
}
