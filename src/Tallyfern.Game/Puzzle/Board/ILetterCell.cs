/*
 * Lets an answer restore, save and reveal its letters without knowing how a cell draws them.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>What an answer needs of one of its cells.</summary>
public interface ILetterCell : IDisposable
{
    bool IsShown { get; }

    void SetInfo(LetterInfo info);

    ShowType TryRestore(GameProgressInfo.CellRecord record);

    GameProgressInfo.CellRecord GetSaveData();

    void Show();

    void SetShowAnswer();

    void Animate(float delay);

    void ShowAnimate(GameObject? particleTemplate);

    void ShowHint();

    /// <summary>
    /// Runs even in mid-reveal, where LetterCell's Animate, ShowHintAnim and ShowBigHintAnim return
    /// early.
    /// </summary>
    void ShowHammerHintAnim(GameObject? particleTemplate);

    void ShowBigHint(int order, int total);

    void ShowHintAnim(GameObject? particleTemplate);

    /// <summary>
    /// LetterCell staggers cells by 0.25 s: index 2 shows its letter at sequence time 1 + 0.5 + 1 =
    /// 2.5 s.
    /// </summary>
    void ShowBigHintAnim(GameObject? particleTemplate);

    void ShowHintAnimate(bool last);

    ShowType GetShowType();
}
