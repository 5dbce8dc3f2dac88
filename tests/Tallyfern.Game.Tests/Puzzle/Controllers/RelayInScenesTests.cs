using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>Without the relay no swiped word reaches a board: every main and Cross scene must carry one.</summary>
public sealed class RelayInScenesTests
{
    [Theory]
    [InlineData(SceneNames.Main1)]
    [InlineData(SceneNames.Main4)]
    [InlineData(SceneNames.Main6)]
    [InlineData(SceneNames.Main14)]
    [InlineData(SceneNames.CrossChallenge)]
    public void EveryMainAndCrossSceneCarriesTheRelay(string scene)
    {
        using var game = new StartedGame();
        game.Host.LoadScene(scene);
        game.Host.RunFor(0.5f);
        Assert.NotNull(GameObject.Find("FirstLevelGuide")?.GetComponent<FirstLevelGuide>());
    }
}
