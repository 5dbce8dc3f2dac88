using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// The running game's <see cref="IRewardServices"/>: the sound helper, the shop dialog, Home's shop page (the coin
/// refill while the page is locked), the home play button and the medal wall's mark (<c>GetEndPostion</c>, which
/// answers "none" until the growth page places one).
/// </summary>
public sealed class RewardServices : IRewardServices
{
    public void PlaySound(string clip) => SoundHelper.PlaySound(clip);

    public void OpenShopDialog(string eventLogName) =>
        DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, string.IsNullOrEmpty(eventLogName) ? null : eventLogName));

    /// <summary>Below the shop page's level a counter tap still leads to coins: the refill's coin packs, not a locked page.</summary>
    public void OpenHomeShop()
    {
        int level = Catalogue.LevelController.Instance?.CurrentLevel ?? 1;
        if (HomeTabPages.IsLocked(HomeTabPages.ShopIndex, level))
            DialogManager.ShowDialog(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillOrderType.Coin), DialogShowMode.kStack);
        else
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (HomeTabPages.ShopIndex, false, "home_coin"));
    }

    public Transform? HomeScenePlayButton() => Home.Page.HomeScenePlayButton.GetHomeScenePlayButton();

    public Vector3? GrowthPosition() => Home.Landing.GetEndPostion.GetGrowthPostion();
}
