namespace Tallyfern.Desktop.Platform;

/// <summary>User-behaviour events with their JSON body, written to the analytics log.</summary>
public sealed class DesktopBehaviourAnalytics(DesktopPlatformSide side) : DesktopClass(side)
{
    public override object? CallStatic(string method, params object?[] args)
    {
        if (method != "sendEvent") throw Unknown(method);
        Side.Analytics.Append("behaviour", Text(args, 0), Text(args, 1));
        return null;
    }
}
