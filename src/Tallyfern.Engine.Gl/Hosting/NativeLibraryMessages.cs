using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Keeps what the system libraries under MonoGame print for themselves off the console and in the log instead:
/// ALSA's errors while OpenAL looks for a sound card (nine lines on a machine without one), the Wayland client's
/// complaints while SDL looks for a display, and OpenAL's own. Each library is asked through its own means (an error
/// handler, a log handler, a log level); one that is missing or refuses stays as it was. The game's own line about
/// what it means for the player (no sound, no window) is written where it always was.
/// </summary>
internal static unsafe partial class NativeLibraryMessages
{
    private const int MessageBufferSize = 1024;

    private static bool _installed;

    /// <summary>Installs the handlers once a process, before SDL's video and OpenAL start.</summary>
    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        _installed = true;
        // OpenAL's own messages: a level the player set wins.
        if (Environment.GetEnvironmentVariable("ALSOFT_LOGLEVEL") is null) NativeEnvironment.Set("ALSOFT_LOGLEVEL", "0");
        // The libraries are loaded here first and never unloaded, so SDL and OpenAL open these same copies later.
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setAlsa))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setAlsa)(&OnAlsaError);
        if (NativeLibrary.TryLoad("libwayland-client.so.0", out var wayland) && NativeLibrary.TryGetExport(wayland, "wl_log_set_handler_client", out var setWayland))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>, void>)setWayland)(&OnWaylandMessage);
    }

    /// <summary>
    /// ALSA's error handler is variadic; only its fixed arguments are read, so the message keeps its placeholders.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
        try { Log.Info($"Sound library (ALSA), {Marshal.PtrToStringUTF8(function)}: {Marshal.PtrToStringUTF8(format)}"); }
        catch (Exception) { /* never let an exception unwind into C */ }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWaylandMessage(IntPtr format, IntPtr arguments)
    {
        try
        {
            var buffer = stackalloc byte[MessageBufferSize];
            int written = vsnprintf(buffer, MessageBufferSize, format, arguments);
            string message = written >= 0 ? Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "" : Marshal.PtrToStringUTF8(format) ?? "";
            Log.Info($"Windowing library (Wayland): {message.Trim()}");
        }
        catch (Exception) { /* never let an exception unwind into C */ }
    }

    // A va_list travels as a pointer on the Linux targets the game ships for (x64 and arm64).
    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, IntPtr format, IntPtr arguments);
}
