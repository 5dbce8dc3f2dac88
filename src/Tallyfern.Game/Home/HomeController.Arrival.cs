// The arrival sequence: what Home plays when the player comes back from a level.
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Home;

public sealed partial class HomeController
{
    /// <summary>How far the side columns move up when the middle of the page has no chests.</summary>
    public const float ColumnsLift = 200f;

    private int _missionProgress;
    private bool _unlockWaiting;

    /// <summary>True while the arrival's play-button squash runs.</summary>
    public bool IsPlayButtonAnimating { get; private set; }

    /// <summary>The arrival sequence; its times run from here.</summary>
    public override void WillLoad()
    {
        AppGlobals.PlatformAPI.HidePlatformSplash();
        var context = Context;
        currentLevel = LevelController.Instance?.CurrentLevel ?? 1;
        currentStarNum = context.NewStars;

        if (FeatureEntryRules.ShouldShowHomeChest() && chestView is not null)
        {
            chestViewObject?.SetActive(true);
        }
        else
        {
            chestViewObject?.SetActive(false);
            if (!FeatureEntryRules.ShouldShowHomeChestStartAnim() || chestView is null) LiftColumns();
        }

        isNewChapterUnlocked = false;
        // A pending unlock is played whatever the arrival: the game may have closed before the clear dialog led Home.
        if ((context.IsFirstPassed && context.IsUnLockChapter) || PendingChapterUnlock.IsPending)
        {
            isNewChapterUnlocked = true;
            InputBlocker.Show();
            ShowLevelText(currentLevel);
            // The previous chapter's picture and the progress last seen stay until the unlock has been shown.
            background?.OnEnter(currentLevel - 1, false);
            homeStarInfo?.SetInitInfo(true);
        }
        else
        {
            ShowLevelText(currentLevel);
            background?.OnEnter(currentLevel, true);
            homeStarInfo?.SetInitInfo(false);
        }

        var missions = Missions;
        _missionProgress = missions?.GetLevelMissionProgress() ?? 0;
        missions?.SetUnRecordMissionProgress(_missionProgress);
        bool skipCollect = missions is null || missionCollect is null || !missions.IsShowMissionEntry() || _missionProgress <= 0
            || missions.IsMissionCountDown() || missions.IsMissionFinish() || !missions.IsMissionFucEnable();
        if (skipCollect) AddStars(context.NewStars);
        else SetMissionProgress(_missionProgress);

        if (!context.IsFirstPassed && smallMissionEntry is not null)
        {
            smallMissionEntry.SmallOpenAnim();
            smallMissionEntry.SetIsOpenChangeSprite(true);
        }

        if (!FeatureEntryRules.ShouldShowNewModeAnim()) playModeEntryController?.CheckEntry(currentLevel);
        else if (currentStarNum != 0) playModeEntryController?.HidePlayModeEntry();
        else playModeEntryController?.StartFirstShowAnim(currentLevel, 0.6f);

        smallMissionEntry?.UpdateView();
        ShowMissionDialogFromNotify();
    }

