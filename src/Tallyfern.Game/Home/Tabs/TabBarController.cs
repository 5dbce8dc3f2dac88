using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// Owns Home's strip of five pages: selects a page (one place, <see cref="SetSelectedPage"/>), makes pages from
/// their templates when first needed and their neighbours a moment later, fades the top bar away over the rank
/// list and team pages, times the player's stays on the shop page, and shows the tab buttons' red dots and unlock
/// bubbles. Every page change, from a tap, a drag or a coin counter, arrives as "change_tab_button_selected".
/// A page made locked stays locked for the visit. Dots and bubbles show only for pages whose own feature is in
/// the game, so nothing announces a stand-in.
/// </summary>
public sealed class TabBarController : Behaviour
{
    public const float PageSwitchAnimationDuration = 0.3f;
    public const int TabCount = 5;
    public const string UnlockNewAchievementKey = PrefKeys.UNLOCK_NEW_ACHIEVEMENT;
    public const string UnlockNewTeamKey = PrefKeys.UNLOCK_NEW_TEAM;
    public const string FirstRankingBubbleKey = PrefKeys.IS_FIRST_SHOW_RANKING_LIST_BUBBLE;

    public PagedScrollRect? pagedScrollRect;
    public RectTransform[] tabPageContainers = [];
    public TabBar? tabBar;
    public HomeNavBar? navBar;
    public CanvasGroup? navBarBgGroup;
    public CanvasGroup? navBarGroup;

    /// <summary>One red dot per page index (none where a page has no dot).</summary>
    public Image?[] redDotSign = new Image?[TabCount];

    /// <summary>The dot on the team button while help can be asked.</summary>
    public Image? askHintEnableDot;

    public Button? growthBtn;
    public Button? rankListBtn;

    public TabPage?[] tabPages = [];
    public int selectedIndex = 1;
    public long startTime;
    public string lastSource = "";
    public bool recordShopStayTime;

    private EventSubscriptions? _events;
    private Tweener? _barFade;
    private Tweener? _barBgFade;

    public int CurrentLevel => LevelController.Instance?.CurrentLevel ?? 1;

