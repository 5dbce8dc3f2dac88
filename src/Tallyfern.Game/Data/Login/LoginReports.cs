using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Login;

/// <summary>The analytics reports of the login buttons and dialogs; a failing platform never stops a login.</summary>
internal static class LoginReports
{
    public static void Report(string name, string value, string info)
    {
        try { AppGlobals.PlatformAPI.ReportEvent(name, value, info); }
        catch (Exception e) { Log.Warn($"The login event could not be reported: {e.Message}"); }
    }
}
