using System.Runtime.InteropServices;

namespace Tallyfern.Desktop;

/// <summary>
/// How the C heap under the graphics driver behaves. The software renderer frees its per-frame buffers at the end
/// of every frame; with the C library's defaults that memory goes back to the system each time and comes back as
/// fresh pages the next frame, a page fault per 4 KB on every changed frame. Kept in the heap instead, it is reused.
/// </summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Free memory at the heap's top kept for reuse before any is handed back.</summary>
    private const int KeptFree = 64 << 20;

    /// <summary>
    /// Blocks from this size up get pages of their own, handed back when freed; below it they come from the heap and
    /// are reused. The renderer's per-frame blocks are smaller and stay in the heap (from 64 KB up, Whac-a-mole at rest
    /// cost a quarter more CPU, mapping and faulting them anew each frame). The picture decoder's
    /// working blocks (about twice a picture while it decodes, on its own thread and so in another arena) are mostly
    /// larger: kept in that arena, its largest decode stayed resident for the rest of the run.
    /// </summary>
    private const int OwnPagesFrom = 256 << 10;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);

    /// <summary>
    /// No new arena from here on. By default each thread that allocates (the renderer's rasteriser threads, the
    /// runtime's workers) may get an arena of its own, each holding its own free memory: about 20 MB more resident
    /// for nothing, as those threads allocate little and seldom. The few arenas the runtime's threads made before
    /// this runs stay, and later threads share them; only the environment at the process's start could make it one.
    /// </summary>
    private const int Arenas = 1;

    /// <summary>Called first thing, before any native library allocates; does nothing where the C library is not glibc.</summary>
    public static void KeepFrameBuffers()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(TrimThreshold, KeptFree);
            MallOpt(MmapThreshold, OwnPagesFrom);
            MallOpt(ArenaMax, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
