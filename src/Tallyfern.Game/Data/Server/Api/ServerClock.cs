using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>Reads the running game's <see cref="IServerClock"/>, which every timed rule goes through.</summary>
public static class ServerClock
{
    /// <summary>Now on the server clock, in Unix seconds.</summary>
    public static long Now => GameServices.Get<IServerClock>().UnixSeconds;

    /// <summary>Now on the server clock as a local date-time (what day rules compare).</summary>
    public static DateTime LocalNow => TimeUtil.UnixTimeStampToDateTime(Now);
}
