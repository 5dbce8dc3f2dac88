/*
 * Runs the level catalogue in a headless game against small index, level and chapter files written
 * by the test. A test usually writes the files, stores the current and highest passed order in
 * LocalPrefs, and then calls Start, which reads both; files or stars changed after Start act on
 * the running catalogue. The checks then follow one path: an order selects an index, the index
 * gives ids and groups, and a level is made from its group's file when its id is asked for. Other
 * tests cover unwrapping shipped text, chapters by star count, replayed orders and the checks made
 * at start.
 */
using System.Text;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Data.Catalogue;

public sealed class LevelCatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own game,
    /// which Dispose shuts down.
    /// </summary>
    private readonly CatalogueFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The four indexes differ on purpose. Id 8 is missing from judge1 and is the first of judge2,
    /// so order 8 needs the second index, and id 500 is only in the full one. An id's difficulty is
    /// 100 plus the id and its level file is that divided by 50: id 120 has difficulty 220 and lies
    /// in file 4.
    /// </summary>
    private void SmallCatalogue() => _game.WriteCatalogue(
        judge1: [1, 2, 3, 4, 5, 6, 7, 9, 10],
        judge2: Enumerable.Range(8, 20).ToArray(),
        small: Enumerable.Range(1, 120).ToArray(),
        full: Enumerable.Range(1, 200).Append(500).ToArray());

    /// <summary>
    /// The rows sit on both sides of each switch: judge1 up to order 7, judge2 from 8 to 17, the
    /// small index from 18 to 99, and the full one from 100.
    /// </summary>
    [Theory]
    [InlineData(1, "judge1")]
    [InlineData(7, "judge1")]
    [InlineData(8, "judge2")]
    [InlineData(17, "judge2")]
    [InlineData(18, "index_small")]
    [InlineData(99, "index_small")]
    [InlineData(100, "index")]
    public void EachOrderIsServedByItsIndex(int order, string index)
    {
        SmallCatalogue();
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, order);
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, order - 1);

        var catalogue = _game.Start();

        Assert.Equal(index, catalogue.LoadedIndexName);
        // The record holds one entry for each order up to the current one, even when the player
        // starts at a late order.
        Assert.Equal(order, catalogue.currentLevelRecord.Count);
        Assert.NotNull(catalogue.GetCurrentLevelInfo());
    }

    [Fact]
    public void AFreshInstallationStartsAtTheTutorialLevel()
    {
        SmallCatalogue();
        var catalogue = _game.Start();

        // Nine levels, because judge1 lists 1 to 7, 9 and 10.
        Assert.Equal((0, 1, "judge1", 9), (catalogue.MaxPassedLevel, catalogue.CurrentLevel, catalogue.LoadedIndexName, catalogue.TotalLevels));
        Assert.Equal(1, catalogue.GetCurrentLevelInfo()!.id);
        Assert.NotNull(catalogue.GetLevelInfoById(5));
        // The order is padded to five digits and the level's id to six.
        Assert.Equal("L00012_000345", LevelController.GetLevelName(12, new() { id = 345 }));
    }

    /// <summary>
    /// When the stored current order is out of range, it is replaced by the highest passed order
    /// plus one, capped at MaxOrder. A passed order of 6 therefore gives 7, and two billion gives
    /// the cap.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000, 0, 1)]
    [InlineData(-4, 0, 1)]
    [InlineData(0, 6, 7)]
    [InlineData(2_000_000_000, 2_000_000_000, LevelController.MaxOrder)]
    public void ADamagedStoredOrderIsBroughtBackInRange(int current, int passed, int expected)
    {
        SmallCatalogue();
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, current);
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, passed);

        var catalogue = _game.Start();

        Assert.Equal(expected, catalogue.CurrentLevel);
        Assert.Equal(expected, catalogue.currentLevelRecord.Count);
        Assert.NotNull(catalogue.GetCurrentLevelInfo());
        Assert.True(_game.Log.Contains("out of range", Tallyfern.Engine.LogLevel.Error));
    }

    [Fact]
    public void AnIdMissingFromTheIndexKeepsGivingNoneUntilAnIndexHoldsIt()
    {
        SmallCatalogue();
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, 9);
        var catalogue = _game.Start();

        Assert.Null(catalogue.GetLevelInfoById(500));
        // The failed lookup is remembered as a null entry, so a key in levelIdDict does not prove
        // that the level exists.
        Assert.True(catalogue.levelIdDict.TryGetValue(500, out var remembered) && remembered is null);
        Assert.Null(catalogue.GetLevelInfoById(500));

        // Loading an index that lists 500 must override the remembered null; otherwise the id
        // would stay missing for the rest of the run.
        catalogue.LoadIndex(LevelController.FullIndex);
        var level = catalogue.GetLevelInfoById(500);

        Assert.NotNull(level);
        Assert.Equal(600f, level.Difficulty);
    }

    [Fact]
    public void AnIdTheIndexListsButItsFileLacksStaysNoneWhileThatIndexIsLoaded()
    {
        SmallCatalogue();
        // Index entry 77 points at file 2, but that file was written with ids of difficulty 100 to
        // 149 only. Level 77 has difficulty 177 and so lies in file 3, which makes the lookup in
        // file 2 fail.
        _game.WriteIndex(LevelController.FirstIndex, [(1, 2, 101), (2, 2, 102), (77, 2, 120)]);
        var catalogue = _game.Start();

        Assert.Null(catalogue.GetLevelInfoById(77));
        Assert.True(catalogue.levelIdDict.ContainsKey(77));
        Assert.False(catalogue.IsKnownLevel(77));
        Assert.True(_game.Log.Contains("Level 77 is not in level file 2"));
    }

    [Fact]
    public void AnIndexKeepsItsWholeEntriesAndWarnsOfTheOthers()
    {
        SmallCatalogue();
        var catalogue = _game.Start();
        // An entry needs a numeric id and group to be kept. The nested id 9 must not be taken for
        // an entry's own, the repeated id resolves to the later 6, and the text difficulty of
        // entry 4 counts as 0 without costing the entry. The bare number, the array, the entry
        // without a group and the one with a text id are dropped, each with a warning that quotes
        // it.
        _game.Host.Write("Levels/index.txt", CatalogueFixture.Wrap(
            """[{"id":1,"group":2,"difficulty":150},7,{"id":2},{"id":3,"group":2,"difficulty":170.9,"notes":{"a":[1,{"id":9}]}},""" +
            """{"difficulty":"hard","group":3,"id":4},{"id":5,"id":6,"group":3,"difficulty":160},{"id":"8","group":3},[1,2]]"""));

        catalogue.LoadIndex(LevelController.FullIndex);

        Assert.Equal(LevelController.FullIndex, catalogue.LoadedIndexName);
        Assert.Equal([1, 3, 4, 6], catalogue.levelGroups.Keys.Order());
        Assert.Equal(3, catalogue.levelGroups[4]);
        // The difficulty of 170.9 goes into the same bucket as 170.
        Assert.Contains(3, catalogue.difficulty2IdListDict[CandidateGatherer.BucketOf(170)]);
        Assert.Contains(4, catalogue.difficulty2IdListDict[CandidateGatherer.BucketOf(0)]);
        foreach (var raw in new[] { "7", """{"id":2}""", """{"id":"8","group":3}""", "[1,2]" })
            Assert.True(_game.Log.Contains("holds an entry without an id and group: " + raw, Tallyfern.Engine.LogLevel.Warning), raw);
    }

    [Fact]
    public void TheIndexReadBesideTheStartIsTheOneLoadedAndItsWarningsReachTheLog()
    {
        SmallCatalogue();
        _game.Host.Write("Levels/index.txt", CatalogueFixture.Wrap(
            """[{"id":120,"group":4,"difficulty":220},{"id":121},{"id":122,"group":4,"difficulty":222}]"""));
        // Order 120 needs the full index, so the entry without a group is met during Start itself
        // and not in a later LoadIndex call. Its warning has to reach the log on that route too.
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, 120);
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 119);

        var catalogue = _game.Start();

        Assert.Equal(LevelController.FullIndex, catalogue.LoadedIndexName);
        Assert.Equal([120, 122], catalogue.levelGroups.Keys.Order());
        Assert.True(_game.Log.Contains("""holds an entry without an id and group: {"id":121}""", Tallyfern.Engine.LogLevel.Warning));
        Assert.NotNull(catalogue.GetCurrentLevelInfo());
    }

    /// <summary>
    /// In turn: an object where an array is expected, a text cut off midway, two arrays in one
    /// text, and a trailing comma.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1,"group":2}""")]
    [InlineData("""[{"id":1,"group":2},{"id":2,"gro""")]
    [InlineData("""[{"id":1,"group":2}] [{"id":2,"group":2}]""")]
    [InlineData("""[{"id":1,"group":2},]""")]
    public void AnUnreadableIndexLeavesTheOneInUse(string json)
    {
        SmallCatalogue();
        var catalogue = _game.Start();
        int before = catalogue.TotalLevels;
        _game.Host.Write("Levels/index.txt", CatalogueFixture.Wrap(json));

        catalogue.LoadIndex(LevelController.FullIndex);

        // Loading is all or nothing: the good first entry of a broken index is not merged in, and
        // the name and level count stay those of judge1.
        Assert.Equal(LevelController.FirstIndex, catalogue.LoadedIndexName);
        Assert.Equal(before, catalogue.TotalLevels);
        Assert.True(_game.Log.Contains("Level index 'index' could not be read", Tallyfern.Engine.LogLevel.Error));
    }

    [Fact]
    public void AShippedBandIsOfferedToThePickAndItsLevelsAreMadeWhenAskedFor()
    {
        SmallCatalogue();
        // Replaces level file 6, which covers difficulties 300 to 349. The Replace call removes
        // the numeric difficulty of 7003 so that only the text one remains. Neither 7003 nor 7004,
        // with its huge difficulty, may turn up among the offered ids.
        _game.WriteLevels(6, [
            CatalogueFixture.Level(7001, 320, "AB1", "\"AB\":100"),
            CatalogueFixture.Level(7002, 330),
            CatalogueFixture.Level(7003, 0, extra: ",\"difficulty\":\"hard\"").Replace("\"difficulty\":0,", ""),
            CatalogueFixture.Level(7004, 1e30f),
        ]);
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, 120);
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 119);
        var catalogue = _game.Start(ability: 100);
        // The indexes list nothing between difficulty 300 and 600, so ids found under these bucket
        // keys come from file 6.
        List<int> Offered() => catalogue.difficulty2IdListDict.Where(b => b.Key is >= 32 and < 35).SelectMany(b => b.Value).Order().ToList();

        catalogue.SectionLoader.LoadCurrentNeededLevels(120, 320, true);

        Assert.Equal([7001, 7002], Offered());
        // Being offered does not make a level: 7002 enters levelIdDict only once it is asked for.
        Assert.False(catalogue.levelIdDict.ContainsKey(7002));
        Assert.Equal(330f, catalogue.GetLevelInfoById(7002)!.Difficulty);
        // Level 7001, with the letters AB1, is offered unchecked and turns out to be unusable when
        // it is made. From then on it is unknown, and the second load below no longer offers it.
        Assert.Null(catalogue.GetLevelInfoById(7001));
        Assert.False(catalogue.IsKnownLevel(7001));

        catalogue.SectionLoader.LoadCurrentNeededLevels(120, 320, true);

        Assert.Equal([7002], Offered());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n\t ")]
    public void UnwrappingEmptyOrBlankTextGivesEmptyText(string? text) => Assert.Equal("", LoadLevelManager.GetReContent(text));

    /// <summary>
    /// Wrap puts one byte before a payload of odd length and two before an even one, so that the
    /// total fills whole UTF-16 characters. The three texts have 3, 4 and 10 bytes and so cover
    /// both prefixes.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("[12]")]
    [InlineData("[{\"id\":1}]")]
    public void UnwrappingReadsBackTheShippedWrapping(string json) =>
        Assert.Equal(json, LoadLevelManager.GetReContent("  " + CatalogueFixture.Wrap(json) + "\r\n"));

    [Theory]
    [InlineData("[1]", "  ", "\r\n", false)]
    [InlineData("[12]", "", "", true)]
    [InlineData("[{\"id\":1}]", "\n", " ", true)]
    [InlineData("", " \n\t ", "", false)]
    [InlineData("", "", "", true)]
    public void AShippedFileReadsBackAsTheJsonItWraps(string json, string before, string after, bool byteOrderMark)
    {
        var text = before + (json.Length > 0 ? CatalogueFixture.Wrap(json) : "") + after;
        _game.Host.Write("Levels/probe.txt", (byteOrderMark ? "\uFEFF" : "") + text);
        SmallCatalogue();
        _game.Start();

        // ReadShipped takes the path without its extension and gives UTF-8 bytes, while
        // GetReContent works on text already read. Both must agree, and a byte order mark or
        // surrounding blanks must not reach the JSON.
        Assert.Equal(json, Encoding.UTF8.GetString(LoadLevelManager.ReadShipped("Levels/probe").Span));
        Assert.Equal(json, LoadLevelManager.GetReContent(text));
    }

    /// <summary>
    /// The chapter totals are 0, 30, 80 and 150. With 40 stars the first total not reached is 80,
    /// so the current chapter is at position 1 and the next at 2. GetCurrentChapterIndex counts
    /// that next chapter from one, giving 3. From 150 stars on nothing is left to reach, and both
    /// current and next stay on the last chapter.
    /// </summary>
    [Theory]
    [InlineData(40, 1, 2, 3)]
    [InlineData(0, 0, 1, 2)]
    [InlineData(149, 2, 3, 4)]
    [InlineData(150, 3, 3, 4)]
    [InlineData(9999, 3, 3, 4)]
    public void TheCurrentChapterIsTheOneBeforeTheFirstNotReached(int stars, int current, int next, int index)
    {
        SmallCatalogue();
        var catalogue = _game.Start();
        ConsumableManager.AddStars(stars, false, false);

        Assert.Equal(current, catalogue.ChapterInfos.IndexOf(catalogue.GetChapterInfo()!));
        Assert.Equal(next, catalogue.ChapterInfos.IndexOf(catalogue.GetNextChapterInfo()!));
        Assert.Equal(index, catalogue.GetCurrentChapterIndex());
        Assert.Equal(stars >= 150, catalogue.IsUnlockLastChapter());
        Assert.True(catalogue.ChapterInfos[current].IsInChapter);
        Assert.Equal(4, catalogue.GetChapterCount());
        Assert.Null(catalogue.GetChapterInfoByIndex(4));
    }

    [Fact]
    public void BelowTheFirstChapterTotalThePlayerIsInTheFirstChapter()
    {
        SmallCatalogue();
        // With a first total of 10, five stars reach no chapter at all, so there is none before
        // the first unreached one and the first chapter has to stand in.
        _game.WriteChapters(10, 30);
        var catalogue = _game.Start();
        ConsumableManager.AddStars(5, false, false);

        Assert.Same(catalogue.ChapterInfos[0], catalogue.GetChapterInfo());
        Assert.Equal(1, catalogue.GetCurrentChapterIndex());
    }

    [Fact]
    public void FinishingAnEarlierOrderKeepsTheHighestPassedAndPicksTheNextOrderAfreshInItsPlace()
    {
        SmallCatalogue();
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, 10);
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 9);
        var catalogue = _game.Start();
        var before = catalogue.currentLevelRecord.PlayedLevels.Select(e => e.levelId).ToList();

        catalogue.FinishLevel(5);

        Assert.Equal((9, 6), (catalogue.MaxPassedLevel, catalogue.CurrentLevel));
        var after = catalogue.currentLevelRecord.PlayedLevels.Select(e => e.levelId).ToList();
        Assert.Equal(before.Count, after.Count);
        // Order 6 is at position 5 of the zero-based list. It may get a new level, while the other
        // nine must keep theirs.
        for (int i = 0; i < after.Count; i++)
            if (i != 5) Assert.Equal(before[i], after[i]);
        Assert.Equal(after[5], catalogue.GetCurrentLevelInfo()!.id);
        Assert.Equal(6, LocalPrefs.GetInt(LevelController.CurrentLevelKey));

        // Orders outside the played range are ignored, including the one whose successor would
        // overflow an int.
        catalogue.FinishLevel(0);
        catalogue.FinishLevel(int.MaxValue);
        Assert.Equal((9, 6), (catalogue.MaxPassedLevel, catalogue.CurrentLevel));
    }

    [Fact]
    public void ReplayingUpToAnOrderOfAnotherIndexLoadsThatIndexForItsRecordedLevel()
    {
        SmallCatalogue();
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, 10);
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 9);
        var catalogue = _game.Start();

        catalogue.FinishLevel(5);
        Assert.Equal("judge1", catalogue.LoadedIndexName);
        Assert.True(catalogue.levelGroups.ContainsKey(catalogue.GetCurrentLevelInfo()!.id));

        // Finishing 6 and 7 moves the current order to 8, which crosses from judge1 to judge2. Id
        // 8 is only found if the index is switched along with the order, and the record keeps its
        // ten entries throughout.
        catalogue.FinishLevel(6);
        catalogue.FinishLevel(7);
        Assert.Equal("judge2", catalogue.LoadedIndexName);
        Assert.Equal(8, catalogue.GetCurrentLevelInfo()!.id);
        Assert.Equal(10, catalogue.currentLevelRecord.Count);
    }

    [Theory]
    [InlineData(5, "find", true)]
    [InlineData(4, "find", false)]
    [InlineData(5, "", false)]
    public void AnUpgradedPlayerWithoutAStoredKeywordGetsTheNewModeEntryFromThePlatformsKeyword(int passed, string keyword, bool shown)
    {
        SmallCatalogue();
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, passed);
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, passed + 1);
        _game.Platform.Answers["getUserKeyword"] = _ => keyword;
        // Start is told to hold back OnInit so that the checker component and the platform's
        // answer are in place before it runs.
        var catalogue = _game.Start(start: false);
        catalogue.GameObject.AddComponent<BridgeChecker>();

        catalogue.OnInit();

        Assert.Equal(shown, Tallyfern.Game.Puzzle.Rules.GameRules.IsNewModeEntryShow());
        // The keyword is stored only with more than 4 levels passed and a non-empty answer. The
        // visibility check is marked as done in each case, even if it stored nothing.
        Assert.Equal(passed > 4 && keyword.Length > 0, LocalPrefs.HasKey(PrefKeys.LAUNCHER_KEYWORD));
        Assert.True(LocalPrefs.GetBool(LevelController.CheckEntryVisibilityKey));
    }

    [Fact]
    public void TheOneTimeChecksRunOncePerInstallation()
    {
        SmallCatalogue();
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 25);
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, 26);
        _game.Start();

        Assert.True(Tallyfern.Game.Puzzle.Rules.GameRules.IsMissionEntryShow());
        // Each check leaves its own flag in LocalPrefs, which is how a later start can tell that
        // it has already run.
        Assert.True(LocalPrefs.GetBool(LevelController.CheckNewUserKey));
        Assert.True(LocalPrefs.GetBool(LevelController.CheckEntryVisibilityKey));
        Assert.True(LocalPrefs.GetBool(LevelController.CheckHomeChestKey));
        Assert.Equal(1, LocalPrefs.GetInt(Tallyfern.Game.Home.Gates.FeatureEntryRules.HomeChestStartShowKey));
    }
}
