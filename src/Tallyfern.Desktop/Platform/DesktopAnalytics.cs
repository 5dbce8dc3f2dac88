/*
 * Passes the first three arguments of either send call to the shared analytics log, under a kind
 * that keeps the two apart.
 */
namespace Tallyfern.Desktop.Platform;

/// <summary>Analytics events and real-time events, written to the analytics log.</summary>
public sealed class DesktopAnalytics(DesktopPlatformSide side) : DesktopClass(side)
{
    public override object? CallStatic(string method, params object?[] args)
    {
        switch (method)
        {
            case "sendEvents":
                // A missing or null argument is passed as an empty string, so later values keep
                // their position.
                Side.Analytics.Append("event", Text(args, 0), Text(args, 1), Text(args, 2));
                return null;
            case "sendRealTimeEvents":
                Side.Analytics.Append("realtime", Text(args, 0), Text(args, 1), Text(args, 2));
                return null;
            default:
                throw Unknown(method);
        }
    }
}
