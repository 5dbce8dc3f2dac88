using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.MiniGameCatalogue;

/// <summary>
/// The seven mini-games the home screen offers one at a time, in catalogue order, each unlocked at its level and
/// open for a stretch after its first start. An install whose referrer keyword names a mode gets that mode first.
/// The entries are made the first time the running game asks; the games list's order is fixed at its first use.
/// </summary>
public static class PlayModeCatalog
{
    /// <summary>The level from which the home mode entry rotates through the modes.</summary>
    public const int EnabledLevel = 15;

    public const float DefaultOpenTime = 300f;
    public const string FirstUnlockModeKey = PrefKeys.FIRST_UNLOCK_GAMES_MODE;
    public const string DefaultFirstUnlockMode = "Find";

    /// <summary>The keyword some installs carry for the line game.</summary>
    public const string LineAlias = "emoji";

    /// <summary>The entries and the games list order of one running game.</summary>
    public sealed class State
    {
        public readonly List<PlayModeEntry> entries =
        [
            PlayModeEntry.Create("find", "Find", "", PlayMode.Find, 15, DefaultOpenTime),
            PlayModeEntry.Create("mole", "Mole", "", PlayMode.Mole, 35, DefaultOpenTime),
            PlayModeEntry.Create("line", "Line", "", PlayMode.Line, 55, DefaultOpenTime),
            PlayModeEntry.Create("lenovo", "Imagine", "", PlayMode.Imagine, 75, DefaultOpenTime),
            PlayModeEntry.Create("nail", "Nail", "", PlayMode.Nail, 95, DefaultOpenTime),
            PlayModeEntry.Create("tooth", "Tooth", "", PlayMode.Tooth, 115, DefaultOpenTime),
            PlayModeEntry.Create("snake", "Snake", "", PlayMode.Snake, 135, DefaultOpenTime),
        ];

        public List<PlayMode>? cachedUnlockOrder;
    }

    // Made on first use: the entries read the stored start times and the highest passed level when made.
    private static State Catalog => GameServices.GetOrAdd(static () => new State());

    /// <summary>
    /// The entries, with the mode the referrer keyword names moved to the front (the others keep their order). The
    /// list itself, not a copy.
    /// </summary>
    public static List<PlayModeEntry> GetEntries()
    {
        var entries = Catalog.entries;
        string keyword = BridgeChecker.Instance?.GetKeyWord() ?? "";
        if (StringUtil.IsEqualToIgnoreCase(keyword, LineAlias)) keyword = "line";
        if (keyword.Length == 0) return entries;
        int at = entries.FindIndex(e => StringUtil.IsEqualToIgnoreCase(e.KeyWord, keyword));
        if (at > 0)
        {
            var promoted = entries[at];
            entries.RemoveAt(at);
            entries.Insert(0, promoted);
        }
        return entries;
    }

    /// <summary>The first entry open at the level and time.</summary>
    public static bool TryGetActiveMode(int level, DateTime now, out PlayModeEntry? entry)
    {
        entry = GetEntries().FirstOrDefault(e => e.IsAvailable(level, now));
        return entry is not null;
    }

    /// <summary>The first entry that unlocks above the level.</summary>
    public static bool TryGetWillActiveMode(int level, out PlayModeEntry? entry)
    {
        entry = GetEntries().FirstOrDefault(e => e.RequiredLevel > level);
        return entry is not null;
    }

    /// <summary>The mode the games list puts first; not saved at once.</summary>
    public static void SetFirstUnlockMode(PlayMode mode) => LocalPrefs.SetString(FirstUnlockModeKey, mode.ToString());

    /// <summary>
    /// The games list's order: the entries (a promoted mode already first) with the stored first mode moved to the
    /// front. Worked out once per run, so a later change of the first mode shows after a restart.
    /// </summary>
    public static List<PlayMode> GetUnlockModeOrder()
    {
        var state = Catalog;
        if (state.cachedUnlockOrder is { Count: > 0 } cached) return cached;
        var entries = GetEntries();
        string first = LocalPrefs.GetString(FirstUnlockModeKey, DefaultFirstUnlockMode);
        var order = new List<PlayMode>(entries.Count);
        foreach (var entry in entries)
        {
            if (first.Length > 0 && entry.Name == first) order.Insert(0, entry.Mode);
            else order.Add(entry.Mode);
        }
        state.cachedUnlockOrder = order;
        return order;
    }

    /// <summary>The level that unlocks a catalogue mode; −1 (logged) for a mode the catalogue does not hold.</summary>
    public static int GetUnLockLevelByMode(PlayMode mode)
    {
        foreach (var entry in Catalog.entries)
            if (entry.Mode == mode) return entry.RequiredLevel;
        Log.Error($"The mini-game catalogue holds no {mode}; it has no unlock level.");
        return -1;
    }

    /// <summary>How many modes are unlocked at the level (0 to 7).</summary>
    public static int GetUnLockModeCount(int currentLevel) => Catalog.entries.Count(e => e.RequiredLevel <= currentLevel);
}
