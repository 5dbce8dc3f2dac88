/*
 * Lays out a still picture of three word games in stacked panels on a 1080 by 1920 stage. Build
 * places everything by fixed offsets from each parent's centre, and Picture crops tall scene art
 * into the square windows. Nothing here reacts to input: ticks, button colours and the joining
 * line are simply placed to show a game half played.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The picture games in bands: Find word's question with its answer buttons, Pic2Word's cards joined by a line, Lenovo's pieces and their drop zone.</summary>
internal static class PictureGamesPage
{
    public static void Build(RectTransform screen)
    {
        ThemeArt.Stage(screen, new Vector2(1080, 1920), Vector2.Zero, chapter: 2);

        var find = Mock.Panel(screen, new Vector2(1020, 760), new Vector2(0, 540), "Find word");
        var frame = Mock.Pic(find, PictureGames.PictureFrame, new Vector2(400, 430), new Vector2(-250, 60), sliced: true);
        Picture(frame.Transform, "Scenes/NewHome/000005", new Vector2(340, 340), new Vector2(0, 20));
        Mock.Body(find, "Which word is in the picture?", new Vector2(230, 230), 34, Palette.TextDark, 480);
        string[] words = ["ORCHARD", "HARBOUR", "TUNNEL", "CASTLE"];
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector2(230, 130 - i * 120);
            // Buttons step down 120 units from y 130 to -230. The first takes sprite 1, the third
            // sprite 2 and the others sprite 0; the title below must test the same indexes so that
            // light text lands on the two special sprites.
            var button = Mock.Pic(find, PictureGames.ChoiceButtons[i == 0 ? 1 : i == 2 ? 2 : 0], new Vector2(420, 110), at, sliced: true);
            button.BorderScale = 0.7f;
            Mock.Title(button.Transform, words[i], new Vector2(0, 6), 44, i == 0 || i == 2 ? Palette.TextLight : Palette.TextDark, 380, i == 0 || i == 2 ? null : Color.Clear);
        }
        Mock.Pic(find, Common.MarkTick, new Vector2(80, 80), new Vector2(-110, -140));

        var pic2 = Mock.Panel(screen, new Vector2(1020, 560), new Vector2(0, -160), "Pic2Word");
        string[] names = ["SEA", "HILLS", "FOREST"];
        string[] pictures = ["Scenes/NewHome/000006", "Scenes/NewHome/000001", "Scenes/NewHome/000005"];
        for (int i = 0; i < 3; i++)
        {
            var top = Mock.Pic(pic2, PictureGames.PictureFrame, new Vector2(220, 238), new Vector2(-300 + i * 300, 90), sliced: true);
            top.BorderScale = 0.7f;
            Picture(top.Transform, pictures[i], new Vector2(180, 180), new Vector2(0, 16));
            Mock.Pic(pic2, PictureGames.ConnectDot, new Vector2(50, 50), new Vector2(-300 + i * 300, -40));
            var card = Mock.Pic(pic2, PictureGames.WordFrame, new Vector2(240, 104), new Vector2(-300 + i * 300, -190), sliced: true);
            card.BorderScale = 0.8f;
            // Names are shifted one place against the columns, so the cards read HILLS, FOREST,
            // SEA from left to right; for the last, (2 + 1) % 3 is 0.
            Mock.Title(card.Transform, names[(i + 1) % 3], new Vector2(0, 6), 42, Palette.TextDark, 220, Color.Clear);
            Mock.Pic(pic2, PictureGames.ConnectDot, new Vector2(50, 50), new Vector2(-300 + i * 300, -120));
        }
        // Joins the first picture's dot at (-300, -40) to the middle card's dot at (0, -120). They
        // are about 310 apart at roughly -15 degrees, so moving the columns means working out this
        // centre, length and angle again.
        var line = Widgets.Box(pic2, "line", new Vector2(320, 14), new Vector2(-150, -80), Palette.Accent, 7);
        line.Transform.LocalEulerAngles = new Vector3(0, 0, -15);

        var lenovo = Mock.Panel(screen, new Vector2(1020, 480), new Vector2(0, -700), "Lenovo");
        Mock.Pic(lenovo, PictureGames.PieceTarget, new Vector2(300, 300), new Vector2(-250, -20), sliced: true, tint: Palette.Info);
        Mock.Title(lenovo, "BREAD", new Vector2(-250, -20), 56, Palette.Info, 260, Color.Clear);
        Mock.Pic(lenovo, Entries.ModeImagine, new Vector2(150, 150), new Vector2(150, 40));
        Mock.Pic(lenovo, Rewards.All, new Vector2(130, 130), new Vector2(330, -60));
        Mock.Pic(lenovo, ThemeAssets.GuideHand, new Vector2(110, 134), new Vector2(200, -110));
    }

    private static void Picture(Transform parent, string path, Vector2 size, Vector2 at)
    {
        // The mask cuts off whatever of the taller picture falls outside the window.
        var window = Widgets.Element(parent, "window", size, at);
        window.GameObject.AddComponent<RectMask2D>();
        // The height follows a 9:16 portrait shape, and the shift down brings the upper part into
        // view. A 340 window gets a picture about 604 tall moved down 68, which hides about 64 at
        // the top and 200 at the bottom.
        var picture = Mock.Pic(window, path, new Vector2(size.X, size.X * 16f / 9f), new Vector2(0, -size.X * 0.2f));
        picture.PreserveAspect = false;
    }
}
