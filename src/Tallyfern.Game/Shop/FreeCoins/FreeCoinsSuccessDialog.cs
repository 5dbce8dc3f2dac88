using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Puzzle.Props;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>
/// The free-coins video was watched: the dialog shows the reward and counts the watched video; collecting or
/// closing it (both the same) grants the coins once, flying to the page's counter.
/// </summary>
public sealed class FreeCoinsSuccessDialog : DialogBase
{
    public Button? collectButton;
    public Button? closeButton;
    public Text? coinsText;

    private bool _collected;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        collectButton?.OnClick.AddListener(OnCollectClicked);
        closeButton?.OnClick.AddListener(OnCollectClicked);
        if (coinsText is not null) coinsText.Content = "+" + FreeHintVideo.RewardCredits.ToString(CultureInfo.InvariantCulture);
        UserBehaviorReporter.recordUserBehavior("freecoins_suceess_show");
        ConversionEventTracker.LogVideoAdShow();
        GameMaster.userData.RecordVidoeAdView();
    }

    public override void Dispose()
    {
        collectButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    /// <summary>A second press while the dialog goes (or the close button after collect) grants nothing more.</summary>
    public void OnCollectClicked()
    {
        if (_collected) return;
        _collected = true;
        Close(true, true);
        GrantCoins();
        Log.Info($"Free coins collected: {FreeHintVideo.RewardCredits.ToString(CultureInfo.InvariantCulture)}.");
        AppGlobals.PlatformAPI.ReportEvent("game_page", "freecoins_collect", FreeCoinsReport.LevelAndShuffles());
    }

    private static void GrantCoins() => AddCreditsAction.AddCredits(FreeHintVideo.RewardCredits, FreeHintVideo.RewardSource);
}
