using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.League.RankList;

/// <summary>
/// The bar at the foot of the rank list with the player's own name, stars of the week, place and promotion arrow. A
/// player who is not logged in types a nickname there and joins the ranking as a guest (one login at a time: OK is
/// unusable while one is on its way). After a climb that stays beyond place 100, a light sweeps the bar and the
/// place counts down to the new one on elapsed time, several places a frame when due.
/// </summary>
public sealed partial class RankingListLandArea : Behaviour
{
    public const float FramedHeight = 1520f;
    public const float FullHeight = 1720f;
    public const string NoPlace = "--";
    public const string NoName = "You";

    public GameObject? bottomUserInfo;
    public RectTransform? scrollView;
    public Text? name_down, stars_down, rank_down;
    public Image? raw_down;
    public GameObject? fbLogin_down;
    public RectTransform? starInfoRect_down;

    /// <summary>Where the star block stands beside the connect button (a guest) and without it (a social login).</summary>
    public float guestStarX = 73f, socialStarX = 414f;

    public GameObject? promotionParent_Down;
    public Image? promotionIcon_Down, promotioArrow_Down;
    public Sprite? upArrowSprite, downArrowSprite;
    public GameObject? nickNameObj;
    public InputField? inputField;
    public Button? okButton;
    public RectTransform? bottomUserLight;

    public bool in_selfLeague = true;
    public bool loginSuccess;
    public WeekHotRankData? _weeklyRankingData;
    public Image? promotioArrow;
    public Sequence? seq_promotioArrow, lightSeq;

    private UserLogin? _login;
    private Vector2 _arrowRest;
    private bool _arrowRestKnown;

    /// <summary>The login in flight from the nickname field, if any.</summary>
    public bool IsLoggingIn => _login is not null;

    protected override void Start() => InitNickNameContainer();

    protected override void OnDestroy()
    {
        okButton?.OnClick.RemoveListener(OnNickNameConfirm);
        inputField?.OnValueChanged.RemoveListener(OnNickNameChanged);
        inputField?.OnSubmit.RemoveListener(OnNickNameSubmitted);
        lightSeq?.Kill();
        seq_promotioArrow?.Kill();
    }

    /// <summary>
    /// Fills the bar: the nickname field and connect button while nobody is logged in; the own entry of the reply
    /// once someone is (stars, place or "--", arrow); "You" and "--" without one. The league shown is stored.
    /// </summary>
    public void SetData(bool loggedIn, AuthType kind, WeekHotRankData? reply, object? pictureLoader, Sprite? smallLeague)
    {
        int league = LeagueRules.Iron;
        if (!loggedIn)
        {
            nickNameObj?.SetActive(true);
            fbLogin_down?.SetActive(true);
            starInfoRect_down?.GameObject.SetActive(false);
            promotionParent_Down?.SetActive(false);
            SetText(name_down, NoName);
        }
        else if (reply?.myItem is { } own)
        {
            if (kind == AuthType.Guest)
            {
                fbLogin_down?.SetActive(true);
                MoveStarBlock(guestStarX);
                nickNameObj?.SetActive(false);
            }
            else if (kind == AuthType.Facebook)
            {
                fbLogin_down?.SetActive(false);
                MoveStarBlock(socialStarX);
                nickNameObj?.SetActive(false);
            }
            starInfoRect_down?.GameObject.SetActive(true);
            _weeklyRankingData = reply;
            SetText(name_down, own.Name);
            SetText(stars_down, own.Stars.ToString(CultureInfo.InvariantCulture));
            SetText(rank_down, own.Ranking <= 0 ? NoPlace : own.Ranking.ToString(CultureInfo.InvariantCulture));
            UpdateSelfInfo_Promotion(smallLeague);
            loginSuccess = true;
            int previous = LeagueRecords.GetUserLastRank(0);
            if (previous > LeagueRules.MedalPlaces && own.Ranking > LeagueRules.MedalPlaces && own.Ranking < previous)
                SetText(rank_down, previous.ToString(CultureInfo.InvariantCulture));
            league = own.LeagueLevel;
        }
        else
        {
            nickNameObj?.SetActive(false);
            starInfoRect_down?.GameObject.SetActive(true);
            promotionParent_Down?.SetActive(false);
            SetText(name_down, UserAuthManager.GetLoginUserInfo()?.Name is { Length: > 0 } name ? name : NoName);
            SetText(stars_down, NoPlace);
            SetText(rank_down, NoPlace);
        }
        LeagueRecords.SetCurrentLeague(league);
    }

