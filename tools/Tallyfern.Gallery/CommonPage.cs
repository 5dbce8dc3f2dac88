/*
 * Lays out the shared theme art on one page as four panels stacked from top to bottom: ribbons,
 * small pieces, rewards, and mode and entry icons. Each group with many pictures is a table of
 * path and name pairs, and a loop turns the index into a position inside its panel. The pieces
 * panel is placed by hand instead, because its items differ in size. Nothing is kept after Build
 * returns.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The shared pieces: ribbons, marks and flashes, the grey and gold buttons, arrows and the stopwatch; the reward pictures; the mode icons.</summary>
internal static class CommonPage
{
    public static void Build(RectTransform screen)
    {
        ThemeArt.Stage(screen, new Vector2(1080, 1920), Vector2.Zero, chapter: 1);
        Mock.Title(screen, "Shared pieces", new Vector2(0, 880), TypeScale.Heading);

        // The panels are spaced by hand: this one spans y = 300 to 820 and the next -150 to 270,
        // which leaves 30 between them. A taller panel means moving the ones below.
        var ribbons = Mock.Panel(screen, new Vector2(1020, 520), new Vector2(0, 560), "Ribbons");
        (string Path, string Name)[] all =
        [
            (Common.RibbonOrange, "orange"), (Common.RibbonGreen, "green"), (Common.RibbonBlue, "blue"), (Common.RibbonPurple, "purple"), (Common.RibbonRed, "red"),
            (Common.RibbonGold, "gold"), (Common.RibbonIron, "iron"), (Common.RibbonBronze, "bronze"), (Common.RibbonSilver, "silver"), (Common.RibbonDiamond, "diamond"),
        ];
        // Two columns, filled row by row: the remainder of i by 2 picks the column and the whole
        // quotient the row. Bronze, i = 7, gets x = 240 and y = 160 - 3 * 84 = -92. Rows are 84
        // apart while a ribbon is 118 high, so neighbouring boxes overlap by 34.
        for (int i = 0; i < all.Length; i++)
            Mock.Ribbon(ribbons, all[i].Path, all[i].Name, new Vector2(440, 118), new Vector2(-240 + i % 2 * 480, 160 - i / 2 * 84), 36);

        var pieces = Mock.Panel(screen, new Vector2(1020, 420), new Vector2(0, 60), "Marks · light · buttons · arrows · timer");
        Mock.Piece(pieces, Common.MarkTick, new Vector2(90, 90), new Vector2(-430, 80), "tick");
        Mock.Piece(pieces, Common.MarkCross, new Vector2(90, 90), new Vector2(-320, 80), "cross");
        Mock.Piece(pieces, Common.TickSmall, new Vector2(56, 56), new Vector2(-225, 80), "small tick");
        Mock.Piece(pieces, Common.HitFlash, new Vector2(110, 110), new Vector2(-110, 80), "hit flash");
        // The flash, burst and ring are each drawn twice at one spot: first as a named piece, then
        // as a tinted copy over it. Size and position must match in both calls, or the untinted
        // picture shows at the edge.
        Mock.Pic(pieces, Common.HitFlash, new Vector2(110, 110), new Vector2(-110, 80), tint: Palette.CoinGold);
        Mock.Piece(pieces, Common.LightBurst, new Vector2(120, 120), new Vector2(20, 80), "light burst");
        Mock.Pic(pieces, Common.LightBurst, new Vector2(120, 120), new Vector2(20, 80), tint: Palette.Accent);
        Mock.Piece(pieces, Common.LightRing, new Vector2(120, 120), new Vector2(150, 80), "light ring");
        Mock.Pic(pieces, Common.LightRing, new Vector2(120, 120), new Vector2(150, 80), tint: Palette.Info);
        Mock.Piece(pieces, Common.ArrowUp, new Vector2(60, 68), new Vector2(260, 80), "up");
        Mock.Piece(pieces, Common.ArrowDown, new Vector2(60, 68), new Vector2(340, 80), "down");
        var watch = Mock.Piece(pieces, Common.Stopwatch, new Vector2(100, 107), new Vector2(440, 80), "stopwatch");
        // The hand is a child of the watch, so its offset of 10 upwards is measured from the watch
        // and it moves along when the watch is moved.
        Mock.Pic(watch.Transform, Common.StopwatchHand, new Vector2(12, 36), new Vector2(0, 10), angle: -120);
        Mock.Button(pieces, Common.ButtonGold, "$1.99", new Vector2(280, 110), new Vector2(-330, -100), 46);
        Mock.Button(pieces, Common.ButtonGrey, "Locked", new Vector2(280, 110), new Vector2(-30, -100), 46);
        Mock.Piece(pieces, Common.Versus, new Vector2(170, 127), new Vector2(300, -90), "versus");

        var rewards = Mock.Panel(screen, new Vector2(1020, 300), new Vector2(0, -330), "Rewards");
        (string Path, string Name)[] rewardIcons =
        [
            (Rewards.Coins, "coins"), (Rewards.Hint, "hint"), (Rewards.BigHint, "big hint"), (Rewards.All, "all"), (Rewards.InfiniteHint, "unlimited"),
            (Rewards.Discount, "discount"), (Rewards.Treble, "treble"), (Rewards.SpecialOrder, "order"), (Rewards.BadgeOff, "off"),
        ];
        // Nine icons at a step of 110 run from x = -440 to 440. A tenth would land at 550, beyond
        // the panel's half width of 510, so a longer table needs a smaller step or a second row.
        for (int i = 0; i < rewardIcons.Length; i++) Mock.Piece(rewards, rewardIcons[i].Path, new Vector2(96, 96), new Vector2(-440 + i * 110, -10), rewardIcons[i].Name);

        var modes = Mock.Panel(screen, new Vector2(1020, 430), new Vector2(0, -720), "Play modes and Home's entries");
        (string Path, string Name)[] modeIcons =
        [
            (Entries.ModeFind, "Find"), (Entries.ModeMole, "Mole"), (Entries.ModeLine, "Line"), (Entries.ModeImagine, "Imagine"), (Entries.ModeNail, "Nail"),
            (Entries.ModeTooth, "Tooth"), (Entries.ModeSnake, "Snake"), (Entries.ModeBoggle, "Boggle"), (Entries.ModeDefault, "default"),
        ];
        // The upper row of the panel, at y = 90, uses the same nine-icon spacing as the rewards;
        // the entries take the row at y = -100.
        for (int i = 0; i < modeIcons.Length; i++) Mock.Piece(modes, modeIcons[i].Path, new Vector2(96, 96), new Vector2(-440 + i * 110, 90), modeIcons[i].Name);
        (string Path, string Name)[] entries =
        [
            (Entries.ChapterList, "chapters"), (Entries.Cross, "cross"), (Entries.Gamble, "gamble"), (Entries.Boggle, "boggle"), (Entries.Offer, "offer"),
            (Entries.TeamChallenge, "team"), (Entries.GoldenEgg, "egg"),
        ];
        // Seven larger icons at a step of 130 run from x = -390 to 390, again centred; an eighth
        // would be centred at 520, outside the panel.
        for (int i = 0; i < entries.Length; i++) Mock.Piece(modes, entries[i].Path, new Vector2(100, 100), new Vector2(-390 + i * 130, -100), entries[i].Name);
    }
}
