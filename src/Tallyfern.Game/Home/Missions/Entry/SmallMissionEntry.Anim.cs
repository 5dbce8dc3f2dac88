// The mission entry's animations: the opening, the bounces, the finish pulse and the bar growing after a level.
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Home.Missions.Entry;

public sealed partial class SmallMissionEntry
{
    /// <summary>How long the very first opening waits for its flight from the middle of the screen.</summary>
    public const float FirstShowExtra = 3.2f;

    /// <summary>The bar's height while it grows after a level.</summary>
    public const float GrowHeight = 39f;

    /// <summary>Stops and forgets every running animation of the entry.</summary>
    public void KillTweeners()
    {
        // Cut short, an animation would leave a half shrunk or away from home, or the entry swollen: they go back.
        if (Running(tweener) || Running(newMissionSeq) || Running(iconSeq) || Running(bottomSeq) || Running(transformSeq))
        {
            foreach (var half in new[] { topParent, bottomParent })
            {
                if (half is null) continue;
                half.LocalScale = Vector3.One;
                half.LocalPosition = Vector3.Zero;
            }
            Transform.LocalScale = Vector3.One;
        }
        tweener?.Kill();
        newMissionSeq?.Kill();
        iconSeq?.Kill();
        bottomSeq?.Kill();
        transformSeq?.Kill();
        tweener = newMissionSeq = iconSeq = bottomSeq = transformSeq = null;
    }

    private static bool Running(Sequence? s) => s is { IsActive: true, IsComplete: false };

