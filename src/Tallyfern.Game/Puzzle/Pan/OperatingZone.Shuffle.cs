using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Puzzle.Pan;

// Shuffle: the tiles gather in the centre, take a new order and spread to their slots again.
public abstract partial class OperatingZone<TAnswer>
{
    private void OnRequestShuffle() => OnShuffleClicked();

    public void OnShuffleClicked()
    {
        if (!CanShuffle()) return;
        SoundHelper.PlaySound(SoundNames.SHUFFLE);
        OnEnterShuffle();
        Shuffle();
        UserBehaviorReporter.recordUserBehavior("Play_shuffle");
    }

    /// <summary>Whether a shuffle asked for now goes ahead; a mode whose letters may be moving says no meanwhile.</summary>
    protected virtual bool CanShuffle() => true;

    public virtual void OnEnterShuffle() { }

    public virtual void OnExitShuffle() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.MOVE_COMPLETED);

    public void Shuffle()
    {
        IsShuffling = true;
        ShuffleInPlace(letterPositions);
        var seq = NewTween();
        foreach (var box in letterBoxes)
        {
            seq.Insert(0f, box.Transform.MoveTo(originPosition, 0.2f));
            seq.Insert(0f, box.Transform.LocalRotateBy(new Vector3(0f, 0f, 720f), 0.2f));
        }
        seq.OnComplete(OnBoxesCollapsed);
    }

    private void OnBoxesCollapsed()
    {
        var next = GetShuffleWord(indexes);
        indexes.Clear();
        indexes.AddRange(next);
        SavePanWordIndexes();
        BoxexCollapsedAnim();
    }

    /// <summary>
    /// A new letter order that differs from the given one, drawn from the shared generator. A pan of fewer than two
    /// letters has no other order and keeps its own; should the draws keep coming back equal, the order turns by one.
    /// </summary>
    public static List<int> GetShuffleWord(IReadOnlyList<int> current)
    {
        var next = new List<int>(current);
        if (next.Count < 2) return next;
        for (int attempt = 0; attempt < MaxShuffleDraws; attempt++)
        {
            ShuffleInPlace(next);
            if (!SameOrder(next, current)) return next;
        }
        for (int i = 0; i < next.Count; i++) next[i] = current[(i + 1) % current.Count];
        return next;
    }

    /// <summary>Re-letters every tile for the current order and moves it to its slot.</summary>
    public Sequence BoxexCollapsedAnim()
    {
        var seq = NewTween();
        BeginFrozenPass();
        letterBoxMultiple = GetLetterBoxMultiple();
        for (int k = 0; k < letterBoxes.Count && k < letterPositions.Count && k < indexes.Count; k++)
        {
            var box = letterBoxes[k];
            box.HideEmoji();
            box.Index = indexes[k];
            SetBoxFrozenState(box, indexes[k]);
            SizeTile(box);
            box.SetLetter(LetterAt(indexes[k]), letterEffectType);
            box.AfterRemoveableLettersAppear();
            seq.Insert(0f, box.Transform.MoveTo(letterPositions[k], 0.2f));
        }
        SetChainStatus();
        foreach (var box in letterBoxes)
            if (box.chain is { IsShown: true } chain) chain.PlayIdelAni();
        seq.OnComplete(OnBoxesExpanded);
        return seq;
    }

    private void OnBoxesExpanded()
    {
        IsShuffling = false;
        OnExitShuffle();
    }

    /// <summary>Fisher–Yates over the shared generator: per-call generators seeded from the clock repeat within a tick.</summary>
    public static void ShuffleInPlace<T>(IList<T> list)
    {
        var random = RandomUtil.Shared;
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static bool SameOrder(IReadOnlyList<int> a, IReadOnlyList<int> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}
