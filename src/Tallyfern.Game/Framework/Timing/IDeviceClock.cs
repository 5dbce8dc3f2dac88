namespace Tallyfern.Game.Framework.Timing;

/// <summary>
/// The device's clocks where the game must not follow the machine it runs on in a test: the wall clock the HTTP
/// cache's expiry follows, the monotonic stopwatch that carries the server time forward, and the zone local
/// dates are computed in. The running game's is <see cref="DeviceClock"/>; a test registers one it moves by hand.
/// </summary>
public interface IDeviceClock
{
    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    long UnixSeconds { get; }

    /// <summary>A monotonic tick count and its ticks per second.</summary>
    long Timestamp { get; }

    long Frequency { get; }

    TimeZoneInfo LocalZone { get; }
}
