using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Social.Team.Help;

/// <summary>
/// Shown once per device to a player out of hints and coins in the main puzzle: buy one hint for 50 coins (or
/// the shop), or ask the team for hints for free, which leads Home to open on the team page.
/// </summary>
public sealed class AskHelpGuideDialog : DialogBase
{
    public const string TemplateName = "AskHelpGuideDialog";
    public const int HintPrice = 50;
    public const int FromLevelAbove = 30;

    public Button? buyButton, freeHintButton, closeButton;

    /// <summary>Whether the hint button opens the guide in place of the shop (it then marks it shown).</summary>
    public static bool ShouldOpen(bool mainMode, int currentLevel) =>
        mainMode && currentLevel > FromLevelAbove && !TeamLocalState.IsHelpGuideShown()
        && (TeamLocalState.GetNextCanAskTime() == 0 || TeamLocalState.IsCanAsk());

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        buyButton?.OnClick.AddListener(OnBuyClicked);
        freeHintButton?.OnClick.AddListener(OnFreeHintClicked);
        closeButton?.OnClick.AddListener(() => Close(true, true));
        TeamAnalytics.Event("askhelp_guide", "show");
    }

    private void OnBuyClicked()
    {
        if (ConsumableManager.GetCredits() >= HintPrice)
        {
            ConsumableManager.AddCredits(-HintPrice, "buy_hint", notify: true, save: true);
            ConsumableManager.AddHints(1, notify: true, save: true);
            Close(true, true);
        }
        else
        {
            Close(true, true);
            DialogManager.ShowDialog("ShopDialog", new ShopContext(ShopLinkType.BuyHint));
        }
        TeamAnalytics.Event("askhelp_guide", "buy");
    }

    private void OnFreeHintClicked()
    {
        AppGlobals.IsJumpToHelpGuide = true;
        SceneNavigator.GotoHomeScene(true);
        TeamAnalytics.Event("askhelp_guide", "free");
    }

    public override void Dispose()
    {
        buyButton?.OnClick.RemoveAllListeners();
        freeHintButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
