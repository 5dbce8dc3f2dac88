using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// Notifications as stored flags: the player's on/off choice is kept; reminders are never scheduled on the
/// desktop, so the status reports only leave a debug line.
/// </summary>
public sealed class DesktopNotifications(DesktopPlatformSide side) : DesktopClass(side)
{
    public const string NotificationsOnKey = "desktop_notifications_on";

    public override object? CallStatic(string method, params object?[] args)
    {
        switch (method)
        {
            case "isNotificationOn":
                return LocalPrefs.GetInt(NotificationsOnKey, 1) == 1;
            case "setIsNotificationOn":
                LocalPrefs.SetInt(NotificationsOnKey, Int(args, 0) == 1 ? 1 : 0);
                LocalPrefs.Save();
                return null;
            case "isFromNotification":
                return false;
            case "recordCurrentStatus":
            case "recordMaxPassedLevel":
            case "recordMissionProgress":
            case "recordMissionFuncEnable":
                Log.Debug($"Notification status {method}({string.Join(", ", args)}).");
                return null;
            default:
                throw Unknown(method);
        }
    }
}
