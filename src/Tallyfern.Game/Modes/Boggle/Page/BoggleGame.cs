using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Boggle.Board;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Modes.Boggle.Page;

/// <summary>
/// The Boggle page. Its entry view shows the player's wins and the gift that ten wins fill, with buttons to play
/// (a 50-coin stake, through the match dialog), to read the rules and to leave; "boggle_matched" turns it to the game
/// view and "boggle_go_start" back. The word lists are loaded while the page runs.
/// </summary>
public sealed class BoggleGame : BaseController<BoggleScene>
{
    public const int GiftCoins = 40;
    public const int GiftHints = 1;
    public const float FadeSeconds = 0.35f;
    public const float GiftStandSeconds = 1.5f;

    public BoggleBoard? boggleBoard;
    public GameObject? enterContainer, gamecontainer;
    public Text? playerWinCountText;
    public Slider? rewardProgress;
    public Text? rewardProgressText, hintCountText;
    public Button? enterButton, howplay, backButton, rewardButton;
    public CanvasGroup? EnterCanvasGroup;
    public BoggleGiftBox? giftBoxObj;
    public RectTransform? addPropTargetPos;
    /// <summary>The reward button's pulse.</summary>
    public Sequence? seq;

    private EventSubscriptions? _events;
    private Sequence? _gift;
    private bool _giftOwed;

    public bool IsEntryViewActive => enterContainer?.ActiveSelf ?? false;

