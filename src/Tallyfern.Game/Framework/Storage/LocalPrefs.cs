using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Framework.Storage;

/// <summary>
/// Typed access to the stored preferences. Bools are stored as 1 or 0; date-times as one culture-invariant text,
/// to the whole second and without a zone.
/// </summary>
public static class LocalPrefs
{
    /// <summary>The stored date-time form. Written the same whatever the device language.</summary>
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>How deep the running game's save batches are, and whether a save waits for their end.</summary>
    public sealed class SaveBatchState
    {
        public int Depth;
        public bool SavePending;
    }

    private static SaveBatchState Batch => GameServices.Get<SaveBatchState>();

    /// <summary>The server clock's now (the device's until the server time arrives), which missing dates default to.</summary>
    public static DateTime ServerNow => ServerClock.LocalNow;

    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);

    public static void DeleteKey(string key) => PlayerPrefs.DeleteKey(key);

    public static void DeleteAll() => PlayerPrefs.DeleteAll();

    public static int GetInt(string key, int defaultValue = 0) => PlayerPrefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => PlayerPrefs.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => PlayerPrefs.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => PlayerPrefs.GetString(key, defaultValue);

    public static void SetString(string key, string value) => PlayerPrefs.SetString(key, value);

    /// <summary>True only for a stored 1; the default when the key is absent.</summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key, 0) == 1 : defaultValue;

    public static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    /// <summary>The stored date-time; else the default; else the server's now.</summary>
    public static DateTime GetDateTime(string key, DateTime? defaultValue = null)
    {
        if (PlayerPrefs.HasKey(key) && TryParseDateTime(PlayerPrefs.GetString(key, ""), out var stored)) return stored;
        return defaultValue ?? ServerNow;
    }

    /// <summary>Stores the date-time to the whole second; no value deletes the key.</summary>
    public static void SetDateTime(string key, DateTime? value = null)
    {
        if (value is not { } v)
        {
            PlayerPrefs.DeleteKey(key);
            return;
        }
        PlayerPrefs.SetString(key, v.ToString(DateTimeFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Writes the preferences to disk now; false when the write failed (it is logged). Inside a
    /// <see cref="BatchSaves"/> scope the write waits for the scope's end and this answers true.
    /// </summary>
    public static bool Save()
    {
        var batch = Batch;
        if (batch.Depth == 0) return PlayerPrefs.Save();
        batch.SavePending = true;
        return true;
    }

    /// <summary>
    /// Saves asked for until the scope is disposed become one save at its end. Start-up's managers and a level's
    /// entry each store a few values one after another, and every save rewrites the whole file.
    /// </summary>
    public static PrefsSaveBatch BatchSaves()
    {
        Batch.Depth++;
        return new PrefsSaveBatch(EndBatch);
    }

    private static void EndBatch()
    {
        var batch = Batch;
        if (batch.Depth == 0 || --batch.Depth > 0 || !batch.SavePending) return;
        batch.SavePending = false;
        PlayerPrefs.Save();
    }

    /// <summary>Run at every start, so the shop and ranking tabs count as not yet entered in this run.</summary>
    public static void ClearTabOpenRecord()
    {
        SetInt(PrefKeys.IS_ENTERED_TAB_SHOP, 0);
        SetInt(PrefKeys.IS_ENTERED_TAB_RANKING, 0);
    }

    /// <summary>
    /// The invariant form first; then the running culture's general form, which older saves used, so a date
    /// written before a change of device language still reads.
    /// </summary>
    internal static bool TryParseDateTime(string text, out DateTime value)
    {
        if (DateTime.TryParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out value) ||
            DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value))
        {
            value = DateTime.SpecifyKind(value.AddTicks(-(value.Ticks % TimeSpan.TicksPerSecond)), DateTimeKind.Unspecified);
            return true;
        }
        value = default;
        return false;
    }
}
