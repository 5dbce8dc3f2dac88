/*
 * Plays a real main page, opens the hammer through its button and measures the instruction banner
 * in screen coordinates. First the resting banner is compared with the board cells and pan tiles,
 * which it must not cover, then its shine is sampled over several seconds to show that it stays
 * inside, travels far enough and starts again.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Tests.Puzzle.Hud;

namespace Tallyfern.Game.Tests.Puzzle.Hammer;

/// <summary>The hammer's instruction banner on a real main page: where it comes to rest and its passing shine.</summary>
public sealed class HammerBannerTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Allows half a unit on each side, so rounding in the layout does not count as leaving the
    /// banner.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    [Fact]
    public void TheBannerRestsClearOfTheBoardsCellsAndThePansTilesAndItsShineSweepsAcrossIt() =>
        HudScene.Play((game, player, hud) =>
        {
            game.Host.Click(hud.bombButton!.GameObject);
            // Gives the opening animation a second to finish, since the banner is measured at
            // rest.
            game.Host.RunFor(1f);
            var hammer = hud.hammer!;
            Assert.True(hammer.IsChoosing);
            var tip = UiCoordinates.ScreenRect(hammer.tip!);
            Assert.True(tip.X >= 0f && tip.X + tip.Width <= 1080f, $"the banner rests off screen at {tip}");

            var cells = player.Board.wordAnswers.SelectMany(a => a.letterCells!).OfType<Behaviour>().ToList();
            // Without any cells the loop below would pass without checking anything.
            Assert.NotEmpty(cells);
            foreach (var cell in cells)
                Assert.False(Overlaps(tip, UiCoordinates.ScreenRect(cell.RectTransform!)), $"the banner {tip} covers a board cell");
            foreach (var tile in player.Pan.letterBoxes)
                Assert.False(Overlaps(tip, UiCoordinates.ScreenRect(tile.RectTransform!)), $"the banner {tip} covers a pan tile");

            // The shine stays on the banner and crosses most of it, then starts over from the left.
            float start = UiCoordinates.ScreenRect(hammer.ripple!).X, furthest = start;
            bool restarted = false;
            // Sixty samples 0.1 seconds apart watch the shine for six seconds.
            for (int i = 0; i < 60; i++)
            {
                game.Host.RunFor(0.1f);
                var shine = UiCoordinates.ScreenRect(hammer.ripple!);
                Assert.True(Inside(shine, tip), $"the shine {shine} leaves the banner {tip}");
                // A left edge more than one unit behind the furthest point counts as a restart;
                // smaller steps back are ignored, and furthest never shrinks.
                if (shine.X < furthest - 1f) restarted = true;
                else furthest = shine.X;
            }
            // On a banner 500 wide, the shine's left edge would have to get more than 300 past the
            // banner's left edge.
            Assert.True(furthest - tip.X > tip.Width * 0.6f, $"the shine only reached {furthest} on a banner at {tip}");
            Assert.True(restarted, "the shine never started over");
        }, coins: 0, bombs: 2);
}
