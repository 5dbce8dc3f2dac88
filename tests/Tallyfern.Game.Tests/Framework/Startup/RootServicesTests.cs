/*
 * Checks that services looked up statically lead to the objects of the running game: what is
 * recorded on GameMaster's data shows in PlayerStats, and the ILoadingPanel service switches the
 * scene flow's own loading state.
 */
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>The services a started game reaches through the application root and the scene flow.</summary>
public sealed class RootServicesTests : IDisposable
{
    private readonly StartedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePlayerStatsReadTheRootsSkillModel()
    {
        // One recorded hint has to raise both the hint count and the total of used props.
        GameMaster.userData.RecordUsedProp(PropUseType.Hint);

        Assert.Equal(1, PlayerStats.Source.HintUsedCount);
        Assert.Equal(1, PlayerStats.Source.PropUsedCount);
    }

    [Fact]
    public void TheLoginsLoadingIndicatorIsTheSceneFlows()
    {
        GameServices.Get<ILoadingPanel>().Show();
        Assert.True(_game.Scenes.IsLoading);

        GameServices.Get<ILoadingPanel>().Hide();
        Assert.False(_game.Scenes.IsLoading);
    }
}
