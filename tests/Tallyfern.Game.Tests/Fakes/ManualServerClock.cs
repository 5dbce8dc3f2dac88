using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>
/// A server clock a test sets and moves by hand, registered over the game's own. With <c>followHost</c> it also
/// moves with the host's unscaled time, so countdowns run while a test plays.
/// </summary>
internal sealed class ManualServerClock : IServerClock
{
    /// <summary>Tuesday 14 November 2023, 22:13:20 UTC.</summary>
    public const long DefaultStart = 1_700_000_000;

    private readonly Runtime? _follow;
    private readonly float _followFrom;

    private ManualServerClock(long start, Runtime? follow)
    {
        Seconds = start;
        _follow = follow;
        _followFrom = follow?.Clock.UnscaledTime ?? 0f;
    }

    /// <summary>The clock's own seconds, before any time the host has run.</summary>
    public long Seconds { get; set; }

    public long UnixSeconds => Seconds + (_follow is { } r ? (long)(r.Clock.UnscaledTime - _followFrom) : 0);

    public void Advance(long seconds) => Seconds += seconds;

    public static ManualServerClock Install(Runtime runtime, long start = DefaultStart, bool followHost = false)
    {
        var clock = new ManualServerClock(start, followHost ? runtime : null);
        runtime.SetService<IServerClock>(clock);
        return clock;
    }
}
