namespace Tallyfern.Desktop.Platform;

/// <summary>Bound like the other classes; no operation calls it.</summary>
public sealed class DesktopNotificationUtil(DesktopPlatformSide side) : DesktopClass(side)
{
    public override object? CallStatic(string method, params object?[] args) => throw Unknown(method);
}