    /// <summary>The promotion or demotion arrow for the held reply's own stars and league, bobbing twice.</summary>
    public void UpdateSelfInfo_Promotion(Sprite? smallLeague)
    {
        if (_weeklyRankingData?.myItem is not { } own) return;
        int state = LeagueRules.GetPromotionState(own.Stars, own.LeagueLevel);
        promotionParent_Down?.SetActive(state != 0);
        if (promotionIcon_Down.IsAlive()) promotionIcon_Down!.Sprite = smallLeague;
        if (GameObject.ActiveInHierarchy) promotioArrow = promotioArrow_Down;
        if (!promotioArrow.IsAlive() || promotioArrow!.RectTransform is not { } arrow) return;
        if (state > 0) promotioArrow.Sprite = upArrowSprite;
        else if (state < 0) promotioArrow.Sprite = downArrowSprite;
        seq_promotioArrow?.Kill();
        if (!_arrowRestKnown)
        {
            _arrowRest = arrow.AnchoredPosition;
            _arrowRestKnown = true;
        }
        arrow.AnchoredPosition = _arrowRest;
        if (state == 0) return;
        var image = promotioArrow;
        var rest = _arrowRest;
        seq_promotioArrow = Tweens.Sequence()
            .Append(arrow.AnchorMoveYTo(rest.Y + state * 30f, 0.5f))
            .Join(image.FadeTo(0f, 0.5f))
            .AppendCallback(() => arrow.AnchoredPosition = rest)
            .Append(arrow.ScaleTo(1.2f, 0.2f))
            .Join(image.FadeTo(1f, 0.5f))
            .Append(arrow.ScaleTo(1f, 0.2f))
            .AppendInterval(0.5f)
            .SetLoops(2)
            .SetTarget(this);
    }

    /// <summary>The bar shows while its league is the own one, or before it was ever filled while logged in.</summary>
    public void ShowBottomUserInfo(bool inSelfLeague)
    {
        bool shown = !loginSuccess || inSelfLeague;
        bottomUserInfo?.SetActive(shown);
        if (scrollView.IsAlive()) scrollView!.SizeDelta = new Vector2(scrollView.SizeDelta.X, shown ? FramedHeight : FullHeight);
    }

    public void EnterSelfLeague()
    {
        in_selfLeague = true;
        ShowBottomUserInfo(true);
    }

    public void EnterOtherLeague()
    {
        in_selfLeague = false;
        ShowBottomUserInfo(false);
    }

    private void MoveStarBlock(float x)
    {
        if (starInfoRect_down.IsAlive()) starInfoRect_down!.AnchoredPosition = new Vector2(x, starInfoRect_down.AnchoredPosition.Y);
    }

    private static void SetText(Text? text, string content)
    {
        if (text.IsAlive()) text!.Content = content;
    }

    // The guest login from the nickname field.

    private void InitNickNameContainer()
    {
        okButton?.OnClick.AddListener(OnNickNameConfirm);
        inputField?.OnValueChanged.AddListener(OnNickNameChanged);
        inputField?.OnSubmit.AddListener(OnNickNameSubmitted);
        RefreshOk();
    }

    private void OnNickNameChanged(string _) => RefreshOk();

    private void OnNickNameSubmitted(string _) => OnNickNameConfirm();

    private void RefreshOk()
    {
        if (okButton.IsAlive()) okButton!.Interactable = _login is null && !string.IsNullOrEmpty(inputField?.Text);
    }

    /// <summary>Logs in as a guest under the typed nickname; nothing while the field is empty or a login is on its way.</summary>
    public void OnNickNameConfirm()
    {
        string nickname = inputField?.Text ?? "";
        if (nickname.Length == 0 || _login is not null) return;
        var login = UserLogin.Instantiate(Transform);
        login.GuestName = nickname;
        login.OnLoginSuccess = OnSuccess;
        login.OnLoginFail = message => OnFail(message, login.FailureTip);
        _login = login;
        RefreshOk();
        RealTimeEventLogger.LogGusetLogin("start");
        login.Login(AuthType.Guest, hideLoading: false);
    }

    private void OnSuccess(UserInfo user)
    {
        _login = null;
        PrintLog("ApiUserLogin OnSuccess");
        Log.Info($"The player joined the ranking as the guest '{user.Name}'.");
        nickNameObj?.SetActive(false);
        fbLogin_down?.SetActive(true);
        starInfoRect_down?.GameObject.SetActive(true);
        MoveStarBlock(guestStarX);
        SetText(name_down, user.Name);
        RealTimeEventLogger.LogGusetLogin("success");
        RefreshOk();
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REFRESH_RANK_LIST);
    }

    /// <summary>The bar stays as it was, for another try; the tip says why this one did not join.</summary>
    private void OnFail(string message, string tip)
    {
        _login = null;
        PrintLog("ApiUserLogin OnFail");
        Log.Warn($"The guest login failed: {message}");
        RealTimeEventLogger.LogGusetLogin("fail");
        RefreshOk();
        TipController.ShowTip(tip);
    }

    private static void PrintLog(string text)
    {
        try { AppGlobals.PlatformAPI.PrintLog(text); }
        catch (Exception e) { Log.Warn($"The platform log is unavailable: {e.Message}"); }
    }
}
