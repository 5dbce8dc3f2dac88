/*
 * Starts the whole game and opens a purchase sheet over a level, to check that back presses are
 * taken by the sheet until it has gone.
 */
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Framework.Platform;

public sealed class SimulatedScreenBackKeyTests
{
    [Fact]
    public void The_back_key_answers_the_sheet_and_never_reaches_the_game_beneath()
    {
        using var game = new StartedGame(tutorialsDone: true);
        Assert.Equal(SceneNames.Main1, game.ActiveScene);
        bool? bought = null;
        new ScreenPurchaseConfirmer().Confirm("coin_10", "$0.99", b => bought = b);

        game.Host.PressBack();
        game.Host.RunFor(0.5f);
        // A null also fails this check, so it proves that the callback ran and that it said no.
        Assert.False(bought);
        // While the sheet says it was cancelled, another press goes no further either.
        game.Host.PressBack();
        game.Host.RunFor(StoreConfirmScreen.OutcomeSeconds);
        Assert.Equal(SceneNames.Main1, game.ActiveScene);
        Assert.False(game.Scenes.IsSceneLoading);
        Assert.False(SimulatedScreen.IsShowing);

        // With the sheet gone the same key leaves for Home, which shows the earlier presses were
        // held back and not merely without effect here.
        game.Host.PressBack();
        game.RunUntilIdle();
        Assert.Equal(SceneNames.Home, game.ActiveScene);
    }
}