    protected override void Start()
    {
        Array.Resize(ref tabPages, tabPageContainers.Length);
        // A container that already holds its page (the home page is part of the scene) keeps it.
        for (int i = 0; i < tabPageContainers.Length; i++)
            if (tabPages[i] is null && tabPageContainers[i].IsAlive()) tabPages[i] = tabPageContainers[i].GetComponentInChildren<TabPage>(includeInactive: true);

        int start = TabCount / 2;
        if (AppGlobals.IsJumpToHelpGuide)
        {
            AppGlobals.IsJumpToHelpGuide = false;
            start = HomeTabPages.TeamIndex;
        }
        SetSelectedPage(start, true);
        tabBar?.SetSelection(start, false);
        pagedScrollRect?.ScrollToPage(start, false, tabPageContainers.Length);

        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, OnTabButtonSelected)
            .On(AppEventNames.CHANGE_CURRENT_PAGE, OnChangeCurrentPage)
            .On(AppEventNames.UNLOCK_RANKING_LIST, OnUnlockRankingList)
            .On(AppEventNames.ASK_HELP_SUCCESS, OnAskHelpSuccess);
        navBar?.Init();
        CheckAchievementRedDot();
        CheckTeamRedDot();
    }

    protected override void OnDestroy()
    {
        _events?.Dispose();
        navBar?.Dispose();
        _barFade?.Kill();
        _barBgFade?.Kill();
        StopAllRoutines();
    }

    /// <summary>The one place where a page becomes the selected one; selecting the selected page changes nothing.</summary>
    public void SetSelectedPage(int page, bool isStart)
    {
        if (page == selectedIndex || page < 0 || page >= tabPages.Length) return;

        var old = selectedIndex >= 0 && selectedIndex < tabPages.Length ? tabPages[selectedIndex] : null;
        if (old.IsAlive()) old.PageDidUnselect();
        selectedIndex = page;
        EnsurePageLoaded(page);
        var now = tabPages[page];
        // The rank and team pages carry their own headers in place of the top bar; their locked stand-ins carry
        // none, so the coins, the settings and the connect button stay over them.
        FadeTopBar(page <= HomeTabPages.HomeIndex || now is LockedTabPage);
        if (now.IsAlive()) now.PageDidSelect();

        PreloadPage(page - 1, 0.05f);
        PreloadPage(page + 1, 0.1f);
        PreloadPage(page - 2, 0.15f);
        PreloadPage(page + 2, 0.2f);

        // A page that draws on a canvas of its own goes over the strip while it is the one on show.
        if (old.IsAlive() && old.GetComponent<Canvas>() is { } oldCanvas) oldCanvas.OverrideSorting = false;
        if (now.IsAlive() && now.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = "Default";
            canvas.SortingOrder = 2;
        }

        // CI follows the pages by this line.
        Log.Info($"Home shows page {page} ({HomeTabPages.Titles[page]}).");
        if (!isStart) AppGlobals.PlatformAPI.ReportEvent("Tab", "select", page);
        if (page == HomeTabPages.ShopIndex) ConversionEventTracker.LogOpenShop(lastSource);
    }

    /// <summary>Makes the page at that index now, unless it exists.</summary>
    public void EnsurePageLoaded(int page)
    {
        if (page < 0 || page >= tabPages.Length || tabPages[page].IsAlive()) return;
        tabPages[page] = HomeTabPages.Instantiate(page, HomeTabPages.IsLocked(page, CurrentLevel), tabPageContainers[page]);
    }

    /// <summary>Makes a neighbour page after a short delay, with the lock decided now; a page made meanwhile is left alone.</summary>
    public void PreloadPage(int page, float delay)
    {
        if (page < 0 || page >= tabPages.Length || tabPages[page].IsAlive()) return;
        bool locked = HomeTabPages.IsLocked(page, CurrentLevel);
        StartRoutine(fun(page, locked, delay));
    }

    private IEnumerator fun(int page, bool locked, float delay)
    {
        yield return Wait.Seconds(delay);
        if (tabPages[page].IsAlive()) yield break;
        tabPages[page] = HomeTabPages.Instantiate(page, locked, tabPageContainers[page]);
    }

    private void OnTabButtonSelected((int Page, bool PlaySound, string Source) request)
    {
        var (page, playSound, source) = request;
        if (page < 0 || page >= tabPageContainers.Length) return;
        if (playSound) SoundHelper.PlaySound(SoundNames.TAB_CLICKED);
        RecordShopStayTime(page, source);
        ShowRedDot(page, false);
        CloseBubbleOver(page);
        SetSelectedPage(page, false);
        pagedScrollRect?.ScrollToPage(page, true, tabPageContainers.Length);
        tabBar?.SetSelection(page, true);
    }

    private void OnChangeCurrentPage(int page)
    {
        CloseBubbleOver(page);
        SetSelectedPage(page, false);
        tabBar?.SetSelection(page, true);
    }

    /// <summary>A request for the shop starts timing the visit; the next request for another page reports how long it lasted.</summary>
    private void RecordShopStayTime(int page, string source)
    {
        if (page == HomeTabPages.ShopIndex)
        {
            startTime = TimeUtil.GetCurentUnixTimeStamp();
            lastSource = source ?? "";
            recordShopStayTime = true;
            return;
        }
        if (!recordShopStayTime) return;
        long seconds = startTime > 0 ? TimeUtil.GetCurentUnixTimeStamp() - startTime : 0;
        AppGlobals.PlatformAPI.ReportRealTimeEvent("shop_stay_time", lastSource, seconds.ToString(CultureInfo.InvariantCulture));
        recordShopStayTime = false;
    }

    private void FadeTopBar(bool show)
    {
        if (navBarGroup is null || navBarBgGroup is null) return;
        bool shown = navBarGroup.GameObject.ActiveSelf;
        if (!show && shown)
        {
            _barFade?.Kill();
            _barBgFade?.Kill();
            var bar = navBarGroup;
            var bg = navBarBgGroup;
            _barBgFade = bg.FadeTo(0f, PageSwitchAnimationDuration).OnComplete(() => bg.GameObject.SetActive(false));
            _barFade = bar.FadeTo(0f, PageSwitchAnimationDuration).OnComplete(() => bar.GameObject.SetActive(false));
        }
        else if (show && !shown)
        {
            _barFade?.Kill();
            _barBgFade?.Kill();
            navBarBgGroup.GameObject.SetActive(true);
            navBarGroup.GameObject.SetActive(true);
            _barBgFade = navBarBgGroup.FadeTo(1f, PageSwitchAnimationDuration);
            _barFade = navBarGroup.FadeTo(1f, PageSwitchAnimationDuration);
        }
    }

    /// <summary>What the bubbles over the growth and rank tabs say.</summary>
    public const string NewAchievementBubble = "New achievement!";
    public const string RankListBubble = "Rankings unlocked!";

    private (int Id, int Page)? _bubble;

    private void ShowRedDot(int page, bool show)
    {
        if (page >= 0 && page < redDotSign.Length && redDotSign[page].IsAlive()) redDotSign[page]!.GameObject.SetActive(show);
    }

    private bool IsRedDotShowing(int page) => page >= 0 && page < redDotSign.Length && redDotSign[page].IsAlive() && redDotSign[page]!.GameObject.ActiveSelf;

    private static IHomeSocial Social => GameServices.Get<IHomeSocial>();

    private void CheckAchievementRedDot()
    {
        if (!HomeTabPages.HasOwnPage(HomeTabPages.GrowthIndex)) return;
        int level = Social.GetAchievementLevel();
        if (LocalPrefs.GetInt(UnlockNewAchievementKey, 0) >= level) return;
        LocalPrefs.SetInt(UnlockNewAchievementKey, level);
        if (CurrentLevel < FeatureConstants.ACHIEVE_UNLOCK_LEVEL) return;
        ShowUnlockBubble(growthBtn, HomeTabPages.GrowthIndex, NewAchievementBubble);
        ShowRedDot(HomeTabPages.GrowthIndex, true);
    }

    private void CheckTeamRedDot()
    {
        if (!HomeTabPages.HasOwnPage(HomeTabPages.TeamIndex)) return;
        if (CurrentLevel >= FeatureConstants.TEAM_UNLOCK_LEVEL && LocalPrefs.GetBool(UnlockNewTeamKey, true))
        {
            LocalPrefs.SetBool(UnlockNewTeamKey, false);
            ShowRedDot(HomeTabPages.TeamIndex, true);
        }
        UpdateAskHelpDot();
    }

    private void UpdateAskHelpDot()
    {
        if (CurrentLevel < FeatureConstants.TEAM_UNLOCK_LEVEL || IsRedDotShowing(HomeTabPages.TeamIndex) || !Social.HasTeam()) return;
        askHintEnableDot?.GameObject.SetActive(Social.IsCanAsk());
    }

    private void OnUnlockRankingList()
    {
        if (!HomeTabPages.HasOwnPage(HomeTabPages.RankListIndex)) return;
        if (CurrentLevel <= 9 || !LocalPrefs.GetBool(FirstRankingBubbleKey, true)) return;
        LocalPrefs.SetBool(FirstRankingBubbleKey, false);
        ShowUnlockBubble(rankListBtn, HomeTabPages.RankListIndex, RankListBubble);
        ShowRedDot(HomeTabPages.RankListIndex, true);
    }

    private void OnAskHelpSuccess() => askHintEnableDot?.GameObject.SetActive(false);

    /// <summary>
    /// Opens the bubble over its tab button once the frame's layout has placed the row: at start every button still
    /// sits where the row was built, in the middle over the home tab and the play button.
    /// </summary>
    private void ShowUnlockBubble(Button? anchor, int page, string message) => StartRoutine(ShowUnlockBubbleLaidOut(anchor, page, message));

    private System.Collections.IEnumerator ShowUnlockBubbleLaidOut(Button? anchor, int page, string message)
    {
        yield return Wait.EndOfFrame;
        if (!anchor.IsAlive()) yield break;
        var at = anchor.Transform.Position + new Vector3(0f, 1f, 0f);
        int id = DialogManager.ShowDialog(BubbleDialog.TemplateName, new BubbleContext(BubbleType.Down, at, message), DialogShowMode.kStack);
        if (id != 0) _bubble = (id, page);
    }

    /// <summary>The bubble points the way to a tab: once that tab's page is open it has said what it had to, and would only cover the page.</summary>
    private void CloseBubbleOver(int page)
    {
        if (_bubble is not { } open || open.Page != page) return;
        _bubble = null;
        DialogManager.Close(open.Id);
    }
}
