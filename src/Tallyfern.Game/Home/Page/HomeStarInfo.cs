using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// The chapter star bar of the home page: how many stars the player has toward the next chapter, with that
/// chapter's name. After a level that unlocked a chapter it first shows what the player saw before, then fills
/// up from there (the counter runs from the progress last seen to the chapter's capacity) while the bar pulses
/// once per star; once the unlock has been shown ("unlock_new_chapter") it moves on to the next chapter. Past
/// the last chapter there is no next one to reach: the bar measures on against the last chapter, starting 300
/// stars in, and stays full once it is. A tap shows the player's star total in a small bubble; the next press
/// anywhere closes it.
/// </summary>
public sealed class HomeStarInfo : Behaviour
{
    public const string StarTipGuideKey = PrefKeys.DONE_STAR_TIP_GUIDE;

    /// <summary>Past the last chapter the bar starts this many stars in.</summary>
    public const int LastChapterHeadStart = 300;
    public static readonly Color InProgressColor = Color.Hex("#F8DAB8");
    public static readonly Color CompleteColor = Color.Hex("#972f14");

    /// <summary>The title's outline by state: dark on the light in-progress colour, cream on the dark complete one.</summary>
    public static readonly Color InProgressOutline = Color.Hex("#3B3355").WithAlpha(0.65f);
    public static readonly Color CompleteOutline = Color.Hex("#FFF3DC");

    public Slider? progressBar;
    public Image? progressLight;
    public Image? icon;
    public Text? progressText;
    public Text? starText;

    /// <summary>The title whose colour tells whether the bar is complete (here the chapter's name over the bar).</summary>
    public Text? chapterTitle;

    public Text? chapterText;

    /// <summary>The plate under the chapter name, fitted to the name's width.</summary>
    public RectTransform? titlePlate;
    public RectTransform? popContainer;
    public Button? button;
    public UIParticleSystem? progressParticle;
    public UIParticleSystem? iconparticle;
    public Image? containerBg;

    /// <summary>0 in progress, 1 complete.</summary>
    public Sprite?[] containerBgSprites = new Sprite?[2];

    public bool isShowPop;
    public int curStarNum;
    public int curUnlockStar;
    public int curChapterTotalStar;
    public int nextUnlockStar;
    public bool isUnlockLastChapter;
    public Sequence? sequence;
    public Sequence? scaleSeq;

    private Tween? _popTween;
    private Tweener? _lightTween;
    private EventSubscription? _unlockListener;
    private bool _bound;

    /// <summary>The number the bar's text shows now (for tests and the arrival's timing).</summary>
    public string ShownProgress => progressText?.Content ?? "";

    public float ShownFill => progressBar?.Value ?? 0f;

    private static LevelController? Levels => LevelController.Instance;

    /// <param name="justUnlocked">A chapter was unlocked by the level just left: show the progress seen before it.</param>
    public void SetInitInfo(bool justUnlocked)
    {
        if (justUnlocked)
        {
            curStarNum = ConsumableManager.GetStars();
            isUnlockLastChapter = Levels?.IsUnlockLastChapter() ?? false;
            if (Levels?.GetChapterInfo() is { } chapter) ShowLastSeenProgress(chapter);
        }
        else
        {
            ShowNextChapterProgress();
        }
        if (!_bound && button is not null)
        {
            button.OnClick.AddListener(OnStarButtonClicked);
            _bound = true;
        }
        _unlockListener ??= AppGlobals.EventDispatcher.AddEventListener(AppEventNames.UNLOCK_NEW_CHAPTER, OnUnlockNewChapter);
    }

    /// <summary>Fills the bar from the progress last seen to the stars the player has now; used right after a chapter unlock.</summary>
    public void ShowAddProgressAnim(Action? completion)
    {
        var s = Levels?.GetChapterInfo();
        if (s is null)
        {
            completion?.Invoke();
            return;
        }
        int stars = ConsumableManager.GetStars();
        int last = AppGlobals.LastSawStarsProgress;
        int add = stars + s.UnlockStar - s.TotalStar - last;
        int capacity = s.UnlockStar;
        // The counter starts where the bar stands, at the progress the player last saw.
        int start = last;
        int end = add + start;
        if (isUnlockLastChapter)
        {
            start += LastChapterHeadStart;
            end += LastChapterHeadStart;
        }
        end = Math.Min(end, capacity);

        sequence?.Kill();
        var seq = Tweens.Sequence().SetTarget(this);
        seq.AppendCallback(() =>
        {
            progressParticle?.Play();
            ProgressAnim(add);
            if (progressLight is not null) FadeLight(1f);
        });
        seq.AppendCallback(SoundHelper.ProgressParticle);
        int shown = start;
        seq.Append(Tweens.To(() => shown, v =>
        {
            shown = v;
            SetProgressText(Math.Min(v, capacity), capacity);
        }, end, 0.64f, this));
        if (progressBar is { } bar)
        {
            float to = capacity > 0 ? (float)end / capacity : 1f;
            seq.Join(Tweens.To(() => bar.Value, v => bar.Value = v, to, 0.48f, bar));
        }
        seq.OnComplete(() =>
        {
            FadeLight(0f);
            progressParticle?.Stop();
            curStarNum += add;
            RefreshChapters();
            ShowState(end < capacity);
            completion?.Invoke();
        });
        sequence = seq;
    }

    /// <summary>Where the star icon is, a little to its right: where stars fly to.</summary>
    public Vector3 GetIconPos() => (icon?.Transform.Position ?? Transform.Position) + new Vector3(0.45f, 0f, 0f);

    public void PlayIconParticle() => iconparticle?.Play();

