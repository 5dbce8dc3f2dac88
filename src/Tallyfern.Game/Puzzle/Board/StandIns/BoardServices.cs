using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Puzzle.Board.StandIns;

/// <summary>
/// The services of neighbouring screens the board calls, as replaceable seams. The word lists, the extra-word
/// store and the progress record go to the running services; the members not built yet are each named and do
/// nothing until they land.
/// </summary>
public static class BoardServices
{
    static BoardServices() => GameStatics.Register(Reset);

    /// <summary>Whether the vocabulary holds a word (<c>VocabularyManager.Exists</c>).</summary>
    public static Func<string, bool> IsDictionaryWord { get; set; } = RunningVocabulary;

    /// <summary><c>ExtraWordManager.Exists</c>: the word was already found as an extra word.</summary>
    public static Func<string, bool> ExtraWordExists { get; set; } = RunningExtraWordExists;

    /// <summary><c>ExtraWordManager.AddExtraWord</c> (word, level order).</summary>
    public static Action<string, int> AddExtraWord { get; set; } = RunningAddExtraWord;

    /// <summary>Stores the level's progress record (<c>LevelController.SaveLevelProgress</c>).</summary>
    public static Action<GameProgressInfo> SaveProgress { get; set; } = RunningSaveProgress;

    /// <summary><c>IAPGuideManager.IsPropFree</c>: props cost nothing right now.</summary>
    public static Func<bool> IsPropFree { get; set; } = static () => false;

    /// <summary><c>IAPGuideManager.RecordPlayErrorCount</c> (level order).</summary>
    public static Action<int> RecordPlayErrorCount { get; set; } = static _ => { };

    /// <summary><c>Compliment.Show</c>: the compliment hub shows a kind.</summary>
    public static Action<ComplimentKind> ShowCompliment { get; set; } = static _ => { };

    /// <summary><c>MainHud.BigHintComplete</c>: the big hint's light show is over.</summary>
    public static Action BigHintComplete { get; set; } = static () => { };

    /// <summary>
    /// Whether the hint effect object answers "play_normal_hint" and "play_big_hint". Until it does, the layout
    /// plays a hinted cell's own reveal after the scroll, so a hinted letter never stays invisible.
    /// </summary>
    public static bool HintEffectsPresent { get; set; }

    public static void Reset()
    {
        IsDictionaryWord = RunningVocabulary;
        ExtraWordExists = RunningExtraWordExists;
        AddExtraWord = RunningAddExtraWord;
        SaveProgress = RunningSaveProgress;
        IsPropFree = static () => false;
        RecordPlayErrorCount = static _ => { };
        ShowCompliment = static _ => { };
        BigHintComplete = static () => { };
        HintEffectsPresent = false;
    }

    private static bool RunningVocabulary(string word) => VocabularyManager.Instance is { } v && v.IsAlive() && v.Exists(word);

    private static bool RunningExtraWordExists(string word) => ExtraWordManager.Instance is { } m && m.IsAlive() && m.Exists(word);

    private static void RunningAddExtraWord(string word, int order)
    {
        if (ExtraWordManager.Instance is { } m && m.IsAlive()) m.AddExtraWord(word, order);
    }

    /// <summary>The catalogue stores the record it holds; a record it does not hold is written to the same file.</summary>
    private static void RunningSaveProgress(GameProgressInfo progress)
    {
        if (LevelController.Instance is { } c && c.IsAlive() && ReferenceEquals(c.GetLevelProgress(), progress)) c.SaveLevelProgress();
        else CacheUtil<GameProgressInfo>.Save(progress, GameProgressInfo.FileName);
    }
}