    /// <summary>
    /// Both halves close, the icon becomes the mission's, and they open again with a bounce (the very first time with
    /// a flight from the middle of the screen); sparkles, then the icon's idle.
    /// </summary>
    private void PlayOpenSequence(bool changeIcon)
    {
        bool first = LocalPrefs.GetBool(FirstShowKey, true);
        float c = first ? FirstShowExtra : 0f;
        if (first)
        {
            // The first mission flies in from the middle of the screen.
            var middle = UiCoordinates.ScreenPointToWorldPoint(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            if (topParent is not null) topParent.Position = middle;
            if (bottomParent is not null) bottomParent.Position = middle;
        }
        var closed = new Vector3(0f, 0f, 1f);
        var s = Tweens.Sequence().SetTarget(this);
        if (topParent is not null) s.Append(topParent.ScaleTo(closed, 0.4f));
        if (bottomParent is not null) s.Join(bottomParent.ScaleTo(closed, 0.4f));
        s.AppendCallback(() => SetIcon(OpenSprite()));
        s.AppendInterval(0.4f);
        s.AppendCallback(() =>
        {
            if (changeIcon)
            {
                EnableAnimator(ShowIconState);
                SetIcon(OpenSprite());
            }
            if (first)
            {
                PlayFirstNewMissionAnim();
                LocalPrefs.SetBool(FirstShowKey, false);
                LocalPrefs.Save();
            }
            else
            {
                PlayNewMissionBounce();
            }
            SoundHelper.MissionJump();
        });
        s.AppendInterval(c + 0.4f);
        s.AppendCallback(() =>
        {
            foreach (var particles in newMissionParticles)
            {
                particles.GameObject.SetActive(true);
                particles.Play();
            }
        });
        s.InsertCallback(c + 2.6f, () => EnableAnimator(StarIdleState));
        newMissionSeq = s;
    }

    /// <summary>An open animation shows the mission's icon; the first one's for an id outside the icons.</summary>
    private Sprite? OpenSprite()
    {
        int id = Missions?.GetCurrentMissionId() ?? 0;
        if (id < 1 || id > missionSprites.Length) id = 1;
        return MissionSprite(id);
    }

    /// <summary>The very first opening: both halves swell where they were put, then settle home in the column.</summary>
    private void PlayFirstNewMissionAnim()
    {
        iconSeq = FirstShowTrack(topParent, sounds: false);
        bottomSeq = FirstShowTrack(bottomParent, sounds: true);
    }

    private Sequence? FirstShowTrack(Transform? half, bool sounds)
    {
        if (half is null) return null;
        var s = Tweens.Sequence().SetTarget(this).AppendInterval(2.6f);
        if (sounds) s.AppendCallback(SoundHelper.MissionStar);
        s.Append(half.ScaleTo(2f, 0.15f).SetEase(Ease.InSine));
        s.Append(half.ScaleTo(1.7f, 0.15f).SetEase(Ease.OutSine));
        s.Append(half.ScaleTo(1.9f, 0.15f).SetEase(Ease.InSine));
        s.Append(half.ScaleTo(1.8f, 0.15f).SetEase(Ease.OutSine));
        s.Append(half.LocalMoveTo(Vector3.Zero, 0.3f).SetEase(Ease.InQuad));
        s.Join(half.ScaleTo(1f, 0.3f).SetEase(Ease.InSine));
        if (sounds) s.AppendCallback(SoundHelper.MissionEnd);
        return s;
    }

    private static readonly (float Scale, float Seconds)[] NewBottom = [(1.2f, 0.35f), (0.9f, 0.25f), (1f, 0.1f)];
    private static readonly (float Scale, float Seconds)[] NewTop = [(1.3f, 0.37f), (0.7f, 0.27f), (1.15f, 0.15f), (0.85f, 0.1f), (1f, 0.1f)];
    private static readonly (float Scale, float Seconds)[] FinishBottom = [(1.2f, 0.2f), (0.9f, 0.25f), (1f, 0.1f)];
    private static readonly (float Scale, float Seconds)[] FinishTop = [(1.3f, 0.15f), (0.7f, 0.27f), (1.15f, 0.15f), (0.85f, 0.1f), (1f, 0.1f)];

    private void PlayNewMissionBounce()
    {
        bottomSeq = Bounce(bottomParent, NewBottom);
        iconSeq = Bounce(topParent, NewTop);
    }

    private void PlayFinishBounce()
    {
        bottomSeq = Bounce(bottomParent, FinishBottom);
        iconSeq = Bounce(topParent, FinishTop);
    }

    private Sequence? Bounce(Transform? half, (float Scale, float Seconds)[] steps)
    {
        if (half is null) return null;
        var s = Tweens.Sequence().SetTarget(this);
        foreach (var (scale, seconds) in steps) s.Append(half.ScaleTo(scale, seconds));
        return s;
    }

    /// <summary>The finished entry's endless heartbeat, with a rest between beats.</summary>
    private void PlayFinishPulse()
    {
        var t = Transform;
        tweener = Tweens.Sequence().SetTarget(this)
            .Append(t.ScaleTo(1.2f, 0.25f).SetEase(Ease.InSine))
            .Append(t.ScaleTo(0.9f, 0.25f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(1f, 0.15f).SetEase(Ease.OutSine))
            .AppendInterval(1.5f)
            .SetLoops(-1);
    }

    /// <summary>A short squeeze as a flying picture lands.</summary>
    public void PlayShakeAnim()
    {
        var t = Transform;
        transformSeq?.Kill();
        transformSeq = Tweens.Sequence().SetTarget(this)
            .Append(t.ScaleTo(0.9f, 0.08f))
            .Append(t.ScaleTo(1f, 0.08f));
    }

    /// <summary>The collect animation has landed: the level's units go into the mission.</summary>
    public void PlayCollectAnim()
    {
        var missions = Missions;
        if (missions is null || !GameObject.ActiveInHierarchy) return;
        if (missions.GetLevelMissionProgress() <= 0 || missions.IsMissionCountDown()) return;
        EnableAnimator(CollectState);
        AddProgress(0);
        DelayedTask.Schedule(0.1f, SoundHelper.MissionJump, this);
    }

    /// <summary>
    /// Commits the level's units (the argument is not read: the level's own count is) half a second on, then grows
    /// the bar to the new progress, turning the entry "Finished" when it reaches the goal.
    /// </summary>
    public void AddProgress(int _)
    {
        int amount = Missions?.GetLevelMissionProgress() ?? 0;
        DelayedTask.Schedule(0.5f, () => CommitAndGrow(amount), this);
    }

    private void CommitAndGrow(int amount)
    {
        var missions = Missions;
        if (missions is null) return;
        int p = missions.GetProgress();
        int g = Math.Max(missions.GetGoals(), 1);
        int a = Math.Clamp(amount, 0, Math.Max(0, g - p));
        float width = p == 0 ? 147f / g * a : MathF.Min(147f / g, 146f / p) * (p + a);
        var target = new Vector2(width, GrowHeight);
        bool wasFinished = missions.IsMissionFinish();
        int newProgress = p + a;

        missions.CommitGathered(a);
        KillTweeners();
        Log.Info($"The mission entry took {a.ToString(CultureInfo.InvariantCulture)} units from the level: {newProgress.ToString(CultureInfo.InvariantCulture)}/{g.ToString(CultureInfo.InvariantCulture)}.");

        if (missions.IsMissionCountDown())
        {
            EnableAnimator(InitState);
            KillTweeners();
            return;
        }
        showUpdateView = false;
        var s = Tweens.Sequence().SetTarget(this);
        s.AppendInterval(0.5f);
        s.AppendCallback(() => SoundHelper.PlaySound(ProgressUpdateSound));
        if (curProgressImg?.RectTransform is { } bar) s.Append(bar.SizeTo(target, 0.2f));
        s.AppendCallback(() =>
        {
            if (missions.IsMissionFinish() || newProgress == g)
            {
                if (!wasFinished) SoundHelper.PlaySound(FinishSound);
                SetText("Finished", finished: true);
                _shownLook = MissionEntryLook.Finished;
                ShowBottom(finishBottomSprite);
                SetActive(curProgressBgImg, false);
                SetActive(wordsBottomBgImg, false);
                SetActive(wordsBottomFgImg, false);
                SetBarWidth(0f);
                PlayFinishBounce();
            }
            else
            {
                SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", newProgress, g), finished: false);
                _shownProgress = newProgress;
                _shownGoals = g;
                SetActive(curProgressBgImg, true);
            }
        });
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            if (entryIconAnimator is not null) entryIconAnimator.Enabled = false;
            UpdateView();
            showUpdateView = true;
        });
        tweener = s;
    }
}
