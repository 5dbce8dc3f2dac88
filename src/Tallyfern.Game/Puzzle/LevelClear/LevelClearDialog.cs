using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Shop.Ads;

namespace Tallyfern.Game.Puzzle.LevelClear;

/// <summary>
/// Celebrates a finished main level: it credits the level's stars, shows how far the next chapter is, uploads the
/// star total for a logged-in player, and either goes on to the next level in the scene or, once a chapter is
/// complete, goes Home. The back key does nothing while it is open.
/// </summary>
public sealed class LevelClearDialog : DialogBase<LevelClearContext>
{
    public const string ClearSound = "Clear";
    public const float ContinueDelay = 0.2f;

    /// <summary>How long after opening the dialog an interstitial shows.</summary>
    public const float InterstitialDelay = 0.7f;

    /// <summary>How far the progress panel lifts while it changes entries.</summary>
    public const float PanelLift = 60f;
    public static readonly string[] progressTitles = ["Next Trip:", "Level Chest", "Word Chest"];

    public RectTransform? levelClear;
    public Text? starCountText;
    public Button? nextButton;
    public Text? nextButtonText;
    public RectTransform? topProgressContainer;
    public Text? topProgressText;
    public Text? topProgressName;
    public Text? chapterName;

    /// <summary>The chapter the bar leads to, read before this level's stars are credited (after, the next one is the chapter beyond).</summary>
    public string nextChapterName = "";
    public Slider? topProgressSlider;
    public CanvasGroup? topProgressGroup;

    public readonly List<ClearProgressInfo> progressTypeList = new();
    public bool isCanGoHome;
    public bool isUnlockChapter;
    public bool showHomeChest;
    public int levelOrder;
    public bool playAudio = true;

    /// <summary>The star total sent with the upload; -1 when nothing was sent.</summary>
    public int UploadedTotalStars { get; private set; } = -1;

    public readonly List<FireWork> fireWorks = new();

