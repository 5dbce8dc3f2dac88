using System.Runtime.InteropServices;

namespace Tallyfern.Engine.Gl;

/// <summary>The process environment as native libraries see it (SDL reads its driver choice with getenv).</summary>
internal static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Sets a variable for managed and native code alike (.NET alone keeps its own copy).</summary>
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            try { SetEnv(name, value, 1); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
    }

    private static bool _graphicsPinned;

    /// <summary>
    /// Keeps the GL libraries loaded for the life of the process. MonoGame looks its GL entry points up once per
    /// process, while SDL unloads the libraries when a game closes: a second host in the same process (tests)
    /// would call into whatever was mapped there next.
    /// </summary>
    public static void PinGraphicsLibraries()
    {
        if (_graphicsPinned || !OperatingSystem.IsLinux()) return;
        _graphicsPinned = true;
        foreach (var name in (string[])["libGL.so.1", "libEGL.so.1"]) NativeLibrary.TryLoad(name, out _);
    }

    /// <summary>Why no window can open here, or null when a display seems to be there.</summary>
    public static string? MissingDisplayReason()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "neither DISPLAY nor WAYLAND_DISPLAY is set";
    }
}
