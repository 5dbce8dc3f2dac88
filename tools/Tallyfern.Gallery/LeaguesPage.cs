/*
 * Lays out a weekly ranking from fixed sample rows, with a sheet of league art beneath it. Build
 * goes down the screen: title, league buttons, rows, sheet. A row's index decides its position,
 * rank, crown, frame and reward, so the order of the sample array is the ranking. Index 3 stands
 * for the shown league in the badge, the ribbon and the chosen button, and has to change in all
 * three together.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The weekly rank tab: the league title, the league buttons, the rows with place crowns, framed avatars and rank arrows, the own-rank bar; the badges and medals below.</summary>
internal static class LeaguesPage
{
    public static void Build(RectTransform screen)
    {
        // The stage's picture is switched to sliced drawing, so its borders keep their shape at
        // this size; the Image has to be present on the stage's object.
        ThemeArt.Stage(screen, new Vector2(1080, 1920), Vector2.Zero, chapter: 2).GameObject.GetComponent<Image>()!.Type = ImageType.Sliced;

        Mock.Pic(screen, Leagues.Badges[3], new Vector2(200, 218), new Vector2(0, 800));
        Mock.Ribbon(screen, Leagues.TitleRibbons[3], "Golden League", new Vector2(640, 150), new Vector2(0, 660), 52);
        Mock.Body(screen, "Ends in 3d 05:07", new Vector2(0, 580), 40, Palette.TextLight, 500).Effect = TextEffect.Shadow;

        // The league buttons: the shown league chosen.
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector2(-400 + i * 200, 490);
            // Sprite 0 is the chosen look and 1 the ordinary one.
            var chip = Mock.Pic(screen, Leagues.ChooseButtons[i == 3 ? 0 : 1], new Vector2(184, 96), at, sliced: true);
            chip.BorderScale = 0.6f;
            Mock.Pic(chip.Transform, Leagues.Badges[i], new Vector2(62, 68), new Vector2(0, 6));
        }

        (string Avatar, string Name, int Stars, int Change)[] rows =
        [
            (Avatars.Animals[0], "Maple", 642, 1), (Avatars.Animals[3], "Juniper", 598, 1), (Avatars.Animals[5], "Clover", 511, 1),
            (Avatars.Animals[1], "Wren", 377, 0), (Avatars.Default, "You", 350, 0), (Avatars.Animals[6], "Basil", 214, -1),
        ];
        for (int r = 0; r < rows.Length; r++)
        {
            // Rows are 136 high and 142 apart, leaving a gap of 6. The sixth sits at -350 and ends
            // at -418, above the sheet's top at -470; a seventh would run into the sheet.
            var at = new Vector2(0, 360 - r * 142);
            // The own row is found by this exact name, so renaming it in the sample data loses its
            // highlight.
            var mine = rows[r].Name == "You";
            // First place is tested before the own row, so a player in the lead gets the winner's
            // look.
            var row = Mock.Pic(screen, r == 0 ? Leagues.RowWinner : mine ? Leagues.RowMine : Leagues.Row, new Vector2(980, 136), at, sliced: true);
            if (r < 3) Mock.Pic(row.Transform, Leagues.PlaceCrowns[r], new Vector2(86, 78), new Vector2(-420, 8));
            else Mock.Title(row.Transform, (r + 1).ToString(), new Vector2(-420, 4), 48, Palette.TextBody, 80, Color.Clear);
            Mock.Pic(row.Transform, rows[r].Avatar, new Vector2(96, 96), new Vector2(-300, 4));
            // Frames 1 to 3 belong to the first three places and frame 0 to the others: r = 2
            // takes frame 3, r = 4 takes frame 0.
            Mock.Pic(row.Transform, Leagues.HeadFrames[r < 3 ? r + 1 : 0], new Vector2(116, 116), new Vector2(-300, 4));
            Mock.Body(row.Transform, rows[r].Name, new Vector2(-60, 4), 42, Palette.TextDark, 300, TextAnchor.MiddleLeft);
            Mock.Pic(row.Transform, ThemeAssets.Star, new Vector2(64, 64), new Vector2(250, 4));
            Mock.Title(row.Transform, rows[r].Stars.ToString(), new Vector2(336, 4), 44, Palette.TextDark, 120, Color.Clear);
            // Sprite 1 marks a rise and 0 a fall; an unchanged rank gets no arrow.
            if (rows[r].Change != 0) Mock.Pic(row.Transform, Leagues.RankChange[rows[r].Change > 0 ? 1 : 0], new Vector2(48, 54), new Vector2(432, 4));
            if (r < 3)
            {
                Mock.Pic(row.Transform, ThemeAssets.Coin, new Vector2(48, 48), new Vector2(90, 4));
                // The array has three rewards, so the r < 3 test above also keeps the index in
                // range.
                Mock.Title(row.Transform, new[] { "+500", "+300", "+200" }[r], new Vector2(150, 4), 32, Palette.CoinGoldDark, 100, Color.Clear);
            }
        }

        var sheet = Mock.Panel(screen, new Vector2(1020, 470), new Vector2(0, -705), "Leagues · medals by kind · placings");
        string[] leagues = ["Iron", "Bronze", "Silver", "Golden", "Diamond"];
        for (int i = 0; i < 5; i++) Mock.Piece(sheet, Leagues.Badges[i], new Vector2(120, 130), new Vector2(-400 + i * 200, 100), leagues[i]);
        string[] medals = ["first", "second", "third", "top 100"];
        // Medals and placings share a line with a step of 115: the medals run from -420 to -75 and
        // the placings start at 80.
        for (int i = 0; i < 4; i++) Mock.Piece(sheet, Leagues.Medals[i], new Vector2(84, 105), new Vector2(-420 + i * 115, -112), medals[i]);
        for (int i = 0; i < 4; i++) Mock.Piece(sheet, Leagues.Placings[i], new Vector2(92, 92), new Vector2(80 + i * 115, -108), $"placing {i + 1}");
    }
}
