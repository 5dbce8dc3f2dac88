/*
 * Builds a mock screen of three word-tap games from fixed positions and sample words. Build lays
 * the stage first, then the status row, then three titled panels, and passes each panel to the
 * method that fills it. Inside a panel, positions count from the panel's centre, so a band can be
 * moved in Build without touching its contents. The order of calls is the drawing order: what is
 * added later lies over what came before.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The three word-tap games in bands: moles rising from their holes, nails in the plank under the hammer, and teeth under the pincer carriage.</summary>
internal static class TapGamesPage
{
    /// <summary>
    /// The bands are stacked with gaps of 20: the first spans y 250 to 810, the second -270 to 230
    /// and the third -910 to -290. A change of one height therefore needs new centres for its
    /// neighbours.
    /// </summary>
    public static void Build(RectTransform screen)
    {
        ThemeArt.Stage(screen, new Vector2(1080, 1920), Vector2.Zero, chapter: 5);
        Hud(screen, new Vector2(0, 890));
        Moles(Band(screen, "Whac-a-mole", new Vector2(0, 530), 560));
        Nails(Band(screen, "Nail it", new Vector2(0, -20), 500));
        Teeth(Band(screen, "Tooth", new Vector2(0, -600), 620));
    }

    private static void Hud(RectTransform screen, Vector2 at)
    {
        Mock.RoundIcon(screen, Icons.Pause, at + new Vector2(-460, -20), 100, Palette.Accent, Palette.TextLight);
        // Hearts are 70 wide and 76 apart, which leaves 6 between them; indices 0 and 1 are full
        // and index 2 is empty.
        for (int i = 0; i < 3; i++) Mock.Pic(screen, i < 2 ? ThemeAssets.Heart : ThemeAssets.HeartEmpty, new Vector2(70, 66), at + new Vector2(-330 + i * 76, -20));
        Mock.Bar(screen, new Vector2(330, 50), at + new Vector2(130, -20), 0.55f, "", Chests.ProgressFillStripes, Palette.Warning);
        Mock.Title(screen, "120", at + new Vector2(410, -20), 56, width: 140);
    }

    private static RectTransform Band(RectTransform screen, string title, Vector2 at, float height)
    {
        var band = Mock.Panel(screen, new Vector2(1020, height), at, title);
        return band;
    }

    private static void Moles(RectTransform band)
    {
        string[] words = ["TREE", "BLUE", "SNOW"];
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(-320 + i * 320, -100);
            Mock.Pic(band, WhacAMole.HoleBack, new Vector2(280, 121), at + new Vector2(0, -10));
            // The window clips the mole at the hole. It is 360 tall and centred 150 above the
            // hole's position, so its bottom edge is at -180 in its own coordinates.
            var window = Widgets.Element(band, "rise", new Vector2(300, 360), at + new Vector2(0, 150));
            window.GameObject.AddComponent<RectMask2D>();
            // The height is how much of the body stands above the window's lower edge, before any
            // tilt.
            var height = i == 2 ? 190f : i == 0 ? 230f : 280f;
            // The body is 294 tall, so taking off half of it, 147, puts its top at the wanted
            // height. For the first mole the centre is -180 + 230 - 147 = -97 and the top is at
            // 50; the lowest 64 units are clipped.
            var body = Mock.Pic(window, WhacAMole.Body, new Vector2(190, 294), new Vector2(0, -180 + height - 147), angle: i == 0 ? -8 : 0);
            if (i == 1)
            {
                // Faces are children of the body, so they tilt with it and are clipped by the same
                // window.
                Mock.Pic(body.Transform, WhacAMole.FaceLaugh, new Vector2(130, 104), new Vector2(0, 80));
            }
            else
            {
                Mock.Pic(body.Transform, WhacAMole.Eyes, new Vector2(118, 54), new Vector2(0, 90));
            }
            // The front rim goes in after the window to cover the foot of the mole. The hands
            // follow it and belong to the band, so they rest over the rim unclipped.
            Mock.Pic(band, WhacAMole.HoleFront, new Vector2(280, 84), at + new Vector2(0, -42));
            if (i != 1) Mock.Pic(band, WhacAMole.Hands, new Vector2(220, 73), at + new Vector2(0, -14));
            var plate = Mock.Pic(band, ThemeAssets.Pill, new Vector2(200, 70), at + new Vector2(0, -110), sliced: true, tint: Palette.DialogBackground);
            Mock.Title(plate.Transform, words[i], new Vector2(0, 2), 40, Palette.TextDark, 190, Color.Clear);
        }
        // The first mole has just been whacked: the mallet, the flash, the dizzy marks, the tick.
        Mock.Pic(band, Common.HitFlash, new Vector2(130, 130), new Vector2(-220, 150), tint: Palette.CoinGold.WithAlpha(0.85f));
        // These effects use band coordinates, not the loop's position, so they must be moved by
        // hand if the first hole, at x -320, moves.
        Mock.Pic(band, WhacAMole.Mallet, new Vector2(200, 200), new Vector2(-170, 170));
        Mock.Pic(band, WhacAMole.Dizzy, new Vector2(56, 56), new Vector2(-380, 110));
        Mock.Pic(band, WhacAMole.Dizzy, new Vector2(56, 56), new Vector2(-270, 120));
        Mock.Pic(band, Common.MarkTick, new Vector2(80, 80), new Vector2(-430, -100));
    }

    private static void Nails(RectTransform band)
    {
        Mock.Pic(band, NailIt.Board, new Vector2(940, 150), new Vector2(0, -60), sliced: true);
        string[] words = ["CAT", "RAN", "OWL"];
        for (int i = 0; i < 3; i++)
        {
            // The columns stand at x -300, 0 and 300. The same index picks the nail, plate and
            // word, so each of those lists needs at least three entries.
            var at = new Vector2(-300 + i * 300, 0);
            Mock.Pic(band, NailIt.Shadow, new Vector2(120, 40), at + new Vector2(0, -60));
            Mock.Pic(band, NailIt.Nails[i], new Vector2(90, 207), at + new Vector2(0, 40));
            var plate = Mock.Pic(band, NailIt.Plates[i], new Vector2(220, 100), at + new Vector2(0, -170), sliced: true);
            Mock.Title(plate.Transform, words[i], new Vector2(0, 6), 44, i == 0 ? Palette.TextDark : Palette.TextLight, 200, i == 0 ? Color.Clear : null);
        }
        // The hammer and flash belong to the middle nail, whose centre is (0, 40); the cross
        // stands beside the third nail at x 300.
        Mock.Pic(band, ThemeAssets.Hammer, new Vector2(200, 200), new Vector2(60, 140));
        Mock.Pic(band, Common.HitFlash, new Vector2(120, 120), new Vector2(0, 40), tint: Color.White.WithAlpha(0.8f));
        Mock.Pic(band, Common.MarkCross, new Vector2(76, 76), new Vector2(390, 110));
    }

    private static void Teeth(RectTransform band)
    {
        Mock.Pic(band, Tooth.Carriage, new Vector2(300, 130), new Vector2(80, 180));
        Mock.Pic(band, Tooth.Arm, new Vector2(40, 140), new Vector2(80, 70), sliced: true);
        // The jaws are centred 34 to either side of x 80, the line shared by the carriage and arm,
        // so all four pieces must shift together.
        Mock.Pic(band, Tooth.JawLeft, new Vector2(70, 116), new Vector2(46, -10));
        Mock.Pic(band, Tooth.JawRight, new Vector2(70, 116), new Vector2(114, -10));
        Mock.Pic(band, Tooth.Gum, new Vector2(960, 170), new Vector2(0, -210), sliced: true);
        string[] words = ["SUN", "MOON", "STAR", "SKY"];
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector2(-330 + i * 220, -110);
            bool pulled = i == 1;
            // The pulled tooth uses the second picture and is raised by 100, while its trail and
            // plate keep the unraised position. The face is a child of the tooth and rises with
            // it.
            var tooth = Mock.Pic(band, Tooth.Teeth[pulled ? 1 : 0], new Vector2(150, 188), at + new Vector2(0, pulled ? 100 : 0));
            if (pulled) Mock.Pic(band, Tooth.Trail, new Vector2(70, 180), at + new Vector2(0, -20), tint: Color.White.WithAlpha(0.7f));
            Mock.Pic(tooth.Transform, pulled ? Tooth.FaceHappy : i == 3 ? Tooth.FaceCry : Tooth.FaceHappy, new Vector2(96, 64), new Vector2(0, 6));
            var plate = Mock.Pic(band, Tooth.Plates[pulled ? 1 : 0], new Vector2(190, 86), at + new Vector2(0, -160), sliced: true);
            Mock.Title(plate.Transform, words[i], new Vector2(0, 4), 38, Palette.TextDark, 170, Color.Clear);
        }
        // The tutorial's frames, small, at the side.
        for (int i = 0; i < Tooth.PhoneFrames.Count; i++) Mock.Piece(band, Tooth.PhoneFrames[i], new Vector2(76, 90), new Vector2(-440 + i * 80, 180), $"tilt {i + 1}");
        // Two tap frames fit here, at 290 and 370; a third would land on the fail face at 450.
        for (int i = 0; i < Tooth.TapFrames.Count; i++) Mock.Piece(band, Tooth.TapFrames[i], new Vector2(76, 90), new Vector2(290 + i * 80, 180), $"tap {i + 1}");
        Mock.Piece(band, Tooth.FaceFail, new Vector2(80, 54), new Vector2(450, 180), "fail");
    }
}
