/*
 * Gives the puzzle rules typed reads and writes over the engine's PlayerPrefs and holds no state
 * of its own. Ints and strings pass straight through, while bools are stored as the ints 1 and 0
 * and times as text in one fixed format, so a value must be read with the getter that matches its
 * setter.
 */
using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Waits for the framework's <c>LocalPrefs</c>: the same typed calls over the engine's stored preferences, so the
/// puzzle rules can switch to the real one by name.
/// </summary>
internal static class LocalPrefsStandIn
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => PlayerPrefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);

    /// <summary>
    /// Only a stored 1 reads as true; a stored 0 or 2 is false whatever the default.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1 : defaultValue;

    public static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    public static string GetString(string key, string defaultValue = "") => PlayerPrefs.GetString(key, defaultValue);

    public static void SetString(string key, string value) => PlayerPrefs.SetString(key, value);

    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        // Text that does not fit the format exactly yields the default instead of an exception.
        var text = PlayerPrefs.GetString(key, "");
        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
            ? value
            : defaultValue;
    }

    /// <summary>
    /// Null deletes the key, so a later read falls back to its caller's default. Fractions of a
    /// second are lost: 10:15:30.9 is stored as 10:15:30.
    /// </summary>
    public static void SetDateTime(string key, DateTime? value)
    {
        if (value is { } v) PlayerPrefs.SetString(key, v.ToString(DateFormat, CultureInfo.InvariantCulture));
        else PlayerPrefs.DeleteKey(key);
    }

    public static void Save() => PlayerPrefs.Save();
}
