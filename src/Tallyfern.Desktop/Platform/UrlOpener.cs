using System.Diagnostics;
using Tallyfern.Engine;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// Opens web and mail addresses with the desktop's opener. The address is one argument of a process started
/// without a shell, and only http, https and mailto addresses are opened.
/// </summary>
public class UrlOpener
{
    public bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warn($"Not opening '{address}': only http, https and mailto addresses are opened.");
            return false;
        }
        return Launch(uri.AbsoluteUri);
    }

    protected virtual bool Launch(string address)
    {
        var start = new ProcessStartInfo { FileName = OpenerCommand(), UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"Could not open '{address}': {e.Message}");
            return false;
        }
    }

    private static string OpenerCommand() =>
        OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
