using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Catalogue;

public sealed partial class LevelController
{
    private GameProgressInfo? _levelProgress;

    /// <summary>The progress of the level in play; null until a level is entered.</summary>
    public GameProgressInfo? GetLevelProgress() => _levelProgress;

    /// <summary>
    /// Makes the progress record match the level entered at an order. The held record is matched by level id
    /// only: the same level entered at another order resumes it, and the record takes that order, which the board
    /// and the pan count the level under. A finished record is not resumed: a replay of the level would otherwise
    /// start with the finished play's points and removed letters.
    /// </summary>
    public GameProgressInfo TryUpdateLevelProgress(int order, int levelId)
    {
        if (_levelProgress is null && CacheUtil<GameProgressInfo>.TryLoad(GameProgressInfo.FileName, out var stored) && stored is not null)
        {
            // Orders start at 1; a stored 0 reads back as the first order, so that order still resumes it.
            if (stored.currentLevel <= 0) stored.currentLevel = 1;
            _levelProgress = stored;
        }
        var held = _levelProgress;
        bool resumes = held is not null && held.levelId == levelId && held.levelProgress is not null;
        if (resumes) held!.currentLevel = order;
        else
        {
            _levelProgress = new GameProgressInfo { currentLevel = order, levelId = levelId };
            var removable = GetLevelInfoAt(order)?.removableLetters ?? "";
            LocalPrefs.SetString(PrefKeys.CURRENT_REMOVABLE_RECORD, string.Format(CultureInfo.InvariantCulture, "{0},{1}", order, removable));
            LocalPrefs.Save();
        }
        _levelProgress!.Check();
        SaveLevelProgress();
        return _levelProgress;
    }

    /// <summary>
    /// Drops the stored decoy letters of an order that is given another level (the end of the catalogue, a
    /// stand-in for a level no longer known): they were drawn for the level that stood there, and the new one
    /// would otherwise take them, decoys and all, even with none of its own.
    /// </summary>
    private static void ForgetDecoyLetters(int order)
    {
        var stored = LocalPrefs.GetString(PrefKeys.CURRENT_REMOVABLE_RECORD, "");
        int comma = stored.IndexOf(',');
        if (comma < 0 || !int.TryParse(stored.AsSpan(0, comma), NumberStyles.Integer, CultureInfo.InvariantCulture, out var storedOrder) || storedOrder != order) return;
        LocalPrefs.SetString(PrefKeys.CURRENT_REMOVABLE_RECORD, "");
        LocalPrefs.Save();
    }

    /// <summary>Stores the held record; a failed write is logged and play goes on with the record in memory.</summary>
    public void SaveLevelProgress()
    {
        if (_levelProgress is null) return;
        CacheUtil<GameProgressInfo>.Save(_levelProgress, GameProgressInfo.FileName);
    }

    /// <summary>The stored pan arrangement, or an empty list when there is none or it is not an arrangement.</summary>
    public List<int> TryRestorePanWordIndexes(int order)
    {
        if (!CacheUtil<PanIndexesRecord>.TryLoad(PanIndexesRecord.FileName, out var stored) || stored is null || stored.Indexes.Count == 0)
            return new List<int>();
        if (!IsArrangement(stored.Indexes))
        {
            Log.Error($"The stored pan arrangement [{string.Join(",", stored.Indexes)}] is not an arrangement of its letters; the pan lays them out anew.");
            return new List<int>();
        }
        return stored.Indexes;
    }

    public void SavePanWordIndexes(List<int> indexes, int order)
    {
        ArgumentNullException.ThrowIfNull(indexes);
        CacheUtil<PanIndexesRecord>.Save(new PanIndexesRecord { Indexes = new List<int>(indexes) }, PanIndexesRecord.FileName);
    }

    /// <summary>Each position 0 .. n − 1 exactly once, so every tile shows a letter that exists.</summary>
    private static bool IsArrangement(List<int> indexes)
    {
        var seen = new bool[indexes.Count];
        foreach (var i in indexes)
        {
            if (i < 0 || i >= seen.Length || seen[i]) return false;
            seen[i] = true;
        }
        return true;
    }
}
