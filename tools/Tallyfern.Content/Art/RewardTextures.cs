/*
 * Adds recipes for the coin, three stars, a closed and an open chest and the level-clear banner.
 * The star method is shared: the variants here differ in colours, shadow and gloss, and the
 * puzzle's bonus cell calls it at a smaller size. Both chests come from one method whose flag
 * decides whether the lid is painted behind the body or over it. Depth comes purely from drawing
 * order, so moving a step changes what hides what.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>Coins, stars, chests and the level-clear banner.</summary>
internal static class RewardTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        list.Add(new("coin", 144, 144, DrawCoin));
        list.Add(new("star", 168, 168, c => DrawStar(c, 84, 86, 70, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 7, shadow: true)));
        list.Add(new("star_empty", 168, 168, c => DrawStar(c, 84, 86, 70, ArtColors.Grey, ArtColors.Hex("#C4BED4"), ArtColors.GreyDark, 7, shadow: false, gloss: false)));
        list.Add(new("star_white", 168, 168, c => DrawStar(c, 84, 86, 70, ArtColors.White, ArtColors.TintShade, ArtColors.TintLip, 7, shadow: true), Tintable: true));
        list.Add(new("chest_closed", 320, 300, c => DrawChest(c, open: false)));
        list.Add(new("chest_open", 320, 300, c => DrawChest(c, open: true)));
        list.Add(new("banner_level_clear", 1000, 300, DrawBanner));
    }

    /// <summary>
    /// Scales every part with the radius except the edge width, which is in pixels. It must stay
    /// usable at any centre, since callers in two classes place it differently.
    /// </summary>
    public static void DrawStar(SKCanvas c, float cx, float cy, float radius, SKColor top, SKColor bottom, SKColor edge, float edgeWidth,
        bool shadow = false, bool gloss = true)
    {
        using var path = Shapes.Star(cx, cy, radius * 0.92f, radius * 0.46f);
        // The fill below is rounded outwards by 0.06 of the radius, so the outline adds that much
        // to keep the visible edge at edgeWidth. For radius 70 and edge 7 the stroke is 22.4 wide:
        // it reaches 11.2 out, the fill covers 4.2, and 7 remain.
        using var outline = Stroke(edge, edgeWidth * 2 + radius * 0.12f);
        if (shadow)
        {
            // The shadow follows the outer outline, which reaches further than the star itself. If
            // no outline path comes back, the shadow is left out and the star is still drawn.
            using var shadowPath = outline.GetFillPath(path);
            if (shadowPath is not null) Shadow(c, shadowPath, radius * 0.08f, radius * 0.18f, 70);
        }
        c.DrawPath(path, outline);
        using var fill = Fill(Vertical(cy - radius, cy + radius, top, bottom));
        RoundedFill(c, path, fill, radius * 0.12f);
        if (!gloss) return;
        using var highlight = Shapes.Star(cx, cy - radius * 0.06f, radius * 0.6f, radius * 0.3f);
        c.Save();
        // Cuts the smaller highlight star just above the centre, at y 82.5 for the large star, so
        // that only its upper part shines.
        c.ClipRect(new SKRect(cx - radius, cy - radius, cx + radius, cy - radius * 0.05f));
        using var shine = Fill(SKColors.White.WithAlpha(85));
        RoundedFill(c, highlight, shine, radius * 0.08f);
        c.Restore();
    }

    private static void DrawCoin(SKCanvas c)
    {
        const float cx = 72, cy = 68, r = 60;
        // The same circle 5 pixels lower shows beneath the coin as its thickness.
        using var rim = Circle(cx, cy + 5, r);
        Shadow(c, rim, 4, 10, 70);
        using var deep = Fill(ArtColors.GoldDeep);
        c.DrawPath(rim, deep);
        using var edge = Fill(Vertical(cy - r, cy + r, ArtColors.Gold, ArtColors.GoldDark));
        c.DrawCircle(cx, cy, r, edge);
        // The light centre is moved up and left of the coin's middle, on the same side as the
        // shine arc. The face stops 8 pixels short of the rim, leaving the darker edge visible.
        using var face = Fill(Radial(cx - 14, cy - 18, r * 1.1f, [ArtColors.GoldLight, ArtColors.Gold, ArtColors.Hex("#F5B42C")], [0f, 0.6f, 1f]));
        c.DrawCircle(cx, cy, r - 8, face);
        using var ring = Stroke(ArtColors.GoldDark.WithAlpha(140), 3);
        c.DrawCircle(cx, cy, r - 16, ring);
        using var star = Shapes.Star(cx, cy + 1, 26, 12);
        using var starFill = Fill(ArtColors.GoldDark);
        RoundedFill(c, star, starFill, 5);
        // A slightly smaller, lighter star 2 pixels above the dark one leaves a dark border that
        // is thicker below, which makes it look raised.
        using var starLight = Shapes.Star(cx, cy - 1, 24, 11);
        using var starTop = Fill(ArtColors.Hex("#F9C94A"));
        RoundedFill(c, starLight, starTop, 4);
        using var shine = Stroke(SKColors.White.WithAlpha(170), 6);
        using var arc = new SKPath();
        // Sweeps 55 degrees from 200, which is the upper left, because angles run clockwise from
        // the right.
        arc.ArcTo(new SKRect(cx - r + 14, cy - r + 14, cx + r - 14, cy + r - 14), 200, 55, true);
        c.DrawPath(arc, shine);
    }

    /// <summary>
    /// Paint order is ground shadow, open lid with its contents, body, closed lid, then bands and
    /// clasp. The open parts rely on the body covering their lower halves.
    /// </summary>
    private static void DrawChest(SKCanvas c, bool open)
    {
        using var ground = Fill(Radial(160, 268, 130, [ArtColors.Ink.WithAlpha(70), ArtColors.Ink.WithAlpha(0)]));
        c.Save();
        // Squashes the circle and its gradient to an ellipse 130 by 28.6 in radius. Scaling about
        // the shadow's own centre keeps it in place.
        c.Scale(1, 0.22f, 160, 268);
        c.DrawCircle(160, 268, 130, ground);
        c.Restore();

        var body = new SKRect(40, 140, 280, 262);
        if (open)
        {
            // The lid stands open behind the body, its inside showing.
            var lid = new SKRect(46, 36, 274, 128);
            using var lidPath = RoundRect(lid, 26);
            using var lidInside = Fill(Vertical(lid.Top, lid.Bottom, ArtColors.WoodDark, ArtColors.Hex("#7A3E18")));
            c.DrawPath(lidPath, lidInside);
            using var lidRim = Stroke(ArtColors.GoldDark, 10);
            c.DrawRoundRect(lid, 26, 26, lidRim);
            // Centred on the body's top edge, so once the body is painted only the upper half of
            // the glow is left, over the lid.
            using var glow = Fill(Radial(160, 140, 150, [ArtColors.Hex("#FFF6C8", 255), ArtColors.Hex("#FFE68A", 160), ArtColors.Hex("#FFE68A", 0)], [0f, 0.4f, 1f]));
            c.DrawCircle(160, 140, 150, glow);
            using var inside = Fill(ArtColors.Hex("#6E3514"));
            // Reaches down to y 160, but the body starts at 140, so just the top 12 pixels remain
            // as the dark opening.
            c.DrawRoundRect(new SKRect(48, 128, 272, 160), 14, 14, inside);
            // The body hides what lies below y 140, so the coins look heaped inside. Later ones
            // overlap earlier ones; the last, at y 146, shows only its top 10 pixels.
            foreach (var (x, y) in new[] { (110f, 136f), (150f, 128f), (192f, 134f), (228f, 140f), (130f, 146f) })
            {
                using var coinEdge = Fill(ArtColors.GoldDark);
                c.DrawCircle(x, y + 3, 17, coinEdge);
                using var coin = Fill(Vertical(y - 17, y + 17, ArtColors.GoldLight, ArtColors.Gold));
                c.DrawCircle(x, y, 16, coin);
            }
        }

        using var bodyPath = RoundRect(body, 22);
        Shadow(c, bodyPath, 6, 14, 60);
        using var wood = Fill(Vertical(body.Top, body.Bottom, ArtColors.WoodLight, ArtColors.Wood, ArtColors.WoodDark));
        c.DrawPath(bodyPath, wood);
        using var plank = Stroke(ArtColors.WoodDark.WithAlpha(110), 3);
        c.DrawLine(52, 200, 268, 200, plank);
        c.DrawLine(52, 232, 268, 232, plank);

        if (!open)
        {
            // The lid is 6 pixels wider than the body on each side and overlaps its top by 16, so
            // no gap shows between them.
            var lid = new SKRect(34, 62, 286, 156);
            using var lidPath = new SKPath();
            var rr = new SKRoundRect();
            // Radii go clockwise from the top left: two large ones arch the top, and two small
            // ones keep the bottom nearly square.
            rr.SetRectRadii(lid, [new SKPoint(70, 60), new SKPoint(70, 60), new SKPoint(14, 14), new SKPoint(14, 14)]);
            lidPath.AddRoundRect(rr);
            Shadow(c, lidPath, 5, 10, 60);
            using var lidWood = Fill(Vertical(lid.Top, lid.Bottom, ArtColors.Hex("#F4B273"), ArtColors.Wood));
            c.DrawPath(lidPath, lidWood);
            Gloss(c, lidPath, lid, 70, 0.4f);
            using var lidLine = Stroke(ArtColors.WoodDark.WithAlpha(120), 3);
            c.DrawLine(40, 150, 280, 150, lidLine);
        }

        // Gold bands and the clasp.
        var top = open ? 140 : 62;
        // The bands start at the lid's top, 62, when closed and at the body's top, 140, when open.
        // Both rivets sit on the body, so their heights suit either state.
        foreach (var x in new[] { 84f, 236f })
        {
            var band = new SKRect(x - 13, top, x + 13, 262);
            using var bandFill = Fill(Vertical(band.Top, band.Bottom, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark));
            c.DrawRoundRect(band, 6, 6, bandFill);
            using var rivet = Fill(ArtColors.GoldDeep);
            c.DrawCircle(x, 176, 4, rivet);
            c.DrawCircle(x, 244, 4, rivet);
        }
        // When closed, the clasp spans 128 to 184 and bridges the lid's lower edge at 156. When
        // open, it starts at 142 and stays on the body.
        var clasp = new SKRect(136, open ? 142 : 128, 184, open ? 186 : 184);
        using var claspPath = RoundRect(clasp, 12);
        Shadow(c, claspPath, 3, 6, 70);
        using var claspFill = Fill(Vertical(clasp.Top, clasp.Bottom, ArtColors.GoldLight, ArtColors.GoldDark));
        c.DrawPath(claspPath, claspFill);
        using var keyhole = Fill(ArtColors.Hex("#7A4A05"));
        var kx = clasp.MidX;
        // The round part sits 4 above the clasp's middle to make room for the slot, which runs 14
        // down from its centre.
        var ky = clasp.MidY - 4;
        c.DrawCircle(kx, ky, 6, keyhole);
        c.DrawRect(new SKRect(kx - 3, ky, kx + 3, ky + 14), keyhole);
    }

    private static void DrawBanner(SKCanvas c)
    {
        // Tails behind the band, folded under its ends.
        foreach (var left in new[] { true, false })
        {
            // Mirrors x about the middle of the 1000 wide texture, so X(20) is 980 on the right
            // and both tails share one set of numbers.
            float X(float x) => left ? x : 1000 - x;
            using var tail = new SKPath();
            tail.MoveTo(X(20), 112);
            tail.LineTo(X(190), 112);
            tail.LineTo(X(190), 262);
            tail.LineTo(X(20), 262);
            // This point lies inward at mid-height and cuts the swallowtail notch into the outer
            // end.
            tail.LineTo(X(78), 187);
            tail.Close();
            Shadow(c, tail, 8, 16, 60);
            using var tailFill = Fill(Vertical(112, 262, ArtColors.Hex("#F07A32"), ArtColors.AccentDark));
            c.DrawPath(tail, tailFill);
            using var fold = new SKPath();
            // A dark triangle right below the band's lower edge at y 222, where the tail emerges;
            // it makes the ribbon look folded back.
            fold.MoveTo(X(130), 222);
            fold.LineTo(X(190), 262);
            fold.LineTo(X(190), 222);
            fold.Close();
            using var foldFill = Fill(ArtColors.Hex("#A8450F"));
            c.DrawPath(fold, foldFill);
        }
        // Painted after the tails so that it covers their inner ends, from x 130 to 190 on the
        // left and the mirrored stretch on the right.
        var band = new SKRect(130, 40, 870, 222);
        using var bandPath = RoundRect(band, 22);
        Shadow(c, bandPath, 10, 22, 70);
        using var bandFill = Fill(Vertical(band.Top, band.Bottom, ArtColors.Hex("#FFB176"), ArtColors.Accent, ArtColors.Hex("#F26C22")));
        c.DrawPath(bandPath, bandFill);
        Gloss(c, bandPath, band, 90, 0.45f);
        using var stitch = Stroke(SKColors.White.WithAlpha(150), 4);
        // The stroke's round caps add 2 pixels to each end of a dash, so the stitches look 22 long
        // with gaps of 8.
        stitch.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        var inner = band;
        inner.Inflate(-16, -16);
        c.DrawRoundRect(inner, 12, 12, stitch);
    }
}
