/*
 * Brings a level's decoy letters onto the pan and closes the gap when one is destroyed.
 * ShowRemovableLetters brings in one tile, RemoveableBoxRepresent; AddRemovableLettersAnim
 * replaces it with a copy per remaining decoy and gathers the tiles; OnDecoysGathered rebuilds the
 * pan and announces that the game is ready. A guide at its first step can hold the flow between
 * the first two stages. The stages share tweener, so a step either extends a sequence that has not
 * started or opens a new one. Remaining decoys are counted by length, removableLetters minus
 * removedLetters.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Puzzle.Pan;

// Decoy letters: their entrance, the hammer blowing one up, and the gap it leaves closing.
public abstract partial class OperatingZone<TAnswer>
{
    /// <summary>
    /// The match is by letter and case-sensitive: with removable letters "QX" a tile "Q" passes and
    /// "q" does not. Empty letters are ruled out first, because Contains finds an empty string in
    /// any string.
    /// </summary>
    public bool IsRemovableLetter(LetterBox? box) =>
        box is not null && levelInfo is { } level && level.removableLetters.Length > 0 && box.Letter.Length > 0
        && level.removableLetters.Contains(box.Letter, StringComparison.Ordinal);

    public bool IsShowHammerButton
    {
        get
        {
            foreach (var box in letterBoxes)
                if (box.IsFrozen) return true;
            // A missing progress record counts as nothing removed. With "QX" removable and "Q"
            // removed, 1 < 2 shows the button; with both removed only a frozen tile does.
            return levelInfo is { } level && (progressInfo?.removedLetters.Length ?? 0) < level.removableLetters.Length;
        }
    }

    public void BoxesJumpAnim(LetterBox? except)
    {
        foreach (var box in letterBoxes)
            if (except is null || box.Index != except.Index) box.JumpAnim();
    }

    public LetterBox? GetRemoveableBoxRepresent() => RemoveableBoxRepresent;

    /// <summary>Decoys still to enter: the level has decoy letters and not all of them were destroyed.</summary>
    public bool DecoysDue =>
        levelInfo is { } level && level.removableLetters.Length > 0 && (progressInfo?.removedLetters.Length ?? 0) < level.removableLetters.Length;

    /// <summary>Decoys still in play, on the pan or about to enter.</summary>
    public int RemainingDecoys => levelInfo is { } level ? Math.Max(0, level.removableLetters.Length - (progressInfo?.removedLetters.Length ?? 0)) : 0;

    private void ShowRemovableLetters()
    {
        var level = Level;
        indexes.Add(indexes.Count);
        var stand = TakeTile();
        stand.Index = indexes[^1];
        // Needs at least one removable letter, as the slice throws on an empty string.
        stand.SetLetter(level.removableLetters[..1], LetterEffectType.None);
        stand.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        stand.Transform.SetParent(Center, worldPositionStays: false);
        stand.RectTransform!.AnchoredPosition = Vector2.Zero;
        SizeTile(stand);
        stand.BeforeRemoveableLettersAppear();
        if (stand.canvasGroup is { } group) group.Alpha = 0.1f;
        stand.ShowEmoji();
        RemoveableBoxRepresent = stand;

        KillTween();
        var seq = NewTween();
        seq.AppendInterval(0.2f);
        if (stand.canvasGroup is { } g) seq.Append(g.FadeTo(1f, 0.3f));
        seq.Append(stand.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutSine));
        seq.InsertCallback(0.5f, () => SoundHelper.PlaySound(SoundNames.USELESS_WORD_SHOW));
        if (GuideManager.IsGuideCompleted(GuideKeys.IllusoryLetters))
        {
            // The sequence has not started yet, so the copies are appended to it and follow its
            // first 0.2 + 0.3 + 0.3 = 0.8 s.
            AddRemovableLettersAnim(false);
            return;
        }
        bool guideTakesOver = false;
        seq.InsertCallback(0.7f, () =>
        {
            // Only the guide at its first step shows the tutorial and calls back; a guide restored at any other
            // step ignores the stage, and the decoys must come in without it or the level never gets ready.
            guideTakesOver = GuideManager.Get(GuideKeys.IllusoryLetters) is { StepId: 1 };
            // The guide's step is read before this call, so a step change caused here does not
            // alter the choice.
            TriggerManager.Check(TriggerStage.IllusoryLettersWillShow);
        });
        seq.AppendCallback(() =>
        {
            if (guideTakesOver) return;
            // This sequence is at its last callback; clearing tweener makes the next stage open a
            // new one.
            tweener = null;
            AddRemovableLettersAnim(false);
        });
    }

    /// <summary>The decoys' entrance: copies of the stand-alone tile wobble in, then every tile gathers and the pan is rebuilt with them.</summary>
    public void AddRemovableLettersAnim(bool restart)
    {
        Sequence seq;
        // Steps can only join a sequence that is still active and has not started; otherwise a new
        // one is opened.
        if (restart || tweener is null || tweener.HasStarted || !tweener.IsActive)
        {
            if (restart) KillTween();
            seq = NewTween();
            if (restart) seq.AppendInterval(0.2f);
        }
        else
        {
            seq = tweener;
        }
        var stand = RemoveableBoxRepresent;
        int m = RemainingDecoys;
        _decoyCopies.Clear();
        for (int j = 0; j < m && stand.IsAlive(); j++)
        {
            var copy = TakeTile();
            copy.SetLetter(stand.Letter, LetterEffectType.None);
            copy.Transform.SetParent(stand.Transform.Parent, worldPositionStays: false);
            copy.RectTransform!.AnchoredPosition = stand.RectTransform!.AnchoredPosition;
            SizeTile(copy);
            copy.BeforeRemoveableLettersAppear();
            copy.ShowEmoji();
            if (copy.canvasGroup is { } cg) cg.Alpha = 1f;
            stand.GameObject.SetActive(false);
            _decoyCopies.Add(copy);
            float w = copy.RectTransform.SizeDelta.X;
            var t = copy.Transform;
            float x = copy.RectTransform.AnchoredPosition.X;
            if (j == 0)
            {
                t.LocalScale = Vector3.One;
                // Going from scale 1 to 1, this is a 0.2 s hold before five wobble steps of 0.07 s
                // that end at x and upright.
                seq.Append(t.ScaleTo(1f, 0.2f));
                float[] xs = { x - 20f, x + 20f, x - 20f, x + 20f, x };
                float[] zs = { 12f, -12f, 12f, -12f, 0f };
                for (int s = 0; s < xs.Length; s++)
                {
                    seq.Append(t.LocalMoveXTo(xs[s], 0.07f));
                    seq.Join(t.LocalRotateTo(new Vector3(0f, 0f, zs[s]), 0.07f));
                }
            }
            else if (j == 1)
            {
                var first = _decoyCopies[0].Transform;
                float x0 = _decoyCopies[0].RectTransform!.AnchoredPosition.X;
                // With w = 160 and x = 0 the second copy starts at -130. It ends at -130 + 40 =
                // -90 and the first at 80, so the centres are w + 10 = 170 apart, a gap of 10.
                float x1 = x - (0.75f * w + 10f);
                copy.RectTransform.AnchoredPosition = new Vector2(x1, copy.RectTransform.AnchoredPosition.Y);
                t.LocalScale = new Vector3(0f, 0f, 1f);
                seq.Append(t.ScaleTo(0.5f, 0.2f));
                seq.Append(t.ScaleTo(0.85f, 0.35f).SetEase(Ease.OutBack));
                seq.Join(first.LocalMoveXTo(x0 + w / 3f, 0.35f).SetEase(Ease.OutBack));
                seq.Join(t.LocalMoveXTo(x1 + w / 6f, 0.35f).SetEase(Ease.OutBack));
                seq.AppendInterval(0.03f);
                seq.Append(t.ScaleXTo(0.5f, 0.15f).SetEase(Ease.InSine));
                seq.Join(first.LocalMoveXTo(x0, 0.15f).SetEase(Ease.InSine));
                seq.Join(t.LocalMoveXTo(x1, 0.15f).SetEase(Ease.InSine));
                seq.AppendInterval(0.1f);
                seq.Append(t.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack));
                seq.Join(first.LocalMoveXTo(x0 + 0.5f * w, 0.35f).SetEase(Ease.OutBack));
                seq.Join(t.LocalMoveXTo(x1 + 0.25f * w, 0.35f).SetEase(Ease.OutBack));
            }
        }
        // The callbacks run later, when _decoyCopies may have been cleared by another call, so
        // they keep their own array.
        var copies = _decoyCopies.ToArray();
        seq.AppendCallback(() =>
        {
            foreach (var c in copies) c.Transform.SetAsFirstSibling();
        });

        // Measured from the start of the sequence: 0.35 s with no decoys, 1.95 with one and 3.55
        // with two. After the first tile's 0.8 s the copies' own steps end before that: 0.8 + 0.55
        // = 1.35 s for one, 0.8 + 0.55 + 1.18 = 2.53 s for two.
        float gatherAt = m <= 0 ? 0.35f : m * 1.6f + 0.35f;
        GatherTime = gatherAt;
        for (int k = 0; k < letterBoxes.Count; k++)
        {
            var box = letterBoxes[k];
            seq.InsertCallback(gatherAt, box.HideEmoji);
            seq.Insert(gatherAt, box.Transform.MoveTo(originPosition, 0.2f));
            // A random tilt from -5 up to 5 degrees; OnDecoysGathered sets it back to zero.
            float z = -5f + (float)RandomUtil.Shared.NextDouble() * 10f;
            seq.Insert(gatherAt, box.Transform.LocalRotateTo(new Vector3(0f, 0f, z), 0.2f));
        }
        foreach (var c in copies) seq.Insert(gatherAt, c.Transform.MoveTo(originPosition, 0.2f));
        // The copies and the first tile go back once the 0.2 s move has ended, and 0.2 s before
        // the rebuild.
        seq.InsertCallback(gatherAt + 0.2f, () =>
        {
            foreach (var c in copies)
            {
                c.HideEmoji();
                Recycle(c);
            }
            if (RemoveableBoxRepresent is { } s)
            {
                Recycle(s);
                RemoveableBoxRepresent = null;
            }
        });
        seq.InsertCallback(gatherAt + 0.4f, OnDecoysGathered);
    }

    /// <summary>When the latest decoy entrance gathers the tiles, from the start of its sequence.</summary>
    public float GatherTime { get; private set; }

    private void OnDecoysGathered()
    {
        tweener = null;
        ChangeLetters(newOrder: false, firstShow: false, keepOld: false);
        // Read after the rebuild, because it depends on numLetters: 7 letters now, 2 removable and
        // a level total of 8 give 7 + 2 - 8 = 1 decoy.
        recognizer?.SetObstructLettersNum(DecoysOnPan);
        foreach (var box in letterBoxes) box.Transform.LocalEulerAngles = Vector3.Zero;
        BoxexCollapsedAnim();
        SoundHelper.PlaySound(SoundNames.SHUFFLE);
        // Sent last, after the rebuild: frozen tiles on show answer by playing their lock
        // animation.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);
    }

    /// <summary>How many decoy tiles the pan shows now.</summary>
    public int DecoysOnPan => levelInfo is { } level ? Math.Max(0, numLetters + level.removableLetters.Length - level.NumLetters) : 0;

    /// <summary>Closes the gap a decoy tile left: the other tiles keep their letters and circular order.</summary>
    public void ReshowBoxes()
    {
        if (levelInfo is null) return;
        ChangeLetters(newOrder: false, firstShow: false, keepOld: true);
        var seq = NewTween();
        seq.InsertCallback(0f, () =>
        {
            recognizer?.SetObstructLettersNum(DecoysOnPan);
            BoxexCollapsedAnim();
        });
    }

    /// <summary>The order and start points from the tiles now on the pan; false when they cannot make one.</summary>

    /// <summary>Removes, for each listed letter, its last occurrence, when it occurs.</summary>
    public static string TakeOut(string letters, string? remove)
    {
        if (string.IsNullOrEmpty(remove)) return letters;
        var result = new System.Text.StringBuilder(letters);
        foreach (char c in remove)
        {
            // Searching from the end and stopping at the first hit removes one letter per listed
            // character: "BANANA" without "AA" becomes "BANN", and a letter that does not occur
            // changes nothing.
            for (int i = result.Length - 1; i >= 0; i--)
            {
                if (result[i] != c) continue;
                result.Remove(i, 1);
                break;
            }
        }
        return result.ToString();
    }
}
