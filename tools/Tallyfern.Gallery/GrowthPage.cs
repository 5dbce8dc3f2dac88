/*
 * Draws a growth page from fixed sample values and keeps nothing between calls. Build lays the
 * stage first, then three panels down the screen, and places pictures, titles and bars under their
 * panel, so moving a panel moves its contents. The medal and league loops turn a running index
 * into a column and a row, and pick a won or not yet won look from the sample values.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The growth page: the profile with its frame and level badge, the medal wall of eight achievements and the league medals collection.</summary>
internal static class GrowthPage
{
    public static void Build(RectTransform screen)
    {
        ThemeArt.Stage(screen, new Vector2(1080, 1920), Vector2.Zero, chapter: 3);

        // Profile.
        var profile = Mock.Panel(screen, new Vector2(1000, 300), new Vector2(0, 740));
        Mock.Pic(profile, Avatars.Animals[7], new Vector2(180, 180), new Vector2(-360, 10));
        // The frame shares the avatar's centre and is 34 units larger, so it shows 17 units around
        // the picture; move the two together.
        Mock.Pic(profile, ThemeAssets.AvatarFrame, new Vector2(214, 214), new Vector2(-360, 10));
        var level = Mock.Pic(profile, Leagues.LevelBadge, new Vector2(96, 96), new Vector2(-280, -70));
        Mock.Title(level.Transform, "12", new Vector2(0, 2), 40, width: 90);
        Mock.Title(profile, "Word Explorer", new Vector2(60, 70), 56, Palette.TextDark, 560, Color.Clear);
        Mock.Body(profile, "Penguin Pete", new Vector2(60, 10), 38, Palette.TextBody, 560);
        // The fraction and the text are passed separately, so 0.64 and 640/1000 must be changed
        // together.
        Mock.Bar(profile, new Vector2(520, 56), new Vector2(60, -70), 0.64f, "640/1000", Chests.ProgressFillStripes, Palette.Info);

        // The medal wall.
        var wall = Mock.Panel(screen, new Vector2(1000, 820), new Vector2(0, 130), "Medals");
        string[] names = ["Newcomer", "Veteran", "Ace", "Master", "Piece of Cake", "Knowledge", "Lucky Guy", "Super Star"];
        // Index i ties a name, its progress and its picture in Leagues.Achievements, so the three
        // must stay in the same order and cover the loop's eight steps.
        float[] progress = [1f, 1f, 0.6f, 0.2f, 1f, 0.45f, 0.8f, 0.3f];
        for (int i = 0; i < 8; i++)
        {
            // Four to a row: i = 5 gives column 1 and row 1, so the centre is (-120, -190).
            var at = new Vector2(-360 + i % 4 * 240, 170 - i / 4 * 360);
            bool reached = progress[i] >= 1f;
            Mock.Pic(wall, reached ? Leagues.Achievements[i] : Leagues.AchievementLocked, new Vector2(170, 187), at + new Vector2(0, 50));
            // An unreached medal has the locked picture at full size, so its own picture is added
            // small at the upper right to show which one it is.
            if (!reached) Mock.Pic(wall, Leagues.Achievements[i], new Vector2(80, 88), at + new Vector2(66, 110));
            Mock.Body(wall, names[i], at + new Vector2(0, -70), 30, Palette.TextDark, 230);
            if (reached) Mock.Body(wall, "2026.12.2", at + new Vector2(0, -112), 26, Palette.TextMuted, 230);
            else Mock.Bar(wall, new Vector2(200, 40), at + new Vector2(0, -112), progress[i], $"{(int)(progress[i] * 100)}%");
        }

        // League medals: a placing background, the league and a count.
        var leagues = Mock.Panel(screen, new Vector2(1000, 560), new Vector2(0, -600), "League medals");
        (int League, int Placing, string Count)[] won = [(4, 1, "x 2"), (3, 2, "x 1"), (3, 4, "x 5"), (2, 3, "x 1"), (5, 4, "")];
        for (int i = 0; i < won.Length; i++)
        {
            var at = new Vector2(-380 + i % 4 * 250, 100 - i / 4 * 250);
            var placing = Mock.Pic(leagues, Leagues.Placings[won[i].Placing - 1], new Vector2(180, 180), at);
            var badge = Mock.Pic(placing.Transform, Leagues.Badges[won[i].League - 1], new Vector2(100, 110), new Vector2(0, 6));
            if (won[i].Count.Length == 0)
            {
                // The badge is tinted as well as its parent, since each picture has its own Color;
                // the continue then leaves out the tick and the count.
                placing.Color = new Color(0.6f, 0.6f, 0.66f, 1f);
                badge.Color = new Color(0.6f, 0.6f, 0.66f, 1f);
                continue;
            }
            Mock.Pic(placing.Transform, Common.TickSmall, new Vector2(48, 48), new Vector2(60, -60));
            Mock.Title(leagues, won[i].Count, at + new Vector2(0, -110), 36, Palette.TextDark, 160, Color.Clear);
        }
    }
}
