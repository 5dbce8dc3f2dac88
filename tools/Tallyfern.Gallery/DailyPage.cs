/*
 * Draws the daily rewards as a still page: a dimmed home scene with the egg dialog over it, then a
 * panel for the seven days and one for crowns and gifts. Loops turn an index into a position, and
 * fixed indices choose what appears cracked or done. The dim must follow the backdrop and come
 * before the dialog, or it would darken the wrong things.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The daily treats: the egg dialog with its nine eggs (one cracked by the hammer), the seven-day board, and the perfect-count crowns and gifts.</summary>
internal static class DailyPage
{
    public static void Build(RectTransform screen)
    {
        Mock.Backdrop(screen, "Scenes/NewHome/000006");
        Mock.Dim(screen);
        var dialog = Mock.Dialog(screen, "Daily Bonus", new Vector2(900, 1000), new Vector2(0, 390));
        for (int i = 0; i < 9; i++)
        {
            // Three by three, row by row: the remainder gives the column and the quotient the row,
            // so i = 4 is the middle egg at (0, 15).
            var at = new Vector2(-250 + i % 3 * 250, 240 - i / 3 * 225);
            if (i == 4)
            {
                Mock.Pic(dialog, Common.LightBurst, new Vector2(260, 260), at, tint: Palette.CoinGold.WithAlpha(0.9f));
                Mock.Pic(dialog, Missions.EggCracked, new Vector2(170, 196), at + new Vector2(0, -10));
                Mock.Pic(dialog, Rewards.BigHint, new Vector2(120, 120), at + new Vector2(0, 34));
                Mock.Pic(dialog, ThemeAssets.Hammer, new Vector2(120, 120), at + new Vector2(92, 70));
                continue;
            }
            // Eggs is read up to index 8, so it needs nine entries; the middle one is skipped
            // above.
            Mock.Pic(dialog, Missions.Eggs[i], new Vector2(160, 184), at);
        }
        Mock.Button(dialog, ThemeAssets.ButtonPrimary, "Claim", new Vector2(380, 140), new Vector2(0, -400));

        var week = Mock.Panel(screen, new Vector2(1020, 400), new Vector2(0, -330), "Seven days");
        (string Reward, string Count)[] days =
        [
            (ThemeAssets.Coin, "40"), (Rewards.Hint, "1"), (Rewards.Coins, "80"), (ThemeAssets.Hammer, "1"), (Rewards.Coins, "120"), (Rewards.BigHint, "1"), (Rewards.All, "x4"),
        ];
        for (int d = 0; d < days.Length; d++)
        {
            bool done = d < 3;
            // Seven cells of 128 at a step of 137 leave 9 between them and run from x = -411 to
            // 411.
            var at = new Vector2(-411 + d * 137, -20);
            Mock.Pic(week, done ? Missions.DayCellDone : Missions.DayCell, new Vector2(128, 200), at, sliced: true);
            Mock.Body(week, $"Day {d + 1}", at + new Vector2(0, 70), 26, Palette.TextBody, 120);
            Mock.Pic(week, days[d].Reward, new Vector2(84, 84), at + new Vector2(0, 4));
            Mock.Title(week, days[d].Count, at + new Vector2(0, -62), 32, Palette.TextDark, shadow: Color.Clear, width: 120);
            if (done) Mock.Pic(week, Common.TickSmall, new Vector2(48, 48), at + new Vector2(40, -76));
        }

        var crowns = Mock.Panel(screen, new Vector2(1020, 360), new Vector2(0, -740), "Perfect count: crowns by level · gifts");
        for (int i = 0; i < 4; i++) Mock.Piece(crowns, Missions.Crowns[i], new Vector2(110, 98), new Vector2(-436 + i * 116, -20), $"crown {i}");
        Mock.Piece(crowns, Entries.GoldenEgg, new Vector2(110, 110), new Vector2(34, -20), "home egg");
        // Each gift is 16 larger than the last: 104, 120, 136. The third ends at 440 + 68 = 508,
        // just inside the panel's half width of 510.
        for (int i = 0; i < 3; i++) Mock.Piece(crowns, Missions.Gifts[i], new Vector2(104 + i * 16, 104 + i * 16), new Vector2(176 + i * 132, -16), $"gift {i + 1}");
    }
}
