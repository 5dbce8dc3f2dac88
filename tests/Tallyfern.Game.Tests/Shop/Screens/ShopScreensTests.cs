/*
 * Buys through Home's shop page and the shop dialog, with a simulated store that completes each
 * purchase without the test answering for it. Home starts the game on that store, Page and
 * OpenShop give the two views of the same offers, and the tests click in the dialog and then check
 * that the page beneath has followed. The second test also restarts the game on the same data
 * folder to see what ownership survives.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Offers;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Tests.Home;

namespace Tallyfern.Game.Tests.Shop.Screens;

/// <summary>Home's shop page and the shop dialog played through the real scenes on the desktop's simulated store.</summary>
public sealed class ShopScreensTests
{
    /// <summary>
    /// The platform is set in beforeStart so that the game finds the simulated store when it
    /// starts. It uses the running game's own data folder, which is how a purchase is still there
    /// after a restart within the same rig.
    /// </summary>
    private static HomeRig Home(bool forgetAdRemoval = false) => new(HomeRig.Player(41, 58), beforeStart: () =>
    {
        var options = Runtime.Current.Options;
        AppGlobals.PlatformAPI = new DesktopPlatformBridge(new DesktopPlatformOptions
        {
            DataFolder = options.DataFolder,
            ResourceRoot = options.ResourceRoot,
            Store = SimulatedStoreMode.Succeed,
            ForgetAdRemoval = forgetAdRemoval,
        });
    });

    /// <summary>
    /// Searches inactive objects too, because the shop page may not be the tab on show. It looks
    /// the page up on each call, since a restart builds a new one.
    /// </summary>
    private static ShopController Page() =>
        SceneNavigator.CurrentController!.GameObject.GetComponentInChildren<ShopController>(includeInactive: true)!;

    /// <summary>
    /// Offers that do not apply keep their rows but are switched off, so only active rows count as
    /// shown.
    /// </summary>
    private static string[] ShownOffers(ShopOfferList rows) =>
        rows.shopLevelItems.Where(r => r.GameObject.ActiveSelf).Select(r => r.payableUnit.Sku).ToArray();

    /// <summary>
    /// Presses the tab as a player would and gives the page a second to settle before the caller
    /// reads it.
    /// </summary>
    private static void ShowPage(HomeRig home, int page)
    {
        var bar = SceneNavigator.CurrentController!.GameObject.GetComponentInChildren<TabBar>()!;
        home.Host.Click(bar.tabButtons[page].GameObject);
        home.Host.RunFor(1f);
    }

    private static ShopDialog OpenShop(HomeRig home)
    {
        var shop = home.Open<ShopDialog>(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null));
        home.Host.RunFor(0.5f);
        return shop;
    }

    [Fact]
    public void The_page_greets_its_first_visit_once_and_with_the_dialog_over_it_one_purchase_gives_free_hints_once()
    {
        using var home = Home();
        var page = Page();
        // A page change to Home must not start the shop's entrance, so the flag is checked as
        // false before the shop tab is pressed.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_CURRENT_PAGE, HomeTabPages.HomeIndex);
        home.Host.RunFor(1f);
        Assert.False(page.isShownItemAnim);

        ShowPage(home, HomeTabPages.ShopIndex);
        Assert.True(page.isShownItemAnim);
        Assert.True(page.coinParticleSystem!.IsAlive);
        Assert.True(LocalPrefs.GetBool(PrefKeys.IS_ENTERED_TAB_SHOP));
        Assert.Equal(["vip_100_discount1"], ShownOffers(page.Rows));
        Assert.False(page.Rows.shopStatusItem!.GameObject.ActiveSelf);

        // The dialog opens over the page, so two offer lists are alive when the purchase succeeds.
        var shop = OpenShop(home);
        home.Host.Click(shop.Rows.shopLevelItems.Single(r => r.GameObject.ActiveSelf).buyButton!.GameObject);
        home.Host.RunFor(0.5f);

        // The player is at level 41 and the offer covers 100 levels: 41 + 100 = 141.
        Assert.Equal(141, IAPGuideManager.GetPropFreeExpireLevel());
        // Two shops are open but there was one purchase, so the success message may appear only
        // once.
        Assert.Single(DialogLayer.Current.GameObject.GetComponentsInChildren<ShopLevelOrderSuccessDialog>());
        foreach (var rows in new[] { page.Rows, shop.Rows })
        {
            // The discount is gone after the purchase, and both lists now offer the full-price
            // product.
            Assert.Equal(["vip_100"], ShownOffers(rows));
            Assert.Equal("Your hints are free through level 141", rows.shopStatusItem!.status!.Content);
        }
        home.AssertNoErrors();
    }

    [Fact]
    public void A_bought_ad_removal_leaves_both_shops_and_stays_owned_in_later_runs_until_the_store_forgets_it()
    {
        string folder;
        using (var home = Home())
        {
            folder = home.Folder;
            ShowPage(home, HomeTabPages.ShopIndex);
            var shop = OpenShop(home);
            // The ad removal is the list's last row: the player scrolls down to it.
            shop.scrollRect!.VerticalNormalizedPosition = 0f;
            // One frame applies the new scroll position; without it the click would aim at the
            // place where the row was before.
            home.Host.Step();
            home.Host.Click(shop.Rows.removeAdItem!.buyButton!.GameObject);
            home.Host.RunFor(0.5f);
            Assert.False(shop.Rows.removeAdItem.GameObject.ActiveSelf);
            Assert.True(home.Game.Log.Contains("Toast: " + Tallyfern.Game.Shop.Payments.ApplicationStart.AdsRemovedToast));
            // The page under the dialog has to drop its row as well, though the purchase was made
            // in the dialog.
            Assert.False(Page().Rows.removeAdItem!.GameObject.ActiveSelf);
            Assert.True(AppGlobals.PlatformAPI.IsAdFreeUser());

            home.Game.KillAndStart();
            home.Host.RunFor(1f);
            Assert.True(AppGlobals.PlatformAPI.IsAdFreeUser());
            // After the restart the row is not built at all, whereas in the run that bought it the
            // row existed and was only hidden.
            Assert.Null(Page().Rows.removeAdItem);
            Assert.DoesNotContain(Page().Rows.purchaseProps, p => p.IsNoAdUnit());

            // A second bridge on the same folder stands for a later run told to forget the
            // purchase. It must report the player as not ad-free, and the saved ownership file
            // must be gone as well.
            var forgetting = new DesktopPlatformBridge(new DesktopPlatformOptions
            {
                DataFolder = folder,
                ResourceRoot = ResourceRoot.Find(),
                ForgetAdRemoval = true,
            });
            Assert.False(forgetting.IsAdFreeUser());
            Assert.False(File.Exists(Path.Combine(folder, SimulatedStore.AdRemovalFileName)));
        }
    }
}
