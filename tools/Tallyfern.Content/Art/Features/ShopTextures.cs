/*
 * Registers the shop's product pictures, row cards, offer banner and video icon, pairing names and
 * canvas sizes with drawing callbacks. The product pictures share a 220 by 200 canvas and are
 * composed from coins, bulbs, crowns, stars and gift boxes drawn by other classes, so a change to
 * one of those helpers also changes the shop. Depth comes from paint order alone: what must appear
 * in front is drawn last. Drawers that rotate, scale or shift the canvas restore it before going
 * on in plain coordinates.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// The shop: five coin packs growing from a stack to a treasure heap, the prop packs, ad removal, free-hint
/// levels and the bundle; the row card (plain and special), the offer banner and the video icon.
/// </summary>
internal static class ShopTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Shop");
        // Coins are laid from the bottom up, at y 142, 126, 110 and 94, so the top one is painted
        // last and stays whole.
        g.Add("shop_coins_1", 220, 200, c => { for (var i = 0; i < 4; i++) StackedCoin(c, 110, 142 - i * 16, 44, 16); });
        g.Add("shop_coins_2", 220, 200, DrawCoinsPile);
        g.Add("shop_coins_3", 220, 200, DrawPouch);
        g.Add("shop_coins_4", 220, 200, DrawCoinChest);
        g.Add("shop_coins_5", 220, 200, DrawTreasure);
        g.Add("shop_hints", 220, 200, c =>
        {
            // The two side bulbs come first so the larger middle one stands in front; its glass
            // spans x 70 to 150 and overlaps them by 22 on both sides.
            RewardIconTextures.DrawBulb(c, 62, 96, 30);
            RewardIconTextures.DrawBulb(c, 158, 96, 30);
            RewardIconTextures.DrawBulb(c, 110, 78, 40);
        });
        g.Add("shop_hammers", 220, 200, DrawHammers);
        g.Add("shop_big_hints", 220, 200, DrawWands);
        g.Add("shop_no_ads", 220, 200, DrawNoAds);
        g.Add("shop_free_hints", 220, 200, DrawFreeHints);
        g.Add("shop_bundle", 220, 200, DrawBundle);
        g.Add("shop_row", 300, 200, c => DrawRow(c, special: false), [60, 56, 60, 66]);
        g.Add("shop_row_special", 300, 200, c => DrawRow(c, special: true), [60, 56, 60, 66]);
        g.Add("offer_banner", 1000, 300, DrawOfferBanner, [220, 60, 220, 90]);
        g.Add("video_icon", 120, 100, DrawVideo);
    }

    private static void DrawCoinsPile(SKCanvas c)
    {
        for (var i = 0; i < 3; i++) StackedCoin(c, 70, 150 - i * 16, 40, 15);
        for (var i = 0; i < 5; i++) StackedCoin(c, 150, 150 - i * 16, 40, 15);
        // This short stack starts 16 lower than the other two and is painted after them, so it
        // seems to stand in front.
        for (var i = 0; i < 2; i++) StackedCoin(c, 110, 166 - i * 16, 40, 15);
        Coin(c, 100, 76, 30);
    }

    private static void DrawPouch(SKCanvas c)
    {
        using var bag = new SKPath();
        // The outline is mirrored around x 110: 84 and 136, 30 and 190, 26 and 194. Keep the pairs
        // in balance when moving a point.
        bag.MoveTo(84, 62);
        bag.CubicTo(30, 90, 26, 182, 110, 182);
        bag.CubicTo(194, 182, 190, 90, 136, 62);
        bag.Close();
        Glossy(c, bag, ArtColors.Hex("#D9A06A"), ArtColors.Hex("#A86B3C"), ArtColors.Hex("#6E4020"), 5, 70, 60);
        using var neck = new SKPath();
        // The neck reaches below the bag's top edge at y 62 and is painted over it, and the red
        // cord then covers the seam, from y 60 to 68.
        neck.MoveTo(80, 38);
        neck.QuadTo(110, 52, 140, 38);
        neck.LineTo(134, 66);
        neck.QuadTo(110, 74, 86, 66);
        neck.Close();
        Glossy(c, neck, ArtColors.Hex("#E9B47E"), ArtColors.Hex("#B97A48"), ArtColors.Hex("#6E4020"), 4, 0, 0);
        using var cord = Stroke(ArtColors.Red, 8);
        c.DrawLine(84, 64, 136, 64, cord);
        Coin(c, 110, 126, 34);
        Coin(c, 96, 40, 16);
        Coin(c, 126, 34, 14);
    }

    private static void DrawCoinChest(SKCanvas c)
    {
        c.Save();
        // The chest is laid out in larger units and shrunk. Translate follows Scale, so its 8 is
        // scaled too: x becomes 0.66 * (x + 8), and the body's 40 to 280 lands at about 32 to 190.
        c.Scale(0.66f);
        c.Translate(8, 8);
        using var lid = RoundRect(new SKRect(60, 40, 260, 126), 28);
        using var lidInside = Fill(Vertical(40, 126, ArtColors.WoodDark, ArtColors.Hex("#6E3514")));
        c.DrawPath(lid, lidInside);
        // Sits between the lid and the body in paint order, so light falls on the inside of the
        // lid while the body hides the lower part of the glow.
        Glow(c, 160, 140, 150, ArtColors.Hex("#FFF6C8"), 230);
        using var body = RoundRect(new SKRect(40, 144, 280, 266), 22);
        Shadow(c, body, 6, 14, 60);
        using var wood = Fill(Vertical(144, 266, ArtColors.WoodLight, ArtColors.Wood, ArtColors.WoodDark));
        c.DrawPath(body, wood);
        foreach (var x in new[] { 84f, 236f })
        {
            using var band = Fill(Vertical(144, 266, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark));
            c.DrawRoundRect(new SKRect(x - 13, 144, x + 13, 266), 6, 6, band);
        }
        c.Restore();
        // These positions are in unscaled canvas units because Restore has run. The body's top
        // edge lands at about y 100, so the lowest coins hang over it and the others rise behind
        // the rim line.
        foreach (var (x, y) in new[] { (58f, 100f), (86f, 90f), (112f, 96f), (138f, 88f), (164f, 100f), (74f, 80f), (126f, 74f), (100f, 70f), (150f, 80f) })
            Coin(c, x, y, 17);
    }

    private static void DrawTreasure(SKCanvas c)
    {
        Glow(c, 110, 110, 110, ArtColors.GoldLight, 210);
        var rows = new[] { (6, 168f, 26f), (5, 142f, 26f), (4, 116f, 26f), (3, 90f, 26f) };
        // Rows run from the widest at the bottom to the narrowest at the top, centred on x 110.
        // Coins are 1.2 r apart, 31.2 here, which is less than their diameter, so they overlap.
        // Six coins run from x 32 to 188; three sit at 78.8, 110 and 141.2.
        foreach (var (count, y, r) in rows)
            for (var i = 0; i < count; i++)
                Coin(c, 110 + (i - (count - 1) / 2f) * r * 1.2f, y, r);
        HomeTextures.DrawCrown(c, 110, 56, 84, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep);
        using var gem = new SKPath();
        // The lower point is 22 from the gem's widest line and the upper one 16, which gives the
        // cut-stone shape.
        gem.AddPoly([new SKPoint(176, 116), new SKPoint(190, 100), new SKPoint(204, 116), new SKPoint(190, 138)], true);
        Glossy(c, gem, ArtColors.Hex("#8ED0FF"), ArtColors.Blue, ArtColors.BlueDark, 3, 40, 80);
    }

    private static void DrawHammers(SKCanvas c)
    {
        foreach (var angle in new[] { -30f, 30f })
        {
            // Saved and restored inside the loop; without that the second turn would add to the
            // first, and -30 + 30 would leave the second hammer upright.
            c.Save();
            c.RotateDegrees(angle, 110, 110);
            using var handle = RoundRect(new SKRect(102, 70, 118, 180), 7);
            Glossy(c, handle, ArtColors.WoodLight, ArtColors.Wood, ArtColors.WoodDark, 3, 50, 0);
            using var grip = Fill(ArtColors.Hex("#E2554A"));
            c.DrawRoundRect(new SKRect(100, 146, 120, 180), 7, 7, grip);
            // Painted after the handle, whose top end from y 70 to 80 it covers.
            using var head = RoundRect(new SKRect(66, 40, 154, 80), 12);
            Glossy(c, head, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 4, 60, 110);
            c.Restore();
        }
    }

    private static void DrawWands(SKCanvas c)
    {
        // The upright middle wand comes last so that it lies over the two tilted ones.
        foreach (var (dx, angle) in new[] { (-34f, -18f), (34f, 18f), (0f, 0f) })
        {
            c.Save();
            // The pivot is near the stick's lower end, so the wands fan out at the top. The star
            // is drawn under the same rotation and stays on its stick: the left one moves from
            // (76, 70) to about (45, 75).
            c.RotateDegrees(angle, 110 + dx, 170);
            using var stick = RoundRect(new SKRect(104 + dx, 80, 116 + dx, 176), 6);
            Glossy(c, stick, ArtColors.Hex("#5A5275"), ArtColors.Hex("#3B3355"), ArtColors.Hex("#1E1A33"), 3, 50, 0);
            RewardTextures.DrawStar(c, 110 + dx, 70, dx == 0 ? 40 : 30, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 4, shadow: true);
            c.Restore();
        }
        foreach (var (x, y, s) in new[] { (40f, 40f, 12f), (184f, 46f, 14f), (110f, 16f, 9f) })
        {
            using var sparkle = Shapes.Sparkle(x, y, s, 0.22f);
            using var fill = Fill(ArtColors.PurpleLight);
            c.DrawPath(sparkle, fill);
        }
    }

    private static void DrawNoAds(SKCanvas c)
    {
        var screen = new SKRect(30, 40, 190, 150);
        RaisedRect(c, screen, 20, 8, ArtColors.Hex("#1E1A33"), ArtColors.Hex("#5A5275"), ArtColors.Hex("#3B3355"), 16, 70);
        // Inset 12 at the sides and top and 14 at the bottom, so the dark frame shows all round
        // the glass.
        var glass = new SKRect(42, 52, 178, 136);
        using var glassFill = Fill(Vertical(glass.Top, glass.Bottom, ArtColors.Hex("#8ED0FF"), ArtColors.Blue));
        c.DrawRoundRect(glass, 10, 10, glassFill);
        OutlinedText(c, "AD", 52, 110, 94, SKColors.White, ArtColors.BlueDark, 3);
        using var stand = Fill(ArtColors.Hex("#3B3355"));
        c.DrawRoundRect(new SKRect(90, 156, 130, 172), 6, 6, stand);
        // The red stroke is 8 narrower than the white one, leaving a white edge of 4 on both
        // sides. Both white shapes must come before the red ones, or the white bar would cut
        // through the red ring.
        using var ban = Stroke(ArtColors.Red, 16);
        using var banEdge = Stroke(SKColors.White, 24);
        c.DrawCircle(110, 96, 66, banEdge);
        c.DrawLine(64, 50, 156, 142, banEdge);
        c.DrawCircle(110, 96, 66, ban);
        c.DrawLine(64, 50, 156, 142, ban);
    }

    private static void DrawFreeHints(SKCanvas c)
    {
        RewardIconTextures.DrawBulb(c, 110, 96, 50);
        // Painted after the bulb, whose glass begins at y 46, so the crown rests on top of it.
        HomeTextures.DrawCrown(c, 110, 34, 70, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep);
    }

    private static void DrawBundle(SKCanvas c)
    {
        RewardIconTextures.DrawBulb(c, 70, 70, 28);
        c.Save();
        // Tilts only the small hammer, around a point just below its head.
        c.RotateDegrees(24, 150, 70);
        using var head = RoundRect(new SKRect(120, 40, 180, 66), 9);
        Glossy(c, head, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 3, 40, 100);
        using var handle = RoundRect(new SKRect(144, 62, 156, 112), 5);
        Glossy(c, handle, ArtColors.WoodLight, ArtColors.Wood, ArtColors.WoodDark, 2, 0, 0);
        c.Restore();
        // The gift box is painted last so that the bulb and hammer seem to stick out from behind
        // it.
        EntryTextures.GiftBox(c, 110, 130, 140, ArtColors.Red, ArtColors.GoldLight, ArtColors.Gold);
    }

    private static void DrawRow(SKCanvas c, bool special)
    {
        // Both looks share this face, so a row can switch between them without a change in its
        // layout.
        var face = new SKRect(14, 10, 286, 182);
        if (special)
            RaisedRect(c, face, 36, 8, ArtColors.GoldDark, ArtColors.Hex("#FFF6D6"), ArtColors.Hex("#FFE9A8"), 18, 60, 0, ArtColors.Gold, 6);
        else
            RaisedRect(c, face, 36, 8, ArtColors.Hex("#E3D3BF"), ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#FFF2E2"), 18, 60, 0, SKColors.White, 4);
    }

    private static void DrawOfferBanner(SKCanvas c)
    {
        // The header of offer dialogs: a magenta ribbon in front of a fan of light, with stars at its ends.
        using var rays = Fill(ArtColors.Hex("#FFE68A", 80));
        for (var i = 0; i < 9; i++)
        {
            using var wedge = new SKPath();
            // Angles from pi to 2 pi point upwards because y grows downwards. The half circle has
            // nine steps of 20 degrees, and a wedge fills the first 10 of its step: the first
            // covers 180 to 190 degrees, the last 340 to 350.
            var a0 = Math.PI + i * Math.PI / 9;
            var a1 = a0 + Math.PI / 18;
            wedge.MoveTo(500, 200);
            // The rays end on a flattened ellipse, 480 wide to either side and 200 high, so they
            // reach the canvas top at y 0 without leaving it.
            wedge.LineTo(500 + (float)Math.Cos(a0) * 480, 200 + (float)Math.Sin(a0) * 200);
            wedge.LineTo(500 + (float)Math.Cos(a1) * 480, 200 + (float)Math.Sin(a1) * 200);
            wedge.Close();
            c.DrawPath(wedge, rays);
        }
        c.Save();
        // Moves only the ribbon down by 56; the stars after Restore use plain positions, mirrored
        // around x 500.
        c.Translate(0, 56);
        CommonTextures.DrawRibbon(c, ArtColors.Hex("#E8508A"), 1000, 1.55f);
        c.Restore();
        RewardTextures.DrawStar(c, 150, 92, 34, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 4, shadow: true);
        RewardTextures.DrawStar(c, 850, 92, 34, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 4, shadow: true);
    }

    private static void DrawVideo(SKCanvas c)
    {
        using var body = RoundRect(new SKRect(10, 22, 84, 80), 14);
        Glossy(c, body, ArtColors.Hex("#FF8A96"), ArtColors.Red, ArtColors.RedDark, 4, 60, 70);
        using var lens = new SKPath();
        // Shares the edge x 84 with the body and widens outwards, from 14 high there to 46 at the
        // far side.
        lens.AddPoly([new SKPoint(84, 44), new SKPoint(110, 28), new SKPoint(110, 74), new SKPoint(84, 58)], true);
        Glossy(c, lens, ArtColors.Hex("#FF8A96"), ArtColors.Red, ArtColors.RedDark, 4, 60, 0);
        using var play = new SKPath();
        play.AddPoly([new SKPoint(38, 36), new SKPoint(62, 51), new SKPoint(38, 66)], true);
        using var white = Fill(SKColors.White);
        RoundedFill(c, play, white, 4);
    }
}
