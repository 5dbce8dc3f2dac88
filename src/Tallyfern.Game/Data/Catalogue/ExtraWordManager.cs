using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// The all-time list of extra words, so the board can tell a word found for the first time (a bonus) from one
/// found before in any level.
/// </summary>
public sealed class ExtraWordManager : MonoSingleton<ExtraWordManager>, IStartupStep
{
    private GameExtraWordProgressInfo _progress = new();

    public IReadOnlyList<GameExtraWordRecord> Records => _progress.ExtraWordRecords!;

    /// <summary>Loads the list; a missing or damaged file starts an empty one.</summary>
    public void OnStart()
    {
        _progress = Framework.Storage.CacheUtil<GameExtraWordProgressInfo>.TryLoad(GameExtraWordProgressInfo.FileName, out var stored) && stored is not null
            ? stored
            : new GameExtraWordProgressInfo();
        _progress.Check();
    }

    public bool Exists(string? word)
    {
        if (string.IsNullOrEmpty(word)) return false;
        int mask = StringUtil.GetMask(word);
        foreach (var record in _progress.ExtraWordRecords!)
            if (record.Mask == mask && string.Equals(record.Word, word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Records a word the first time it is found, with that level's order, and saves.</summary>
    public void AddExtraWord(string? word, int order)
    {
        if (string.IsNullOrEmpty(word) || Exists(word)) return;
        _progress.ExtraWordRecords!.Add(new GameExtraWordRecord { Level = order, Word = word, Mask = StringUtil.GetMask(word) });
        Save();
    }

    public void Save() => Framework.Storage.CacheUtil<GameExtraWordProgressInfo>.Save(_progress, GameExtraWordProgressInfo.FileName);
}
