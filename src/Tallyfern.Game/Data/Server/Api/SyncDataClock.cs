namespace Tallyfern.Game.Data.Server.Api;

/// <summary>The running game's <see cref="IServerClock"/>: the synchronised server time of <see cref="SyncData"/>.</summary>
public sealed class SyncDataClock : IServerClock
{
    public long UnixSeconds => SyncData.Instance.GetServerTimestamp64();
}
