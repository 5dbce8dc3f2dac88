using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.League;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>
/// Home's growth page: the player's profile (frame and badge of the experience level, title, name and social
/// picture), the level's bar, the current chapter's picture, the totals of stars, levels and spelled words, the
/// league medals, the league summary and the medal wall. Everything is read from what the device stores, so it works offline; a level
/// reached is noticed (and stored, up to 9) when the page is built with Home.
/// </summary>
public sealed class GrowthViewController : TabPage
{
    public const string AchievementLevelDialogName = "AchievementLevelDialog";
    public const string LoginPrompt = "Log in to show your name";
    public const string LoggedOutPrompt = "Logged out: log in to show your name";

    public Image? userAvater, userAvaterNum;

    /// <summary>The level written on the badge (the badges share one picture).</summary>
    public Text? userAvaterNumText;
    public Text? userTitle, userName;
    public Image? userHead;
    public Sprite? normalHead;
    public GameObject? fbView;
    public Button? fbButton;
    public Slider? userExperienceSlider;
    public Image? chapterImage;
    public Button? achievementLevelButton;
    public Text? starCount, LevelCount, spellWordCount;
    public Sprite?[] avaterSpritesBg = new Sprite?[4];
    public Sprite?[] avaterSpriteNum = new Sprite?[9];
    public ScrollRect? scrollRect;
    public RectTransform? rectBg;
    public GrowthLeague? _growthLeague;
    public GrowthLeagueControl? _growthLeagueControl;
    public GrowthMedalWall? _growthMedalWall;

    public int userCurrentLevel;
    public int userExperience;
    public int userSpellWordCount;
    public readonly List<LeagueMedalInfo> medals = new();

    private EventSubscriptions? _events;

    protected override void Awake() => Init();

