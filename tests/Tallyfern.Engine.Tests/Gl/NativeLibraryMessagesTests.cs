/*
 * Checks how NativeLibraryMessages.FormatPrintf fills a printf-style format from pointer-sized
 * arguments, using strings the test places in unmanaged UTF-8 memory and frees itself.
 */
using System.Runtime.InteropServices;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

public sealed class NativeLibraryMessagesTests
{
    [Theory]
    [InlineData("cannot find card '%s'", "cannot find card '0'")]
    [InlineData("function %s returned error: %s", "function snd_func_card_inum returned error: No such file or directory")]
    [InlineData("Unknown PCM %s", "Unknown PCM default")]
    [InlineData("card %d, device %i: %u%% done (%x)", "card -1, device 7: 42% done (ff)")]
    [InlineData("%-8s|%5d|%ld", "left|3|-9")]
    [InlineData("a %f stays, as does a %s past the last", "a %f stays, as does a %s past the last")]
    public void A_SoundLibraryMessageHasItsPlaceholdersFilled(string format, string expected)
    {
        var strings = new List<IntPtr>();
        try
        {
            // Each string's pointer is recorded as it is allocated, so the finally block frees it
            // even when the assertion fails.
            IntPtr S(string s) { var p = Marshal.StringToCoTaskMemUTF8(s); strings.Add(p); return p; }
            // The -1 for %d is passed as 4294967295, its upper half zero on a 64-bit machine, so
            // "-1" comes out only if the low 32 bits are read as signed; the -9 for %ld fills the
            // whole word. The last format falls to the empty list, so its placeholders must
            // survive as written.
            IntPtr[] arguments = format switch
            {
                "cannot find card '%s'" => [S("0")],
                "function %s returned error: %s" => [S("snd_func_card_inum"), S("No such file or directory")],
                "Unknown PCM %s" => [S("default")],
                "card %d, device %i: %u%% done (%x)" => [unchecked((IntPtr)(long)(uint)-1), 7, 42, 255],
                "%-8s|%5d|%ld" => [S("left"), 3, -9],
                _ => [],
            };
            string message = NativeLibraryMessages.FormatPrintf(format, arguments, p => Marshal.PtrToStringUTF8(p));
            // Width and flags are read past, not applied: the words and numbers are what a reader of the log needs.
            Assert.Equal(expected, message);
        }
        finally
        {
            foreach (var p in strings) Marshal.FreeCoTaskMem(p);
        }
    }
}