    protected override void Update()
    {
        if (isShowPop && Input.GetMouseButtonDown(0)) HidePopInfo();
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        sequence?.Kill();
        scaleSeq?.Kill();
        _popTween?.Kill();
        _lightTween?.Kill();
        if (_bound) button?.OnClick.RemoveListener(OnStarButtonClicked);
        _unlockListener?.Dispose();
    }

    private void OnUnlockNewChapter() => ShowNextChapterProgress();

    private void RefreshChapters()
    {
        var current = Levels?.GetChapterInfo();
        var next = Levels?.GetNextChapterInfo();
        curChapterTotalStar = current?.TotalStar ?? 0;
        curUnlockStar = current?.UnlockStar ?? 0;
        nextUnlockStar = next?.UnlockStar ?? 0;
        isUnlockLastChapter = Levels?.IsUnlockLastChapter() ?? false;
    }

    private void ShowNextChapterProgress()
    {
        curStarNum = ConsumableManager.GetStars();
        RefreshChapters();
        int progress = curStarNum - curChapterTotalStar;
        AppGlobals.LastSawStarsProgress = progress;
        SetProgress(nextUnlockStar, progress, Levels?.GetNextChapterInfo()?.Name ?? "");
    }

    /// <summary>
    /// The title over the bar: the chapter the stars lead to, said as the way ahead ("Next: Misty Lake"), since the
    /// badge beside it and the chapter list name the chapter the player is in. Past the last chapter, just its name.
    /// </summary>
    public static string Heading(string name, bool allUnlocked) => allUnlocked || name.Length == 0 ? name : "Next: " + name;

    private void SetTitle(string title)
    {
        if (chapterText is null) return;
        chapterText.Content = title;
        if (titlePlate is null) return;
        titlePlate.GameObject.SetActive(title.Length > 0);
        var box = chapterText.RectTransform!.SizeDelta;
        titlePlate.SizeDelta = new Vector2(MathF.Min(chapterText.PreferredWidth, box.X) + 64f, titlePlate.SizeDelta.Y);
    }

    private void SetProgress(int capacity, int value, string name)
    {
        SetTitle(Heading(name, isUnlockLastChapter));
        if (isUnlockLastChapter) value += LastChapterHeadStart;
        value = Math.Clamp(value, 0, Math.Max(0, capacity));
        SetFill(value, capacity);
        SetProgressText(value, capacity);
        ShowState(value < capacity);
    }

    private void ShowLastSeenProgress(ChapterInfo chapter)
    {
        SetTitle(Heading(chapter.Name, allUnlocked: false));
        int value = AppGlobals.LastSawStarsProgress;
        SetFill(value, chapter.UnlockStar);
        SetProgressText(value, chapter.UnlockStar);
        ShowState(value < chapter.UnlockStar);
    }

    private void SetFill(int value, int capacity)
    {
        if (progressBar is not null) progressBar.Value = capacity > 0 ? Math.Clamp((float)value / capacity, 0f, 1f) : 1f;
    }

    private void SetProgressText(int value, int capacity)
    {
        if (progressText is not null) progressText.Content = value.ToString(CultureInfo.InvariantCulture) + "/" + capacity.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowState(bool inProgress)
    {
        int state = inProgress ? 0 : 1;
        if (containerBg is not null && containerBgSprites.Length > state && containerBgSprites[state] is { } sprite) containerBg.Sprite = sprite;
        if (chapterTitle is null) return;
        chapterTitle.Color = inProgress ? InProgressColor : CompleteColor;
        chapterTitle.EffectColor = inProgress ? InProgressOutline : CompleteOutline;
    }

    /// <summary>The bar pulses once per star added; the first time a player with stars sees it fill, the star total pops up.</summary>
    private void ProgressAnim(int n)
    {
        if (progressBar is null) return;
        float period = n <= 0 || 1.4f / n > 0.16f ? 0.16f : 1f / n;
        var bar = progressBar.Transform;
        scaleSeq?.Kill();
        var pulse = Tweens.Sequence().SetTarget(this)
            .Append(bar.ScaleTo(1.02f, period / 4f))
            .Append(bar.ScaleTo(0.98f, period / 2f))
            .Append(bar.ScaleTo(1f, period / 4f));
        if (n > 0) pulse.SetLoops(n);
        pulse.OnComplete(() =>
        {
            bar.LocalScale = Vector3.One;
            if (ConsumableManager.GetStars() > 1 && !LocalPrefs.GetBool(StarTipGuideKey))
            {
                ShowPopInfo();
                LocalPrefs.SetBool(StarTipGuideKey, true);
            }
        });
        if (n <= 0) pulse.Complete();
        scaleSeq = pulse;
    }

    private void OnStarButtonClicked()
    {
        if (!isShowPop)
        {
            ShowPopInfo();
            return;
        }
        HidePopInfo();
        isShowPop = false;
    }

    private void ShowPopInfo()
    {
        if (starText is not null) starText.Content = ConsumableManager.GetStars().ToString(CultureInfo.InvariantCulture);
        if (popContainer is not { } pop) return;
        _popTween?.Kill();
        pop.GameObject.SetActive(true);
        _popTween = pop.ScaleTo(1f, 0.3f).SetDelay(0.1f).SetEase(Ease.OutBack).OnComplete(() => isShowPop = true);
    }

    private void HidePopInfo()
    {
        if (popContainer is not { } pop) return;
        _popTween?.Kill();
        _popTween = pop.ScaleTo(0f, 0.2f).SetDelay(0.1f).OnComplete(() => isShowPop = false);
    }

    private void FadeLight(float alpha)
    {
        if (progressLight is null) return;
        _lightTween?.Kill();
        _lightTween = progressLight.FadeTo(alpha, 0.2f);
    }
}
