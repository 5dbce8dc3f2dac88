namespace Tallyfern.Desktop.Platform;

/// <summary>Device facts for server requests, and the store page of another application.</summary>
public sealed class DesktopUtility(DesktopPlatformSide side) : DesktopClass(side)
{
    public override object? CallStatic(string method, params object?[] args) => method switch
    {
        // The "Basic-Info" header: what kind of client this is, nothing about the person.
        "getHttpHeader" => "{\"platform\":\"desktop\"}",
        "isAppInstalled" => false,
        "openInMarket" => OpenInMarket(Text(args, 0)),
        _ => throw Unknown(method),
    };

    private bool OpenInMarket(string package)
    {
        if (string.IsNullOrWhiteSpace(package) || Side.Links.MarketFormat is not { } format) return false;
        return Side.Opener.Open(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Uri.EscapeDataString(package)));
    }
}
