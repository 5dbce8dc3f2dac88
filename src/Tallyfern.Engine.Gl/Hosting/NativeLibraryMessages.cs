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
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, IntPtr, IntPtr, IntPtr, IntPtr, void>, int>)setAlsa)(&OnAlsaError);
        if (NativeLibrary.TryLoad("libwayland-client.so.0", out var wayland) && NativeLibrary.TryGetExport(wayland, "wl_log_set_handler_client", out var setWayland))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>, void>)setWayland)(&OnWaylandMessage);
    }

    /// <summary>
    /// ALSA's error handler is variadic. On the targets the game ships for (x64 and arm64 Linux) variadic integer and
    /// pointer arguments travel exactly like fixed ones, so the first few are read as extra parameters and put into
    /// the message's placeholders; only as many as the format names are ever looked at.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format,
        IntPtr a1, IntPtr a2, IntPtr a3, IntPtr a4)
    {
        try
        {
            Span<IntPtr> arguments = [a1, a2, a3, a4];
            string message = FormatPrintf(Marshal.PtrToStringUTF8(format) ?? "", arguments, static p => Marshal.PtrToStringUTF8(p));
            Log.Info($"Sound library (ALSA), {Marshal.PtrToStringUTF8(function)}: {message}");
        }
        catch (Exception) { /* never let an exception unwind into C */ }
    }

    /// <summary>
    /// Fills a C format's integer, character and string placeholders from <paramref name="arguments"/>, in order. A
    /// placeholder past the arguments, or of a kind not read here (floating point), stays as written.
    /// </summary>
    internal static string FormatPrintf(string format, ReadOnlySpan<IntPtr> arguments, Func<IntPtr, string?> readString)
    {
        var text = new System.Text.StringBuilder(format.Length + 32);
        int next = 0;
        for (int i = 0; i < format.Length; i++)
        {
            char c = format[i];
            if (c != '%' || i + 1 >= format.Length) { text.Append(c); continue; }
            if (format[i + 1] == '%') { text.Append('%'); i++; continue; }
            int start = i++;
            while (i < format.Length && "-+ #0123456789.".Contains(format[i])) i++;
            bool wide = false;
            while (i < format.Length && "hlzjt".Contains(format[i])) { wide |= format[i] is 'l' or 'z' or 'j' or 't'; i++; }
            if (i >= format.Length) { text.Append(format, start, format.Length - start); break; }
            char kind = format[i];
            if (next >= arguments.Length || !"sdiuxXcp".Contains(kind)) { text.Append(format, start, i - start + 1); continue; }
            IntPtr value = arguments[next++];
            long number = wide ? value.ToInt64() : unchecked((int)value.ToInt64());
            text.Append(kind switch
            {
                's' => value == IntPtr.Zero ? "(null)" : readString(value),
                'd' or 'i' => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                'u' => (wide ? (ulong)value.ToInt64() : unchecked((uint)value.ToInt64())).ToString(System.Globalization.CultureInfo.InvariantCulture),
                'x' => (wide ? value.ToInt64() : unchecked((uint)value.ToInt64())).ToString("x", System.Globalization.CultureInfo.InvariantCulture),
                'X' => (wide ? value.ToInt64() : unchecked((uint)value.ToInt64())).ToString("X", System.Globalization.CultureInfo.InvariantCulture),
                'c' => ((char)(value.ToInt64() & 0xFF)).ToString(),
                _ => "0x" + value.ToInt64().ToString("x", System.Globalization.CultureInfo.InvariantCulture),
            });
        }
        return text.ToString();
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
