using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Rows;

namespace Tallyfern.Game.Shop;

/// <summary>
/// The pieces the shop's rows, dialogs and offers are built from, beside <see cref="DialogKit"/>: pictures that never
/// take touches, pieces pinned to an edge, the gold price button with its shine, a struck-through price, the offer
/// ribbon with its title, and where a piece is on the screen for the log.
/// </summary>
public static class ShopKit
{
    public static readonly Vector2 PriceButtonSize = new(270f, 150f);

    /// <summary>A picture of <paramref name="path"/> at a place; it never takes touches.</summary>
    public static Image Picture(GameObject parent, string name, string path, Vector2 at, Vector2 size, bool sliced = false, Color? color = null)
        => DialogKit.Picture(parent, name, path, at, size, sliced, color);

    /// <summary>Holds a piece at x from the left (0) or right (1) edge of its parent, and y from its middle.</summary>
    public static void Pin(RectTransform rect, float side, float x, float y)
    {
        rect.SetAnchors(new Vector2(side, 0.5f), new Vector2(side, 0.5f));
        rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>The gold price button, with a shine that sweeps across it now and then; its caption is the price.</summary>
    public static Button PriceButton(GameObject parent, string name, Vector2 at, Vector2 size, out Text price)
    {
        var button = DialogKit.Button(parent, name, "", ThemeSprites.Common.ButtonGold, at, size);
        price = button.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;
        Shine(button.GameObject, size);
        return button;
    }

    /// <summary>A regular price in small type with a red line through it.</summary>
    public static Text StruckPrice(GameObject parent, string name, Vector2 at, float width, float size, Color color)
    {
        var price = DialogKit.Label(parent, name, "", DialogKit.BodyBoldFont, size, color, at, new Vector2(width, size * 1.4f));
        price.Wrap = false;
        var strike = DialogKit.Child(price.GameObject, "Strike", new Vector2(0f, size * 0.04f), new Vector2(size * 3.6f, Math.Max(4f, size * 0.13f))).AddComponent<Image>();
        strike.Color = Palette.Error;
        strike.RaycastTarget = false;
        return price;
    }

    /// <summary>The magenta of the offers' ribbon, which its title is outlined against.</summary>
    private static readonly Color OfferRibbon = Color.Hex("#E0457E");

    /// <summary>The offers' magenta ribbon with its fan of light, and its title on the band.</summary>
    public static Text OfferBanner(GameObject parent, string title, Vector2 at, Vector2 size)
    {
        var banner = Picture(parent, "OfferBanner", ThemeSprites.Shop.OfferBanner, at, size, sliced: true);
        banner.BorderScale = size.Y / 300f;
        // The ribbon's band runs through the picture's middle, between its two rows of stitching.
        var text = DialogKit.ShadowedTitle(banner.GameObject, "Title", title, size.Y * 0.22f, Vector2.Zero, new Vector2(size.X * 0.62f, size.Y * 0.3f));
        Contrast.OutlineOn(text, OfferRibbon);
        return text;
    }


    /// <summary>A slanted streak that sweeps across a button, clipped to it (<see cref="ShopButtonSao"/>).</summary>
    private static void Shine(GameObject button, Vector2 size)
    {
        var mask = DialogKit.Child(button, "MaskImage");
        mask.RectTransform!.Stretch(10f, 18f, 10f, 8f);
        mask.AddComponent<RectMask2D>();
        var streak = Picture(mask, "SaoImage", ThemeSprites.Home.ShineStreak, new Vector2(-size.X * 0.75f, 0f), new Vector2(size.Y * 0.46f, size.Y),
            color: Color.White.WithAlpha(0.5f));
        streak.PreserveAspect = false;
        var sao = button.AddComponent<ShopButtonSao>();
        sao.endX = size.X * 0.75f;
    }
}
