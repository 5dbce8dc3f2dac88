using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Social.Growth;

/// <summary>The growth statistics as real play fills them: two levels swiped on the real tiles.</summary>
public sealed class GrowthFromPlayTests : IDisposable
{
    private readonly StartedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_cleared_level_adds_its_words_stars_and_experience_before_the_clear_dialog_opens()
    {
        var player = new MainScenePlayer(_game);
        int answers = 0, letters = 0, stars = 0;
        for (int order = 1; order <= 2; order++)
        {
            player.WaitUntilPlayable(order);
            var words = player.Controller.gameLevelInfo!.answerInfos.Keys.ToList();
            answers += words.Count;
            letters += words.Sum(w => w.Length);
            if (order > 1) stars += MainController.WholeStars(player.Controller.starsInThisLevel);
            player.Clear();
            Assert.Equal(order, UserGrowthController.RecordedLevelNum(false));
            player.Continue();
        }

        Assert.Equal(2, UserGrowthController.RecordedLevelNum(false));
        Assert.Equal(answers, UserGrowthController.SpellWordCount(GrowthWordKind.Answer, 0));
        Assert.Equal(letters, UserGrowthController.AllAnswerLength(GrowthWordKind.Answer, 0));
        Assert.Equal(stars, UserGrowthController.StarNum(0));
        // The skill model scored every answer found: their letters are the experience, one of them the best answer.
        Assert.Equal(letters, UserGrowthController.UserCurrentExperience(0));
        Assert.NotNull(UserGrowthController.BestAnswer(null, 0f));
    }
}
