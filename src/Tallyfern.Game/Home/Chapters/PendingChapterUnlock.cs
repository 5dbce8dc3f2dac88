using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>
/// A chapter unlock a finished level has earned and the player has not been given yet: its ceremony and its chapter
/// chest. It is stored in the same save as the level's finish and cleared in the same save as the chest's opening,
/// and Home plays a pending unlock on any arrival: a game closed before or during the clear dialog, on the way Home,
/// or while the ceremony showed, still brings the ceremony and the chest at the next start, and only once.
/// </summary>
public static class PendingChapterUnlock
{
    public const string Key = "chapter_unlock_pending";

    public static bool IsPending => LocalPrefs.GetInt(Key, 0) == 1;

    /// <summary>The caller saves, with the level's finish.</summary>
    public static void Record() => LocalPrefs.SetInt(Key, 1);

    /// <summary>The unlock has been given (its chest opened, or there is none to open); the caller saves.</summary>
    public static void Clear()
    {
        if (LocalPrefs.HasKey(Key)) LocalPrefs.DeleteKey(Key);
    }
}
