using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>One answer of the board with its cells: reveals, hints, the hammer, and the cells' saved record.</summary>
public class WordAnswer
{
    public List<ILetterCell>? letterCells;

    public AnswerInfo? answerInfo;

    /// <summary>Revealed as a whole, as opposed to every cell opened one by one.</summary>
    public bool isFullyShown;

    /// <summary>The scene object the answer's sequences die with (its line).</summary>
    public object? owner;

    /// <summary>Where a big hint draws its cells; the shared generator unless a test fixes it.</summary>
    public Random? random;

    public int NumLetters => answerInfo?.NumLetters ?? 0;

    public bool IsShown
    {
        get
        {
            if (letterCells is not { Count: > 0 } cells) return false;
            foreach (var cell in cells)
                if (!cell.IsShown) return false;
            return true;
        }
    }

    public virtual bool IsHard() => false;

    public virtual void SetData(AnswerInfo info, List<ILetterCell> cells)
    {
        answerInfo = info;
        letterCells = cells;
        isFullyShown = IsShown;
    }

    public virtual List<GameProgressInfo.CellRecord> GetSaveData()
    {
        var records = new List<GameProgressInfo.CellRecord>(letterCells?.Count ?? 0);
        if (letterCells is { } cells)
            foreach (var cell in cells) records.Add(cell.GetSaveData());
        return records;
    }

    /// <summary>Restores every cell, or none when the record does not have one entry per cell.</summary>
    public virtual void TryRestore(List<GameProgressInfo.CellRecord>? records)
    {
        if (records is null || letterCells is not { } cells || records.Count != cells.Count) return;
        for (int i = 0; i < cells.Count; i++) cells[i].TryRestore(records[i]);
        isFullyShown = IsShown;
    }

    public virtual void ShowNow()
    {
        isFullyShown = true;
        if (letterCells is { } cells)
            foreach (var cell in cells) cell.Show();
    }

    /// <summary>Marks every cell answered at once, then pops them in turn after the delay.</summary>
    public virtual void ShowAnswer(Action? onDone, float delay)
    {
        isFullyShown = true;
        var cells = letterCells ?? new List<ILetterCell>();
        foreach (var cell in cells) cell.SetShowAnswer();
        float step = cells.Count > 0 ? 0.5f / cells.Count : 0f;
        var seq = Tweens.Sequence().AppendInterval(delay);
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            float at = i * step;
            seq.AppendCallback(() => cell.Animate(at));
        }
        // The cells' pops run on their own; the answer counts as revealed once the last has started and popped.
        seq.AppendInterval(cells.Count > 0 ? (cells.Count - 1) * step + 0.55f : 0f)
            .AppendCallback(() =>
            {
                TriggerManager.Check(TriggerStage.MatchAnswerFinished);
                onDone?.Invoke();
            });
        seq.SetTarget(owner);
    }

    /// <summary>A normal hint opens the first hidden cell; a big hint opens that many hidden cells at random.</summary>
    public virtual void ShowHint(bool bigHint, int letters, int index, int total)
    {
        var hidden = new List<ILetterCell>();
        if (letterCells is { } cells)
            foreach (var cell in cells)
                if (!cell.IsShown) hidden.Add(cell);
        if (hidden.Count == 0)
        {
            isFullyShown = true;
            return;
        }
        if (!bigHint || letters <= 0)
        {
            hidden[0].ShowHint();
            return;
        }
        var rng = random ?? RandomUtil.Shared;
        int count = Math.Min(letters, hidden.Count);
        for (int i = 0; i < count; i++)
        {
            int pick = rng.Next(hidden.Count);
            var cell = hidden[pick];
            hidden.RemoveAt(pick);
            cell.ShowBigHint(index + i, total);
        }
    }

    public virtual void ShowHammerHint(int position, Engine.GameObject? particle)
    {
        if (letterCells is { } cells && position >= 0 && position < cells.Count) cells[position].ShowHammerHintAnim(particle);
    }

    /// <summary>Every cell open but never revealed as a whole: reveal it now, once.</summary>
    public bool CheckAllShown()
    {
        if (!IsShown || isFullyShown) return false;
        ShowAnswer(null, 0f);
        return true;
    }

    public bool IsAllShown() => IsShown;
}
