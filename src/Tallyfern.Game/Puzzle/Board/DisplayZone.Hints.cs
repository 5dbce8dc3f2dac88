using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Puzzle.Board;

public abstract partial class DisplayZone<TAnswer>
{
    public const float ScoreDelay = 0.8f;
    public const float BigHintComplimentDelay = 1.3f;

    /// <summary>A hint opens the first hidden cell of the first unfinished answer.</summary>
    public virtual void OnShowNormalHint(int cost)
    {
        if (levelInfo?.isEndless == true) return;
        var target = FirstHidden(minCells: 0);
        if (target is null) return;
        if (cost != 0) ConsumableManager.AddCredits(-cost, true, true);
        Hints(target, cost, 1, 0, false, 1);
    }

    /// <summary>A big hint opens a few letters of the unfinished answers on the page of the first one.</summary>
    public virtual void OnShowBigHint(int cost)
    {
        if (levelInfo?.isEndless == true) return;
        bool free = IAPGuideManager.IsPropFree();
        if (ConsumableManager.GetCredits() < cost && ConsumableManager.GetBigHints() <= 0 && !free) return;

        var candidates = BigHintCandidates();
        if (candidates.Count == 0) return;
        foreach (var (answer, letters, index, total) in DistributeBigHint(candidates))
            Hints(answer, cost, letters, index, true, total);

        if (!free)
        {
            if (ConsumableManager.GetBigHints() > 0)
            {
                ConsumableManager.AddBigHints(-1, true, true);
                AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.UPDATE_PROPS);
            }
            else ConsumableManager.AddCredits(-cost, true, true);
        }
        GameMaster.userData.RecordUsedProp(PropUseType.BigHint);
        UserBehaviorReporter.recordUserBehavior("Play_use_superhint");
    }

    /// <summary>Unfinished answers of more than one cell on the page of the first of them, in board order.</summary>
    public List<WordAnswer> BigHintCandidates()
    {
        int size = wordAnswers.Count == 9 ? 6 : 8;
        int page = -1;
        var list = new List<WordAnswer>();
        for (int i = 0; i < wordAnswers.Count; i++)
        {
            var a = wordAnswers[i];
            if (a.IsShown || (a.letterCells?.Count ?? 0) <= 1) continue;
            if (page < 0) page = i / size;
            if (i / size == page) list.Add(a);
        }
        return list;
    }

    /// <summary>How many letters each candidate gets, with its place in the hint's sequence and the hint's total.</summary>
    public static List<(WordAnswer Answer, int Letters, int Index, int Total)> DistributeBigHint(List<WordAnswer> candidates)
    {
        var plan = new List<(WordAnswer, int, int, int)>();
        if (candidates.Count >= 3)
        {
            for (int k = 0; k < candidates.Count; k++) plan.Add((candidates[k], 1, k, candidates.Count));
        }
        else if (candidates.Count == 2)
        {
            var (a, b) = (candidates[0], candidates[1]);
            int ha = HiddenCount(a), hb = HiddenCount(b);
            if (ha >= 2)
            {
                plan.Add((a, 2, 0, 3));
                plan.Add((b, 1, 2, 3));
            }
            else if (hb >= 2)
            {
                plan.Add((a, 1, 0, 3));
                plan.Add((b, 2, 1, 3));
            }
            else
            {
                plan.Add((a, 1, 0, 2));
                plan.Add((b, 1, 1, 2));
            }
        }
        else if (candidates.Count == 1)
        {
            int n = Math.Min(HiddenCount(candidates[0]), 3);
            plan.Add((candidates[0], n, 0, n));
        }
        return plan;
    }

    /// <summary>The hammer opens every hidden cell of the struck tile's letter in the unfinished answers.</summary>
    public virtual void OnShowHammerHint(LetterBox? box)
    {
        if (levelInfo?.isEndless == true || box is null || !box.IsAlive()) return;
        foreach (var (answer, positions) in FindLetterIndex(box.Letter))
            foreach (var position in positions) HammerHints(answer, box.hintParticle, position);
    }

    /// <summary>For each unfinished answer holding the letter in a hidden cell, those cells' positions.</summary>
    public List<(WordAnswer Answer, List<int> Positions)> FindLetterIndex(string letter)
    {
        var found = new List<(WordAnswer, List<int>)>();
        foreach (var answer in wordAnswers)
        {
            if (answer.IsShown || answer.letterCells is not { } cells || answer.answerInfo is not { } info) continue;
            List<int>? positions = null;
            for (int i = 0; i < cells.Count && i < info.letterInfos.Count; i++)
                if (!cells[i].IsShown && string.Equals(info.letterInfos[i].letter, letter, StringComparison.Ordinal))
                    (positions ??= new List<int>()).Add(i);
            if (positions is not null) found.Add((answer, positions));
        }
        return found;
    }

    public void Hints(WordAnswer answer, int cost, int letters, int index, bool bigHint, int total) =>
        Reveal(answer, cost, bigHint, () => answer.ShowHint(bigHint, letters, index, total),
            words => { if (bigHint) UserStatRecorder.Instance.UseBigHint(words); else UserStatRecorder.Instance.UseHint(words); });

    public void HammerHints(WordAnswer answer, GameObject? particle, int position) =>
        Reveal(answer, 0, false, () => answer.ShowHammerHint(position, particle), words => UserStatRecorder.Instance.UseBomb(words));

    private void Reveal(WordAnswer answer, int cost, bool bigHint, Action show, Action<IEnumerable<string>> record)
    {
        var hidden = new List<WordAnswer>();
        foreach (var a in wordAnswers)
            if (!a.IsShown) hidden.Add(a);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HINT_SUCCEED, new HintReveal(cost, answer));
        show();
        int setup = setupId;
        if (answer.IsShown) Tweens.DelayedCall(ScoreDelay, () => { if (setup == setupId) updateStarprogressWhenCorrect(answer); }, target: this);
        if (answer.answerInfo?.word is { } word)
        {
            record(new[] { word });
            UserStatRecorder.Instance.Save();
        }
        OnHint();
        // Stored at once, even when the reveal finished answers whose completion comes a moment later.
        SaveLevelProgress();
        var completed = hidden.FindAll(a => a.IsShown);
        if (completed.Count > 0 && bigHint) Tweens.DelayedCall(BigHintComplimentDelay, () => { if (setup == setupId) MatchCompleted(completed); }, target: this);
        else if (completed.Count > 0) MatchCompleted(completed);
        comboMiss = 0;
    }

    /// <summary>Answers a reveal completed: matched, then the combo's sound and the completion test (no compliment).</summary>
    private void MatchCompleted(List<WordAnswer> completed)
    {
        MatchAnswers(completed);
        ShowComplimentByCombo(true);
    }

    /// <summary>The shortest unfinished answer, letter by letter, at no cost.</summary>
    public void ShowAnswerHint()
    {
        var target = FirstHidden(minCells: 0, shortest: true);
        if (target is null) return;
        int hidden = HiddenCount(target);
        for (int i = 0; i < hidden; i++) Hints(target, 0, 1, 0, false, 1);
    }

    /// <summary>True when no hidden cell of an unfinished answer holds the letter: a hammer on it would reveal nothing.</summary>
    public bool IsThisLetterAllShown(string letter) => FindLetterIndex(letter).Count == 0;

    public bool IsAllShown()
    {
        foreach (var answer in wordAnswers)
            if (!answer.IsShown) return false;
        return true;
    }

    protected int GetNewlyShownAnswersCount()
    {
        int n = 0;
        foreach (var answer in wordAnswers)
            if (answer.CheckAllShown()) n++;
        return n;
    }

    /// <summary>Restores the saved cells when the record has one entry per answer; otherwise starts the board new.</summary>
    protected void RestoreProgress()
    {
        if (progressInfo is not { } progress) return;
        var saved = progress.levelProgress ??= new List<List<Data.Catalogue.GameProgressInfo.CellRecord>>();
        if (saved.Count > 0 && saved.Count == wordAnswers.Count)
        {
            isNewProgress = false;
            // A board that comes back full was stored with its last answer, and the game closed before the level
            // ended: no word or hint could end it now, so it ends itself once it is ready.
            _endWhenReady = WouldShowEveryAnswer(saved);
            if (_endWhenReady) Log.Info("The saved board shows every answer: the level ends as soon as it is ready.");
            for (int i = 0; i < wordAnswers.Count; i++) wordAnswers[i].TryRestore(saved[i]);
            return;
        }
        if (saved.Count > 0) Log.Warn($"The saved board has {saved.Count} lines for {wordAnswers.Count} answers; the level starts new.");
        saved.Clear();
        isNewProgress = true;
    }

    /// <summary>Whether restoring these lines would leave no hidden cell on the board.</summary>
    private bool WouldShowEveryAnswer(List<List<Data.Catalogue.GameProgressInfo.CellRecord>> saved)
    {
        for (int i = 0; i < wordAnswers.Count; i++)
        {
            var answer = wordAnswers[i];
            var records = saved[i];
            if (records is null || records.Count != (answer.letterCells?.Count ?? -1))
            {
                if (!answer.IsShown) return false;
                continue;
            }
            foreach (var record in records)
                if (record is null || record.type == Data.Catalogue.ShowType.None || !Enum.IsDefined(record.type)) return false;
        }
        return true;
    }

    private WordAnswer? FirstHidden(int minCells, bool shortest = false)
    {
        WordAnswer? best = null;
        foreach (var a in wordAnswers)
        {
            if (a.IsShown || (a.letterCells?.Count ?? 0) <= minCells) continue;
            if (!shortest) return a;
            if (best is null || a.letterCells!.Count < best.letterCells!.Count) best = a;
        }
        return best;
    }

    private static int HiddenCount(WordAnswer answer)
    {
        int n = 0;
        if (answer.letterCells is { } cells)
            foreach (var c in cells)
                if (!c.IsShown) n++;
        return n;
    }
}
