/*
 * Registers and paints square icons, all on one canvas size. The entry icons are complete pictures
 * of their own, while the mode icons go through ModeTile, which paints the coloured tile and then
 * calls the picture method passed to it. Stars, the egg, the mole, the nail, the tooth and the
 * snake's head come from the classes of those features, so a change there shows up here as well.
 * GiftBox and JigsawPiece are open to other classes and take a position and size; the private
 * pictures use fixed pixels and rely on paint order for depth.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// The entries of Home's side columns (chapter list, daily crossword, jackpot, word duel, offer, team challenge,
/// the golden egg) and one icon per play mode on its own coloured tile.
/// </summary>
internal static class EntryTextures
{
    /// <summary>
    /// The side of every canvas here, in pixels. The pictures use literal coordinates meant for
    /// 180, so changing this alone resizes the canvas but not the drawings.
    /// </summary>
    public const int Size = 180;

    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Entries");
        g.Add("entry_chapters", Size, Size, DrawMap);
        g.Add("entry_cross", Size, Size, DrawCalendar);
        g.Add("entry_gamble", Size, Size, DrawJackpot);
        g.Add("entry_boggle", Size, Size, DrawDiceTray);
        g.Add("entry_offer", Size, Size, DrawOffer);
        g.Add("entry_team_challenge", Size, Size, DrawFlag);
        g.Add("golden_egg", Size, Size, c => MissionTextures.DrawEgg(c, 90, 92, 58, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 0, nest: true));
        // The picture is passed as a method and painted by ModeTile on top of the tile, so a new
        // mode needs one drawing method and one line here.
        g.Add("mode_find", Size, Size, c => ModeTile(c, ArtColors.Blue, DrawFind));
        g.Add("mode_mole", Size, Size, c => ModeTile(c, ArtColors.Green, DrawMole));
        g.Add("mode_line", Size, Size, c => ModeTile(c, ArtColors.Purple, DrawLine));
        g.Add("mode_imagine", Size, Size, c => ModeTile(c, ArtColors.Accent, DrawPiece));
        g.Add("mode_nail", Size, Size, c => ModeTile(c, ArtColors.Teal, DrawNail));
        g.Add("mode_tooth", Size, Size, c => ModeTile(c, ArtColors.Pink, DrawTooth));
        g.Add("mode_snake", Size, Size, c => ModeTile(c, ArtColors.Hex("#7CC63E"), DrawSnake));
        g.Add("mode_boggle", Size, Size, c => ModeTile(c, ArtColors.Hex("#E9A23B"), DrawDice));
        g.Add("mode_default", Size, Size, c => ModeTile(c, ArtColors.Hex("#6C7BE0"), DrawPad));
    }

    private static void DrawMap(SKCanvas c)
    {
        // A folded map: three panels, alternately lit and shaded, with a dotted trail to a pin.
        SKPoint[] top = [new(26, 50), new(70, 36), new(110, 50), new(154, 36)];
        // The lower corners are the upper ones moved down 100 pixels, so the panel sides are
        // upright and the folds zigzag alike at both edges.
        SKPoint[] bottom = [new(26, 150), new(70, 136), new(110, 150), new(154, 136)];
        using var whole = new SKPath();
        // The points run left to right along the top and back right to left along the bottom.
        // Listing both rows in the same direction would make the outline cross itself.
        whole.AddPoly([top[0], top[1], top[2], top[3], bottom[3], bottom[2], bottom[1], bottom[0]], true);
        Shadow(c, whole, 6, 14, 70);
        // The edge is stroked before the panels, which cover its inner half and leave a 4-pixel
        // border around the map.
        using var edge = Stroke(ArtColors.Hex("#9C7A4A"), 8);
        c.DrawPath(whole, edge);
        SKColor[] panels = [ArtColors.Hex("#FFF1CF"), ArtColors.Hex("#F2DCAE"), ArtColors.Hex("#FFF1CF")];
        // Panel i lies between points i and i + 1, which is why three panels need four points.
        // Panel 1, for example, spans x 70 to 110.
        for (var i = 0; i < 3; i++)
        {
            using var panel = new SKPath();
            panel.AddPoly([top[i], top[i + 1], bottom[i + 1], bottom[i]], true);
            using var fill = Fill(panels[i]);
            c.DrawPath(panel, fill);
        }
        using var water = Fill(ArtColors.Hex("#9FD8F0"));
        c.DrawOval(new SKRect(84, 108, 126, 130), water);
        using var land = Fill(ArtColors.Hex("#A8D98A"));
        c.DrawOval(new SKRect(34, 62, 70, 88), land);
        using var trail = Stroke(ArtColors.Red, 5);
        trail.PathEffect = SKPathEffect.CreateDash([9, 8], 0);
        using var route = new SKPath();
        // The trail ends at (128, 78), inside the pin's outline, so the pin painted afterwards
        // hides the cut end of the dashes.
        route.MoveTo(40, 128);
        route.CubicTo(70, 100, 80, 134, 106, 92);
        route.QuadTo(118, 74, 128, 78);
        c.DrawPath(route, trail);
        using var pin = new SKPath();
        // The pin starts and ends at its tip, (132, 96), and its two curves mirror each other
        // about x 132.
        pin.MoveTo(132, 96);
        pin.CubicTo(112, 70, 112, 46, 132, 44);
        pin.CubicTo(152, 46, 152, 70, 132, 96);
        pin.Close();
        Glossy(c, pin, ArtColors.Hex("#FF7482"), ArtColors.Red, ArtColors.RedDark, 3, 60, 0);
        using var dot = Fill(SKColors.White);
        c.DrawCircle(132, 60, 6, dot);
    }

    private static void DrawCalendar(SKCanvas c)
    {
        var page = new SKRect(30, 34, 150, 156);
        RaisedRect(c, page, 20, 8, ArtColors.Hex("#D9CFC2"), SKColors.White, ArtColors.Hex("#F4EFE8"), 16, 60);
        using var binding = new SKPath();
        var rr = new SKRoundRect();
        // The top corners use the page's radius of 20 so that the red strip follows its outline;
        // the zero radii give it a straight lower edge across the page.
        rr.SetRectRadii(new SKRect(30, 34, 150, 68), [new SKPoint(20, 20), new SKPoint(20, 20), new SKPoint(0, 0), new SKPoint(0, 0)]);
        binding.AddRoundRect(rr);
        using var red = Fill(Vertical(34, 68, ArtColors.Hex("#FF7482"), ArtColors.Red));
        c.DrawPath(binding, red);
        using var ring = Fill(ArtColors.Hex("#5A5275"));
        // The two rings begin at y 24, ten pixels above the page, and are painted over the red
        // strip so they seem to hold it.
        c.DrawRoundRect(new SKRect(56, 24, 66, 46), 5, 5, ring);
        c.DrawRoundRect(new SKRect(114, 24, 124, 46), 5, 5, ring);
        // A little crossword: a plus of lettered squares.
        bool[,] grid = { { false, true, false }, { true, true, true }, { false, true, false } };
        for (var r = 0; r < 3; r++)
            for (var col = 0; col < 3; col++)
            {
                // The false corners are skipped, which leaves five squares in a plus.
                if (!grid[r, col]) continue;
                // Cells are 20 pixels wide on a 22-pixel step, which leaves gaps of 2. Row 2,
                // column 1 lands at (79, 122).
                var cell = SKRect.Create(57 + col * 22, 78 + r * 22, 20, 20);
                using var cellFill = Fill(r == 1 ? ArtColors.Hex("#FFE3C9") : ArtColors.Hex("#E4D8FF"));
                c.DrawRoundRect(cell, 4, 4, cellFill);
                using var cellEdge = Stroke(ArtColors.Hex("#B9A8D9"), 2);
                c.DrawRoundRect(cell, 4, 4, cellEdge);
            }
        // The tick is painted last because its box overlaps the lower right of the page and the
        // crossword.
        using var mark = Stroke(ArtColors.Green, 7);
        using var check = Check(new SKRect(108, 118, 142, 150));
        c.DrawPath(check, mark);
    }

    private static void DrawJackpot(SKCanvas c)
    {
        // The lever goes first, so the cabinet painted later covers the inner side of its foot,
        // which sits right on the cabinet's edge at x 152.
        using var lever = Stroke(ArtColors.SteelDark, 8);
        c.DrawLine(152, 92, 162, 56, lever);
        using var ball = Circle(162, 52, 11);
        Glossy(c, ball, ArtColors.Hex("#FF7482"), ArtColors.Red, ArtColors.RedDark, 3, 40, 80);
        using var body = RoundRect(new SKRect(22, 42, 152, 160), 26);
        Glossy(c, body, ArtColors.Hex("#B48CFF"), ArtColors.Hex("#7A52DE"), ArtColors.Hex("#4E2FA6"), 5, 70, 70);
        using var crest = new SKPath();
        // The crest reaches down to y 50 while the cabinet starts at 42, so the two overlap by 8
        // pixels and no gap shows between them.
        crest.AddRoundRect(new SKRect(52, 24, 122, 50), 13, 13);
        Glossy(c, crest, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 4, 40, 60);
        var window = new SKRect(36, 68, 138, 120);
        using var windowPath = RoundRect(window, 12);
        using var windowFill = Fill(Vertical(window.Top, window.Bottom, ArtColors.Hex("#FFFDF5"), ArtColors.Hex("#F2E6D4")));
        c.DrawPath(windowPath, windowFill);
        // The shade is laid on the empty window before the stars, so it darkens the background and
        // not the symbols.
        InnerShadow(c, windowPath, window, 12, 80, 6, 3);
        // Stars sit 34 pixels apart at x 53, 87 and 121. The dividers below, at 70 and 104, are
        // the midpoints between them, so the step and the dividers must change together.
        for (var i = 0; i < 3; i++)
            RewardTextures.DrawStar(c, 53 + i * 34, 94, 14, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 2);
        using var divider = Stroke(ArtColors.Hex("#D9C8B0"), 2);
        c.DrawLine(70, 72, 70, 116, divider);
        c.DrawLine(104, 72, 104, 116, divider);
        Coin(c, 70, 142, 13);
        Coin(c, 100, 146, 13);
    }

    private static void DrawDiceTray(SKCanvas c)
    {
        var tray = new SKRect(24, 40, 156, 158);
        RaisedRect(c, tray, 24, 10, ArtColors.WoodDark, ArtColors.WoodLight, ArtColors.Wood, 16, 70, 60);
        string[] letters = ["W", "O", "R", "D"];
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the column and the whole-number division the row, so the letters
            // read W O above R D. For i = 3 the cell starts at x 38 + 54 = 92 and y 50 + 52 = 102.
            var cell = SKRect.Create(38 + i % 2 * 54, 50 + i / 2 * 52, 48, 46);
            // The second letter alone gets the accent colour. The last argument depends on the
            // column, -4 on the left and 3 on the right, so the two columns are not set alike.
            LetterTile(c, cell, letters[i], i == 1 ? ArtColors.AccentLight : ArtColors.Hex("#FFF6E8"), ArtColors.Hex("#3B3355"), i % 2 == 0 ? -4 : 3);
        }
    }

    private static void DrawOffer(SKCanvas c)
    {
        GiftBox(c, 84, 104, 120, ArtColors.Hex("#FF6F91"), ArtColors.GoldLight, ArtColors.Gold);
        // The tag is painted after the box and overlaps the lid's right end.
        using var tag = Burst(140, 50, 32, 26, 14);
        using var rounded = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 3, StrokeJoin = SKStrokeJoin.Round };
        // Merging a 3-pixel round stroke into the outline softens the points of the burst. If Skia
        // returns null, a plain copy is used, so the path is never null for Glossy.
        using var tagPath = rounded.GetFillPath(tag) ?? new SKPath(tag);
        Glossy(c, tagPath, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 3, 60, 60);
        OutlinedText(c, "%", 34, 140, 51, SKColors.White, ArtColors.GoldDeep, 2.5f);
    }

    /// <summary>A wrapped gift box with its ribbon and bow, w wide, centred at (cx, cy).</summary>
    internal static void GiftBox(SKCanvas c, float cx, float cy, float w, SKColor paper, SKColor ribbonLight, SKColor ribbon, bool open = false)
    {
        // Nearly every measure derives from w, directly or through h, so the box keeps its
        // proportions at any size. With w 100, h is 78 and the body runs from about 17 above cy to
        // 43 below it.
        var h = w * 0.78f;
        var boxTop = cy - h * 0.22f;
        var body = new SKRect(cx - w * 0.44f, boxTop, cx + w * 0.44f, cy + h * 0.55f);
        using var bodyPath = RoundRect(body, w * 0.08f);
        Glossy(c, bodyPath, ArtColors.Lighter(paper, 0.15f), ArtColors.Darker(paper, 0.12f), ArtColors.Darker(paper, 0.42f), w * 0.035f, 70, 0);
        using var band = Fill(Vertical(body.Top, body.Bottom, ribbonLight, ribbon));
        c.DrawRect(new SKRect(cx - w * 0.08f, body.Top, cx + w * 0.08f, body.Bottom), band);
        var lidLift = open ? h * 0.3f : 0;
        // The lid is wider than the body by 0.06 * w on each side. Closed, it dips 0.02 * h below
        // the body's top so that no seam shows; open, it is raised by 0.3 * h.
        var lid = new SKRect(cx - w * 0.5f, boxTop - h * 0.2f - lidLift, cx + w * 0.5f, boxTop + h * 0.02f - lidLift);
        if (open)
        {
            // The turn about the lid's lower left corner lifts its right end by about a quarter of
            // w. The lid's band, bow and knot are all drawn under it, so Restore has to wait until
            // after the knot, under the same condition.
            c.Save();
            c.RotateDegrees(-14, lid.Left, lid.Bottom);
        }
        using var lidPath = RoundRect(lid, w * 0.07f);
        Glossy(c, lidPath, ArtColors.Lighter(paper, 0.3f), paper, ArtColors.Darker(paper, 0.42f), w * 0.035f, 50, 60);
        // The ribbon is drawn again because the lid has covered the place where it continues
        // upwards; the same paint serves both parts.
        c.DrawRect(new SKRect(cx - w * 0.08f, lid.Top, cx + w * 0.08f, lid.Bottom), band);
        // Bow: two full loops with short tails, and a knot.
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor of -1 or 1 mirrors each x offset about cx, so one set of numbers
            // draws both halves of the bow.
            using var tail = new SKPath();
            tail.MoveTo(cx, lid.Top + 2);
            tail.LineTo(cx + side * w * 0.2f, lid.Top + h * 0.16f);
            tail.LineTo(cx + side * w * 0.12f, lid.Top + h * 0.2f);
            tail.Close();
            Glossy(c, tail, ribbonLight, ribbon, ArtColors.Darker(ribbon, 0.4f), w * 0.02f, 0, 0);
            using var loop = new SKPath();
            loop.MoveTo(cx, lid.Top + 2);
            // Both ends of the loop lie 2 pixels below the lid's top edge, while the control
            // points are far above it, so the curve rises from the knot and comes down at 0.3 * w.
            loop.CubicTo(cx + side * w * 0.08f, lid.Top - h * 0.5f, cx + side * w * 0.5f, lid.Top - h * 0.42f, cx + side * w * 0.3f, lid.Top + 2);
            loop.Close();
            Glossy(c, loop, ribbonLight, ribbon, ArtColors.Darker(ribbon, 0.4f), w * 0.025f, 0, 0);
            using var hollow = Fill(ArtColors.Darker(ribbon, 0.25f));
            // The factor moves just the centre of the oval; its half width of 0.05 * w is
            // subtracted and added plainly. That keeps left smaller than right on both sides.
            c.DrawOval(new SKRect(cx + side * w * 0.2f - w * 0.05f, lid.Top - h * 0.2f, cx + side * w * 0.2f + w * 0.05f, lid.Top - h * 0.08f), hollow);
        }
        // The knot goes on last to cover the point where the tails and loops meet.
        using var knot = RoundRect(new SKRect(cx - w * 0.08f, lid.Top - h * 0.1f, cx + w * 0.08f, lid.Top + h * 0.08f), w * 0.05f);
        Glossy(c, knot, ribbonLight, ribbon, ArtColors.Darker(ribbon, 0.4f), w * 0.025f, 0, 60);
        if (open) c.Restore();
    }

    private static void DrawFlag(SKCanvas c)
    {
        using var pole = Stroke(ArtColors.SteelDark, 9);
        c.DrawLine(48, 28, 48, 154, pole);
        using var poleLight = Stroke(ArtColors.SteelLight, 3);
        // The light line is 2 pixels left of the pole's centre and thinner than the pole, so it
        // reads as a highlight on a round shaft.
        c.DrawLine(46, 32, 46, 150, poleLight);
        using var flag = new SKPath();
        flag.MoveTo(52, 34);
        flag.CubicTo(86, 22, 110, 48, 150, 36);
        flag.LineTo(150, 104);
        // This edge is the upper curve moved down 68 pixels and traced backwards, so the cloth has
        // the same height along the whole wave. Change the control points of both curves together.
        flag.CubicTo(110, 116, 86, 90, 52, 102);
        flag.Close();
        Glossy(c, flag, ArtColors.Hex("#5CC0FF"), ArtColors.Blue, ArtColors.BlueDark, 4, 60, 70);
        RewardTextures.DrawStar(c, 100, 70, 22, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 3);
        using var ball = Circle(48, 24, 9);
        Glossy(c, ball, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 3, 0, 60);
        // The mound is painted last to bury the pole's foot, which ends at y 154 inside the oval
        // from 144 to 164.
        using var mound = new SKPath();
        mound.AddOval(new SKRect(20, 144, 80, 164));
        Glossy(c, mound, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark, 3, 40, 0);
    }

    /// <summary>A mode's icon: a rounded tile of its colour with a ring, and the mode's picture on it.</summary>
    private static void ModeTile(SKCanvas c, SKColor color, Action<SKCanvas> picture)
    {
        // The face is 148 pixels square and leaves 12 pixels free above but 20 below, which gives
        // the raised edge and shadow more room.
        var face = new SKRect(16, 12, 164, 160);
        RaisedRect(c, face, 40, 10, ArtColors.Darker(color, 0.35f), ArtColors.Lighter(color, 0.3f), color, 18, 70, 90);
        using var ring = Stroke(SKColors.White.WithAlpha(110), 4);
        var inner = face;
        // Inflate changes a copy, as SKRect is a struct. The ring's radius of 32 is the tile's 40
        // less this inset of 8, so their corners stay concentric.
        inner.Inflate(-8, -8);
        c.DrawRoundRect(inner, 32, 32, ring);
        // The picture uses the coordinates of the whole canvas, not of the face, and is not
        // clipped, so each picture method must keep itself inside the tile.
        picture(c);
    }

    private static void DrawFind(SKCanvas c)
    {
        var photo = new SKRect(36, 38, 126, 120);
        RaisedRect(c, photo, 10, 0, SKColors.Transparent, SKColors.White, SKColors.White, 10, 60);
        // The view is 8 pixels inside the photo at the top and sides but 16 at the bottom, like
        // the wide lower margin of an instant print.
        var view = new SKRect(44, 46, 118, 104);
        using var sky = Fill(Vertical(view.Top, view.Bottom, ArtColors.Hex("#A7DBFF"), ArtColors.Hex("#E3F4FF")));
        c.DrawRect(view, sky);
        using var sun = Fill(ArtColors.GoldLight);
        c.DrawCircle(100, 60, 8, sun);
        using var hill = new SKPath();
        // The hill starts and ends on the view's lower corners, so it stays inside the photo
        // without a clip.
        hill.MoveTo(44, 104);
        hill.LineTo(68, 70);
        hill.LineTo(84, 88);
        hill.LineTo(96, 76);
        hill.LineTo(118, 104);
        hill.Close();
        using var green = Fill(ArtColors.Green);
        c.DrawPath(hill, green);
        using var handle = Stroke(ArtColors.WoodDark, 14);
        // The handle starts inside the lens circle and is drawn first, so the rim covers the join.
        c.DrawLine(128, 128, 150, 150, handle);
        using var lens = Circle(116, 114, 24);
        // At alpha 120 of 255 the glass is a little under half opaque, so the photo still shows
        // through it.
        using var glass = Fill(SKColors.White.WithAlpha(120));
        c.DrawPath(lens, glass);
        using var rim = Stroke(ArtColors.Hex("#3B3355"), 8);
        c.DrawPath(lens, rim);
        Shine(c, 108, 106, 5, 9, -30, 200);
    }

    private static void DrawMole(SKCanvas c)
    {
        using var hole = Fill(ArtColors.Hex("#4A2E1A"));
        c.DrawOval(new SKRect(34, 120, 146, 150), hole);
        c.Save();
        // The clip joins everything above y 136 with the oval of the hole. The head is free above
        // ground, but below that line it shows just within the hole and cannot spill over its
        // front edge.
        using var clip = new SKPath();
        clip.AddRect(new SKRect(0, 0, 180, 136));
        clip.AddOval(new SKRect(34, 120, 146, 150));
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        MoleTextures.DrawMoleHead(c, 90, 88, 46);
        c.Restore();
        using var dirt = Fill(ArtColors.Hex("#8A5A34"));
        // The dirt is drawn after Restore, outside the clip, and covers the front of the hole so
        // that the mole seems to rise from behind it.
        c.DrawOval(new SKRect(28, 134, 152, 156), dirt);
    }

    private static void DrawLine(SKCanvas c)
    {
        var left = new SKRect(28, 40, 80, 96);
        var right = new SKRect(100, 84, 152, 140);
        RaisedRect(c, left, 10, 4, ArtColors.TintLip, SKColors.White, ArtColors.TintShade, 10, 60);
        RaisedRect(c, right, 10, 4, ArtColors.TintLip, SKColors.White, ArtColors.TintShade, 10, 60);
        // The star and the letters are placed at the centres of their cards, (54, 68) and (126,
        // 112), so moving a card means moving its content too.
        RewardTextures.DrawStar(c, 54, 68, 18, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 2);
        using var abc = ArtFonts.TextPath("AB", 28, 126, 112);
        using var ink = Fill(ArtColors.Hex("#3B3355"));
        c.DrawPath(abc, ink);
        using var line = Stroke(ArtColors.Accent, 7);
        // The line joins the facing edges of the two cards, at x 80 and 100, and the dots painted
        // next cover its ends.
        c.DrawLine(82, 84, 98, 98, line);
        using var dot = Fill(ArtColors.Accent);
        c.DrawCircle(80, 82, 7, dot);
        c.DrawCircle(100, 100, 7, dot);
    }

    private static void DrawPiece(SKCanvas c)
    {
        using var piece = JigsawPiece(90, 86, 74);
        Glossy(c, piece, ArtColors.Hex("#FFF6E8"), ArtColors.Hex("#F2DEC2"), ArtColors.Hex("#B98E5E"), 4, 60, 60);
    }

    /// <summary>A jigsaw piece with knobs on the top and right and sockets on the bottom and left.</summary>
    internal static SKPath JigsawPiece(float cx, float cy, float s)
    {
        // Here s is the side of the square without its knobs, h is half of it and k is half the
        // width of a knob's neck. For s 74 they are 37 and 13.32.
        var h = s / 2;
        var k = s * 0.18f;
        // The path is returned to the caller, who owns it and must dispose it, so there is no
        // using here.
        var path = new SKPath();
        path.MoveTo(cx - h, cy - h);
        path.LineTo(cx - k, cy - h);
        // The control points are wider than the neck, 1.6 * k against k, so the knob swells. The
        // curve reaches 0.75 * 1.9 * k, about 19 pixels for s 74, beyond the edge; leave that much
        // room around the piece.
        path.CubicTo(cx - k * 1.6f, cy - h - k * 1.9f, cx + k * 1.6f, cy - h - k * 1.9f, cx + k, cy - h);
        path.LineTo(cx + h, cy - h);
        path.LineTo(cx + h, cy - k);
        path.CubicTo(cx + h + k * 1.9f, cy - k * 1.6f, cx + h + k * 1.9f, cy + k * 1.6f, cx + h, cy + k);
        path.LineTo(cx + h, cy + h);
        path.LineTo(cx + k, cy + h);
        // This socket is the top knob moved down by s and traced backwards, and the left socket
        // matches the right knob in the same way. Equal pieces placed s apart therefore interlock,
        // as long as the factors stay the same in all four curves.
        path.CubicTo(cx + k * 1.6f, cy + h - k * 1.9f, cx - k * 1.6f, cy + h - k * 1.9f, cx - k, cy + h);
        path.LineTo(cx - h, cy + h);
        path.LineTo(cx - h, cy + k);
        path.CubicTo(cx - h + k * 1.9f, cy + k * 1.6f, cx - h + k * 1.9f, cy - k * 1.6f, cx - h, cy - k);
        path.Close();
        return path;
    }

    private static void DrawNail(SKCanvas c)
    {
        using var plank = RoundRect(new SKRect(30, 116, 150, 148), 8);
        Glossy(c, plank, ArtColors.WoodLight, ArtColors.Wood, ArtColors.WoodDark, 3, 50, 0);
        // The nail comes after the plank, so whatever part of it reaches the wood lies in front.
        NailTextures.DrawNail(c, 90, 44, 76, 0);
        c.Save();
        // Turning handle and head together keeps the hammer rigid. The negative angle swings the
        // handle's lower end to the right and dips the left end of the head towards the nail.
        c.RotateDegrees(-30, 126, 64);
        using var handle = RoundRect(new SKRect(120, 56, 134, 130), 6);
        Glossy(c, handle, ArtColors.WoodLight, ArtColors.WoodDark, ArtColors.Hex("#6E3514"), 2.5f, 40, 0);
        // The head is painted over the handle, whose top at y 56 lies within the head's span of 40
        // to 66.
        using var head = RoundRect(new SKRect(100, 40, 156, 66), 8);
        Glossy(c, head, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 3, 40, 90);
        c.Restore();
    }

    private static void DrawTooth(SKCanvas c) => ToothTextures.DrawToothBody(c, 90, 36, 92, 108, ArtColors.Hex("#FFFFFF"), happy: true);

    private static void DrawSnake(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(40, 138);
        body.CubicTo(40, 100, 140, 130, 136, 92);
        body.CubicTo(132, 58, 64, 84, 66, 56);
        // One path is stroked three times, from wide to narrow. The 30-pixel outline under the
        // 22-pixel skin leaves a dark border of 4 pixels on each side.
        using var outline = Stroke(ArtColors.Hex("#2E7A1E"), 30);
        c.DrawPath(body, outline);
        using var skin = Stroke(ArtColors.Hex("#8BDB4A"), 22);
        c.DrawPath(body, skin);
        using var spots = Stroke(ArtColors.Hex("#C9F08A"), 5);
        // Dashes of 3 pixels with gaps of 14 turn the thin centre stroke into a row of spots, one
        // every 17 pixels along the body.
        spots.PathEffect = SKPathEffect.CreateDash([3, 14], 0);
        c.DrawPath(body, spots);
        // The body's path ends at (66, 56), close to the head's position, so drawing the head last
        // hides the end of the strokes.
        SnakeTextures.DrawHead(c, 70, 46, 26, -20);
    }

    private static void DrawDice(SKCanvas c)
    {
        LetterTile(c, new SKRect(32, 44, 96, 108), "B", ArtColors.Hex("#FFF6E8"), ArtColors.Hex("#3B3355"), -8);
        // The second tile overlaps the first between x 86 and 96 and is drawn later, so it lies in
        // front.
        LetterTile(c, new SKRect(86, 72, 150, 136), "G", ArtColors.AccentLight, ArtColors.Hex("#3B3355"), 7);
    }

    private static void DrawPad(SKCanvas c)
    {
        using var pad = new SKPath();
        // The outline is symmetrical about x 90, 52 matching 128 and 38 matching 142. To reshape
        // one grip, mirror the change on the other.
        pad.MoveTo(52, 62);
        pad.LineTo(128, 62);
        pad.CubicTo(156, 62, 164, 128, 142, 134);
        pad.CubicTo(128, 138, 118, 114, 108, 110);
        pad.LineTo(72, 110);
        pad.CubicTo(62, 114, 52, 138, 38, 134);
        pad.CubicTo(16, 128, 24, 62, 52, 62);
        pad.Close();
        Glossy(c, pad, SKColors.White, ArtColors.Hex("#E9E5F1"), ArtColors.Hex("#8A84A3"), 4, 60, 60);
        using var cross = Stroke(ArtColors.Hex("#5A5275"), 8);
        cross.StrokeCap = SKStrokeCap.Round;
        // The two strokes are 24 pixels long and cross at (60, 86), their common midpoint, which
        // makes an even direction pad with rounded ends.
        c.DrawLine(48, 86, 72, 86, cross);
        c.DrawLine(60, 74, 60, 98, cross);
        using var red = Fill(ArtColors.Red);
        using var green = Fill(ArtColors.Green);
        c.DrawCircle(122, 80, 7, red);
        c.DrawCircle(136, 94, 7, green);
    }
}
