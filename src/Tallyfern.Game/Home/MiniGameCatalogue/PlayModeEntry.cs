using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.MiniGameCatalogue;

/// <summary>
/// One mini-game of the catalogue: the level that unlocks it, the play window after its first start, and its
/// stored first start and expiry flag ("play_mode_start_&lt;Mode&gt;", "play_mode_expired_&lt;Mode&gt;"). A mode left
/// more than ten levels behind expires for good.
/// </summary>
public sealed class PlayModeEntry
{
    /// <summary>Levels past <see cref="RequiredLevel"/> after which the mode is over.</summary>
    public const int ExpiryLevels = 10;

    public string Name { get; private set; } = "";

    /// <summary>The referrer keyword that moves this mode to the front, compared without case.</summary>
    public string KeyWord { get; private set; } = "";

    public string Description { get; private set; } = "";

    public PlayMode Mode { get; private set; }

    public int RequiredLevel { get; private set; }

    /// <summary>Seconds the mode may be played after its first start.</summary>
    public float OpenTime { get; private set; }

    /// <summary>The first start, to the whole second as stored; <see cref="DateTime.MinValue"/> when never started.</summary>
    public DateTime startTime;

    public string StartKey => "play_mode_start_" + Mode;

    public string ExpiredKey => "play_mode_expired_" + Mode;

    /// <summary>Kept only in the stored preferences; every set or clear is saved at once.</summary>
    public bool IsExpired
    {
        get => LocalPrefs.HasKey(ExpiredKey) && LocalPrefs.GetInt(ExpiredKey) == 1;
        set
        {
            LocalPrefs.SetInt(ExpiredKey, value ? 1 : 0);
            LocalPrefs.Save();
        }
    }

    public bool HasPlayed => startTime != DateTime.MinValue;

    /// <summary>Reads the stored first start, and expires the mode when the player has long passed its level.</summary>
    public static PlayModeEntry Create(string keyWord, string name, string description, PlayMode mode, int requiredLevel, float openTime)
    {
        var entry = new PlayModeEntry
        {
            KeyWord = keyWord,
            Name = name,
            Description = description,
            Mode = mode,
            RequiredLevel = requiredLevel,
            OpenTime = openTime,
        };
        entry.startTime = LocalPrefs.GetDateTime(entry.StartKey, DateTime.MinValue);
        if ((LevelController.Instance?.MaxPassedLevel ?? 0) >= requiredLevel + ExpiryLevels) entry.IsExpired = true;
        return entry;
    }

    /// <summary>
    /// Open at the level and time: unlocked, not expired (a level far past it expires it now), and either never
    /// started or within its window. A start later than now (the clock set back) is not open.
    /// </summary>
    public bool IsAvailable(int level, DateTime now)
    {
        if (level < RequiredLevel) return false;
        if (level > RequiredLevel + ExpiryLevels) IsExpired = true;
        if (IsExpired) return false;
        if (!HasPlayed) return true;
        double elapsed = (now - startTime).TotalSeconds;
        return elapsed >= 0 && elapsed <= OpenTime;
    }

    /// <summary>Marks the first start; later calls change nothing.</summary>
    public void Play(DateTime now)
    {
        if (HasPlayed) return;
        MarkStart(now);
        IsExpired = false;
    }

    /// <summary>
    /// Starts the window at the first call, else checks it: past its end, or with the clock set back before the
    /// start, the mode expires with nothing left. True while the mode is not expired.
    /// </summary>
    public bool TryStart(DateTime now, out float remainingSeconds)
    {
        if (!HasPlayed)
        {
            MarkStart(now);
            remainingSeconds = OpenTime;
            IsExpired = false;
            return true;
        }
        double elapsed = (now - startTime).TotalSeconds;
        if (elapsed < 0 || elapsed > OpenTime)
        {
            IsExpired = true;
            remainingSeconds = 0f;
        }
        else
        {
            IsExpired = false;
            remainingSeconds = (float)(OpenTime - elapsed);
        }
        return !IsExpired;
    }

    public void Stop() => IsExpired = true;

    private void MarkStart(DateTime now)
    {
        // Kept as it is stored, so the window is the same after a restart.
        startTime = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, now.Kind);
        LocalPrefs.SetDateTime(StartKey, startTime);
    }
}
