/*
 * Composes a still frame of the snake game, with fixed positions measured from the screen's
 * centre. Build puts the track down first, then the counters, the finish line, two rows of word
 * blocks with walls and food between, and the snake last. The order matters because later elements
 * cover earlier ones.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>Snake: the snake climbing its grass track toward a row of word blocks, between walls, with food and the finish line ahead.</summary>
internal static class SnakePage
{
    public static void Build(RectTransform screen)
    {
        var track = Mock.Pic(screen, Snake.Track, new Vector2(1080, 1920), Vector2.Zero);
        track.PreserveAspect = false;
        track.Type = ImageType.Tiled;

        Mock.RoundIcon(screen, Icons.Pause, new Vector2(-460, 872), 100, Palette.Accent, Palette.TextLight);
        Mock.Pic(screen, ThemeAssets.Gem, new Vector2(80, 76), new Vector2(300, 872));
        Mock.Title(screen, "36", new Vector2(400, 872), 60, width: 150);
        Mock.Title(screen, "Find: animals", new Vector2(-60, 872), 52, width: 520);

        Mock.Pic(screen, Snake.Finish, new Vector2(1080, 64), new Vector2(0, 700), sliced: true);
        string[] top = ["LION", "CHAIR", "BEAR", "SPOON"];
        for (int i = 0; i < top.Length; i++)
        {
            // Blocks sit 268 apart and are 250 wide, leaving gaps of 18; the four centres run from
            // -402 to 402.
            var block = Mock.Pic(screen, Snake.Blocks[0], new Vector2(250, 124), new Vector2(-402 + i * 268, 470), sliced: true);
            Mock.Title(block.Transform, top[i], new Vector2(0, 6), 46, Palette.TextDark, 230, Color.Clear);
        }
        // The walls stand at -268 and 268, midway between the outer and inner blocks, so they move
        // if that spacing changes.
        Mock.Pic(screen, Snake.Bar, new Vector2(50, 300), new Vector2(-268, 190), sliced: true);
        Mock.Pic(screen, Snake.Bar, new Vector2(50, 300), new Vector2(268, 190), sliced: true);
        Mock.Pic(screen, Snake.Food, new Vector2(86, 86), new Vector2(-130, 220));
        Mock.Pic(screen, Snake.Food, new Vector2(86, 86), new Vector2(400, 120));
        string[] low = ["FROG", "TABLE", "OWL"];
        for (int i = 0; i < low.Length; i++)
        {
            // Each block shows a different state: FROG takes sprite 1, TABLE sprite 2 faded to
            // 0.6, and OWL the plain sprite 0 with dark text.
            var look = i == 0 ? Snake.Blocks[1] : i == 1 ? Snake.Blocks[2] : Snake.Blocks[0];
            var block = Mock.Pic(screen, look, new Vector2(250, 124), new Vector2(-300 + i * 300, -120), sliced: true);
            if (i == 1) block.Color = Color.White.WithAlpha(0.6f);
            Mock.Title(block.Transform, low[i], new Vector2(0, 6), 46, i == 2 ? Palette.TextDark : Palette.TextLight, 230, i == 2 ? Color.Clear : null);
        }

        // The snake: its head leads up, the body winds back down the lane.
        var points = new List<Vector2>();
        // A sine in radians sways the body about x -20 by up to 90 while it drops 58 a step, from
        // y -330 to -794. Segments are 96 wide, so neighbours overlap.
        for (int i = 0; i < 9; i++) points.Add(new Vector2(MathF.Sin(i * 0.6f) * 90 - 20, -330 - i * 58));
        // Runs from tail to neck so that each segment covers the one behind it, and the head,
        // added next, covers the neck.
        for (int i = points.Count - 1; i >= 0; i--) Mock.Pic(screen, Snake.Body, new Vector2(96, 96), points[i]);
        Mock.Pic(screen, Snake.Head, new Vector2(124, 143), new Vector2(-20, -270));
        Mock.Title(screen, "7", new Vector2(-20, -190), 48, width: 80);
        // Sits on the upper right corner of the FROG block.
        Mock.Pic(screen, Common.MarkTick, new Vector2(70, 70), new Vector2(-190, -80));
    }
}
