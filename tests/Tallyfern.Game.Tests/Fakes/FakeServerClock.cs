using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>A server clock that stands still at the local date-time a test gives (read in the device clock's zone).</summary>
public sealed class FakeServerClock(DateTime now) : IServerClock
{
    public long UnixSeconds => new DateTimeOffset(now, TimeUtil.LocalZone.GetUtcOffset(now)).ToUnixTimeSeconds();
}
