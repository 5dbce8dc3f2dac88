/*
 * Static calls are passed on to the current runtime's preference store; sets and deletes change
 * only its memory until Save writes the file.
 */
namespace Tallyfern.Engine;

/// <summary>The current runtime's stored preferences, as the rules read and write them.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Looked up at each call, not cached, so calls follow whatever Runtime.Current then gives.
    /// </summary>
    private static PreferenceStore S => Runtime.Current.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>
    /// Also true when nothing had changed; after false the changes stay in memory for the next
    /// Save.
    /// </summary>
    public static bool Save() => S.Save();
}