    public void Init()
    {
        userCurrentLevel = UserGrowthController.UserLevel(0);
        userExperience = UserGrowthController.UserCurrentExperience(0);
        userSpellWordCount = UserGrowthController.SpellWordCount(GrowthWordKind.Answer, 0) + UserGrowthController.SpellWordCount(GrowthWordKind.ExtraWord, 0);
        ShowChapter();
        _growthLeague?.Refresh();
        _growthLeagueControl?.InitMedals(LeagueMedalInfo.Parse(medals));
        _growthMedalWall?.UpdateData();
        UpdateUserLevel();
        SetText(starCount, ConsumableManager.GetStars());
        SetText(LevelCount, LevelController.Instance?.CurrentLevel ?? 1);
        SetText(spellWordCount, userSpellWordCount);
        ShowName();
        FitScreen();
        fbButton?.OnClick.AddListener(OnFbClicked);
        achievementLevelButton?.OnClick.AddListener(OnAchievementClicked);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.LOGIN_SUCCESS, OnLoginSuccess)
            .On(AppEventNames.LOGOUT_SETACTIVE, OnLogoutResult);
    }

    public override void PageDidSelect()
    {
        base.PageDidSelect();
        if (scrollRect?.Content is { } content) content.AnchoredPosition = Vector2.Zero;
        // The rank tab may have shown a new league or week since: the summary and the medals are read again.
        _growthLeague?.Refresh();
        _growthLeagueControl?.InitMedals(LeagueMedalInfo.Parse(medals));
        ShowName();
    }

    private void ShowChapter()
    {
        if (!chapterImage.IsAlive()) return;
        int id = LevelController.Instance?.GetChapterInfo()?.ID ?? 1;
        // The picture the home page shows behind it: one texture for both, not a second copy decoded for this page.
        var texture = StoryManager.Instance?.GetNewHomeSceneTexture2D(out _, StoryManager.PictureName(id), StoryManager.HomeFallbackName, id);
        if (texture is not null) chapterImage!.Sprite = new Sprite(texture, pivot: new Vector2(0.5f, 0.5f));
    }

    /// <summary>Climbs the levels the experience has reached (storing each, up to 9), then shows the bar, title and frame.</summary>
    public void UpdateUserLevel()
    {
        int level = Math.Clamp(userCurrentLevel, 1, UserGrowthController.MaxUserLevel);
        int into = userExperience - UserGrowthController.GetExperienceByLevel(level);
        int span = UserGrowthController.GetExperienceByLevel(level + 1) - UserGrowthController.GetExperienceByLevel(level);
        float bar = span > 0 ? (float)into / span : 1f;
        while (level <= 9 && into >= span)
        {
            level++;
            userCurrentLevel = level;
            if (level == UserGrowthController.MaxUserLevel)
            {
                // The top level is shown, never stored: the stored level stays at most 9.
                bar = 1f;
                break;
            }
            UserGrowthController.UserLevel(1);
            into = userExperience - UserGrowthController.GetExperienceByLevel(level);
            span = UserGrowthController.GetExperienceByLevel(level + 1) - UserGrowthController.GetExperienceByLevel(level);
            bar = span > 0 ? (float)into / span : 1f;
        }
        if (userExperienceSlider.IsAlive()) userExperienceSlider!.Value = Math.Clamp(bar, 0f, 1f);
        if (userTitle.IsAlive()) userTitle!.Content = UserGrowthController.GetUserTitle(level);
        if (userAvater.IsAlive()) userAvater!.Sprite = avaterSpritesBg[FrameOf(level)];
        if (userAvaterNum.IsAlive())
        {
            userAvaterNum!.GameObject.SetActive(level < UserGrowthController.MaxUserLevel);
            if (level < UserGrowthController.MaxUserLevel) userAvaterNum.Sprite = avaterSpriteNum[level - 1];
            if (userAvaterNumText.IsAlive()) userAvaterNumText!.Content = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The avatar frame of a level: 0 for 1–3, 1 for 4–6, 2 for 7–9, 3 for 10.</summary>
    public static int FrameOf(int level) => level >= UserGrowthController.MaxUserLevel ? 3 : (Math.Clamp(level, 1, 9) - 1) / 3;

    private void ShowName()
    {
        var user = UserAuthManager.GetLoginUserInfo();
        bool named = user is { Name.Length: > 0 };
        if (userName.IsAlive()) userName!.Content = named ? user!.Name : LoginPrompt;
        fbView?.SetActive(!named);
    }

    private void FitScreen()
    {
        float c = Screen.Height > 0 ? 1920f / Screen.Height * Screen.Width / 1080f : 1f;
        if (scrollRect?.GameObject.RectTransform is { } scroll) scroll.SizeDelta += new Vector2(0f, (1f - c) * 185.5f);
        if (rectBg.IsAlive() && c > 0f) rectBg!.LocalScale = new Vector3(rectBg.LocalScale.X, 1f / c, 1f);
    }

    private void OnFbClicked()
    {
        if (DialogManager.HasTemplate(FbConnectGuideDialog.TemplateName))
            DialogManager.ShowDialog(FbConnectGuideDialog.TemplateName, null, DialogShowMode.kStack);
        try { AppGlobals.PlatformAPI.ReportRealTimeEvent("fb_btn", "growth_click", ""); }
        catch (Exception e) { Log.Warn($"The connect tap could not be reported: {e.Message}"); }
    }

    private void OnAchievementClicked()
    {
        if (DialogManager.HasTemplate(AchievementLevelDialogName)) DialogManager.ShowDialog(AchievementLevelDialogName, null, DialogShowMode.kStack);
    }

    private void OnLoginSuccess(UserInfo user)
    {
        if (UserAuthManager.GetLoginUserInfo() is null || user.AuthType != AuthType.Facebook) return;
        fbView?.SetActive(false);
        if (userName.IsAlive()) userName!.Content = user.Name;
        if (userHead.IsAlive() && !string.IsNullOrEmpty(user.Picture)) StartRoutine(AvatarPicture.DownLoadTexture(user.Picture, userHead!));
        if (DialogManager.IsDialogShowing(FbConnectGuideDialog.TemplateName)) DialogManager.Close(FbConnectGuideDialog.TemplateName, animate: false);
    }

    private void OnLogoutResult(bool loggedOut)
    {
        if (!loggedOut) return;
        fbView?.SetActive(true);
        if (userName.IsAlive()) userName!.Content = LoggedOutPrompt;
        if (userHead.IsAlive()) userHead!.Sprite = normalHead;
    }

    protected override void OnDestroy()
    {
        fbButton?.OnClick.RemoveListener(OnFbClicked);
        achievementLevelButton?.OnClick.RemoveListener(OnAchievementClicked);
        _events?.Dispose();
    }

    private static void SetText(Text? text, int value)
    {
        if (text.IsAlive()) text!.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
