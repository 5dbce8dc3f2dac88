using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.Boosts;

/// <summary>
/// The one owner of the timed boosts (treble rewards, unlimited hints, prop discounts, special orders). Each boost
/// is an end time on the server clock, stored per source (<see cref="BoostSource"/>): a mission grant restarts the
/// boost at its full length, a chapter grant made while the boost runs adds its seconds to the end and widens the
/// window with it.
/// <para>
/// One rule says whether a boost runs, for both sources: now &lt; end and end − now ≤ the boost's window. So a
/// boost runs from the very second it is granted, and an end further away than its window (the clock was set back
/// after the grant) reads as not running rather than as a boost that lasts longer than it was given for.
/// </para>
/// The play screens ask <see cref="IsRunning(BoostKind)"/>: either source's boost gives the effect.
/// </summary>
public static class TimedBoosts
{
    /// <summary>The countdown text of a boost that is over: minutes and seconds.</summary>
    public const string ZeroMinutes = "00:00";

    /// <summary>The countdown text of an order that is over: hours, minutes and seconds.</summary>
    public const string ZeroHours = "00:00:00";

    /// <summary>
    /// Grants <paramref name="seconds"/> of the boost from <paramref name="source"/> and saves. A grant of no time
    /// does nothing; a source that never grants the boost (the chapter set's treble reward) is refused with an error line.
    /// </summary>
    public static void Grant(BoostSource source, BoostKind kind, int seconds)
    {
        if (seconds <= 0) return;
        if (BoostSlot.Of(source, kind) is not { } slot)
        {
            Log.Error($"No {source} boost of kind {kind} exists; the grant of {seconds.ToString(CultureInfo.InvariantCulture)} s is dropped.");
            return;
        }
        long now = ServerClock.Now;
        if (slot.LimitKey is { } limitKey)
        {
            bool running = IsRunning(slot, now);
            long end = running ? EndOf(slot) + seconds : now + seconds;
            Store(slot.EndKey, end);
            Store(limitKey, running ? end - now : seconds);
        }
        else Store(slot.EndKey, now + seconds);
        LocalPrefs.Save();
    }

    /// <summary>Whether the boost of this source runs now.</summary>
    public static bool IsRunning(BoostSource source, BoostKind kind) =>
        BoostSlot.Of(source, kind) is { } slot && IsRunning(slot, ServerClock.Now);

    /// <summary>Whether the boost runs from either source: what the hint button, the hint price and the offers act on.</summary>
    public static bool IsRunning(BoostKind kind) => IsRunning(BoostSource.Mission, kind) || IsRunning(BoostSource.Chapter, kind);

    /// <summary>Whole seconds the boost of this source still runs; 0 when it does not run.</summary>
    public static int SecondsLeft(BoostSource source, BoostKind kind)
    {
        if (BoostSlot.Of(source, kind) is not { } slot) return 0;
        long now = ServerClock.Now;
        return IsRunning(slot, now) ? (int)Math.Min(EndOf(slot) - now, int.MaxValue) : 0;
    }

    /// <summary>Seconds left of whichever source's boost ends later; 0 when neither runs.</summary>
    public static int SecondsLeft(BoostKind kind) =>
        Math.Max(SecondsLeft(BoostSource.Mission, kind), SecondsLeft(BoostSource.Chapter, kind));

    /// <summary>The stored end (server Unix seconds), 0 when none was ever granted.</summary>
    public static int EndTime(BoostSource source, BoostKind kind) =>
        BoostSlot.Of(source, kind) is { } slot ? LocalPrefs.GetInt(slot.EndKey, 0) : 0;

    /// <summary>Ends a special order at once (it was bought) and saves.</summary>
    public static void ResetSpecialOrder(BoostSource source)
    {
        LocalPrefs.SetInt(BoostSlot.Of(source, BoostKind.SpecialOrder)!.EndKey, 0);
        LocalPrefs.Save();
    }

    /// <summary>"mm:ss" of the seconds left (minutes may run past two digits); "00:00" when none are left.</summary>
    public static string FormatMinutes(int seconds) => seconds <= 0
        ? ZeroMinutes
        : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>"hh:mm:ss" of the seconds left (hours not capped at 23); "00:00:00" when none are left.</summary>
    public static string FormatHours(int seconds) => seconds <= 0
        ? ZeroHours
        : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);

    private static bool IsRunning(BoostSlot slot, long now)
    {
        long left = EndOf(slot) - now;
        return left > 0 && left <= LimitOf(slot);
    }

    private static long EndOf(BoostSlot slot) => LocalPrefs.GetInt(slot.EndKey, 0);

    private static long LimitOf(BoostSlot slot) =>
        slot.LimitKey is { } key ? LocalPrefs.GetInt(key, slot.FixedLimit) : slot.FixedLimit;

    // Times are stored as the 32-bit integers the preferences hold; the server clock's own answer stops there too.
    private static void Store(string key, long value) => LocalPrefs.SetInt(key, (int)Math.Clamp(value, 0, int.MaxValue));
}
