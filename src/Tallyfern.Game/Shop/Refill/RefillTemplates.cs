/*
 * Builds the two refill dialogs, coins and bundles, from one shared layout. Each builder makes a
 * frame whose height is computed from its row height, has Rows create and place three rows, stores
 * the row components in the dialog's numbered slots, and adds the more button at the bottom.
 * FrameSize, Rows and MoreButton rely on the same gaps and sizes, so a change to one spacing has
 * to be carried through all three. Rows are built without product data; the dialog fills them when
 * its context is set.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Shop.Rows;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>
/// "Dialogs/RefillCoinsDialog" and "Dialogs/RefillCoinsBundleDialog": a frame with three pack rows stacked under
/// the title and a "More Offers" button beneath them. The price buttons show the price as every screen does ("$4.99").
/// </summary>
public static class RefillTemplates
{
    public const float Width = 1000f;
    public const float RefillRowHeight = 250f;
    public const float RowSpacing = 24f;
    /// <summary>
    /// Used for the button itself and in FrameSize, so a taller button also makes the frame taller.
    /// </summary>
    private static readonly Vector2 MoreButtonSize = new(440f, 140f);

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register("Dialogs/" + ShopDialogNames.RefillCoins, BuildRefillCoins);
        runtime.Templates.Register("Dialogs/" + ShopDialogNames.RefillCoinsBundle, BuildRefillBundle);
    }

    public static GameObject BuildRefillCoins()
    {
        var (root, dialog, view, title, close) = DialogKit.Framed<RefillCoinsDialog>(ShopDialogNames.RefillCoins,
            FrameSize(RefillRowHeight), "REFILL COINS");
        // The title is kept because the dialog rewrites its heading according to the order type.
        dialog.title = title;
        dialog.closeButton = close;
        var rows = Rows(view, RefillRowHeight, BuildRefillItem);
        // rows[0] is the top row, and the dialog gives slot 1 the first product, so this order
        // decides which pack appears on top. GetComponent finds the component that the row builder
        // added.
        dialog.refillCoinsItem1 = rows[0].GetComponent<RefillCoinsItem>();
        dialog.refillCoinsItem2 = rows[1].GetComponent<RefillCoinsItem>();
        dialog.refillCoinsItem3 = rows[2].GetComponent<RefillCoinsItem>();
        dialog.moreButton = MoreButton(view);
        return root;
    }

    public static GameObject BuildRefillBundle()
    {
        // The title is discarded, since the bundle heading stays "BUNDLES".
        var (root, dialog, view, _, close) = DialogKit.Framed<RefillCoinsBundleDialog>(ShopDialogNames.RefillCoinsBundle,
            FrameSize(ShopRowTemplates.PackageItemHeight), "BUNDLES");
        dialog.closeButton = close;
        // Uses the shop's own package row, and the same height goes to FrameSize above; different
        // heights would make the rows and the frame disagree.
        var rows = Rows(view, ShopRowTemplates.PackageItemHeight, ShopRowTemplates.BuildPackageItem);
        dialog.refillCoinsBundleItem1 = rows[0].GetComponent<ShopPackageItem>();
        dialog.refillCoinsBundleItem2 = rows[1].GetComponent<ShopPackageItem>();
        dialog.refillCoinsBundleItem3 = rows[2].GetComponent<ShopPackageItem>();
        dialog.moreButton = MoreButton(view);
        return root;
    }

    /// <summary>A pack: its picture, how much it gives, its bonus line, a corner banner and the price button.</summary>
    public static GameObject BuildRefillItem()
    {
        var row = new GameObject("RefillCoinsItem", rect: true);
        // A starting size only: Rows later sets the width to Width - 60 and the height again.
        row.RectTransform!.SizeDelta = new Vector2(ShopRowTemplates.RowWidth, RefillRowHeight);
        var card = row.AddComponent<Image>();
        card.Sprite = DialogKit.Sprite(ThemeSprites.Shop.Row);
        card.Type = ImageType.Sliced;
        var itemButton = row.AddComponent<Button>();
        // The card image doubles as the graphic of the row-wide button, which makes the whole row
        // clickable.
        itemButton.TargetGraphic = card;
        var item = row.AddComponent<RefillCoinsItem>();
        item.itemButton = itemButton;
        // The list is indexed by RefillCoinsItem.UpdateView, so its order must stay coins, hints,
        // big hints, hammers.
        item.sprites.AddRange(ThemeSprites.Shop.Refill);

        // The first picture is only a placeholder until UpdateView picks the one for the order
        // type.
        item.coinIcon = ShopKit.Picture(row, "Icon", ThemeSprites.Shop.Refill[0], Vector2.Zero, new Vector2(190f, 173f));
        ShopKit.Pin(item.coinIcon.RectTransform!, 0f, 150f, 0f);
        item.creditText = DialogKit.Label(row, "Credits", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, Vector2.Zero, new Vector2(300f, 90f));
        // Amount and bonus line share X 420 and width 300, so their left-aligned texts start on
        // the same edge.
        ShopKit.Pin(item.creditText.RectTransform!, 0f, 420f, CreditOverBonusY);
        item.creditText.Alignment = TextAnchor.MiddleLeft;
        item.creditText.Wrap = false;
        item.bounsText = DialogKit.Label(row, "Bonus", "", DialogKit.BodyBoldFont, TypeScale.Caption, Palette.AccentText, Vector2.Zero, new Vector2(300f, 60f));
        ShopKit.Pin(item.bounsText.RectTransform!, 0f, 420f, -50f);
        item.bounsText.Alignment = TextAnchor.MiddleLeft;
        item.bounsText.Wrap = false;
        item.bounsText.BestFit = true;
        item.bounsText.MinFontSize = TypeScale.Small;

        var banner = ShopKit.Picture(row, "Banner", ThemeSprites.Shop.BundleBanners[0], Vector2.Zero, new Vector2(220f, 64f), sliced: true);
        // 64 is the banner's own height, so this ratio, about 0.43, must follow if that height
        // changes. It scales the sliced borders down to suit the small banner.
        banner.BorderScale = 64f / 150f;
        // Anchored to the row's top left corner, so the banner stays at that corner whatever the
        // row's height.
        banner.RectTransform!.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        banner.RectTransform.AnchoredPosition = new Vector2(140f, -8f);
        item.banner = banner.GameObject;
        item.bannerText = DialogKit.Label(banner.GameObject, "Text", "", DialogKit.BodyBoldFont, TypeScale.Small, Palette.TextLight,
            new Vector2(0f, 6f), new Vector2(190f, 44f));
        item.bannerText.Wrap = false;
        item.bannerText.BestFit = true;

        var size = ShopKit.PriceButtonSize;
        item.buyButton = ShopKit.PriceButton(row, "BuyButton", Vector2.Zero, size, out var price);
        // Half the button's width plus 30 inward from the right side leaves a margin of 30 beside
        // the button, whatever its width.
        ShopKit.Pin(item.buyButton.GameObject.RectTransform!, 1f, -size.X / 2f - 30f, 0f);
        item.priceText = price;
        return row;
    }

    /// <summary>How high a pack's amount sits over its bonus line; with no bonus it sits in the row's middle.</summary>
    public const float CreditOverBonusY = 25f;

    /// <summary>Between the header ribbon and the first row.</summary>
    private const float TopGap = 30f;

    /// <summary>
    /// Adds up the column from top to bottom: header, top gap, three rows with two spacings, 40
    /// above the button, the button, and 60 below it. For 250-high rows that is 30 + 750 + 48 + 40
    /// + 140 + 60 = 1068 plus HeaderBottom. The 3 and 2 match the three rows made in Rows.
    /// </summary>
    private static Vector2 FrameSize(float rowHeight) =>
        new(Width, DialogKit.HeaderBottom + TopGap + 3f * rowHeight + 2f * RowSpacing + 40f + MoreButtonSize.Y + 60f);

    /// <summary>Three rows, top down under the header.</summary>
    private static GameObject[] Rows(RectTransform view, float rowHeight, Func<GameObject> build)
    {
        var rows = new GameObject[3];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = build();
            // Numbers the names from 1, giving RefillCoinsItem1 to RefillCoinsItem3, in step with
            // the dialog's slots.
            row.Name = row.Name + (i + 1);
            var rt = row.RectTransform!;
            rt.SetParent(view, worldPositionStays: false);
            rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
            // With anchor and pivot both at the top centre, the Y below is the distance from the
            // frame's top to the row's top edge.
            rt.Pivot = new Vector2(0.5f, 1f);
            rt.SizeDelta = new Vector2(Width - 60f, rowHeight);
            // Y is negative because rows go downward. With 250-high rows the tops lie 30, 304 and
            // 578 below HeaderBottom, each step being 250 + 24.
            rt.AnchoredPosition = new Vector2(0f, -(DialogKit.HeaderBottom + TopGap + i * (rowHeight + RowSpacing)));
            rows[i] = row;
        }
        return rows;
    }

    private static Button MoreButton(RectTransform view)
    {
        var more = DialogKit.Button(view.GameObject, "MoreButton", "More Offers", ThemeAssets.ButtonPrimary, Vector2.Zero, MoreButtonSize);
        var rt = more.GameObject.RectTransform!;
        rt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        // Measured from the frame's bottom to the button's centre: 60 + 70 = 130, which leaves the
        // 60 margin that FrameSize reserves.
        rt.AnchoredPosition = new Vector2(0f, 60f + MoreButtonSize.Y / 2f);
        return more;
    }
}