    public override void Initialize()
    {
        BoggleDictionary.Instance.ReadDicLetters();
        enterContainer?.SetActive(true);
        gamecontainer?.SetActive(false);
        RefreshEntryPage();
        howplay?.OnClick.AddListener(OnHowPlayClicked);
        enterButton?.OnClick.AddListener(OnEnterClicked);
        backButton?.OnClick.AddListener(OnBackClicked);
        rewardButton?.OnClick.AddListener(OnRewardClicked);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.BOGGLE_MATCHED, OnBoggleMatched)
            .On(AppEventNames.BOGGLE_GO_START, OnBoggleGoStart);
        SoundHelper.PlayBackgroundMusic(SoundNames.Boggle_Game_BGM);
    }

    public override void Deinitialize()
    {
        PayOwedGift();
        BoggleDictionary.Instance.Deinitialize();
        howplay?.OnClick.RemoveAllListeners();
        enterButton?.OnClick.RemoveAllListeners();
        backButton?.OnClick.RemoveAllListeners();
        rewardButton?.OnClick.RemoveAllListeners();
        _events?.Dispose();
        _events = null;
    }

    public override void WillLoad()
    {
    }

    /// <summary>Says where the play button is, so a smoke run can press it with the mouse.</summary>
    public override void DidLoad()
    {
        if (enterButton?.RectTransform is not { } play) return;
        var at = Screen.WorldToScreen(play.WorldCenter);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"The Boggle page is open: play at {at.X:F0},{at.Y:F0}."));
    }

    /// <summary>The back key leaves for Home from the entry view only; in a game it does nothing unless a dialog takes it.</summary>
    public override void OnEscape()
    {
        if (DialogManager.ProcessEscapeRequest()) return;
        if (IsEntryViewActive) SceneNavigator.GotoHomeScene(true);
    }

    protected override void OnEnable()
    {
        if (GiftProgress > BoggleResDialog.GiftSteps - 1 && rewardButton?.RectTransform is { } button)
        {
            seq?.Kill();
            seq = Tweens.Sequence()
                .Append(button.ScaleTo(1.3f, 0.5f))
                .Append(button.ScaleTo(1f, 0.5f))
                .SetLoops(-1)
                .SetTarget(this);
        }
    }

    protected override void OnDisable() => StopPulse();

    protected override void OnDestroy()
    {
        // Torn down without the scene flow (a game closed mid-gift): the gift is still owed.
        PayOwedGift();
        base.OnDestroy();
    }

    private static int GiftProgress => LocalPrefs.GetInt(BoggleKeys.GiftProgress);

    /// <summary>The wins, the gift bar (full at 10) and its button, usable only on a full bar.</summary>
    public void RefreshEntryPage()
    {
        if (playerWinCountText is not null) playerWinCountText.Content = LocalPrefs.GetInt(BoggleKeys.WinCount).ToString(CultureInfo.InvariantCulture);
        ShowGift(GiftProgress);
        if (hintCountText is not null) hintCountText.Content = ConsumableManager.GetHints().ToString(CultureInfo.InvariantCulture);
    }

    private void ShowGift(int progress)
    {
        if (rewardProgress is not null) rewardProgress.Value = progress / (float)BoggleResDialog.GiftSteps;
        if (rewardProgressText is not null)
            rewardProgressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, BoggleResDialog.GiftSteps);
        // The box answers every tap: a full bar opens it, a part-filled one says how many wins are still to come.
        if (rewardButton is not null) rewardButton.Interactable = true;
    }

    public const string GiftWaitTip = "Win {0} more duels to open the gift!";
    public const string GiftWaitOneTip = "Win one more duel to open the gift!";
    public const string GiftTip = "The gift gave you 40 coins and a hint!";

    public static string GiftWait(int progress)
    {
        int left = Math.Max(1, BoggleResDialog.GiftSteps - progress);
        return left == 1 ? GiftWaitOneTip : string.Format(CultureInfo.InvariantCulture, GiftWaitTip, left);
    }

    /// <summary>With the stake in hand the match dialog looks for an opponent; without it the shop opens. No coins are taken here.</summary>
    public void OnEnterClicked()
    {
        bool enough = ConsumableManager.GetCredits() >= BoggleMatchDialog.Stake;
        if (enough) DialogManager.ShowDialog(BoggleDialogNames.Match, new DialogContextBase { playOpenSound = false }, DialogShowMode.kStack);
        else DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null), DialogShowMode.kStack);
        BoggleAnalytics.Report(enough ? "ent_clk_True" : "ent_clk_False");
    }

    public void OnBackClicked()
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OUT_GAME_PAGE, false);
        SceneNavigator.GotoHomeScene(true);
    }

    public void OnHowPlayClicked() => DialogManager.ShowDialog(BoggleDialogNames.Help, null, DialogShowMode.kStack);

    private void OnBoggleMatched(UserInfo opponent)
    {
        boggleBoard?.SetBoardLetters();
        var player = UserAuthManager.GetLoginUserInfo() ?? new UserInfo { Name = BoggleMatchDialog.GuestName, Picture = "" };
        enterContainer?.SetActive(false);
        gamecontainer?.SetActive(true);
        boggleBoard?.SetUserInfo(player, opponent);
    }

    private void OnBoggleGoStart()
    {
        boggleBoard?.Reset();
        enterContainer?.SetActive(true);
        gamecontainer?.SetActive(false);
        RefreshEntryPage();
    }

    /// <summary>
    /// Opens the gift of a full bar: the bar empties and is saved at once; the box opens, and 40 coins and a hint
    /// fly out of it. Leaving before they fly still grants them.
    /// </summary>
    public void OnRewardClicked()
    {
        if (_giftOwed) return;
        if ((rewardProgress?.Value ?? 0f) < 1f)
        {
            Framework.Tips.TipController.ShowTip(GiftWait(GiftProgress));
            return;
        }
        StopPulse();
        // Stored empty at once, so leaving mid-animation cannot open it twice; the bar empties as the gift is paid.
        LocalPrefs.SetInt(BoggleKeys.GiftProgress, 0);
        LocalPrefs.Save();
        _giftOwed = true;
        var s = Tweens.Sequence();
        if (EnterCanvasGroup is { } entry) s.Insert(0f, entry.FadeTo(0f, FadeSeconds));
        if (giftBoxObj is { } gift)
        {
            gift.GameObject.SetActive(true);
            gift.ResetBox();
            if (gift.group is { } g)
            {
                g.Alpha = 0f;
                s.Insert(0f, g.FadeTo(1f, FadeSeconds));
            }
        }
        s.AppendCallback(() => giftBoxObj?.Play(BoggleGiftBox.OpenState));
        s.AppendInterval(GiftStandSeconds);
        s.AppendCallback(GrantGift);
        if (EnterCanvasGroup is { } back) s.Append(back.FadeTo(1f, FadeSeconds));
        s.AppendInterval(GiftStandSeconds);
        if (giftBoxObj?.group is { } fade) s.Append(fade.FadeTo(0f, FadeSeconds));
        s.AppendCallback(() => giftBoxObj?.GameObject.SetActive(false));
        _gift = s.SetTarget(this);
    }

    private void GrantGift()
    {
        if (!_giftOwed) return;
        _giftOwed = false;
        ShowGift(0);
        // From over the open box's lid, so the coins' "+40" is not drawn under it.
        var from = GiftLidTop() + new Vector3(0f, 0.6f, 0f);
        AddCreditsAction.AddCredits(GiftCoins, from, Transform);
        AddLandingRewardAction.AddItem(GiftHints, from, LandingRewardType.Hint, Transform, OnGiftLanded, target: addPropTargetPos?.Transform.Position);
    }

    private void OnGiftLanded()
    {
        RefreshEntryPage();
        Framework.Tips.TipController.ShowTip(GiftTip);
    }

    private Vector3 GiftLidTop()
    {
        if (giftBoxObj?.box?.RectTransform is not { } box) return (giftBoxObj?.Transform.Position ?? Vector3.Zero) + new Vector3(0f, 1f, 0f);
        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        return new Vector3((corners[0].X + corners[2].X) / 2f, MathF.Max(corners[1].Y, corners[2].Y), 0f);
    }

    private void PayOwedGift()
    {
        if (!_giftOwed) return;
        _giftOwed = false;
        _gift?.Kill();
        ShowGift(0);
        ConsumableManager.AddCredits(GiftCoins, notify: true, save: true);
        ConsumableManager.AddHints(GiftHints, notify: true, save: true);
    }

    private void StopPulse()
    {
        seq?.Kill();
        seq = null;
        if (rewardButton?.RectTransform is { } button) button.LocalScale = Vector3.One;
    }
}
