using System.Diagnostics;

namespace Tallyfern.Content.Audio;

/// <summary>
/// Compresses a WAV file to Ogg Vorbis with the oggenc command (Debian's vorbis-tools). A fixed stream
/// serial number keeps the output the same from run to run.
/// </summary>
public static class OggEncoder
{
    public static bool IsAvailable()
    {
        try
        {
            using var process = Start("oggenc", ["--version"]);
            process.WaitForExit(10_000);
            return process.ExitCode == 0;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Encodes; false (with the reason written to stderr) when the encoder fails.</summary>
    public static bool TryEncode(string wavPath, string oggPath, int quality, int serial)
    {
        try
        {
            using var process = Start("oggenc", ["--quiet", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--serial", serial.ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", oggPath, wavPath]);
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode == 0 && File.Exists(oggPath)) return true;
            Console.Error.WriteLine($"error: oggenc failed on {wavPath}: {errors.Trim()}");
            return false;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"error: oggenc could not run: {ex.Message}");
            return false;
        }
    }

    private static Process Start(string file, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return Process.Start(info) ?? throw new InvalidOperationException($"could not start {file}");
    }
}
