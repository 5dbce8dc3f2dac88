/*
 * Builds the prop purchase dialog's object tree in code and registers the builder with the
 * runtime's templates. Build starts from a framed panel, hangs the pictures, labels, button and
 * badge on it, and stores a reference to each part that changes in a field of the dialog
 * component. Texts such as the count, price and time left start empty, so what the player reads
 * depends on what is later written through those fields.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Shop.Props;

/// <summary>
/// "Dialogs/BuyPropGroupDialog": the prop's picture with its count, one line on what it does, and the buy button
/// with its coin price; while the discount runs, the full price struck through and a badge with the time left.
/// </summary>
public static class BuyPropGroupTemplate
{
    public static readonly Vector2 Size = new(860f, 900f);
    private static readonly Vector2 BuySize = new(420f, 160f);

    /// <summary>
    /// Build is passed as a delegate and is not run here. The key is "Dialogs/" plus the same name
    /// constant that Build gives the frame.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Templates.Register("Dialogs/" + ShopDialogNames.BuyPropGroup, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, header, close) = DialogKit.Framed<BuyPropGroupDialog>(ShopDialogNames.BuyPropGroup, Size, "Buy More");
        dialog.title = header;
        dialog.CloseButton = close;
        var panel = view.GameObject;
        var glow = ShopKit.Picture(panel, "Glow", ThemeSprites.Common.LightBurst, new Vector2(0f, 150f), new Vector2(420f, 420f),
            color: Palette.CoinGold.WithAlpha(0.45f));
        // The field holds the glow picture's object, not a particle system, so it can only be
        // treated as a plain object.
        dialog._particleSystem = glow.GameObject;
        // The three prop pictures share one position and size, and nothing here hides any of them.
        // Showing one prop therefore means switching the other two off through these fields.
        dialog.bombImage = ShopKit.Picture(panel, "Bomb", ThemeSprites.Shop.Hammers, new Vector2(0f, 150f), new Vector2(260f, 238f)).GameObject;
        dialog.hintImage = ShopKit.Picture(panel, "Hint", ThemeSprites.Shop.Hints, new Vector2(0f, 150f), new Vector2(260f, 238f)).GameObject;
        dialog.bigHintImage = ShopKit.Picture(panel, "BigHint", ThemeSprites.Shop.BigHints, new Vector2(0f, 150f), new Vector2(260f, 238f)).GameObject;
        dialog.buyCount = DialogKit.Label(panel, "Count", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, new Vector2(170f, 60f), new Vector2(160f, 90f));
        dialog.buyCount.Wrap = false;
        dialog.introduction = DialogKit.Label(panel, "Introduction", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextBody,
            new Vector2(0f, -40f), new Vector2(740f, 90f));
        // Best fit lets a long sentence shrink to stay inside the 740 by 90 box, but no smaller
        // than the Small type size.
        dialog.introduction.BestFit = true;
        dialog.introduction.MinFontSize = TypeScale.Small;

        dialog.BuyButton = DialogKit.Button(panel, "BuyButton", "", ThemeSprites.Common.ButtonGold, new Vector2(0f, -230f), BuySize);
        // Coin and price are children of the button, so their offsets are relative to it and they
        // move with it.
        ShopKit.Picture(dialog.BuyButton.GameObject, "Coin", ThemeAssets.Coin, new Vector2(-90f, 10f), new Vector2(70f, 70f));
        dialog.priceText = DialogKit.Label(dialog.BuyButton.GameObject, "Price", "", DialogKit.DisplayFont, TypeScale.Subheading, Palette.TextLight,
            new Vector2(40f, 10f), new Vector2(180f, 80f));
        dialog.priceText.Wrap = false;
        Contrast.OutlineOn(dialog.priceText, Palette.CoinGold);
        dialog.discountPriceText = ShopKit.StruckPrice(panel, "FullPrice", new Vector2(0f, -120f), 200f, TypeScale.Body, Palette.TextMuted);

        // Pill and time label both hang under this one object, so toggling limitTimeImage shows or
        // hides them together.
        var badge = DialogKit.Child(panel, "LimitTime", new Vector2(250f, -150f), new Vector2(230f, 70f));
        var back = badge.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        back.Type = ImageType.Sliced;
        back.Color = Palette.Error;
        // The pill is decoration, so it is kept from catching pointer input.
        back.RaycastTarget = false;
        dialog.countDownText = DialogKit.Label(badge, "Left", "", DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextLight, Vector2.Zero, new Vector2(210f, 60f));
        dialog.countDownText.Wrap = false;
        dialog.limitTimeImage = badge;
        return root;
    }
}
