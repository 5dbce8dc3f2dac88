using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.Missions.Dialogs;

/// <summary>
/// The reward of a claimed mission: hints, unlimited hints, coins, a discount or the treble reward, by the reward
/// index. Collect (or the cross, or the back key) flies the reward out; the reward is granted and the next
/// mission's wait starts once, at the collect, or when the dialog goes without one. What it shows and grants is
/// read off the reward it was given, never off the coins the player holds by then.
/// </summary>
public sealed class SmallMissionRewardDialog : DialogBase<SmallMissionRewardContext>
{
    public const string TemplateName = "SmallMissionRewardDialog";
    public const string CoinSource = "mission_reward";

    public Button? closeButton;
    public Button? collectButton;
    public Image? coinRewardImage;
    public Text? coinAddCount;
    public Image? normalRewardImage;
    public Image? normalBufferImage;
    public Text? normalAddCountText;
    public Image? discountRewardImage;
    public Text? rewardInfoText;

    /// <summary>The coin look's picture first.</summary>
    public Sprite?[] PropRewardSprites = [];

    /// <summary>The unlimited-hint badge first.</summary>
    public Sprite?[] bufferImage = [];

    public Transform? addRewardAnimStartPos;
    public GameObject? tripleRewardObj;

    public int CurrentRewardID;
    public MissionReward? CurrentMissionReward;
    public Action? OnDestroyAction;

    /// <summary>The reward has been granted and the wait started.</summary>
    public bool Granted { get; private set; }

    private bool _coinsCredited;
    private bool _collected;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        CurrentRewardID = selfContext?.CurrentRewardID ?? 0;
        CurrentMissionReward = selfContext?.CurrentMissionReward;
        OnDestroyAction = selfContext?.OnDestroyAction;
        closeButton?.OnClick.AddListener(OnCollectClicked);
        collectButton?.OnClick.AddListener(OnCollectClicked);
        ShowReward();
        UserBehaviorReporter.recordUserBehavior("mission_reward_show");
    }

    public override void OnAllReady() =>
        Log.Info($"The mission reward {CurrentRewardID.ToString(CultureInfo.InvariantCulture)} shows" +
            (collectButton is null ? "." : $": collect at {ScreenPoints.Of(collectButton)}."));

    /// <summary>Coins in the reward (the 200-coin look of indexes 3 and 7, and any index outside 1 … 7).</summary>
    private bool GivesCoins => CurrentMissionReward is { coins: > 0 };

    private bool GivesDiscount => CurrentMissionReward?.discountProp is { enable: true };

    public void ShowReward()
    {
        var reward = CurrentMissionReward;
        switch (CurrentRewardID)
        {
            case 1:
                Show(normal: true, buffer: false, discount: false, coin: false, triple: false, info: null);
                if (normalAddCountText is not null) normalAddCountText.Content = HintCountText();
                break;
            case 2:
            case 4:
                Show(normal: true, buffer: true, discount: false, coin: false, triple: false, info: Minutes(reward?.infiniteHint.seconds ?? 0));
                if (normalBufferImage is not null && bufferImage.Length > 0) normalBufferImage.Sprite = bufferImage[0];
                break;
            case 3:
            case 7:
                if (GivesDiscount) Show(normal: false, buffer: null, discount: true, coin: false, triple: false, info: Minutes(reward!.discountProp.seconds));
                else ShowCoins();
                break;
            case 5:
                Show(normal: false, buffer: null, discount: false, coin: false, triple: true, info: Minutes(reward?.multipleReward.seconds ?? 0));
                break;
            default:
                ShowCoins();
                break;
        }
    }

    private void ShowCoins()
    {
        Show(normal: false, buffer: null, discount: false, coin: true, triple: false, info: null);
        if (coinRewardImage is not null && PropRewardSprites.Length > 0) coinRewardImage.Sprite = PropRewardSprites[0];
        if (coinAddCount is not null) coinAddCount.Content = (CurrentMissionReward?.coins ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows and hides the looks; a null <paramref name="buffer"/> leaves the badge as the template has it, a null info hides the text.</summary>
    private void Show(bool normal, bool? buffer, bool discount, bool coin, bool triple, string? info)
    {
        normalRewardImage?.GameObject.SetActive(normal);
        if (buffer is { } b) normalBufferImage?.GameObject.SetActive(b);
        discountRewardImage?.GameObject.SetActive(discount);
        coinRewardImage?.GameObject.SetActive(coin);
        tripleRewardObj?.SetActive(triple);
        rewardInfoText?.GameObject.SetActive(info is not null);
        if (info is not null && rewardInfoText is not null) rewardInfoText.Content = info;
    }

    private static string Minutes(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "Limited: {0} mins", seconds / 60);

    private string HintCountText() => (CurrentMissionReward?.hints ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>Both buttons: the reward flies out, is granted, and the dialog goes.</summary>
    public void OnCollectClicked()
    {
        if (_collected) return;
        _collected = true;
        var start = addRewardAnimStartPos?.Position ?? Vector3.Zero;
        switch (CurrentRewardID)
        {
            case 1:
                AddLandingRewardAction.AddItem(start, LandingRewardType.Hint);
                if (normalAddCountText is not null) normalAddCountText.Content = HintCountText();
                break;
            case 2:
            case 4:
                AddLandingRewardAction.AddItem(start, LandingRewardType.InfiniteHint);
                break;
            case 3:
            case 7:
                if (GivesCoins) CreditCoins();
                else if (GivesDiscount) AddLandingRewardAction.AddItem(start, LandingRewardType.Discount);
                break;
            case 5:
                AddLandingRewardAction.AddItem(start, LandingRewardType.TrebleReward);
                break;
        }
        Grant();
        Close(true, true);
    }

    public override void OnEscape() => OnCollectClicked();

    /// <summary>The coin flight credits the coins as it starts.</summary>
    private void CreditCoins()
    {
        if (_coinsCredited) return;
        _coinsCredited = true;
        AddCreditsAction.AddCredits(CurrentMissionReward!.coins, CoinSource);
    }

    /// <summary>
    /// Props and boosts, then the next mission's wait, once. Done at the collect rather than when the dialog goes,
    /// so a kill in between neither loses the reward nor leaves the mission to be claimed again with its coins paid.
    /// </summary>
    private void Grant()
    {
        if (Granted) return;
        Granted = true;
        // Coins the dialog never flew (it went without a collect) are credited without a flight.
        if (GivesCoins && !_coinsCredited)
        {
            _coinsCredited = true;
            ConsumableManager.AddCredits(CurrentMissionReward!.coins, CoinSource, notify: true, save: true);
        }
        MissionRewards.CollectReward(CurrentMissionReward);
        MissionAnalytics.LogMissionByFirebase(MissionAnalytics.GetMissionRewardEventName());
        MissionController.Instance?.StartNextMissionCountDown();
        Log.Info($"The mission reward {CurrentRewardID.ToString(CultureInfo.InvariantCulture)} is granted; the next mission opens in {MissionController.Instance?.GetMissionCountdownTimeLeft()}.");
    }

    public override void Dispose()
    {
        Grant();
        closeButton?.OnClick.RemoveListener(OnCollectClicked);
        collectButton?.OnClick.RemoveListener(OnCollectClicked);
        base.Dispose();
    }
}
