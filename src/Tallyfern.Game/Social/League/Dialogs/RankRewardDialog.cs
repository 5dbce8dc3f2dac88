using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>
/// Last week's result: stars, place, the medal of a top-100 place and the coins. It claims the reward from the game
/// server as it opens; the coins are paid once the server accepted (by the button, or straight into the purse when
/// the dialog is closed another way) and never when it refused. After a promotion the button opens the promotion
/// dialog, which pays instead.
/// </summary>
public sealed class RankRewardDialog : DialogBase
{
    public const string TemplateName = "RankRewardDialog";
    public const string Congratulation = "Congratulation!";
    public const string DropBack = "Drop back to {0} League, good luck!";
    public const string GoodLuck = "Good luck next time";
    public const string NoValue = "--";
    public static readonly Color CoinsTitleColor = Color.Hex("#D53542");
    public static readonly Color NoCoinsTitleColor = Color.Hex("#AE491F");
    public const float MedalGrowth = 300f;

    public RectTransform? showArea;
    public Text? titleText, starsText, placeText, medalCountText, coinText, buttonText;
    public Image? medalImage;
    public Sprite?[] medalSprites = new Sprite?[4];
    public Button? closeButton, collectButton;

    public int starCount, selfRankingCount, coinCount;
    public RankingChange rankingChange;
    public bool isAwardReward;

    private WeekHotLastInfo _last = new();
    private RankUserInfo _own = new();
    private LeagueRewardClaim? _claim;

    /// <summary>The claim this dialog sent, until it lets it go.</summary>
    public LeagueRewardClaim? Claim => _claim;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (context is RankRewardContext reward)
        {
            _last = reward.UserLastRankInfo;
            _own = reward.UserItemInfo;
        }
        starCount = LeagueRules.ReadNumber(_last.Starts);
        selfRankingCount = LeagueRules.ReadNumber(_last.Ranking);
        coinCount = LeagueRules.ReadNumber(_last.RewardCoins);
        rankingChange = LeagueRules.GetRankingChange(_own, _last);
        ShowMedal();
        ShowRewardTexts();
        closeButton?.OnClick.AddListener(OnCollectClicked);
        collectButton?.OnClick.AddListener(OnCollectClicked);
        _claim = LeagueRewardClaim.Send(coinCount);
        _claim.Answered = _ => RefreshButton();
        RefreshButton();
    }

    private int MedalKind => LeagueRules.GetMedalIndex(selfRankingCount);

    private void ShowMedal()
    {
        if (!medalImage.IsAlive()) return;
        int kind = MedalKind;
        if (selfRankingCount > LeagueRules.MedalPlaces || kind == LeagueRules.NoMedal)
        {
            medalImage!.GameObject.SetActive(false);
            return;
        }
        Grow(View);
        if (showArea.IsAlive()) Grow(showArea!);
        medalImage!.Sprite = medalSprites[kind];
        if (medalCountText.IsAlive()) medalCountText!.Content = "1";
        if (kind == 3 && medalImage.RectTransform is { } rt) rt.SizeDelta = new Vector2(140f, 140f);
        medalImage.GameObject.SetActive(true);
    }

    private static void Grow(RectTransform rt) => rt.SizeDelta += new Vector2(0f, MedalGrowth);

    private void ShowRewardTexts()
    {
        string dropBack = string.Format(CultureInfo.InvariantCulture, DropBack, LeagueRules.GetLeagueName(LeagueRules.OwnLeague(_own)));
        SetText(starsText, starCount.ToString(CultureInfo.InvariantCulture));
        if (coinCount > 0)
        {
            if (titleText.IsAlive()) titleText!.Color = CoinsTitleColor;
            SetText(titleText, rankingChange == RankingChange.Down ? dropBack : Congratulation);
            SetText(placeText, "#" + selfRankingCount.ToString(CultureInfo.InvariantCulture));
            SetText(coinText, coinCount.ToString(CultureInfo.InvariantCulture));
            SetText(buttonText, "Collect");
            return;
        }
        if (titleText.IsAlive()) titleText!.Color = NoCoinsTitleColor;
        SetText(placeText, NoValue);
        SetText(coinText, NoValue);
        SetText(buttonText, "Continue");
        isAwardReward = true;
        SetText(titleText, rankingChange switch
        {
            RankingChange.Down => dropBack,
            RankingChange.Up => Congratulation,
            _ => GoodLuck,
        });
    }

    /// <summary>Coins wait for the server: the button works once it answered (after a refusal it only closes).</summary>
    private void RefreshButton()
    {
        if (!collectButton.IsAlive()) return;
        bool waiting = coinCount > 0 && _claim?.State == LeagueRewardClaim.ClaimState.Pending;
        collectButton!.Interactable = !waiting;
        if (coinCount > 0 && _claim?.State == LeagueRewardClaim.ClaimState.Failed) SetText(buttonText, "Close");
    }

    public void OnCollectClicked()
    {
        int kind = MedalKind;
        if (coinCount <= 0)
        {
            Close(true, true);
            if (rankingChange == RankingChange.Up) OpenPromotion(kind, 0, _claim?.State == LeagueRewardClaim.ClaimState.Accepted);
            return;
        }
        if (isAwardReward) return;
        var state = _claim?.State ?? LeagueRewardClaim.ClaimState.Failed;
        if (state == LeagueRewardClaim.ClaimState.Pending) return;
        isAwardReward = true;
        // The claim is settled before the dialog goes: closing lets go of whatever claim it still holds.
        bool promotion = state == LeagueRewardClaim.ClaimState.Accepted && rankingChange == RankingChange.Up;
        bool paid = false;
        if (promotion) _claim?.Release(pay: false);
        else paid = _claim?.PayWithFlight() ?? false;
        _claim = null;
        Close(true, true);
        if (promotion) OpenPromotion(kind, coinCount, claimAccepted: true);
        else if (paid && selfRankingCount is >= 1 and <= LeagueRules.MedalPlaces)
            AddLandingRewardAction.AddMedal(kind, LeagueRules.Normalize(_last.LeagueLevel) - 1);
    }

    private void OpenPromotion(int kind, int coins, bool claimAccepted)
    {
        if (!DialogManager.HasTemplate(GetNewLeagueDialog.TemplateName)) return;
        DialogManager.ShowDialog(GetNewLeagueDialog.TemplateName, new GetNewLeagueContext(_last, _own, kind, coins, claimAccepted), DialogShowMode.kStack);
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(OnCollectClicked);
        collectButton?.OnClick.RemoveListener(OnCollectClicked);
        // Closed another way (the back key): accepted coins still reach the purse, now or when the answer comes.
        _claim?.Release(pay: true);
        _claim = null;
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => null;

    private static void SetText(Text? text, string content)
    {
        if (text.IsAlive()) text!.Content = content;
    }
}
