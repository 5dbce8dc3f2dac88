using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.Chests.View;

/// <summary>The chest widget's looks: the ready glow and wobble, the idle reset, and the progress shown after a level.</summary>
public sealed partial class ChestView
{
    // A ready word chest starts glowing a moment after the level chest; a reset meanwhile cancels that start.
    private int _wordReadyTicket;

    /// <summary>The level chest's ready look: the ready plate, a wobble looping forever and light sweeping across it.</summary>
    public void PlayLevelChestCanOpen() =>
        PlayCanOpen(levelIcon, levelChestBg, levelChestLight_1, levelChestLight_2, LevelBoxStates, ref LevelChestSequence, ref levelLightSequence);

    /// <summary>The same on the word chest, 1.1 s later, so the two chests do not move in step.</summary>
    public void PlayWordChestCanOpen()
    {
        int ticket = ++_wordReadyTicket;
        // A widget not on show (Home keeps the chests hidden until their first appearance) takes the look at once.
        if (!IsActiveAndEnabled)
        {
            PlayWordChestLook();
            return;
        }
        DelayedTask.Schedule(WordChestDelay, () =>
        {
            if (ticket == _wordReadyTicket) PlayWordChestLook();
        }, this);
    }

    private void PlayWordChestLook() =>
        PlayCanOpen(starIcon, starChestBg, starChestLight_1, starChestLight_2, StarBoxStates, ref StarChestSequence, ref starLightSequence);

    private void PlayCanOpen(StateAnimator? icon, Image? background, RectTransform? strip1, RectTransform? strip2, string[] states,
        ref Sequence? wobble, ref Sequence? light)
    {
        if (icon is not null) icon.Enabled = true;
        wobble?.Kill();
        wobble = null;
        if (light is { IsActive: true })
        {
            light.Kill();
            PutStripsBack(strip1, strip2);
        }
        light = null;
        SetBackground(background, 1);
        if (background is not null) background.Transform.LocalScale = Vector3.One;
        SetShown(strip1, true);
        SetShown(strip2, true);

        if (background is not null)
        {
            var t = background.Transform;
            wobble = Tweens.Sequence()
                .AppendCallback(() => icon?.Play(InitState))
                .Append(t.ScaleTo(1.03f, 0.3f))
                .Append(t.ScaleTo(0.97f, 0.3f))
                .Append(t.ScaleTo(1.015f, 0.2f))
                .Append(t.ScaleTo(0.985f, 0.2f))
                .Append(t.ScaleTo(1f, 0.1f))
                .AppendCallback(() => icon?.Play(states[RandomUtil.Shared.Next(states.Length)]))
                .AppendInterval(1.1f)
                .SetLoops(-1);
        }
        if (strip1 is not null && strip2 is not null)
        {
            var grown = new Vector2(StripWidth, StripHeight);
            var flat = new Vector2(StripWidth, 0f);
            light = Tweens.Sequence()
                .Append(strip1.AnchorMoveYTo(50f, 0.6f).SetEase(Ease.Linear)).Join(strip1.SizeTo(grown, 0.36f).SetEase(Ease.Linear))
                .Append(strip1.AnchorMoveYTo(100f, 0.24f).SetEase(Ease.Linear)).Join(strip1.SizeTo(flat, 0.36f).SetEase(Ease.Linear))
                .AppendInterval(0.1f)
                .Append(strip2.AnchorMoveYTo(-50f, 0.6f).SetEase(Ease.Linear)).Join(strip2.SizeTo(grown, 0.36f).SetEase(Ease.Linear))
                .Append(strip2.AnchorMoveYTo(-87f, 0.24f).SetEase(Ease.Linear)).Join(strip2.SizeTo(flat, 0.36f).SetEase(Ease.Linear))
                .AppendCallback(() => PutStripsBack(strip1, strip2))
                .AppendInterval(0.1f)
                .SetLoops(-1);
        }
        HideOpenCounts();
    }

    private void HideOpenCounts()
    {
        if (starChestOpenCountObj is not null) starChestOpenCountObj.SetActive(false);
        if (levelChestOpenCountObj is not null) levelChestOpenCountObj.SetActive(false);
    }

    /// <summary>The level chest at rest: no light, no wobble, the icon in its place (the level chest faces the other way).</summary>
    public void ResetLevelChestIdle() =>
        ResetIdle(levelIcon, levelIconPos, new Vector3(0f, 180f, 0f), levelChestLight_1, levelChestLight_2, ref LevelChestSequence, ref levelLightSequence);

    public void ResetWordChestIdle()
    {
        _wordReadyTicket++;
        ResetIdle(starIcon, starIconPos, Vector3.Zero, starChestLight_1, starChestLight_2, ref StarChestSequence, ref starLightSequence);
    }

