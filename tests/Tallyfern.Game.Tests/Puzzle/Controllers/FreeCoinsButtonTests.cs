/*
 * Measures the free-coins button's anchored X in a real main level, at rest and slid out. One test
 * lets the level's start and end move it; the other dispatches the hide and show events with game
 * time stopped and checks the position before and after each delay.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Hud;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>The free-coins button of a real main level: it slides in from the right edge and out again.</summary>
public sealed class FreeCoinsButtonTests
{
    /// <summary>
    /// As a float this is a tolerance in position units, not a number of decimals.
    /// </summary>
    private const float Near = 0.5f;

    private static float X(MainController controller) => controller.freeCoinsButton!.GameObject.RectTransform!.AnchoredPosition.X;

    /// <summary>
    /// The slid-out X is half the width: 60 for a button 120 wide.
    /// </summary>
    private static float Hidden(MainController controller) => controller.freeCoinsButton!.GameObject.RectTransform!.Size.X / 2f;

    [Fact]
    public void ItRestsInsideTheRightEdgeDuringALevelAndSlidesOutAsTheLevelEnds() =>
        HudScene.Play((game, player, hud) =>
        {
            var controller = player.Controller;
            Assert.Same(hud.freehintButton, controller.freeCoinsButton);
            Assert.True(controller.freeCoinsButton!.GameObject.ActiveSelf, "level 41 offers the free hint video");
            game.Host.RunFor(2f);
            Assert.Equal(MainController.FreeCoinsRestX, X(controller), Near);

            player.Clear();
            game.Host.RunFor(1.5f);
            Assert.Equal(Hidden(controller), X(controller), Near);
        }, coins: 0);

    [Fact]
    public void TheHudsEventsSlideItOutAndBackInEvenWhileTheGameIsPaused() =>
        HudScene.Play((game, player, hud) =>
        {
            var controller = player.Controller;
            game.Host.RunFor(2f);
            // With game time stopped, the slides can only finish if they run on unscaled time.
            Time.TimeScale = 0f;
            try
            {
                AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.HIDE_FREECOINS_BTN_ANIM);
                game.Host.RunFor(0.9f);
                Assert.Equal(MainController.FreeCoinsRestX, X(controller), Near); // it waits a second first
                game.Host.RunFor(0.5f);
                // 1.4 seconds after the event, the wait and the slide are both over.
                Assert.Equal(Hidden(controller), X(controller), Near);

                AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SHOW_FREECOINS_BTN_ANIM);
                game.Host.RunFor(1.2f);
                // Showing waits longer: still out after 1.2 seconds, at rest by 1.7.
                Assert.Equal(Hidden(controller), X(controller), Near);
                game.Host.RunFor(0.5f);
                Assert.Equal(MainController.FreeCoinsRestX, X(controller), Near);
            }
            finally
            {
                // The scale is static, so it is restored even when a check fails; otherwise later
                // tests would run paused.
                Time.TimeScale = 1f;
            }
        }, coins: 0);
}