    /// <summary>Both level texts show the level just passed (after a first pass) or the current one, and the chest view hears of it.</summary>
    private void ShowLevelText(int level)
    {
        if (Context.IsFirstPassed)
        {
            SetLevelTexts(level - 1);
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ON_CHEST_COLLECT_With, level - 1);
            return;
        }
        SetLevelTexts(level);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_CHEST_COLLECT);
    }

    private void LiftColumns()
    {
        foreach (var column in new[] { leftEventButtons, rightEventButtons })
            if (column is not null) column.AnchoredPosition += new Vector2(0f, ColumnsLift);
    }

    /// <summary>The mission collect plays instead of the star bar; the play button follows it, then the unlock.</summary>
    private void SetMissionProgress(int progress)
    {
        int id = Missions?.GetCurrentMissionId() ?? 0;
        float wait;
        if (id == PostcardMission.GetMissionId() && id <= missionSprites.Count)
        {
            missionCollect!.MissionPosterShowAnim(progress);
            wait = 2.7f + 1.4f * progress;
        }
        else
        {
            missionCollect!.MissionWordCollectAnim(progress);
            wait = 4f;
        }
        DelayedTask.Schedule(wait, () =>
        {
            PlayButtonAnim(0f);
            DelayedTask.Schedule(1.2f, OpenPendingUnlock, this);
        }, this);
    }

    /// <summary>Stars came from the level: after 0.8 s the bar fills (after an unlock) and the play button follows.</summary>
    private void AddStars(int count)
    {
        smallMissionEntry?.SetIsOpenChangeSprite(false);
        stars?.SetActive(false);
        if (count <= 0)
        {
            // Nothing follows an arrival without stars, so an unlock it brought is opened now rather than never.
            OpenPendingUnlock();
            return;
        }
        DelayedTask.Schedule(0.8f, () =>
        {
            if (Context.IsUnLockChapter && homeStarInfo is not null) homeStarInfo.ShowAddProgressAnim(AfterAddStars);
            else AfterAddStars();
        }, this);
    }

    private void AfterAddStars()
    {
        float delay = 0f;
        if (FeatureEntryRules.ShouldShowHomeChestStartAnim() && chestView is not null)
        {
            chestViewObject?.SetActive(true);
            chestView.StartChestViewFirstShowAnim();
            delay = 1f;
        }
        PlayButtonAnim(delay);
        if (FeatureEntryRules.ShouldShowNewModeAnim()) playModeEntryController?.StartFirstShowAnim(currentLevel, 0.4f);
    }

    /// <summary>
    /// The play button squashes and springs back, the level counter moves on, and a pending unlock opens after it.
    /// While a step guide runs nothing plays; the pending unlock then opens once the guide has ended.
    /// </summary>
    private void PlayButtonAnim(float delay)
    {
        if (GuideManager.ExistsRunningGuide() || !playButton.IsAlive())
        {
            OpenPendingUnlock();
            return;
        }
        var missions = Missions;
        bool entryShown = smallMissionEntry is not null && (missions?.IsShowMissionEntry() ?? false);
        bool entryOpens = (entryShown && _missionProgress > 0 && !missions!.IsMissionCountDown())
            || (entryShown && LocalPrefs.GetBool(SmallMissionSpriteChangeKey, true));
        if (entryOpens) delay += 1f;

        var button = playButton.Transform;
        float y = LevelTextY();
        var s = Tweens.Sequence().SetTarget(this);
        s.AppendCallback(() =>
        {
            smallMissionEntry?.SmallOpenAnim();
            smallMissionEntry?.SetIsOpenChangeSprite(true);
        });
        s.AppendInterval(delay);
        s.Append(button.ScaleTo(new Vector3(1.2f, 0.7f, 1f), 0.35f));
        s.Append(button.ScaleTo(new Vector3(0.85f, 1.15f, 1f), 0.17f));
        s.Append(button.ScaleTo(new Vector3(1.04f, 0.96f, 1f), 0.1f));
        (float X, float Y, float Dip)[] wobble = [(0.96f, 1.04f, -7f), (1.04f, 0.96f, 0f), (0.96f, 1.04f, -7f), (1f, 1f, 0f)];
        foreach (var (x, sy, dip) in wobble)
        {
            s.Append(button.ScaleTo(new Vector3(x, sy, 1f), 0.1f));
            if (levelText is not null) s.Join(levelText.Transform.LocalMoveYTo(y + dip, 0.1f));
        }
        s.OnComplete(AfterPlayButtonAnim);
        IsPlayButtonAnimating = true;

        DelayedTask.Schedule(delay + 0.35f, AfterPlayButtonClicked_Guide, this);
        DelayedTask.Schedule(delay + 0.57f, () =>
        {
            playButtonParticle?.Play();
            SoundHelper.PlayButtonQTSound();
            SetLevelTexts(currentLevel);
        }, this);
        DelayedTask.Schedule(delay + 1.6f, OpenPendingUnlock, this);
    }

    private void AfterPlayButtonAnim()
    {
        IsPlayButtonAnimating = false;
        if (chestView is not null)
        {
            if (!chestView.StarCanOpen) chestView.UpdateStarChestProgress();
            if (!chestView.LevelCanOpen) chestView.UpdateLevelChestProgress();
        }
        if (currentLevel == 10) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.UNLOCK_RANKING_LIST);
    }

    private void AfterPlayButtonClicked_Guide()
    {
        if (currentLevel != CrownSilentLevel && isAutoShowPerfectCountDialog && !isNewChapterUnlocked)
            DelayedTask.Schedule(1f, () => ShowPerfectCountDialog(false, null), this);
    }

    /// <summary>
    /// Gives the player input back and reveals the chapter unlocked on this arrival, once: now, or as soon as no step
    /// guide runs. Nothing happens when no unlock is pending.
    /// </summary>
    private void OpenPendingUnlock()
    {
        if (!isNewChapterUnlocked) return;
        InputBlocker.Hide();
        if (!GuideManager.ExistsRunningGuide())
        {
            isNewChapterUnlocked = false;
            ShowChapterUnlock();
            return;
        }
        if (_unlockWaiting) return;
        _unlockWaiting = true;
        StartRoutine(UnlockAfterGuide());
    }

    private IEnumerator UnlockAfterGuide()
    {
        while (GuideManager.ExistsRunningGuide()) yield return null;
        _unlockWaiting = false;
        if (!isNewChapterUnlocked) yield break;
        isNewChapterUnlocked = false;
        ShowChapterUnlock();
    }

    /// <summary>The chapter unlock ceremony, with the new chapter's picture and crown dialog after it; without a ceremony in the game they follow at once.</summary>
    private void ShowChapterUnlock()
    {
        var chapter = LevelController.Instance?.GetChapterInfo();
        int dialogId = 0;
        if (chapter is not null && DialogManager.HasTemplate(ChapterUnlockDialog.TemplateName))
            dialogId = DialogManager.ShowDialog(ChapterUnlockDialog.TemplateName, new ChapterUnlockContext(chapter, AfterShowChapterUnlock_Guide), DialogShowMode.kStack);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.UNLOCK_NEW_CHAPTER);
        int reached = LocalPrefs.GetInt(PrefKeys.CURRENT_CHAPTER, 0) + 1;
        LocalPrefs.SetInt(PrefKeys.CURRENT_CHAPTER, reached);
        LocalPrefs.SetInt(PrefKeys.CURRENT_LEVEL_IN_CHAPTER, 0);
        // Without the ceremony no chest follows either: the unlock has been given.
        if (dialogId == 0) PendingChapterUnlock.Clear();
        LocalPrefs.Save();
        AppGlobals.PlatformAPI.ReportRealTimeEvent("chapter_progress", reached.ToString(CultureInfo.InvariantCulture) + "_0",
            currentLevel.ToString(CultureInfo.InvariantCulture) + "_0");
        if (dialogId == 0) AfterShowChapterUnlock_Guide();
    }

    private void AfterShowChapterUnlock_Guide()
    {
        if (this.IsDestroyed) return;
        background?.OnEnter(currentLevel, true);
        if (currentLevel != CrownSilentLevel && isAutoShowPerfectCountDialog)
            DelayedTask.Schedule(1f, () => ShowPerfectCountDialog(false, null), this);
    }

    /// <summary>When the game was opened from a mission notification, the mission progress dialog opens once a second after arrival.</summary>
    private void ShowMissionDialogFromNotify()
    {
        if (AppGlobals.IsMissionNotifyShow || isProgressDialogShow || smallMissionEntry is null) return;
        if (!AppGlobals.PlatformAPI.IsFromMissionNotify() || !(Missions?.IsMissionFucEnable() ?? false)) return;
        var entry = smallMissionEntry;
        DelayedTask.Schedule(1f, entry.ShowProgressDialog, this);
        isProgressDialogShow = true;
        AppGlobals.IsMissionNotifyShow = true;
    }
}
