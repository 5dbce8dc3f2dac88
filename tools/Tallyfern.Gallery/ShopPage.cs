/*
 * Lays out a still shop page from top to bottom by fixed positions on a 1080 by 1920 screen. Build
 * starts with the backdrop and its wash, goes on through banner, bundle, coin cards, props and
 * video buttons, and ends with the tab bar. Prices and amounts are plain sample text, and this
 * class attaches no action to the buttons.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The shop page: the offer banner, a special bundle, the coin packs with their price buttons, prop packs, ad removal and a free video; the tab bar on the shop.</summary>
internal static class ShopPage
{
    public static void Build(RectTransform screen)
    {
        Mock.Backdrop(screen, "Scenes/NewHome/000003");
        // At 0.82 alpha the wash leaves only a hint of the backdrop, which keeps the text above it
        // readable.
        Widgets.Box(screen, "wash", new Vector2(1080, 1920), Vector2.Zero, Palette.DialogBackground.WithAlpha(0.82f));
        Mock.CoinCounter(screen, new Vector2(100, 872), "1,250");
        Mock.RoundIcon(screen, Icons.Settings, new Vector2(466, 872), 112);

        var banner = Mock.Pic(screen, Shop.OfferBanner, new Vector2(1000, 300), new Vector2(0, 690), sliced: true);
        Mock.Title(banner.Transform, "Special Offer", new Vector2(0, -40), 66, width: 600);

        // A special bundle across the width.
        var bundle = Mock.Pic(screen, Shop.RowSpecial, new Vector2(1000, 290), new Vector2(0, 420), sliced: true);
        // Parts added to bundle.Transform are placed from the bundle's centre, so they move along
        // with it.
        Mock.Pic(bundle.Transform, Shop.Bundle, new Vector2(240, 220), new Vector2(-330, 10));
        Mock.Title(bundle.Transform, "Starter Bundle", new Vector2(40, 80), 52, Palette.TextDark, 420, Color.Clear);
        Mock.Body(bundle.Transform, "1,000 coins  ·  5 hints  ·  3 hammers", new Vector2(40, 20), 32, Palette.TextBody, 460);
        Mock.Button(bundle.Transform, Common.ButtonGold, "$4.99", new Vector2(260, 110), new Vector2(330, -70), 52);
        var off = Mock.Pic(bundle.Transform, Rewards.BadgeOff, new Vector2(110, 110), new Vector2(440, 110));
        _ = off;
        Mock.Ribbon(bundle.Transform, Common.RibbonRed, "Best value", new Vector2(320, 110), new Vector2(40, -90), 34);

        // Coin packs: a grid of cards.
        string[] prices = ["$0.99", "$1.99", "$4.99", "$9.99", "$19.99"];
        string[] amounts = ["200", "500", "1,400", "3,000", "6,500"];
        for (int i = 0; i < 5; i++)
        {
            // Three cards to a row: the remainder picks the column and the whole quotient the row.
            // Card 4 has column 1 and row 1, which puts it at (0, -250).
            var at = new Vector2(-330 + i % 3 * 330, 100 - i / 3 * 350);
            // The prices, amounts and CoinPacks are read by the same index, so a new pack needs an
            // entry in each, and a sixth would land on the ad removal card.
            var card = Mock.Pic(screen, i == 4 ? Shop.RowSpecial : Shop.Row, new Vector2(310, 330), at, sliced: true);
            Mock.Pic(card.Transform, Shop.CoinPacks[i], new Vector2(200, 182), new Vector2(0, 56));
            Mock.Title(card.Transform, amounts[i], new Vector2(0, -50), 44, Palette.TextDark, 280, Color.Clear);
            Mock.Button(card.Transform, Common.ButtonGold, prices[i], new Vector2(230, 96), new Vector2(0, -118), 42);
            if (i == 2)
            {
                // Centred 150 above the card's middle, the ribbon sticks out 33 past the top edge,
                // as the card is 330 tall and the ribbon 96.
                Mock.Ribbon(card.Transform, Common.RibbonPurple, "Popular", new Vector2(270, 96), new Vector2(0, 150), 30);
            }
        }
        // Ad removal in the last cell, and a row of props and the free video below.
        var noAds = Mock.Pic(screen, Shop.Row, new Vector2(310, 330), new Vector2(330, -250), sliced: true);
        Mock.Pic(noAds.Transform, Shop.NoAds, new Vector2(200, 182), new Vector2(0, 56));
        Mock.Title(noAds.Transform, "No ads", new Vector2(0, -50), 44, Palette.TextDark, 280, Color.Clear);
        Mock.Button(noAds.Transform, Common.ButtonGold, "$2.99", new Vector2(230, 96), new Vector2(0, -118), 42);

        (string Path, string Name)[] props = [(Shop.Hints, "Hints"), (Shop.Hammers, "Hammers"), (Shop.BigHints, "Big hints"), (Shop.FreeHints, "Free hints")];
        for (int i = 0; i < props.Length; i++)
        {
            var at = new Vector2(-375 + i * 250, -530);
            Mock.Pic(screen, Shop.Row, new Vector2(230, 180), at, sliced: true);
            // Picture and label are children of the screen, not of the row sprite, so their
            // offsets are added to the card's position.
            Mock.Pic(screen, props[i].Path, new Vector2(130, 118), at + new Vector2(0, 24));
            Mock.Body(screen, props[i].Name, at + new Vector2(0, -56), 30, Palette.TextBody, 220);
        }
        var video = Mock.Button(screen, Shop.WatchButtons[0], "Free 25", new Vector2(420, 130), new Vector2(-110, -680), 48);
        Mock.Pic(video.Transform, Shop.VideoIcon, new Vector2(84, 70), new Vector2(-150, 6));
        Mock.Button(screen, Shop.WatchButtons[1], "Tomorrow", new Vector2(300, 130), new Vector2(290, -680), 44);
        Mock.TabBar(screen, selected: 0, lockedFrom: 4);
    }
}
