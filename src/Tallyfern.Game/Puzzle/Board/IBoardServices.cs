using Tallyfern.Game.Data.Catalogue;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>What the board asks of neighbouring screens and stores.</summary>
public interface IBoardServices
{
    /// <summary>Whether the vocabulary holds a word (<c>VocabularyManager.Exists</c>).</summary>
    bool IsDictionaryWord(string word);

    /// <summary><c>ExtraWordManager.Exists</c>: the word was already found as an extra word.</summary>
    bool ExtraWordExists(string word);

    /// <summary><c>ExtraWordManager.AddExtraWord</c> (word, level order).</summary>
    void AddExtraWord(string word, int order);

    /// <summary>Stores the level's progress record (<c>LevelController.SaveLevelProgress</c>).</summary>
    void SaveProgress(GameProgressInfo progress);

    /// <summary><c>IAPGuideManager.RecordPlayErrorCount</c> (level order).</summary>
    void RecordPlayErrorCount(int order);

    /// <summary><c>Compliment.Show</c>: the compliment hub shows a kind.</summary>
    void ShowCompliment(ComplimentKind kind);

    /// <summary><c>MainHud.BigHintComplete</c>: the big hint's light show is over.</summary>
    void BigHintComplete();

    /// <summary>
    /// Whether a hint effect answers "play_normal_hint" and "play_big_hint". Until one does, the layout plays a
    /// hinted cell's own reveal after the scroll, so a hinted letter never stays invisible.
    /// </summary>
    bool HintEffectsPresent { get; }
}
