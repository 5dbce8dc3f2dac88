/*
 * Builds plain shop, refill and free-hints dialogs in code and offers their builders to the
 * runtime's template registry. Register pairs each dialog name with a builder; the three selling
 * dialogs share BuildList and differ in title, product source, checkout category and checkout
 * table. The product source travels as a delegate that StandInShopDialog calls from SetContext, so
 * the rows are chosen from the context it is opened with, not at registration.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Refill;

namespace Tallyfern.Game.Shop.StandIns;

/// <summary>
/// Plain stand-ins for the shop's dialogs, registered only where no real template exists, so each real dialog simply
/// takes its name over when it lands: "ShopDialog" lists every product the game sells, the refill dialogs the packs
/// of their kind, and the free-hints toast says until which level hints are free.
/// </summary>
public static class StandInShopTemplates
{
    public static readonly Vector2 FrameSize = new(940f, 1500f);
    /// <summary>
    /// Rows place the name and the buy button from -380 to 375 around their centre, so a list much
    /// narrower than this would cut them off.
    /// </summary>
    public static readonly Vector2 ListSize = new(840f, 1220f);

    public static void Register(Runtime runtime)
    {
        Add(runtime, ShopDialogNames.Shop, () => BuildList(ShopDialogNames.Shop, "Shop", EveryProduct,
            CheckoutReport.ShopCategory, CheckoutReport.ShopTable));
        Add(runtime, ShopDialogNames.RefillCoins, () => BuildList(ShopDialogNames.RefillCoins, "Refill", RefillPacks,
            CheckoutReport.RefillCategory, CheckoutReport.RefillTable));
        // Bundles ignore the context. They keep the refill category but need their own table,
        // because a buy tap passes both to CheckoutReport.Checkout along with the product.
        Add(runtime, ShopDialogNames.RefillCoinsBundle, () => BuildList(ShopDialogNames.RefillCoinsBundle, "Bundles", _ => ShopProducts.Bundles,
            CheckoutReport.RefillCategory, CheckoutReport.BundleTable));
        Add(runtime, ShopDialogNames.LevelOrderSuccess, BuildToast);
    }

    /// <summary>The shop's level orders (and the ad removal, for a player who has not bought it), then every other product.</summary>
    public static IReadOnlyList<ShopUnit> EveryProduct(DialogContextBase? context)
    {
        // The other products are appended to the list the manager returns. The order of these
        // calls is the row order on screen, so the level orders stay on top.
        var list = IAPGuideManager.GetShopLevelOrderList();
        list.AddRange(ShopProducts.CoinPacks);
        list.AddRange(ShopProducts.Bundles);
        list.AddRange(ShopProducts.HammerPacks);
        list.AddRange(ShopProducts.HintPacks);
        list.AddRange(ShopProducts.DiscoPacks);
        list.Add(ShopProducts.SpecialOffer);
        list.Add(ShopProducts.SpecialOfferGuide);
        list.Add(ShopProducts.SpecialSuperBundle);
        return list;
    }

    /// <summary>
    /// A null context, or one that is not a RefillCoinsContext, makes the switch value null and
    /// falls through to the coin packs, as does an order type without its own arm.
    /// </summary>
    private static IReadOnlyList<ShopUnit> RefillPacks(DialogContextBase? context) =>
        (context as RefillCoinsContext)?.OderType switch
        {
            RefillOrderType.Bomb => ShopProducts.HammerPacks,
            RefillOrderType.Hint => ShopProducts.HintPacks,
            RefillOrderType.Bighint => ShopProducts.DiscoPacks,
            _ => ShopProducts.CoinPacks,
        };

    private static void Add(Runtime runtime, string name, Func<GameObject> build)
    {
        string path = "Dialogs/" + name;
        // The check is made once, at this call, so a template already registered under the path
        // keeps it.
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, build);
    }

    private static GameObject BuildList(string name, string title, Func<DialogContextBase?, IReadOnlyList<ShopUnit>> products,
        string category, IReadOnlyDictionary<string, CheckoutEntry> table)
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<StandInShopDialog>(name, FrameSize, title);
        dialog.closeButton = close;
        dialog.products = products;
        dialog.category = category;
        dialog.checkoutTable = table;
        var scroll = DialogKit.InsetScrollView(view.GameObject, "ListInset", new Vector2(0f, -30f), ListSize, 20f);
        var layout = scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        // The 10 above and the 10 below make up the 20 that BuildRows adds to the content height:
        // three rows give 3 * 150 + 20 = 470. Change both together.
        layout.Padding = new RectOffset(20f, 20f, 10f, 10f);
        layout.ChildControlWidth = true;
        // Rows keep the height they set themselves, while their width, set to 0 in BuildRows,
        // comes from this layout.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        dialog.list = scroll;
        return root;
    }

    private static GameObject BuildToast()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<StandInFreeHintsToast>(ShopDialogNames.LevelOrderSuccess,
            new Vector2(860f, 620f), "Free Hints");
        dialog.closeButton = close;
        // Created without text; the dialog gets the label through statusText to fill in.
        dialog.statusText = DialogKit.Label(view.GameObject, "Status", "", DialogKit.BodyBoldFont, TypeScale.Subheading,
            Palette.TextDark, new Vector2(0f, 40f), new Vector2(720f, 200f));
        dialog.okButton = DialogKit.Button(view.GameObject, "OkButton", "OK", ThemeAssets.ButtonPrimary,
            new Vector2(0f, -180f), new Vector2(380f, 150f));
        return root;
    }
}
