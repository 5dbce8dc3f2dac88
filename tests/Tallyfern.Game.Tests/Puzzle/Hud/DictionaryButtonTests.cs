using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Hud;

namespace Tallyfern.Game.Tests.Puzzle.Hud;

/// <summary>The dictionary button of the HUD: it comes with the first answer found, and with a level resumed after one was.</summary>
public sealed class DictionaryButtonTests
{
    [Fact]
    public void ALevelResumedWithAFoundAnswerShowsTheDictionaryButtonAtOnce() =>
        HudScene.Play((game, player, hud) =>
        {
            Assert.False(hud.dictButton!.GameObject.ActiveSelf);
            player.Swipe(player.HiddenAnswers().First(player.CanSwipe));
            Assert.True(hud.dictButton.GameObject.ActiveSelf);

            hud.OnPauseClicked();
            Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneNames.Home && ScenesController.Instance?.IsSceneLoading == false, 10f));
            SceneNavigator.GotoMainScene(true);
            player.WaitUntilPlayable(41);

            var resumed = MainHud.instance!;
            Assert.NotSame(hud, resumed);
            Assert.True(resumed.dictButton!.GameObject.ActiveSelf);
        }, coins: 0);
}
