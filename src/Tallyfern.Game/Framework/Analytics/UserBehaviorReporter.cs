using System.Text.Json;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Analytics;

/// <summary>Named user-behaviour events with a JSON body.</summary>
public static class UserBehaviorReporter
{
    public static void SendEvent(string name, string body) => AppGlobals.PlatformAPI.ReportEventByFireBase(name, body);

    /// <summary>Sends the player's level and stock under the name, when the platform has behaviour logging on.</summary>
    public static void recordUserBehavior(string name)
    {
        if (!AppGlobals.PlatformAPI.IsUserBehaviorLogEnable()) return;
        SendEvent(name, InfoBody());
    }

    /// <summary>{"info": "level@coins@stars@hints@bighints@hammers"}.</summary>
    internal static string InfoBody() => JsonSerializer.Serialize(new Dictionary<string, string> { ["info"] = StatLines.Info() });
}
