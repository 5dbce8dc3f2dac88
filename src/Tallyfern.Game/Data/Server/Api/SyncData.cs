using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>
/// The server clock: the server's Unix time, received once through the platform, carried forward by a
/// monotonic stopwatch so that daily and weekly features don't follow the device clock. Until the server time
/// arrives it answers the device clock. Times are computed in 64 bits; the 32-bit answer the callers store
/// stops at its maximum in January 2038. The running game's <see cref="IServerClock"/> reads it, and so do the
/// stored-date defaults.
/// </summary>
public sealed class SyncData : Singleton<SyncData>
{
    private long _syncedTime;
    private long _syncedAt;

    public static SyncData Instance
    {
        get
        {
            Prepare();
            return Existing!;
        }
    }

    /// <summary>The device's stopwatch, which carries the server time forward; tests move it by hand.</summary>
    private static IDeviceClock Stopwatch => GameServices.Get<IDeviceClock>();

    public bool IsSynced => _syncedTime > 0;


    protected override void Start() => SyncServerTime();

    /// <summary>Asks the platform for the server time; it arrives as <see cref="OnTimestampSynced"/>.</summary>
    public void SyncServerTime()
    {
        try { AppGlobals.PlatformAPI.SyncTime(); }
        catch (Exception e) { Log.Error($"The server time could not be requested: {e.Message}"); }
    }

    /// <summary>
    /// Takes the server time (decimal Unix seconds); a text that isn't one is refused and the clock stays. So is
    /// 0 or less, which would silently put a synchronised clock back on the device's.
    /// </summary>
    public bool OnTimestampSynced(string? text)
    {
        if (!long.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0)
        {
            Log.Error($"The server time '{text}' is not a positive whole number of seconds; the clock is unchanged.");
            return false;
        }
        _syncedTime = seconds;
        _syncedAt = Stopwatch.Timestamp;
        return true;
    }

    /// <summary>The server's Unix seconds now, in 64 bits.</summary>
    public long GetServerTimestamp64()
    {
        if (_syncedTime <= 0) return TimeUtil.GetCurrentUnixTimeStamp();
        var stopwatch = Stopwatch;
        double elapsed = (double)(stopwatch.Timestamp - _syncedAt) / stopwatch.Frequency;
        return _syncedTime + (long)Math.Round(elapsed, MidpointRounding.ToEven);
    }

    public int GetServerTimestamp() => (int)Math.Clamp(GetServerTimestamp64(), int.MinValue, int.MaxValue);

    /// <summary>Now on the server clock as a local date-time, by the zone rules in force at that instant.</summary>
    public DateTime ServerTime => _syncedTime <= 0
        ? TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, TimeUtil.LocalZone)
        : TimeUtil.UnixTimeStampToDateTime(GetServerTimestamp64());
}