    private Sequence? _showSeq;
    private Sequence? _fireworksSeq;
    private bool _continued;

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        var clear = selfContext;
        levelOrder = clear?.LevelOrder ?? 0;
        if (nextButton is not null) nextButton.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        SoundHelper.BackgroundMusicFadeDown(0.4f);
        bool credited = GetProgressList();
        ShowTopProgress(0);
        nextButton?.OnClick.AddListener(OnNextClicked);
        UploadStars(credited);
        TryShowInterstialAd();
        UserBehaviorReporter.recordUserBehavior("Finish_show");
        if (starCountText is not null) starCountText.Content = "+" + (clear?.StarCount ?? 0).ToString(CultureInfo.InvariantCulture);
        // The button leads into the next level, so it names that level from the first frame; naming the finished
        // one first read as an offer to play it again.
        if (nextButtonText is not null) nextButtonText.Content = isCanGoHome ? "Continue" : LevelText(levelOrder + 1);
    }

    public override void Dispose()
    {
        _showSeq?.Kill();
        _showSeq = null;
        _fireworksSeq?.Kill();
        _fireworksSeq = null;
        foreach (var firework in fireWorks)
            if (firework.IsAlive())
            {
                firework.Dispose();
                GameObject.Destroy(firework.GameObject);
            }
        fireWorks.Clear();
        nextButton?.OnClick.RemoveListener(OnNextClicked);
        StopAllRoutines();
        base.Dispose();
    }

    /// <summary>
    /// After a cleared level on the schedule, and never on the first clear of a run, a loaded interstitial shows a
    /// moment after the dialog opens (one not loaded is asked for instead); ad-free players get none.
    /// </summary>
    private void TryShowInterstialAd()
    {
        if (GameRules.ShouldShowInterstialAd(levelOrder) && !AppGlobals.IsFirstEnterGamePage)
        {
            if (AdService.IsAdLoadedWhenShow(AdPlacement.Interstitial)) DelayedTask.Schedule(InterstitialDelay, ShowInterstitial, this);
            else AdService.LoadAd(AdPlacement.Interstitial);
        }
        AppGlobals.IsFirstEnterGamePage = false;
    }

    private static void ShowInterstitial()
    {
        AdService.ShowAd(AdPlacement.Interstitial);
        AppGlobals.IsShowInterstitialAd = true;
        GameRules.RecordInterstialShowTime();
    }

    public static string LevelText(int order) => "Level " + order.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds the chapter entry and credits the stars; once the home chests show, adds the level and word chest
    /// entries and credits the level's found words. The entry nearest its goal comes first (the chapter on a tie);
    /// a full chest, like a full chapter bar, leads Home, where it opens. Answers whether the stars were credited here.
    /// </summary>
    private bool GetProgressList()
    {
        progressTypeList.Clear();
        var catalogue = LevelController.Instance;
        var clear = selfContext;
        int starCount = clear?.StarCount ?? 0;
        showHomeChest = FeatureEntryRules.ShouldShowHomeChest();
        var entry = ChapterEntry(catalogue, ConsumableManager.GetStars(), starCount, out isCanGoHome, out isUnlockChapter);
        nextChapterName = catalogue?.GetNextChapterInfo()?.Name ?? "";
        bool credit = catalogue is not null && catalogue.CurrentLevel < catalogue.TotalLevels;
        if (credit && starCount > 0) ConsumableManager.AddStars(starCount, true, true);
        progressTypeList.Add(entry);
        if (!showHomeChest) return credit;

        bool pastCatalogue = catalogue is not null && catalogue.TotalLevels < catalogue.CurrentLevel;
        var levelChest = LevelChestEntry(levelOrder, LocalPrefs.GetInt(ChestManager.LevelChestLevelKey, 0), ChestManager.GetNextLevelCount(), pastCatalogue);
        int answers = clear?.AnswerCount ?? 0;
        // Read before this level's words are counted.
        var wordChest = WordChestEntry(ChestManager.GetNextWordCount(), ChestManager.NextLevelNeed(ChestSort.Word_Chest, ChestManager.CurrentLevelMark), answers);
        if (credit && answers > 0) ConsumableManager.AddWords(answers, true, true);
        if (levelChest.endValue >= 1f || wordChest.endValue >= 1f) isCanGoHome = true;
        progressTypeList.Add(levelChest);
        progressTypeList.Add(wordChest);
        var sorted = progressTypeList.OrderByDescending(e => e.endValue).ToList();
        progressTypeList.Clear();
        progressTypeList.AddRange(sorted);
        return credit;
    }

    /// <summary>
    /// The level chest's bar from the finished level towards the level it opens at (the catalogue has already moved
    /// on, so this level counts as reached); just short of full once the catalogue is played through.
    /// </summary>
    public static ClearProgressInfo LevelChestEntry(int levelOrder, int chestBase, int nextCount, bool pastCatalogue)
    {
        int total = (int)Math.Clamp((long)chestBase + nextCount, 1, int.MaxValue);
        float endValue = pastCatalogue ? 0.99f : Math.Min(1f, (float)(levelOrder + 1) / total);
        return new ClearProgressInfo { type = ClearProgressInfo.LevelChest, startProgress = levelOrder, totalProgress = total, addCount = 1, endValue = endValue };
    }

    /// <summary>The word chest's bar: the words collected towards its next count, plus this level's answers.</summary>
    public static ClearProgressInfo WordChestEntry(int nextCount, int need, int answers)
    {
        int total = Math.Max(1, nextCount);
        int collected = total - need;
        int after = collected + Math.Max(0, answers);
        float endValue = after < total ? Math.Max(0f, (float)after / total) : 1f;
        return new ClearProgressInfo { type = ClearProgressInfo.WordChest, startProgress = collected, totalProgress = total, addCount = Math.Max(0, answers), endValue = endValue };
    }

    /// <summary>The next chapter's bar as the catalogue stands, from the stars the player owns before this level's.</summary>
    public static ClearProgressInfo ChapterEntry(LevelController? catalogue, int starsNow, int starCount, out bool goHome, out bool unlockChapter)
    {
        var current = catalogue?.GetChapterInfo();
        var next = catalogue?.GetNextChapterInfo();
        bool lastReached = catalogue is null || catalogue.GetChapterCount() == 0 || catalogue.IsUnlockLastChapter() || ReferenceEquals(current, next);
        bool laterChapter = catalogue is not null && catalogue.GetCurrentChapterIndex() < catalogue.GetChapterCount();
        return ChapterEntry(current?.TotalStar ?? 0, next?.UnlockStar ?? 0, lastReached, laterChapter, starsNow, starCount, out goHome, out unlockChapter);
    }

    /// <summary>
    /// The bar runs from the stars above the current chapter's total towards the next chapter's unlock. Once the
    /// last chapter is reached there is no next one: the bar shows full and never sends the player Home.
    /// </summary>
    public static ClearProgressInfo ChapterEntry(int currentTotal, int nextUnlock, bool lastReached, bool laterChapter, int starsNow, int starCount,
        out bool goHome, out bool unlockChapter)
    {
        goHome = false;
        unlockChapter = false;
        if (lastReached || nextUnlock <= 0)
        {
            int full = Math.Max(1, nextUnlock);
            return new ClearProgressInfo { type = ClearProgressInfo.NextChapter, startProgress = full, totalProgress = full, addCount = 0, endValue = 1f };
        }
        int start = Math.Max(0, starsNow - currentTotal);
        int after = start + Math.Max(0, starCount);
        float endValue;
        if (after < nextUnlock) endValue = (float)after / nextUnlock;
        else
        {
            endValue = 1f;
            goHome = true;
            unlockChapter = laterChapter;
        }
        return new ClearProgressInfo { type = ClearProgressInfo.NextChapter, startProgress = start, totalProgress = nextUnlock, addCount = Math.Max(0, starCount), endValue = endValue };
    }

    private void ShowTopProgress(int index)
    {
        if (index < 0 || index >= progressTypeList.Count) return;
        var entry = progressTypeList[index];
        if (topProgressSlider is not null) topProgressSlider.Value = Fill(entry.startProgress, entry.totalProgress);
        if (topProgressText is not null) topProgressText.Content = Fraction(entry.startProgress, entry.totalProgress);
        if (topProgressName is not null && entry.type >= 0 && entry.type < progressTitles.Length) topProgressName.Content = progressTitles[entry.type];
        if (chapterName is not null)
        {
            chapterName.GameObject.SetActive(entry.type == ClearProgressInfo.NextChapter);
            chapterName.Content = nextChapterName;
        }
    }

    private static float Fill(int value, int total) => total > 0 ? Math.Clamp((float)value / total, 0f, 1f) : 1f;

    private static string Fraction(int value, int total) =>
        value.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>The banner pops in, the bar fills with this level's stars, then the continue button appears.</summary>
    public override Sequence? GetShowAnimation()
    {
        var baseShow = base.GetShowAnimation();
        var seq = Tweens.Sequence();
        if (baseShow is not null) seq.Append(baseShow);
        if (playAudio) seq.InsertCallback(0f, () => SoundHelper.PlaySoundEffect(ClearSound));
        if (levelClear is not null)
        {
            levelClear.LocalScale = new Vector3(0f, 0f, 1f);
            seq.Insert(0f, levelClear.ScaleTo(new Vector3(1.05f, 1.05f, 1f), 0.45f).SetEase(Ease.OutQuad));
            seq.Insert(0.45f, levelClear.ScaleTo(Vector3.One, 0.15f).SetEase(Ease.InQuad));
        }
        // Entry 0 fills first; with the home chests each next entry takes the panel's place in turn.
        float at = 0.9f;
        int entries = showHomeChest ? progressTypeList.Count : Math.Min(1, progressTypeList.Count);
        for (int i = 0; i < entries; i++)
        {
            if (i > 0) at = AppendPanelSwap(seq, i, at);
            at = AppendEntryFill(seq, i, at) + (i == 0 ? 2f : 1.5f);
        }
        if (nextButton is not null)
        {
            var button = nextButton.Transform;
            seq.Insert(1.5f, button.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack));
            if (!isCanGoHome)
            {
                seq.Insert(2.3f, button.ScaleTo(new Vector3(0.7f, 0.7f, 1f), 0.2f).SetEase(Ease.OutSine));
                seq.Insert(2.5f, button.ScaleTo(Vector3.One, 0.2f).SetEase(Ease.InSine));
            }
        }
        seq.InsertCallback(0.2f, StartFireworks);
        _showSeq = seq.SetUpdate(true);
        return _showSeq;
    }

    /// <summary>The bar fills from the entry's start by what this level added; then its text shows the result.</summary>
    private float AppendEntryFill(Sequence seq, int index, float at)
    {
        if (topProgressSlider is null) return at;
        var entry = progressTypeList[index];
        var slider = topProgressSlider;
        float end = Fill(entry.startProgress + entry.addCount, entry.totalProgress);
        seq.Insert(at, Tweens.To(() => slider.Value, v => slider.Value = v, end, 0.5f, slider));
        seq.InsertCallback(at + 0.5f, () =>
        {
            if (topProgressText is null) return;
            int reached = entry.startProgress + entry.addCount;
            topProgressText.Content = reached >= entry.totalProgress ? "Finished" : Fraction(reached, entry.totalProgress);
        });
        return at + 0.5f;
    }

    /// <summary>The panel lifts away, comes back with the next entry, and its bar starts a moment later.</summary>
    private float AppendPanelSwap(Sequence seq, int index, float at)
    {
        if (topProgressGroup is not null && topProgressContainer is not null)
        {
            var panel = topProgressContainer;
            var rest = panel.AnchoredPosition;
            var lifted = rest + new Vector2(0f, PanelLift);
            seq.Insert(at, panel.AnchorMoveTo(lifted, 0.3f).SetEase(Ease.OutSine));
            seq.Insert(at, topProgressGroup.FadeTo(0f, 0.3f).SetEase(Ease.OutSine));
            seq.InsertCallback(at + 0.3f, () => ShowTopProgress(index));
            seq.Insert(at + 0.3f, panel.AnchorMoveTo(rest, 0.3f).SetEase(Ease.OutSine));
            seq.Insert(at + 0.3f, topProgressGroup.FadeTo(1f, 0.3f).SetEase(Ease.OutSine));
        }
        else seq.InsertCallback(at + 0.3f, () => ShowTopProgress(index));
        return at + 0.8f;
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    private static readonly Vector2[] FireworkPlaces = [new(-300f, 560f), new(280f, 620f), new(0f, 700f), new(-380f, 240f), new(380f, 300f)];

    /// <summary>Five fireworks from one start, each kind once with its own tilt, then two more at any tilt.</summary>
    private void StartFireworks()
    {
        if (viewTransform is null || fireWorks.Count > 0) return;
        var random = FireWork.Random;
        var kinds = new List<int> { 1, 2, 3 };
        float d = 0.15f + random.NextSingle() * 0.25f;
        var seq = Tweens.Sequence();
        for (int i = 0; i < FireworkPlaces.Length; i++)
        {
            var firework = FireWorkTemplate.Build(viewTransform, FireworkPlaces[i]);
            float angle;
            if (kinds.Count > 0)
            {
                int kind = kinds[random.Next(kinds.Count)];
                kinds.Remove(kind);
                angle = kind switch { 3 => 5f + random.NextSingle() * 10f, 2 => -5f + random.NextSingle() * 10f, _ => -15f + random.NextSingle() * 10f };
            }
            else angle = -15f + random.NextSingle() * 30f;
            firework.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            firework.Init();
            fireWorks.Add(firework);
            seq.InsertCallback(d * i, firework.PlayFireWork);
            if (playAudio)
            {
                seq.InsertCallback((d + 0.05f) * i, SoundHelper.FireworkTrail);
                seq.InsertCallback(d + d * i, SoundHelper.FireworkBomb);
            }
        }
        _fireworksSeq = seq.SetUpdate(true);
    }

    /// <summary>Sends the player's stars to the ranking; the stars are counted once, whether or not they were credited here.</summary>
    private void UploadStars(bool credited)
    {
        var user = UserAuthManager.GetLoginUserInfo();
        if (user is null || (user.AuthType != AuthType.Guest && user.AuthType != AuthType.Facebook)) return;
        int starCount = selfContext?.StarCount ?? 0;
        int total = ConsumableManager.GetStars() + (credited ? 0 : starCount);
        // Not credited here: the star record holds what the player owns after this level, earlier owed clears included.
        if (!credited) total = Math.Max(total, LocalPrefs.GetInt(Controllers.MainController.StarRecordKey, 0));
        UploadedTotalStars = total;
        try
        {
            new ApiLevelDataUpload(GameObject).Request(starCount, LevelController.Instance?.MaxPassedLevel ?? 0, total);
        }
        catch (Exception ex)
        {
            Log.Warn("upload score error:" + ex.Message);
        }
    }

    public void OnNextClicked()
    {
        if (_continued) return;
        _continued = true;
        playAudio = false;
        DelayedTask.Schedule(ContinueDelay, Continue, this);
    }

    private void Continue()
    {
        var clear = selfContext;
        if (isCanGoHome)
        {
            var home = new HomeSceneContext
            {
                NewStars = clear?.StarCount ?? 0,
                AnswerCount = clear?.AnswerCount ?? 0,
                Level = levelOrder,
                IsFirstPassed = clear?.IsFirstPassed ?? false,
                IsUnLockChapter = isUnlockChapter,
            };
            SceneNavigator.GoScene(home, true, false);
            return;
        }
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CLEAR_DIALOG_CLOSED);
        clear?.Action?.Invoke();
        Close(true, true);
    }
}
