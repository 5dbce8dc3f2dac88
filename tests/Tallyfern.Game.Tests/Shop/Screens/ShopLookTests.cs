using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Offers;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Tests.Framework.Dialogs;
using Tallyfern.Game.Tests.Home;

namespace Tallyfern.Game.Tests.Shop.Screens;

/// <summary>
/// Pictures of the shop page, the shop dialog, the refills and the free-hints toast, drawn offscreen by the real game
/// on Home and kept in the temp folder's "tallyfern-looks". Runs only with TALLYFERN_UI_PIXELS set, one case per
/// process (dotnet test --filter "DisplayName~ShopLook&amp;DisplayName~shop-page").
/// </summary>
public sealed class ShopLookTests
{
    public static IEnumerable<object[]> Cases => Scripts.Keys.Select(k => new object[] { k });

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void ShopLook(string name)
    {
        var steps = Scripts[name];
        var ints = HomeRig.Player(41, 100);
        if (name.StartsWith("offer-", StringComparison.Ordinal))
        {
            // Inside the purchase guide's window: Home shows the floating offer.
            ints[IAPGuideManager.KEY_IAP_GUIDE_END_TIME] = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 100000;
            ints[IAPGuideManager.KEY_IAP_GUIDE_ENABLE_SHOW] = 1;
        }
        // Free hints through level 120, so the status line shows.
        ints[IAPGuideManager.KEY_PROP_FREE_EXPIRE_LEVEL] = 120;
        ints[IAPGuideManager.KEY_IS_NEW_USER_DISCOUNT_PURCHASED] = 1;
        ScriptedLook.Take(name, ints, steps, static runtime =>
            runtime.Scenes.ActiveScene.Name == SceneNames.Home && ScenesController.Instance is { IsSceneLoading: false });
    }

    private static void Open(string name, DialogContextBase? context) => DialogManager.ShowDialog(name, context, DialogShowMode.kStack);

    private static void ShopTab() =>
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (0, true, "tab"));

    // The seconds are counted from Home being entered; the picture is the frame after the last step.
    private static readonly Dictionary<string, (float At, Action Do)[]> Scripts = new()
    {
        ["shop-page"] = [(0.5f, ShopTab), (3.0f, () => { })],
        ["shop-page-coins"] = [(0.5f, ShopTab), (1.55f, () => { })],
        ["shop-dialog"] = [(0.5f, () => Open(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, "game_props"))), (1.5f, () => { })],
        ["shop-refill-coins"] = [(0.5f, () => Open(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillOrderType.Coin))), (1.5f, () => { })],
        ["shop-refill-hints"] = [(0.5f, () => Open(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillOrderType.Hint))), (1.5f, () => { })],
        ["shop-refill-bundle"] = [(0.5f, () => Open(ShopDialogNames.RefillCoinsBundle, null)), (1.5f, () => { })],
        ["offer-free-hints"] = [(0.5f, () => Open(ShopDialogNames.LevelOrderGuide, null)), (1.5f, () => { })],
        ["offer-special"] = [(0.5f, () => Open(ShopDialogNames.IapGuide, null)), (1.5f, () => { })],
        ["offer-float-home"] = [(2.5f, () => { })],
        ["offer-buy-hammer"] = [(0.5f, () => Open(ShopDialogNames.BuyPropGroup, new Tallyfern.Game.Shop.Props.BuyPropGroupContext(Tallyfern.Game.Shop.Props.BuyPropType.Bomb))), (1.5f, () => { })],
        ["shop-free-hints-toast"] = [
            (0.5f, () => DialogManager.ShowDialog(ShopDialogNames.LevelOrderSuccess, new ShopLevelOrderSuccessContext(false), DialogShowMode.kToast)),
            (1.5f, () => { })],
    };
}