    private static void ResetIdle(StateAnimator? icon, Vector3 iconPos, Vector3 iconAngles, RectTransform? strip1, RectTransform? strip2,
        ref Sequence? wobble, ref Sequence? light)
    {
        PutStripsBack(strip1, strip2);
        SetShown(strip1, false);
        SetShown(strip2, false);
        if (icon is not null)
        {
            icon.Stop();
            icon.Enabled = false;
            var t = icon.Transform;
            t.LocalPosition = iconPos;
            t.LocalScale = Vector3.One;
            t.LocalEulerAngles = iconAngles;
        }
        Kill(ref wobble);
        Kill(ref light);
    }

    private static void PutStripsBack(RectTransform? strip1, RectTransform? strip2)
    {
        if (strip1 is not null)
        {
            strip1.SizeDelta = new Vector2(StripWidth, 0f);
            strip1.AnchoredPosition = strip1.AnchoredPosition with { Y = -20f };
        }
        if (strip2 is not null)
        {
            strip2.SizeDelta = new Vector2(StripWidth, 0f);
            strip2.AnchoredPosition = strip2.AnchoredPosition with { Y = 20f };
        }
    }

    private static void SetShown(Component? part, bool shown)
    {
        if (part.IsAlive() && part.GameObject.ActiveSelf != shown) part.GameObject.SetActive(shown);
    }

    /// <summary>
    /// After a level: the word bar fills from what it showed to the words found now while the chest and its icon
    /// pulse and the count shakes; a bar that comes full turns the chest ready.
    /// </summary>
    public void UpdateStarChestProgress()
    {
        SetBackground(starChestBg, 0);
        SetGroups(starChestUnReady, starChestReady, ready: false);
        int next = ChestManager.GetNextWordCount();
        int need = ChestManager.NextLevelNeed(ChestSort.Word_Chest, ChestManager.CurrentLevelMark);
        int progress = next - need;
        if (starChestProgress is not null) starChestProgress.Content = need <= 0 ? Fraction(next, next) : Fraction(Math.Min(next, progress), next);
        float from = value;
        value = need <= 0 ? 1f : next > 0 ? Math.Clamp((float)progress / next, 0f, 1f) : 1f;

        starProgressSeq?.Kill();
        var seq = Tweens.Sequence();
        float fill = from;
        seq.Insert(0f, Tweens.To(() => fill, f =>
        {
            fill = f;
            SetCover(f);
        }, value, 1f, this).SetEase(Ease.Linear));
        if (starChestProgress is not null) seq.Insert(0f, starChestProgress.Transform.ShakeScale(0.5f, new Vector3(0.3f, 0f, 0f)));
        if (starChest is not null)
        {
            var button = starChest.Transform;
            var rest = button.LocalScale;
            seq.Insert(0f, button.ScaleTo(rest * 1.1f, 0.2f));
            seq.Insert(0.2f, button.ScaleTo(rest, 0.2f));
            seq.Insert(0.4f, button.ScaleTo(rest * 1.05f, 0.15f));
            seq.Insert(0.55f, button.ScaleTo(rest, 0.15f));
        }
        if (starImage is not null)
        {
            seq.Insert(0.2f, starImage.ScaleTo(1.3f, 0.2f));
            seq.Insert(0.4f, starImage.ScaleTo(1f, 0.2f));
            seq.Insert(0.55f, starImage.ScaleTo(1.2f, 0.15f));
            seq.Insert(0.7f, starImage.ScaleTo(1f, 0.15f));
        }
        seq.OnComplete(() =>
        {
            if (value >= 1f) CheckStarsChestState();
        });
        starProgressSeq = seq;
    }

    /// <summary>
    /// After a level: a light runs along the level chest's bar; when the chest's goal is reached exactly now, the
    /// chest turns ready at its end.
    /// </summary>
    public void UpdateLevelChestProgress()
    {
        levelBottomLightSequence?.Kill();
        levelBottomLightSequence = null;
        if (levelChestBottomLight is null) return;
        var light = levelChestBottomLight;
        var image = light.GetComponent<Image>();
        light.AnchoredPosition = light.AnchoredPosition with { X = 0f };
        light.GameObject.SetActive(true);
        if (image is not null) image.Alpha = 1f;
        float width = levelChestBg?.RectTransform?.SizeDelta.X ?? 0f;
        var seq = Tweens.Sequence().Insert(0f, light.AnchorMoveXTo(width, 0.6f).SetEase(Ease.Linear));
        if (image is not null) seq.Insert(0.5f, image.FadeTo(0f, 0.1f));
        seq.OnComplete(() =>
        {
            if (ChestManager.NextLevelNeed(ChestSort.Level_Chest, ChestManager.CurrentLevelMark) == 0) CheckLevelChestState(ChestManager.CurrentLevelMark);
        });
        levelBottomLightSequence = seq;
    }
}
