/*
 * Serves TimeUtil's UTC seconds, the Stopwatch's ticks and rate, and the machine's time zone
 * through one replaceable interface.
 */
using System.Diagnostics;

namespace Tallyfern.Game.Framework.Timing;

/// <summary>The machine's own clocks.</summary>
public sealed class DeviceClock : IDeviceClock
{
    public long UnixSeconds => TimeUtil.GetCurrentUnixTimeStamp();

    public long Timestamp => Stopwatch.GetTimestamp();

    public long Frequency => Stopwatch.Frequency;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
