using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.FindWord;
using Tallyfern.Game.MiniGames.Picture;

namespace Tallyfern.Game.Tests.MiniGames.Picture;

/// <summary>
/// A mini-game ended (Find word: three right answers, then three hearts lost) and the game killed before its result
/// has paid: during the game-over banner, while the continue offer asks, or as the result opens. The next start has
/// the best score and pays the game's coins once; after the result has paid, nothing more is paid. A revive takes
/// the owed coins back while the game goes on.
/// </summary>
public sealed class ModeResultClosingTests
{
    public enum Moment
    {
        DuringTheBanner,
        WhileTheOfferAsks,
        AsTheResultOpens,
        AfterTheResultPaid,
    }

    private static void PlayToTheEnd(PicturePlayer<FindWordController> player)
    {
        for (int i = 0; i < 3; i++)
        {
            FindWordTests.Answer(player, right: true);
            player.Host.RunFor(PictureMark.Seconds + 0.2f);
        }
        for (int i = 0; i < 3; i++)
        {
            FindWordTests.Answer(player, right: false);
            player.Host.RunFor(PictureMark.Seconds + 0.2f);
        }
        Assert.True(player.Controller.IsGameOver);
    }

    [Theory]
    [InlineData(Moment.DuringTheBanner)]
    [InlineData(Moment.WhileTheOfferAsks)]
    [InlineData(Moment.AsTheResultOpens)]
    [InlineData(Moment.AfterTheResultPaid)]
    public void AGameEndedKeepsItsBestAndPaysItsCoinsOnceWhenKilledBeforeTheResultPays(Moment moment)
    {
        using var player = new PicturePlayer<FindWordController>(PlayMode.Find);
        int coins = ConsumableManager.GetCredits();
        PlayToTheEnd(player);
        int score = player.Controller.score;
        Assert.Equal(30, score);
        switch (moment)
        {
            case Moment.DuringTheBanner:
                Assert.Null(DialogManager.Top);
                break;
            case Moment.WhileTheOfferAsks:
                player.WaitFor<ModeContinueDialog>();
                break;
            case Moment.AsTheResultOpens:
                player.Click(player.WaitFor<ModeContinueDialog>().noThanksText);
                Assert.True(player.Host.RunUntil(() => DialogManager.Top is TimeLimitedRewardDialog, 5f), "The result did not open.");
                break;
            case Moment.AfterTheResultPaid:
                player.Click(player.WaitFor<ModeContinueDialog>().noThanksText);
                player.WaitFor<TimeLimitedRewardDialog>();
                player.Host.RunFor(1f);
                Assert.Equal(coins + score / 10, ConsumableManager.GetCredits());
                break;
        }

        player.Game.KillAndStart();
        Assert.Equal(coins + score / 10, ConsumableManager.GetCredits());
        Assert.Equal(score, LocalPrefs.GetInt(PrefKeys.FIND_BEST_SCORE, ModeBestScore.NoRecord));
        Assert.Equal(0, ModeResultCoins.Owed);
        player.Game.KillAndStart();
        Assert.Equal(coins + score / 10, ConsumableManager.GetCredits());
        Assert.DoesNotContain(player.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ARevivedGameOwesNothingUntilItEndsAgain()
    {
        using var player = new PicturePlayer<FindWordController>(PlayMode.Find);
        PlayToTheEnd(player);
        Assert.Equal(3, ModeResultCoins.Owed);
        player.WaitFor<ModeContinueDialog>();
        player.Controller.ReviveGame();
        Assert.Equal(0, ModeResultCoins.Owed);
        Assert.False(player.Controller.IsGameOver);
    }
}
