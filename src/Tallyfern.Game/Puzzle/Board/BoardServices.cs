using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// The running game's <see cref="IBoardServices"/>: the word lists, the extra-word store, the progress record, the
/// compliment hub, the HUD and the hint effects of the scene, and the purchase guide's count of wrong words.
/// </summary>
public sealed class BoardServices : IBoardServices
{
    public bool IsDictionaryWord(string word) => VocabularyManager.Instance is { } v && v.IsAlive() && v.Exists(word);

    public bool ExtraWordExists(string word) => ExtraWordManager.Instance is { } m && m.IsAlive() && m.Exists(word);

    public void AddExtraWord(string word, int order)
    {
        if (ExtraWordManager.Instance is { } m && m.IsAlive()) m.AddExtraWord(word, order);
    }

    /// <summary>The catalogue stores the record it holds; a record it does not hold is written to the same file.</summary>
    public void SaveProgress(GameProgressInfo progress)
    {
        if (LevelController.Instance is { } c && c.IsAlive() && ReferenceEquals(c.GetLevelProgress(), progress)) c.SaveLevelProgress();
        else CacheUtil<GameProgressInfo>.Save(progress, GameProgressInfo.FileName);
    }

    public void RecordPlayErrorCount(int order) => IAPGuideManager.RecordPlayErrorCount(order);

    public void ShowCompliment(ComplimentKind kind) => Compliment.instance?.Show(kind);

    public void BigHintComplete() => MainHud.instance?.BigHintComplete();

    public bool HintEffectsPresent => ShowHintAnim.AnyPresent;
}
