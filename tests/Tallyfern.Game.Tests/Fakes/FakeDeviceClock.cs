using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>
/// Device clocks a test moves by hand; what it leaves unset answers as the machine's. <see cref="Install"/> puts
/// it in the running game's place.
/// </summary>
public sealed class FakeDeviceClock : IDeviceClock
{
    private static readonly DeviceClock Machine = new();

    public Func<long>? Unix { get; set; }

    public Func<long>? Ticks { get; set; }

    public long? TicksPerSecond { get; set; }

    public TimeZoneInfo? Zone { get; set; }

    public long UnixSeconds => Unix?.Invoke() ?? Machine.UnixSeconds;

    public long Timestamp => Ticks?.Invoke() ?? Machine.Timestamp;

    public long Frequency => TicksPerSecond ?? Machine.Frequency;

    public TimeZoneInfo LocalZone => Zone ?? Machine.LocalZone;

    /// <summary>The running game's clock, replaced by a fake one unless it already is one.</summary>
    public static FakeDeviceClock Install() => Fakes.Install<IDeviceClock, FakeDeviceClock>();
}
