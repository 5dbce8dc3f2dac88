using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Social.League.RankList;

public sealed partial class RankListController
{
    /// <summary>The league icon's size and the reward line's colour, by league − 1.</summary>
    private static readonly (Vector2 Icon, Color Reward)[] TitleLooks =
    [
        (new Vector2(539.7f, 366.1f), Color.Hex("#AE491F")),
        (new Vector2(501.15f, 339.95f), Color.Hex("#AE491F")),
        (new Vector2(462.6f, 313.8f), Color.Hex("#FFFFFF")),
        (new Vector2(462.6f, 313.8f), Color.Hex("#FFFFFF")),
        (new Vector2(385.5f, 261.5f), Color.Hex("#AE491F")),
    ];

    /// <summary>How long the clock hand's quarter turn takes, and the whole tick.</summary>
    private const float HandTurnSeconds = 0.3f, HandTickSeconds = 1f;

    private long _shownMinute = -1;
    private float _clockStarted;

    /// <summary>Reads a reply of the week's ranking and shows the own league from it.</summary>
    private void OnApiSuccess(string payload)
    {
        HideLoading();
        string? decoded;
        try { decoded = AppGlobals.PlatformAPI.eud(payload); }
        catch (Exception e)
        {
            Log.Error($"The weekly ranking reply could not be decoded: {e.Message}");
            return;
        }
        if (string.IsNullOrEmpty(decoded))
        {
            Log.Error("The weekly ranking reply could not be decoded.");
            return;
        }
        HandleReply(ApiWeekHot.ParseResponse(decoded));
    }

    /// <summary>The reply's steps: the own league, the countdown, the list in the right layout, its animations, the reward.</summary>
    public void HandleReply(WeekHotRankData reply)
    {
        request_over = true;
        offlineText?.GameObject.SetActive(false);
        _weeklyRankingData = reply;
        allRankLists = reply.rankListInfos;
        Log.Info($"The weekly ranking arrived: {allRankLists.Count.ToString(CultureInfo.InvariantCulture)} leagues, own place " +
                 $"{(reply.myItem?.Ranking ?? 0).ToString(CultureInfo.InvariantCulture)} in league {OwnLeague.ToString(CultureInfo.InvariantCulture)}.");
        if (allRankLists.Count == 0 || allRankLists.Count < currentShowLeagueLevel)
        {
            Log.Warn("The weekly ranking holds no list for the league to show; the page stays as it was.");
            return;
        }
        int own = OwnLeague;
        currentShowLeagueLevel = Math.Clamp(own, 1, allRankLists.Count);
        models = allRankLists[currentShowLeagueLevel - 1].FriendItems;

        StartCountdown(reply.expireTime);
        if (reply.myLastInfo is { Winner.Length: > 0 } last) winnerId = last.Winner;

        UpdateLastRankList();
        SetLeagueTitle(own);
        leagueBars?.SetChooseBtnState(currentShowLeagueLevel);
        SetSelfInfo(reply.myItem);

        int current = reply.myItem?.Ranking ?? 0;
        int previous = PreviousPlace(current);
        ClearRows();
        bool rise = current is >= 1 and <= RiseRows && current < previous && currentShowLeagueLevel == own;
        _builtPageWise = !rise;
        _scrollMode = ScrollMode.AfterReply;
        if (rise) ShowRankListForRise(current, previous);
        else LoadNextPage();
        PlayItemEnterAnim();
        _pendingDecision?.Kill();
        _pendingDecision = Tweens.DelayedCall(1f, () => DecideRankChange(current, previous), target: this);

        SeedMedalCollection(reply);
        ScheduleRewardCheck(reply);
    }

    /// <summary>
    /// The own place at the last visit, or the current one. A place the list can no longer show (it was kept from
    /// another week or league, beyond the players with stars now) is taken as the last of those players.
    /// </summary>
    private int PreviousPlace(int current)
    {
        int previous = LeagueRecords.GetUserLastRank(current);
        int withStars = 0;
        foreach (var user in models)
            if (user.Stars > 0) withStars++;
        if (previous <= RiseRows && previous > withStars) previous = withStars;
        return previous;
    }

    /// <summary>Shows another league's list from the reply held (the own one too): its title, its rows, its entry.</summary>
    public bool UpdateLeagueRank(int league)
    {
        if (league == 0 || allRankLists.Count == 0 || league < 1 || league > allRankLists.Count) return true;
        if (content.IsAlive()) content!.AnchorMoveYTo(0f, 0.5f);
        myItem = null;
        leagueBars?.SetChooseBtnState(league);
        SetLeagueTitle(league);
        ClearRows();
        currentShowLeagueLevel = league;
        models = allRankLists[league - 1].FriendItems;
        _builtPageWise = true;
        _scrollMode = ScrollMode.AfterSwitch;
        UpdateLastRankList();
        LoadNextPage();
        isEnteredTabRanking = false;
        PlayItemEnterAnim();
        CheckLoginGuide();
        return true;
    }

    public void SetLeagueTitle(int league)
    {
        int l = Math.Clamp(league, 1, LeagueRules.LeagueCount);
        var look = TitleLooks[l - 1];
        if (leagueIcon.IsAlive())
        {
            leagueIcon!.Sprite = league_levelSprites[l - 1];
            if (leagueIcon.RectTransform is { } icon) icon.SizeDelta = look.Icon * IconScale;
        }
        if (titleBg.IsAlive()) titleBg!.Sprite = title_bgs[l - 1];
        if (rewardText.IsAlive()) TintRewardLine(rewardText!, look.Reward);
        if (titleText.IsAlive()) titleText!.Content = LeagueRules.GetLeagueTitle(l);
    }

