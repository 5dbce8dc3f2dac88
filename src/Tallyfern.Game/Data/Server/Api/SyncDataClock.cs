using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>
/// The running game's <see cref="IServerClock"/>: the synchronised server time of <see cref="SyncData"/>, which
/// answers the device clock until the server time arrives (and so does this before the server clock is made).
/// </summary>
public sealed class SyncDataClock : IServerClock
{
    public long UnixSeconds => GameServices.Find<SyncData>() is { } clock ? clock.GetServerTimestamp64() : TimeUtil.GetCurrentUnixTimeStamp();
}
