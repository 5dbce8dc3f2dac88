using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Tests.Data.Catalogue;

/// <summary>A player going through the main levels the way the game drives the catalogue, level after level.</summary>
public sealed class ProgressionPlaythroughTests
{
    /// <summary>Enters the current order's level as the main controller does, and returns it with its progress.</summary>
    private static (WordLevelInfo Level, GameProgressInfo Progress) Enter(LevelController catalogue)
    {
        int order = catalogue.CurrentLevel;
        var level = catalogue.GetCurrentLevelInfo();
        Assert.True(level is not null, $"order {order} has no level");
        level.Check(order);
        return (level, catalogue.TryUpdateLevelProgress(order, level.id));
    }

    /// <summary>Wins the level: the board drops its cells, the rating moves, the catalogue records the finish.</summary>
    private static void Win(LevelController catalogue, GameProgressInfo progress, float ratingChange)
    {
        progress.levelProgress = null;
        catalogue.SaveLevelProgress();
        catalogue.UserData.UpdateUserAbility(ratingChange);
        catalogue.FinishLevel(catalogue.CurrentLevel);
    }

    [Fact]
    public void OrdersOneTo120CrossEveryIndexAndAHalfPlayedLevelSurvivesARestart()
    {
        using var game = new CatalogueFixture(shippedAssets: true);
        var catalogue = game.Start(seed: 11);
        var given = new HashSet<int>();

        for (int order = 1; order <= 120; order++)
        {
            Assert.Equal(order, catalogue.CurrentLevel);
            var (level, progress) = Enter(catalogue);
            var entry = catalogue.currentLevelRecord.PlayedLevels[order - 1];

            Assert.Equal(LevelController.IndexNameFor(order), catalogue.LoadedIndexName);
            Assert.Equal(level.id, entry.levelId);
            Assert.True(given.Add(level.id), $"order {order}: level {level.id} was given before");
            if (order is 1 or 8 or 18) Assert.Equal(order, level.id);
            else
            {
                // The pick looks at least fifty ten-point buckets either side of the skill model's target, which
                // lies within −30 .. +50 of the player's rating at that time.
                Assert.InRange(level.Difficulty, entry.difficulty - 540, entry.difficulty + 560);
            }
            Assert.Equal(0, progress.scores);

            if (order == 57)
            {
                progress.scores = 40;
                progress.extraWords!.Add("SEA");
                progress.levelProgress!.Add([new() { type = ShowType.Answer }]);
                catalogue.SaveLevelProgress();
                string letters = level.letters;

                game.Restart();
                catalogue = game.Start(seed: 12);

                Assert.Equal((57, 56), (catalogue.CurrentLevel, catalogue.MaxPassedLevel));
                (level, progress) = Enter(catalogue);
                Assert.Equal(entry.levelId, level.id);
                Assert.Equal(letters, level.letters);
                Assert.Equal((40, "SEA"), (progress.scores, progress.extraWords!.Single()));
                Assert.Equal(ShowType.Answer, progress.levelProgress!.Single().Single().type);
            }

            Win(catalogue, progress, ratingChange: 3f);
        }

        Assert.Equal((121, 120), (catalogue.CurrentLevel, catalogue.MaxPassedLevel));
        Assert.Equal(121, catalogue.currentLevelRecord.Count);
        Assert.Equal("index", catalogue.LoadedIndexName);
        Assert.True(catalogue.TotalLevels > 4000);
        // Offline, from the shipped files alone, nothing went wrong along the way.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level >= Tallyfern.Engine.LogLevel.Warning);
    }

    [Fact]
    public void AtTheEndOfTheCatalogueTheLastOrderIsPlayedAgainWithAFreshRecord()
    {
        using var game = new CatalogueFixture();
        game.WriteCatalogue(judge1: [1, 2, 3], judge2: [8], small: [18], full: [1, 2, 3]);
        var catalogue = game.Start(seed: 5);

        for (int round = 0; round < 8; round++)
        {
            var (level, progress) = Enter(catalogue);
            Assert.Equal((0, 0), (progress.scores, progress.levelProgress!.Count));
            progress.scores = 50;
            progress.levelProgress.Add([new() { type = ShowType.Answer }]);
            Win(catalogue, progress, ratingChange: 1f);

            Assert.Equal(Math.Min(round + 2, 3), catalogue.CurrentLevel);
            Assert.Equal(catalogue.CurrentLevel, catalogue.currentLevelRecord.Count);
            Assert.Contains(catalogue.GetCurrentLevelInfo()!.id, new[] { 1, 2, 3 });
        }
        Assert.Equal(3, catalogue.MaxPassedLevel);

        game.Restart();
        catalogue = game.Start(seed: 6);
        Assert.Equal((3, 3), (catalogue.CurrentLevel, catalogue.currentLevelRecord.Count));
        Assert.Equal(0, Enter(catalogue).Progress.scores);
    }

    [Fact]
    public void ALevelThatTakesOverTheLastOrderDoesNotInheritTheDecoysOfTheOneBefore()
    {
        using var game = new CatalogueFixture();
        game.WriteIndex(LevelController.FirstIndex, [(1, 2, 101), (5, 2, 105)]);
        game.WriteLevels(2, [CatalogueFixture.Level(1, 101), CatalogueFixture.Level(5, 105, extra: ",\"obstruct_letters\":\"XQ\"")]);
        game.WriteChapters(0, 30);
        var catalogue = game.Start(seed: 3);
        Win(catalogue, Enter(catalogue).Progress, ratingChange: 1f);

        // Order 2 is the end of this catalogue: each win plays it again with either level.
        var seen = new HashSet<int>();
        for (int round = 0; round < 12; round++)
        {
            var (level, progress) = Enter(catalogue);
            Assert.Equal(2, catalogue.CurrentLevel);
            Assert.Equal(level.id == 5 ? "TEAXQ" : "TEA", level.letters);
            seen.Add(level.id);
            Win(catalogue, progress, ratingChange: 1f);
        }
        Assert.Equal([1, 5], seen.Order());
    }

    [Fact]
    public void TheShippedIndexesCarryThePlayerPastEachBoundaryWithTheFixedLevelsInPlace()
    {
        using var game = new CatalogueFixture(shippedAssets: true);
        var catalogue = game.Start();

        foreach (var (index, boundary, fixedId) in new[] { ("judge1", 8, 1), ("judge2", 18, 8), ("index_small", 100, 18) })
        {
            catalogue.LoadIndex(index);
            // A margin past the boundary, so a player is never held at an order the next index serves.
            Assert.True(catalogue.TotalLevels >= boundary + 5, $"{index} has {catalogue.TotalLevels} entries");
            Assert.True(catalogue.levelGroups.ContainsKey(fixedId), $"{index} lacks level {fixedId}");
            Assert.NotNull(catalogue.GetLevelInfoById(fixedId));
        }

        // Every level of the full index passes the checks a level must pass before it is offered.
        catalogue.LoadIndex("index");
        var unplayable = catalogue.levelGroups.Keys.Where(id => catalogue.GetLevelInfoById(id) is null).ToList();
        Assert.Empty(unplayable);
    }
}
