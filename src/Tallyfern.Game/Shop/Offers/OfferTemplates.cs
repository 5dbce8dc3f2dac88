using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>
/// "Dialogs/ShopLevelOrderGuideDialog": the offers' magenta ribbon over a panel with the free-hints picture, the
/// offer's line, what it gives, and the gold price button with the regular price struck through beneath.
/// </summary>
public static class OfferTemplates
{
    public static readonly Vector2 GuideSize = new(900f, 1060f);
    private static readonly Vector2 BigPriceButton = new(440f, 170f);

    /// <summary>The regular price under the offer's, on the button's face: lower, it would sit on the button's dark lip.</summary>
    private static readonly Vector2 OldPriceAt = new(0f, -30f);

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register("Dialogs/" + ShopDialogNames.LevelOrderGuide, BuildLevelOrderGuide);
        runtime.Templates.Register("Dialogs/" + ShopDialogNames.IapGuide, BuildIapGuide);
    }

    /// <summary>
    /// "Dialogs/IAPGuideDialog": the ribbon, the time left on a dark pill, the coin pack (or the bundle with its props),
    /// and the gold button with the price and the regular price struck through.
    /// </summary>
    public static GameObject BuildIapGuide()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<IAPGuideDialog>(ShopDialogNames.IapGuide, GuideSize, null);
        dialog.closeButton = close;
        var panel = view.GameObject;
        ShopKit.OfferBanner(panel, "SPECIAL OFFER", new Vector2(0f, GuideSize.Y / 2f - 40f), new Vector2(1040f, 300f));
        BelowRibbon(close);

        var pill = DialogKit.Child(panel, "Time", new Vector2(0f, 260f), new Vector2(360f, 80f));
        var back = pill.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        back.Type = ImageType.Sliced;
        back.Color = Palette.TextDark.WithAlpha(0.78f);
        back.RaycastTarget = false;
        var clock = DialogKit.Label(pill, "Icon", Icons.Hourglass, DialogKit.IconFont, TypeScale.IconSmall, Palette.CoinGold, new Vector2(-130f, 0f), new Vector2(60f, 60f));
        clock.Wrap = false;
        dialog.timeText = DialogKit.Label(pill, "Left", "", DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextLight, new Vector2(30f, 0f), new Vector2(260f, 70f));
        dialog.timeText.Wrap = false;

        // The coin pack.
        var pack = DialogKit.Child(panel, "SpecialOff", new Vector2(0f, 20f), new Vector2(800f, 380f));
        ShopKit.Picture(pack, "Coins", ThemeSprites.Shop.CoinPacks[3], new Vector2(0f, 50f), new Vector2(300f, 273f));
        Amount(pack, "1000", new Vector2(0f, -140f));
        dialog.specialOffObj = pack;

        // The bundle: coins and five of each prop.
        var bundle = DialogKit.Child(panel, "SpecialBundleOff", new Vector2(0f, 20f), new Vector2(800f, 380f));
        ShopKit.Picture(bundle, "Bundle", ThemeSprites.Shop.Bundle, new Vector2(0f, 70f), new Vector2(240f, 218f));
        Amount(bundle, "2200", new Vector2(-220f, -120f));
        float x = 20f;
        foreach (var sprite in new[] { ThemeSprites.Shop.Hammers, ThemeSprites.Shop.Hints, ThemeSprites.Shop.BigHints })
        {
            ShopKit.Picture(bundle, "Prop", sprite, new Vector2(x, -120f), new Vector2(70f, 64f));
            var count = DialogKit.Label(bundle, "Count", "x 5", DialogKit.DisplayFont, TypeScale.Caption, Palette.TextDark, new Vector2(x + 70f, -120f), new Vector2(80f, 60f));
            count.Wrap = false;
            x += 150f;
        }
        dialog.specialBundleOffObj = bundle;

        dialog.continueButton = ShopKit.PriceButton(panel, "BuyButton", new Vector2(0f, -GuideSize.Y / 2f + 170f), BigPriceButton, out var price);
        dialog.priceText = price;
        price.RectTransform!.AnchoredPosition = new Vector2(0f, 28f);
        dialog.discountText = ShopKit.StruckPrice(dialog.continueButton.GameObject, "Regular", OldPriceAt, BigPriceButton.X - 60f,
            TypeScale.Caption, Palette.TextOutline);
        close?.Transform.SetAsLastSibling();
        return root;
    }

    /// <summary>The close button goes under the ribbon's right end: at the frame's corner it would cover the ribbon's star.</summary>
    private static void BelowRibbon(Button? close)
    {
        if (close?.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(-50f, -250f);
    }

    private static void Amount(GameObject parent, string amount, Vector2 at)
    {
        ShopKit.Picture(parent, "Coin", ThemeAssets.Coin, at + new Vector2(-80f, 0f), new Vector2(70f, 70f));
        var text = DialogKit.Label(parent, "Amount", amount, DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, at + new Vector2(50f, 0f), new Vector2(200f, 90f));
        text.Wrap = false;
        text.Alignment = TextAnchor.MiddleLeft;
    }

    public static GameObject BuildLevelOrderGuide()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<ShopLevelOrderGuideDialog>(ShopDialogNames.LevelOrderGuide, GuideSize, null);
        dialog.closeButton = close;
        var panel = view.GameObject;
        dialog.tileText = ShopKit.OfferBanner(panel, ShopLevelOrderGuideDialog.Title, new Vector2(0f, GuideSize.Y / 2f - 40f), new Vector2(1040f, 300f));
        BelowRibbon(close);
        // The whole offer is a button too, as the row in the shop is.
        var card = DialogKit.Child(panel, "Offer", new Vector2(0f, -20f), new Vector2(780f, 600f));
        var hit = card.AddComponent<Image>();
        hit.Color = Palette.TextLight.WithAlpha(0f);
        dialog.itemButton = card.AddComponent<Button>();
        dialog.itemButton.TargetGraphic = hit;
        ShopKit.Picture(card, "Icon", ThemeSprites.Shop.FreeHints, new Vector2(0f, 150f), new Vector2(280f, 262f));
        dialog.summaryText = DialogKit.Label(card, "Summary", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextBody,
            new Vector2(0f, -40f), new Vector2(760f, 110f));
        dialog.summaryText.BestFit = true;
        dialog.summaryText.MinFontSize = TypeScale.Small;
        var gives = DialogKit.ShadowedTitle(card, "Gives", "All hints are free for the next 100 levels", TypeScale.Subheading, new Vector2(0f, -150f),
            new Vector2(760f, 90f), Palette.AccentText);
        gives.Effect = TextEffect.None;
        dialog.buyButton = ShopKit.PriceButton(panel, "BuyButton", new Vector2(0f, -GuideSize.Y / 2f + 170f), BigPriceButton, out var price);
        dialog.priceText = price;
        price.RectTransform!.AnchoredPosition = new Vector2(0f, 28f);
        var struck = ShopKit.StruckPrice(dialog.buyButton.GameObject, "BigPrice", OldPriceAt, BigPriceButton.X - 60f,
            TypeScale.Caption, Palette.TextOutline);
        struck.Content = Products.ShopProducts.MoneyText(Rows.ShopLevelItem.RegularPrice);
        // Over the ribbon, where the player looks for it.
        close?.Transform.SetAsLastSibling();
        return root;
    }
}