    /// <summary>
    /// The reward line in its league's colour on the page's green: white lettering takes the green's dark shade as its
    /// outline; the dark red is taken darker until it reads on the green by itself, and drawn plain.
    /// </summary>
    private static void TintRewardLine(Text line, Color ink)
    {
        if (Contrast.Luminance(ink) > 0.5f)
        {
            line.Color = ink;
            Contrast.OutlineOn(line, Palette.SuccessDark);
            return;
        }
        line.Color = Contrast.ShadeFor(ink, Palette.ChapterGradient(5).Top);
        line.Effect = TextEffect.None;
    }

    /// <summary>The league icons' sizes are the template's, drawn at this share in the page's header.</summary>
    public float IconScale { get; set; } = 0.5f;

    private void StartCountdown(string expireTime)
    {
        rewardExpireTime = expireTime ?? "";
        if (LeagueWeek.ReadEnd(rewardExpireTime) is not { } end)
        {
            isShowRewardExpireTime = false;
            return;
        }
        weekEnd = end;
        isShowRewardExpireTime = true;
        _shownMinute = -1;
        _clockStarted = Time.TimeSinceStart;
        ShowCountdown();
        if (titleGroup.IsAlive() && LeagueWeek.IsRunning(end))
        {
            titleGroup!.GameObject.SetActive(true);
            titleGroup.FadeTo(1f, 0.25f);
        }
    }

    protected override void FixedUpdate()
    {
        if (isShowRewardExpireTime) ShowCountdown();
    }

    /// <summary>The countdown's text changes once a minute; it is written only then.</summary>
    private void ShowCountdown()
    {
        long left = LeagueWeek.SecondsLeft(weekEnd);
        long minute = left / 60;
        if (minute == _shownMinute || !countdownText.IsAlive()) return;
        _shownMinute = minute;
        countdownText!.Content = LeagueWeek.FormatCountdown(left);
    }

    protected override void Update()
    {
        KeyboardAids();
        WatchReach();
        if (!isShowRewardExpireTime || !clockHand.IsAlive()) return;
        // A quarter turn with a little overshoot at the start of every second.
        float t = Time.TimeSinceStart - _clockStarted;
        int ticks = (int)(t / HandTickSeconds);
        float into = Math.Clamp((t - ticks * HandTickSeconds) / HandTurnSeconds, 0f, 1f);
        float angle = -90f * (ticks + Easing.Evaluate(Ease.InOutBack, into));
        clockHand!.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    /// <summary>
    /// On the keyboard, "1" plays the own row's climb to the first place and "2" its entry into the list, while the
    /// page is the one shown and no dialog covers it; a key typed into a text field (the guest's nickname) is the field's.
    /// </summary>
    private void KeyboardAids()
    {
        if (!isTabPageInRankList || Input.IsTyping || DialogManager.Top is not null) return;
        if (Input.GetKeyDown(Key.Digit1)) PartRank(RankChangeAnim.GoUp, 1);
        else if (Input.GetKeyDown(Key.Digit2)) PartRank(RankChangeAnim.Join);
    }

    /// <summary>
    /// Offline, the line under the title says the list is the last loaded; when the server answers again the week's
    /// ranking is asked for anew.
    /// </summary>
    private void WatchReach()
    {
        if (!_reach.Changed(selected && request_over, out bool offline)) return;
        if (rewardText.IsAlive()) rewardText!.Content = offline ? OfflineLine : RewardLine;
        if (!offline && request_over && !IsLoading) RequestWeekHot(true);
    }

    /// <summary>Keeps the own entry's name and stars for the other screens and fills the own bar.</summary>
    public void SetSelfInfo(RankUserInfo? entry)
    {
        if (landArea is null || !landArea.GameObject.ActiveInHierarchy || entry is null || string.IsNullOrEmpty(entry.Id)) return;
        myId = entry.Id;
        PictureManager.GetMyInformation(out _, out _, out var picture);
        PictureManager.SetMyInformation(entry.Name, entry.Stars.ToString(CultureInfo.InvariantCulture), picture);
        UpdateSelfArea();
        try { AppGlobals.PlatformAPI.ReportEvent("rank", "self_info", entry.Stars.ToString(CultureInfo.InvariantCulture) + "_" + entry.Ranking.ToString(CultureInfo.InvariantCulture)); }
        catch (Exception e) { Log.Warn($"The own entry could not be reported: {e.Message}"); }
    }

    /// <summary>The own bar from the reply held (or none) and who is logged in.</summary>
    public void UpdateSelfArea()
    {
        var kind = UserAuthManager.IsLoggedIn(AuthType.Facebook) ? AuthType.Facebook : AuthType.Guest;
        landArea?.SetData(UserAuthManager.IsLoggedIn(), kind, _weeklyRankingData, null, SmallLeagueSprite());
    }

    /// <summary>
    /// Invites a guest who ranks in the top 100 of the own league to log in socially, once per league; a social
    /// login needs no invitation any more.
    /// </summary>
    public void CheckLoginGuide()
    {
        if (currentShowLeagueLevel != OwnLeague) return;
        if (UserAuthManager.IsLoggedIn(AuthType.Facebook))
        {
            LeagueRecords.SetAllLoginGuidesShown();
            return;
        }
        int place = _weeklyRankingData?.myItem?.Ranking ?? 0;
        if (!UserAuthManager.IsLoggedIn() || place > LeagueRules.MedalPlaces || place < 1) return;
        if (LeagueRecords.IsLoginGuideShown(currentShowLeagueLevel) || !HasDialog(LoginGuideDialogName)) return;
        PictureManager.GetMyInformation(out _, out _, out var picture);
        DialogManager.ShowDialog(LoginGuideDialogName, new LoginFBGuideContext(picture), DialogShowMode.kStack);
        LeagueRecords.SetLoginGuideShown(currentShowLeagueLevel);
    }
}
