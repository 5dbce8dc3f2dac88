/*
 * Starts a game without waiting for its first scene, so the cover can be caught while it is still
 * active. It then checks that the cover is gone after level 1 opens, that the saved flag is set
 * and the music plays, and that level 2 opens without the cover.
 */
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>The first launch's cover over the first level: its curtain opens once, and the level's music follows.</summary>
public sealed class MainPageSplashTests
{
    [Fact]
    public void TheFirstLaunchOpensItsFirstLevelFromBehindTheCurtainOnlyOnce()
    {
        using var game = new StartedGame(waitForFirstScene: false);
        // The pattern is false while there is no main controller or no cover, so early frames keep
        // the wait going instead of throwing.
        Assert.True(game.Host.RunUntil(() => game.Controller is MainController { mainPageSplash: { } s } && s.GameObject.ActiveSelf, 15f),
            "The first launch showed no cover over its first level.");
        var player = new MainScenePlayer(game);
        var splash = player.Controller.mainPageSplash!;

        player.WaitUntilPlayable(1);
        Assert.True(LocalPrefs.GetBool(PrefKeys.IS_MAIN_PAGE_SPLASH_SHOW));
        game.Host.RunFor(1.2f);
        Assert.False(splash.GameObject.ActiveSelf);
        Assert.Equal(SoundNames.CURRENT_GAME_BGM, Tallyfern.Engine.Audio.Music.Clip?.Name);

        player.Clear();
        player.Continue();
        player.WaitUntilPlayable(2);
        Assert.False(splash.GameObject.ActiveSelf);
    }
}
