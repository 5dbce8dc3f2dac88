namespace Tallyfern.Game.Data.Server.Api;

/// <summary>
/// The server's Unix time in seconds, the one clock that timed rewards, missions and daily features read. The game
/// registers the server clock (<see cref="SyncDataClock"/>) at start; a test registers a clock it moves by hand.
/// </summary>
public interface IServerClock
{
    long UnixSeconds { get; }
}
