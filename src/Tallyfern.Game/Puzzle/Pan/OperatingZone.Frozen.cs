using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Pan;

// Frozen and chained letters: which tiles wear a chain, and their thaw once only chained words are left.
public abstract partial class OperatingZone<TAnswer>
{
    /// <summary>True when every answer still hidden needs a frozen letter: all that can be made without them are found.</summary>
    public bool IsShownAllUnFrozenWord()
    {
        var level = Level;
        if (!level.HasFrozen) return true;
        string frozen = level.frozenLetters!;
        foreach (var answer in GameServices.Get<IPanServices>().BoardAnswers())
        {
            if (answer.IsShown) continue;
            if (answer.Word is null || answer.Word.IndexOfAny(frozen.ToCharArray()) < 0) return false;
        }
        return true;
    }

    /// <summary>The matched answers travel with the event, but the thaw rule reads every answer of the board.</summary>
    public virtual void OnAnswerMatched(IReadOnlyList<WordAnswer> answers)
    {
        TriggerManager.Check(TriggerStage.MatchAnswer);
        if (levelInfo is null || !levelInfo.HasFrozen || !IsShownAllUnFrozenWord()) return;
        foreach (var box in letterBoxes)
        {
            if (!box.IsFrozen) continue;
            box.SetFrozenState(false);
            box.DoFrozenBombAnim(true);
        }
    }

    /// <summary>The hammer broke a chain: no tile of this level is chained again.</summary>
    public void UnfreezeByHammer(LetterBox box)
    {
        if (levelInfo is { } level && progressInfo is { } progress) progress.unfrozenLetters = level.frozenLetters ?? "";
        box.SetFrozenState(false);
        box.DoFrozenBombAnim(true);
    }

    private void BeginFrozenPass()
    {
        _frozenPool.Clear();
        if (levelInfo is { HasFrozen: true } level) _frozenPool.AddRange(level.frozenLetters!);
    }

    /// <summary>Each frozen entry chains one tile: the first in slot order that shows its letter.</summary>
    private void SetBoxFrozenState(LetterBox box, int letterIndex)
    {
        bool frozen = false;
        if (_frozenPool.Count > 0 && letterIndex >= 0 && letterIndex < currentLetters.Length)
        {
            int entry = _frozenPool.IndexOf(currentLetters[letterIndex]);
            if (entry >= 0)
            {
                _frozenPool.RemoveAt(entry);
                frozen = progressInfo is { } p && p.unfrozenLetters.Length == 0 && !IsShownAllUnFrozenWord();
            }
        }
        box.IsFrozen = frozen;
        if (frozen) box.SetFrozenState(true);
    }

    private void SetChainStatus()
    {
        foreach (var box in letterBoxes) box.chain?.SetShown(box.IsFrozen);
    }
}
