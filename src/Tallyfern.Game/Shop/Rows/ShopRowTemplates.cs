/*
 * Builds the shop's rows in code: each Build method creates a new row object, attaches the
 * component that drives it and fills that component's fields with the buttons, texts and pictures
 * it will later change. Register must run first, because it ties each template name to its
 * builder; Instantiate then looks a row up by name and hands back its component. The caller fills
 * the row through that component, for example with SetData or SetStatusInfo, which overwrites the
 * empty texts left here. The private helpers at the end hold the shared layout, most of it
 * measured from the price button's width. The class keeps no state of its own, so rows do not
 * affect one another.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>
/// The shop's row templates, registered by name so a screen builds each row under its list and the row wakes whole:
/// the free-hints offer, the ad removal, the status line, the bundle, the product row (a coin pack), the watch-ad row
/// and the "more" row. Rows are drawn at
/// <see cref="RowWidth"/> with their pieces pinned to the left and right edges, so a list may stretch them.
/// </summary>
public static class ShopRowTemplates
{
    /// <summary>
    /// These names are the keys under which Register stores the builders. Instantiate returns null
    /// for a name it cannot find, so a changed name must reach Register and the screens alike.
    /// </summary>
    public const string LevelItem = "ShopRows/ShopLevelItem";
    public const string RemoveItem = "ShopRows/ShopRemoveItem";
    public const string StatusItem = "ShopRows/ShopStatusItem";
    public const string PackageItem = "ShopRows/ShopPackageItem";
    public const string BuyItem = "ShopRows/ShopBuyItem";
    public const string WatchAdItem = "ShopRows/WatchAdItem";
    public const string AddMoreItem = "ShopRows/ShopAddMoreItem";
    public const string AddMoreCaption = "More Coin Packs";

    /// <summary>
    /// The builders write these sizes to the row's SizeDelta, and the height also to its
    /// LayoutElement, so a row has the same height whether or not a layout group arranges it.
    /// Vertical offsets in the builders are counted from the row's middle, so changing a height
    /// means checking them too.
    /// </summary>
    public const float RowWidth = 900f;
    public const float LevelItemHeight = 330f;
    public const float RemoveItemHeight = 240f;
    public const float StatusItemHeight = 100f;
    public const float PackageItemHeight = 280f;
    public const float BuyItemHeight = 240f;
    public const float AddMoreItemHeight = 130f;

    /// <summary>
    /// Read from ShopKit at each use. The price button, the texts that must end before it, the
    /// discount badge and the bonus label all take their offsets from this width, so they move
    /// together when it changes.
    /// </summary>
    private static Vector2 PriceButtonSize => ShopKit.PriceButtonSize;

    public static void Register(Runtime runtime)
    {
        // Hands over the builder methods, not finished rows. The watch-ad row is the one whose
        // builder lives in another class.
        runtime.Templates.Register(LevelItem, BuildLevelItem);
        runtime.Templates.Register(RemoveItem, BuildRemoveItem);
        runtime.Templates.Register(StatusItem, BuildStatusItem);
        runtime.Templates.Register(PackageItem, BuildPackageItem);
        runtime.Templates.Register(BuyItem, BuildBuyItem);
        runtime.Templates.Register(WatchAdItem, FreeCoins.WatchAdItemTemplate.BuildRow);
        runtime.Templates.Register(AddMoreItem, BuildAddMoreItem);
    }

    /// <summary>Builds a row's template under a list, woken whole; its component, or null when the template is missing.</summary>
    public static T? Instantiate<T>(string template, Transform parent) where T : Component =>
        Templates.Instantiate(template, parent)?.GetComponent<T>();

    /// <summary>
    /// Prices, summary and the visibility of the discount pieces are only placeholders here:
    /// ShopLevelItem.UpdateView sets them from the product on every SetData.
    /// </summary>
    public static GameObject BuildLevelItem()
    {
        var (row, itemButton) = Card("ShopLevelItem", LevelItemHeight, ThemeSprites.Shop.RowSpecial);
        var item = row.AddComponent<ShopLevelItem>();
        item.itemButton = itemButton;
        // Card returns only the row and its button, so the background image is fetched from the
        // row itself.
        item.itemBg = row.GetComponent<Image>();
        var icon = Icon(row, ThemeSprites.Shop.FreeHints, 150f, new Vector2(230f, 210f));
        Sparkles(row, icon);
        Title(row, "Free Hints", 300f, 62f);
        item.summaryText = Line(row, "Summary", "", 300f, -50f, 130f, TypeScale.Body);
        item.buyButton = PriceButton(row, out var price);
        item.priceText = price;
        // UpdateView places this text at PriceAt, or at zero on the full-price offer. Both are
        // offsets from the button's centre, so the anchors must be centred for zero to mean the
        // middle of the button.
        price.RectTransform!.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        price.RectTransform.SizeDelta = new Vector2(PriceButtonSize.X - 40f, 70f);
        price.RectTransform.AnchoredPosition = ShopLevelItem.PriceAt;
        item.bigPriceText = ShopKit.StruckPrice(item.buyButton.GameObject, "BigPrice", ShopLevelItem.BigPriceAt, PriceButtonSize.X - 60f,
            TypeScale.Caption, Palette.TextOutline);
        var badge = ShopKit.Picture(row, "DiscountBadge", ThemeSprites.Rewards.BadgeOff, Vector2.Zero, new Vector2(104f, 104f));
        // The button's left edge lies its own width plus 30 in from the row's right edge, and the
        // badge is pinned at the width plus 20, so its centre falls 10 inside that edge and the
        // badge overlaps the button's side. UpdateView hides it together with the struck price on
        // the full-price offer.
        ShopKit.Pin(badge.RectTransform!, 1f, -PriceButtonSize.X - 20f, 92f);
        item.discountBadge = badge.GameObject;
        return row;
    }

    /// <summary>
    /// ShopRemoveItem.SetData stores the product and wires the buttons but writes no text, so all
    /// that the row shows has to be final here.
    /// </summary>
    public static GameObject BuildRemoveItem()
    {
        var (row, itemButton) = Card("ShopRemoveItem", RemoveItemHeight, ThemeSprites.Shop.Row);
        var item = row.AddComponent<ShopRemoveItem>();
        item.itemButton = itemButton;
        Icon(row, ThemeSprites.Shop.NoAds, 150f, new Vector2(200f, 182f));
        Title(row, "Remove Ads", 300f, 38f);
        Line(row, "Summary", "No more ads between levels", 300f, -40f, 70f, TypeScale.Caption);
        item.buyButton = PriceButton(row, out var price);
        // Its price is its own: the template's, not the list's.
        price.Content = ShopProducts.MoneyText(ShopProducts.NoAds.Price);
        return row;
    }

    /// <summary>
    /// Does not go through Card, since the status line has no button. Its text stays empty until
    /// SetStatusInfo writes the level, or hides the whole row when no free level is ahead.
    /// </summary>
    public static GameObject BuildStatusItem()
    {
        var row = new GameObject("ShopStatusItem", rect: true);
        row.RectTransform!.SizeDelta = new Vector2(RowWidth, StatusItemHeight);
        row.AddComponent<LayoutElement>().PreferredHeight = StatusItemHeight;
        var item = row.AddComponent<ShopStatusItem>();
        var pill = DialogKit.Child(row, "Pill");
        pill.RectTransform!.Stretch(40f, 8f, 40f, 8f);
        var back = pill.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        back.Type = ImageType.Sliced;
        back.Color = Palette.TextDark.WithAlpha(0.78f);
        // The pill is decoration, so it is kept from catching taps or drags meant for what lies
        // behind it.
        back.RaycastTarget = false;
        var bulb = DialogKit.Label(pill, "Icon", Icons.Hint, DialogKit.IconFont, TypeScale.IconSmall, Palette.CoinGold, Vector2.Zero, new Vector2(60f, 60f));
        ShopKit.Pin(bulb.RectTransform!, 0f, 60f, 0f);
        item.status = DialogKit.Label(pill, "Status", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        // The bulb is centred 60 from the pill's left edge and is 60 wide, so it ends at 90; the
        // text starts at 100 to clear it.
        item.status.RectTransform!.Stretch(100f, 0f, 40f, 0f);
        item.status.Wrap = false;
        // With wrapping off, a long line shrinks to fit, down to MinFontSize, instead of breaking
        // into a second line.
        item.status.BestFit = true;
        item.status.MinFontSize = TypeScale.Small;
        return row;
    }

    /// <summary>
    /// Title, counts, banner and picture come from ShopPackageItem.UpdateView. A bundle whose title
    /// it does not recognise changes neither banner nor picture, so on a new row the first sprites
    /// set here remain.
    /// </summary>
    public static GameObject BuildPackageItem()
    {
        var (row, itemButton) = Card("ShopPackageItem", PackageItemHeight, ThemeSprites.Shop.Row);
        var item = row.AddComponent<ShopPackageItem>();
        item.itemButton = itemButton;
        // Order matters: Look picks from both lists by index, pictures 0 to 4 from the smallest
        // bundle to the giant one and banners 0 to 2. An index past the end of a list leaves the
        // current sprite in place.
        item.packageIconSprites.AddRange(ThemeSprites.Shop.CoinPacks);
        item.bannerSprites.AddRange(ThemeSprites.Shop.BundleBanners);
        item.packageIcon = Icon(row, ThemeSprites.Shop.CoinPacks[0], 140f, new Vector2(210f, 191f), y: 10f);
        var gift = ShopKit.Picture(row, "Gift", ThemeSprites.Shop.Bundle, Vector2.Zero, new Vector2(96f, 87f));
        ShopKit.Pin(gift.RectTransform!, 0f, 215f, -70f);
        item.bonusText = Title(row, "", 260f, 80f);

        // The coins under the title, the three props in a line beneath.
        var coins = DialogKit.Child(row, "Coins");
        Span(coins.RectTransform!, 260f, 5f, 80f);
        (var coinGroup, item.creditText) = Good(coins, "Coins", ThemeAssets.Coin, 200f);
        // The group is 200 wide and pinned by its centre, so 100 puts its left edge flush with the
        // start of the Coins strip.
        ShopKit.Pin(coinGroup.RectTransform!, 0f, 100f, 0f);
        var goods = DialogKit.Child(row, "Goods");
        Span(goods.RectTransform!, 260f, -72f, 80f);
        // The groups keep the widths given by Good, as the layout only positions them: three of
        // 104 with two gaps of 8 take 328. SetCount switches off the whole group of a prop the
        // bundle lacks, picture and count together.
        var line = goods.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 8f;
        line.ChildControlWidth = false;
        line.ChildControlHeight = false;
        line.ChildForceExpandWidth = false;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        (item.hammerRect, item.hammerText) = Good(goods, "Hammers", ThemeSprites.Shop.Hammers, 104f);
        (item.hintRect, item.hintText) = Good(goods, "Hints", ThemeSprites.Shop.Hints, 104f);
        (item.bigHintRect, item.bigHintText) = Good(goods, "BigHints", ThemeSprites.Shop.BigHints, 104f);

        item.buyButton = PriceButton(row, out var price);
        item.priceText = price;

        var banner = ShopKit.Picture(row, "Banner", ThemeSprites.Shop.BundleBanners[0], Vector2.Zero, new Vector2(150f, 60f), sliced: true);
        // The numerator is the banner's height, here giving 0.4; BuildBuyItem does the same with
        // its height of 64. Change the height and this value together.
        banner.BorderScale = 60f / 150f;
        var bannerRect = banner.RectTransform!;
        bannerRect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        // Anchored to the card's top left corner with its centre 8 below the top edge; being 60
        // high, the banner sticks out 22 above the card.
        bannerRect.AnchoredPosition = new Vector2(110f, -8f);
        var star = DialogKit.Label(banner.GameObject, "Star", Icons.Star, DialogKit.IconFont, TypeScale.Small, Palette.TextLight, new Vector2(0f, 6f), new Vector2(50f, 40f));
        star.Wrap = false;
        item.banner = banner;
        return row;
    }

    /// <summary>
    /// One template serves coin packs and the ad removal, so it holds the pieces of both, some in
    /// the same place. ShopBuyItem.UpdateView shows one set and hides the other by IsNoAdUnit.
    /// </summary>
    public static GameObject BuildBuyItem()
    {
        var (row, itemButton) = Card("ShopBuyItem", BuyItemHeight, ThemeSprites.Shop.Row);
        var item = row.AddComponent<ShopBuyItem>();
        item.itemButton = itemButton;
        item.iconImg = Icon(row, ThemeSprites.Shop.CoinPacks[2], 150f, new Vector2(200f, 182f)).GameObject;
        var noAds = Icon(row, ThemeSprites.Shop.NoAds, 150f, new Vector2(200f, 182f));
        // Icon gives every picture the same name, so the second one is renamed to tell the two
        // apart.
        noAds.GameObject.Name = "RemoveAdIcon";
        item.removeAdIcon = noAds.GameObject;
        item.removeAdText = Title(row, "Remove Ads", 300f, 0f).GameObject;

        var count = DialogKit.Child(row, "CoinCount");
        // Only a starting height: UpdateView moves the count to the row's middle when the pack has
        // no props, and keeps the x set here.
        ShopKit.Pin(count.RectTransform!, 0f, 430f, ShopBuyItem.CountWithPropsY);
        count.RectTransform!.SizeDelta = new Vector2(260f, 80f);
        item.coinCountBg = count;
        var coin = ShopKit.Picture(count, "Coin", ThemeAssets.Coin, new Vector2(-95f, 0f), new Vector2(64f, 64f));
        // The coin is a child of the count group, so it shows only when both are active: the pack
        // has coins and is not the ad removal.
        item.coinIcon = coin.GameObject;
        item.creditText = DialogKit.Label(count, "Credits", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, new Vector2(35f, 0f), new Vector2(190f, 80f));
        item.creditText.Alignment = TextAnchor.MiddleLeft;
        item.creditText.Wrap = false;

        var props = DialogKit.Child(row, "Props");
        // Centred at 480 and 360 wide, the strip runs from 300 to 660 from the row's left edge,
        // starting level with the coin count above it.
        ShopKit.Pin(props.RectTransform!, 0f, 480f, -50f);
        props.RectTransform!.SizeDelta = new Vector2(360f, 70f);
        (item.bombImage, item.bombText) = SmallGood(props, "Bombs", ThemeSprites.Shop.Hammers, -120f);
        (item.hintImage, item.hintText) = SmallGood(props, "Hints", ThemeSprites.Shop.Hints, 0f);
        (item.bigHintImage, item.bigHintText) = SmallGood(props, "BigHints", ThemeSprites.Shop.BigHints, 120f);

        item.bounsText = DialogKit.Label(row, "Bonus", "", DialogKit.BodyBoldFont, TypeScale.Caption, Palette.AccentText, Vector2.Zero, new Vector2(280f, 50f));
        ShopKit.Pin(item.bounsText.RectTransform!, 1f, -PriceButtonSize.X / 2f - 40f, 95f);
        var banner = ShopKit.Picture(row, "Banner", ThemeSprites.Shop.BundleBanners[1], Vector2.Zero, new Vector2(220f, 64f), sliced: true);
        banner.BorderScale = 64f / 150f;
        banner.RectTransform!.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        banner.RectTransform.AnchoredPosition = new Vector2(140f, -8f);
        item.banner = banner.GameObject;
        item.bannerText = DialogKit.Label(banner.GameObject, "Text", "", DialogKit.BodyBoldFont, TypeScale.Small, Palette.TextLight, new Vector2(0f, 6f), new Vector2(150f, 44f));

        item.buyButton = PriceButton(row, out var price);
        item.priceText = price;
        return row;
    }

    /// <summary>A plain button across the list that shows the packs the list holds back.</summary>
    public static GameObject BuildAddMoreItem()
    {
        var row = new GameObject("ShopAddMoreItem", rect: true);
        row.RectTransform!.SizeDelta = new Vector2(RowWidth, AddMoreItemHeight);
        row.AddComponent<LayoutElement>().PreferredHeight = AddMoreItemHeight;
        var item = row.AddComponent<ShopAddMoreItem>();
        // ShopAddMoreItem adds its click listener to this button in Start, so the field has to be
        // set before the row wakes. Only the button reacts to taps, not the rest of the row.
        item.button = DialogKit.Button(row, "MoreButton", AddMoreCaption, ThemeAssets.ButtonSecondary, Vector2.Zero, new Vector2(520f, 120f));
        return row;
    }

    // ---- Pieces ---------------------------------------------------------------------------------------

    /// <summary>The row's card, which is also its button.</summary>
    private static (GameObject Row, Button Button) Card(string name, float height, string sprite)
    {
        // The image is both the background and the button's target graphic, so the whole card can
        // be tapped. ShopRowButtons later gives the card and the buy button the same action.
        var row = new GameObject(name, rect: true);
        row.RectTransform!.SizeDelta = new Vector2(RowWidth, height);
        row.AddComponent<LayoutElement>().PreferredHeight = height;
        var card = row.AddComponent<Image>();
        card.Sprite = DialogKit.Sprite(sprite);
        card.Type = ImageType.Sliced;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = card;
        return (row, button);
    }

    /// <summary>
    /// The x is the distance from the row's left edge to the picture's centre, so a 200 wide
    /// picture at 150 covers 50 to 250.
    /// </summary>
    private static Image Icon(GameObject row, string sprite, float x, Vector2 size, float y = 0f)
    {
        var icon = ShopKit.Picture(row, "Icon", sprite, Vector2.Zero, size);
        ShopKit.Pin(icon.RectTransform!, 0f, x, y);
        return icon;
    }

    /// <summary>A display-font title from <paramref name="left"/> to the buy button.</summary>
    private static Text Title(GameObject row, string content, float left, float y)
    {
        var title = DialogKit.Label(row, "Title", content, DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextDark, Vector2.Zero, Vector2.Zero);
        Span(title.RectTransform!, left, y, 80f);
        title.Alignment = TextAnchor.MiddleLeft;
        title.Wrap = false;
        // The title stays on one line and shrinks as far as Caption size, since the room left
        // beside the button depends on the row's width.
        title.BestFit = true;
        title.MinFontSize = TypeScale.Caption;
        return title;
    }

    /// <summary>
    /// Like Title, but the caller chooses height and font size, and the text may shrink further, to
    /// Small. The height has to leave room for the longest text at that size.
    /// </summary>
    private static Text Line(GameObject row, string name, string content, float left, float y, float height, float size)
    {
        var line = DialogKit.Label(row, name, content, DialogKit.BodyBoldFont, size, Palette.TextBody, Vector2.Zero, Vector2.Zero);
        Span(line.RectTransform!, left, y, height);
        line.Alignment = TextAnchor.MiddleLeft;
        line.BestFit = true;
        line.MinFontSize = TypeScale.Small;
        line.LineSpacing = 1.05f;
        return line;
    }

    /// <summary>Stretches a piece from <paramref name="left"/> to just before the buy button, centred on y.</summary>
    private static void Span(RectTransform rect, float left, float y, float height)
    {
        // The button ends 30 from the row's right edge; the other 30 is the gap between text and
        // button.
        float right = PriceButtonSize.X + 60f;
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        // With anchors on both edges, SizeDelta is added to the parent's width, and the position
        // shifts the centre to make up for unequal margins. For example, with a button 200 wide,
        // right is 260; a left of 300 in a 900 row gives a width of 340 and a shift of 20, so the
        // piece runs from 300 to 640. A wider row lengthens the piece and keeps both margins.
        rect.SizeDelta = new Vector2(-(left + right), height);
        rect.AnchoredPosition = new Vector2((left - right) / 2f, y);
    }

    /// <summary>The gold price button at the row's right end.</summary>
    private static Button PriceButton(GameObject row, out Text price)
    {
        var button = ShopKit.PriceButton(row, "BuyButton", Vector2.Zero, PriceButtonSize, out price);
        // Pinned by its centre to the right edge, so half its width plus 30 leaves a margin of 30
        // whatever the row's width.
        ShopKit.Pin(button.GameObject.RectTransform!, 1f, -PriceButtonSize.X / 2f - 30f, 0f);
        return button;
    }

    /// <summary>Sparkles around the offer's picture while the row is near the middle of its list.</summary>
    private static void Sparkles(GameObject row, Image icon)
    {
        var holder = DialogKit.Child(icon.GameObject, "Sparkles");
        // ShopParticleUtils finds the effect by this name directly under its own object, so it
        // must stay a child of the holder that carries the component.
        var sparkles = DialogKit.Child(holder, ShopParticleUtils.ParticleName).AddComponent<UIParticleSystem>();
        sparkles.Sprite = DialogKit.Sprite(ThemeAssets.ParticleStar);
        sparkles.RateOverTime = 5f;
        sparkles.StartLifetime = new FloatRange(0.8f, 1.4f);
        sparkles.StartSpeed = new FloatRange(10f, 40f);
        sparkles.StartSize = new FloatRange(18f, 34f);
        sparkles.ShapeRadius = 90f;
        sparkles.Spread = 180f;
        sparkles.StartColor = Palette.CoinGold;
        // At 5 a second and at most 1.4 seconds each, about 7 stars are alive at once, well under
        // this cap.
        sparkles.MaxParticles = 16;
        var utils = holder.AddComponent<ShopParticleUtils>();
        // With the row named here, ShopParticleUtils has only the list left to find: six parents
        // up from the holder, which is four above the row. An extra level between picture and
        // holder, or around the row, would make it measure a different object, and with too few
        // parents the effect stays off.
        utils.shopItem = row.RectTransform;
    }

    /// <summary>A picture with its count beside it, for a line of goods.</summary>
    private static (GameObject Group, Text Count) Good(GameObject line, string name, string sprite, float width)
    {
        var group = DialogKit.Child(line, name, Vector2.Zero, new Vector2(width, 90f));
        group.AddComponent<LayoutElement>().PreferredWidth = width;
        // The picture is 60 wide against the group's left edge; the count starts 8 after it and
        // fills the rest. A group of 104 leaves the count 36, and one of 200 leaves it 132, so the
        // width must stay well above 68.
        ShopKit.Picture(group, "Icon", sprite, new Vector2(-width / 2f + 30f, 0f), new Vector2(60f, 55f));
        var count = DialogKit.Label(group, "Count", "", DialogKit.DisplayFont, TypeScale.Caption, Palette.TextDark,
            new Vector2(34f, 0f), new Vector2(width - 68f, 60f));
        count.Alignment = TextAnchor.MiddleLeft;
        count.Wrap = false;
        count.BestFit = true;
        count.MinFontSize = TypeScale.Small;
        return (group, count);
    }

    /// <summary>
    /// A tighter version of Good for the product row. It is placed at a fixed x rather than by a
    /// layout group, so a hidden prop leaves its place empty and the others do not move up. The
    /// count keeps its font size instead of shrinking.
    /// </summary>
    private static (GameObject Group, Text Count) SmallGood(GameObject parent, string name, string sprite, float x)
    {
        var group = DialogKit.Child(parent, name, new Vector2(x, 0f), new Vector2(116f, 70f));
        ShopKit.Picture(group, "Icon", sprite, new Vector2(-30f, 0f), new Vector2(56f, 52f));
        var count = DialogKit.Label(group, "Count", "", DialogKit.BodyBoldFont, TypeScale.Small, Palette.TextDark, new Vector2(28f, 0f), new Vector2(64f, 50f));
        count.Alignment = TextAnchor.MiddleLeft;
        count.Wrap = false;
        return (group, count);
    }
}
