/*
 * Builds a mock-up of a duel screen from fixed positions and sample values. Build places the
 * header, the two player blocks through Player, the pot, the turn ribbon, the tray with sixteen
 * dice, the stopwatch and a panel of avatars. The dice are children of the tray, so their
 * positions are relative to it and they move with it.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The Boggle duel: the two players with their scores and the pot, the turn banner, the tray of dice with a word being traced; the avatars below.</summary>
internal static class BogglePage
{
    public static void Build(RectTransform screen)
    {
        ThemeArt.Stage(screen, new Vector2(1080, 1920), Vector2.Zero, chapter: 8);
        Mock.RoundIcon(screen, Icons.Back, new Vector2(-460, 872), 112);
        Mock.Title(screen, "Word Duel", new Vector2(0, 872), TypeScale.Heading);

        // The bar fraction is not computed from the score. 34 with 0.68 and 21 with 0.42 both fit
        // a full bar of 50, so change the two together.
        Player(screen, Avatars.Default, "You", "34", 0.68f, new Vector2(-300, 640), Palette.Success);
        Player(screen, Avatars.Animals[0], "Foxy", "21", 0.42f, new Vector2(300, 640), Palette.Error);
        Mock.Pic(screen, Common.Versus, new Vector2(200, 150), new Vector2(0, 680));
        var pot = Mock.Pic(screen, Boggle.CoinPot, new Vector2(170, 156), new Vector2(0, 520));
        Mock.Title(pot.Transform, "100", new Vector2(0, -22), 40, width: 140);

        Mock.Ribbon(screen, Boggle.TurnBanners[2], "Your turn", new Vector2(620, 150), new Vector2(0, 370), 56);

        var tray = Mock.Pic(screen, Boggle.Tray, new Vector2(900, 900), new Vector2(0, -180), sliced: true);
        // One letter per die, row by row; the loop reads 16, so a shorter string would throw.
        const string letters = "TRAPSOEIMNLDGUCH";
        // Indexes into letters: 0 to 3 are the top row and spell TRAP.
        int[] path = [0, 1, 2, 3];
        int[] found = [8, 9, 13];
        for (int i = 0; i < 16; i++)
        {
            // Die 6 is in column 2 of row 1: x = -300 + 2 * 200 = 100 and y = 290 - 200 = 90.
            var at = new Vector2(-300 + i % 4 * 200, 290 - i / 4 * 200);
            // The path is tested first, so a die in both lists would show as selected.
            string die = path.Contains(i) ? Boggle.DieSelected : found.Contains(i) ? Boggle.DieFound : Boggle.Die;
            var d = Mock.Pic(tray.Transform, die, new Vector2(180, 192), at);
            ThemeArt.Display(d.Transform, letters[i].ToString(), new Vector2(180, 180), new Vector2(0, 20), 100, path.Contains(i) || found.Contains(i) ? Palette.TextLight : Palette.TileLetter);
        }
        var watch = Mock.Pic(screen, Common.Stopwatch, new Vector2(100, 107), new Vector2(-80, -668));
        _ = watch;
        Mock.Title(screen, "00:18", new Vector2(50, -674), 56, width: 200);

        var faces = Mock.Panel(screen, new Vector2(1000, 190), new Vector2(0, -850));
        Mock.Pic(faces, Avatars.Default, new Vector2(96, 96), new Vector2(-420, 0));
        for (int i = 0; i < Avatars.Animals.Count; i++) Mock.Pic(faces, Avatars.Animals[i], new Vector2(96, 96), new Vector2(-310 + i * 104, 0));
    }

    private static void Player(RectTransform screen, string avatar, string name, string score, float fraction, Vector2 at, Color color)
    {
        Mock.Pic(screen, avatar, new Vector2(150, 150), at + new Vector2(0, 60));
        // Shares the avatar's centre and is 26 larger, so it reaches 13 past each edge.
        Mock.Pic(screen, Leagues.AvatarFramePlain, new Vector2(176, 176), at + new Vector2(0, 60));
        Mock.Title(screen, name, at + new Vector2(0, -40), 44, width: 300);
        Mock.Bar(screen, new Vector2(300, 56), at + new Vector2(0, -110), fraction, score, Chests.ProgressFillStripes, color);
    }
}
