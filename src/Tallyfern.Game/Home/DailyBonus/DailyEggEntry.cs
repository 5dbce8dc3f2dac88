using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.DailyBonus;

/// <summary>The home page's golden egg: shown on the days the daily bonus is there, it wobbles now and then; a tap hides it and opens the bonus.</summary>
public sealed class DailyEggEntry : Behaviour
{
    public Image? dailyEgg;
    public Button? dailyBonusButton;

    /// <summary>The object shown or hidden with the entry (its holder in Home's column).</summary>
    public GameObject? container;

    public Sequence? dailyEggIdleSeq;

    public bool IsShown => (container ?? GameObject).ActiveSelf;

    protected override void Start()
    {
        dailyBonusButton?.OnClick.AddListener(OnDailyEggClicked);
        bool show = DialogManager.HasTemplate(DailyBounsDialog.TemplateName) && DailyBonusRules.ShouldShowDailyEgg();
        (container ?? GameObject).SetActive(show);
        if (!show) return;
        DailyEggIdleAnim();
        if (dailyBonusButton is not null) StartRoutine(HomeArt.LogWhereOnceSettled(dailyBonusButton, "The daily egg"));
    }

    private void DailyEggIdleAnim()
    {
        if (dailyEgg?.RectTransform is not { } egg) return;
        dailyEggIdleSeq?.Kill();
        dailyEggIdleSeq = EggIdleAnim.Play(egg, homeEgg: true, RandomUtil.Shared, this);
    }

    public void OnDailyEggClicked()
    {
        (container ?? GameObject).SetActive(false);
        DialogManager.ShowDialog(DailyBounsDialog.TemplateName, null, DialogShowMode.kStack);
        AppGlobals.PlatformAPI.ReportEvent("home_page", "golden_eggs", "click_entry");
        UserBehaviorReporter.recordUserBehavior("golden_eggs_click_entry");
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        dailyEggIdleSeq?.Kill();
        dailyBonusButton?.OnClick.RemoveListener(OnDailyEggClicked);
    }
}
