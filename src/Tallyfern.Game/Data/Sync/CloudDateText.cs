using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Sync;

/// <summary>
/// The date texts of a cloud copy. Written in the invariant round-trip form, so any device reads them the same;
/// copies from older versions carry the writing device's own culture form, which is tried after the invariant
/// forms. A text nothing can read is the minimum date rather than a failed sync.
/// </summary>
public static class CloudDateText
{
    /// <summary>
    /// The round-trip form and the year-first forms, which no culture reads another way. Only these are read
    /// before the device's culture: an older copy's "04/03/2026" is the 4th of March where it was written in a
    /// day-first culture, and a month-first invariant read would turn it into the 3rd of April.
    /// </summary>
    private static readonly string[] InvariantForms = ["o", "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-dd HH:mm:ss"];

    public static string Write(DateTime value) => value.ToString("o", CultureInfo.InvariantCulture);

    public static DateTime Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return DateTime.MinValue;
        text = text.Trim();
        if (DateTime.TryParseExact(text, InvariantForms, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out value)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value))
            return value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : value;
        Log.Warn($"The cloud copy's date '{text}' is unreadable; it counts as never.");
        return DateTime.MinValue;
    }
}
