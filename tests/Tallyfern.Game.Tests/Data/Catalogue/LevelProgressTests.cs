/*
 * Checks how a half-played level, the letter arrangement and the extra words found survive a
 * restart, and what is left when their files are damaged. Tests of level progress first write the
 * current order and the level record to LocalPrefs, then start the catalogue, which reads them.
 * They enter a level through TryUpdateLevelProgress, change the object it returns and store it
 * with SaveLevelProgress. A restart followed by the same entry shows what came back from disk. The
 * extra word tests skip the catalogue and drive an ExtraWordManager on the fixture's host.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Data.Catalogue;

public sealed class LevelProgressTests : IDisposable
{
    private readonly CatalogueFixture _game = new();

    /// <summary>
    /// Level 345 is only in the small and full lists, so it is never mistaken for a level named
    /// after its own order.
    /// </summary>
    public LevelProgressTests() => _game.WriteCatalogue(
        judge1: [1, 2, 3, 4, 5, 6, 7],
        judge2: Enumerable.Range(8, 20).ToArray(),
        small: Enumerable.Range(1, 400).ToArray(),
        full: Enumerable.Range(1, 400).ToArray());

    public void Dispose() => _game.Dispose();

    private string DataFile(string name) => Path.Combine(_game.DataFolder, name);

    /// <summary>Puts level 345 at the given orders of the record, so entering them plays it.</summary>
    private LevelController StartWith345At(int current, params int[] orders)
    {
        // Order and record must be in LocalPrefs before the start at the end, because starting the
        // catalogue is what reads them.
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, current);
        var record = new LevelRecord();
        // Orders count from 1, and an order not listed gets the level of its own number.
        // StartWith345At(20, 12, 20) gives 345 at orders 12 and 20 and levels 1 to 11 and 13 to 19
        // elsewhere; with no orders given, 345 does not appear.
        for (int order = 1; order <= current; order++)
            record.AddLevels(new LevelRecordItem { levelId = orders.Contains(order) ? 345 : order, letters = "TEA" });
        LocalPrefs.SetString(LevelController.LevelRecordKey, record.ToJson());
        return _game.Start();
    }

    /// <summary>
    /// Changes the catalogue's own progress object in place, so a following SaveLevelProgress
    /// stores these values. None of them is a fresh level's value, which lets a test tell resumed
    /// from clean.
    /// </summary>
    private static void HalfPlay(GameProgressInfo progress)
    {
        progress.scores = 30;
        progress.extraWords!.Add("EAT");
        progress.removedLetters = "S";
        progress.levelProgress!.Add([new() { type = ShowType.Answer }, new() { type = ShowType.Hint }]);
    }

    [Fact]
    public void AHalfPlayedLevelResumesAfterARestart()
    {
        var catalogue = StartWith345At(12, 12);
        HalfPlay(catalogue.TryUpdateLevelProgress(12, 345));
        catalogue.SaveLevelProgress();

        _game.Restart();
        // Writes the same order and record again, so the 30 points below can only come from the
        // saved progress.
        catalogue = StartWith345At(12, 12);
        var resumed = catalogue.TryUpdateLevelProgress(12, 345);

        Assert.Equal((345, 12, 30, "S"), (resumed.levelId, resumed.currentLevel, resumed.scores, resumed.removedLetters));
        Assert.Equal(["EAT"], resumed.extraWords!);
        Assert.Equal(new[] { ShowType.Answer, ShowType.Hint }, resumed.levelProgress!.Single().Select(c => c.type));
        Assert.Same(resumed, catalogue.GetLevelProgress());
    }

    [Fact]
    public void TheSameLevelAtAnotherOrderResumesUnderThatOrder()
    {
        // Level 345 stands at orders 12 and 20. It is saved under 12 and entered under 20, so the
        // match goes by level id, and currentLevel moves to 20 while score, words and cells stay.
        var catalogue = StartWith345At(20, 12, 20);
        HalfPlay(catalogue.TryUpdateLevelProgress(12, 345));
        catalogue.SaveLevelProgress();

        _game.Restart();
        catalogue = StartWith345At(20, 12, 20);
        var resumed = catalogue.TryUpdateLevelProgress(20, 345);

        Assert.Equal((345, 20, 30, "S"), (resumed.levelId, resumed.currentLevel, resumed.scores, resumed.removedLetters));
        Assert.Equal(["EAT"], resumed.extraWords!);
        Assert.Single(resumed.levelProgress!);
        // The entry at order 20 resumed the level, so the removable letters stored on the first
        // entry, at order 12, were not written again.
        Assert.StartsWith("12,", LocalPrefs.GetString(PrefKeys.CURRENT_REMOVABLE_RECORD));
    }

    [Fact]
    public void ACompletedLevelEnteredAgainAtItsOrderStartsClean()
    {
        var catalogue = StartWith345At(12, 12);
        var progress = catalogue.TryUpdateLevelProgress(12, 345);
        HalfPlay(progress);
        // The board drops the cells when the last answer is shown.
        progress.levelProgress = null;
        catalogue.SaveLevelProgress();

        _game.Restart();
        catalogue = StartWith345At(12, 12);
        var again = catalogue.TryUpdateLevelProgress(12, 345);

        // Level and order equal the saved ones, and 30 points and "S" were saved too. Only the
        // missing cells mark the level as completed, and that alone makes it start clean.
        Assert.Equal((0, ""), (again.scores, again.removedLetters));
        Assert.Empty(again.levelProgress!);
    }

    [Fact]
    public void AnotherLevelStartsCleanAndStoresItsRemovableLetters()
    {
        var catalogue = StartWith345At(12, 12);
        HalfPlay(catalogue.TryUpdateLevelProgress(12, 345));

        var level = catalogue.GetLevelInfoAt(11)!;
        // Has to be set before the level is entered, since entering is what stores the letters.
        // The stored text is the order, a comma and the letters, here "11,XZ".
        level.removableLetters = "XZ";
        var other = catalogue.TryUpdateLevelProgress(11, 11);

        Assert.Equal((11, 11, 0), (other.levelId, other.currentLevel, other.scores));
        Assert.Equal("11,XZ", LocalPrefs.GetString(PrefKeys.CURRENT_REMOVABLE_RECORD));
    }

    /// <summary>
    /// The cases are JSON cut short, no JSON, a well-formed file of another record type, and the
    /// right record with a bare 9 where a cell belongs. The last one carries 5 points, so a score
    /// of 0 shows that the file is dropped whole and not read in part.
    /// </summary>
    [Theory]
    [InlineData("{\"record\":\"GameProgressInfo\",\"data\":{\"levelId\":345")]
    [InlineData("\u0000\u0001binary")]
    [InlineData("{\"record\":\"PanIndexesRecord\",\"data\":{\"Indexes\":[0]}}")]
    [InlineData("{\"record\":\"GameProgressInfo\",\"data\":{\"levelId\":345,\"currentLevel\":12,\"removedLetters\":\"\",\"unfrozenLetters\":\"\",\"scores\":5,\"levelProgress\":[[9]],\"extraWords\":[],\"usedHammerLetters\":[]}}")]
    public void ADamagedProgressFileCountsAsMissing(string content)
    {
        var catalogue = StartWith345At(12, 12);
        File.WriteAllText(DataFile(GameProgressInfo.FileName), content);

        var progress = catalogue.TryUpdateLevelProgress(12, 345);

        Assert.Equal((345, 12, 0), (progress.levelId, progress.currentLevel, progress.scores));
        Assert.Empty(progress.levelProgress!);
    }

    [Fact]
    public void AStoredOrderOfZeroReadsBackAsOne()
    {
        var catalogue = StartWith345At(1);
        CacheUtil<GameProgressInfo>.Save(new GameProgressInfo { levelId = 1, currentLevel = 0, scores = 7, levelProgress = [] }, GameProgressInfo.FileName);

        var progress = catalogue.TryUpdateLevelProgress(1, 1);

        // The 7 points prove that the stored progress was resumed and not replaced by a new one.
        Assert.Equal((1, 7), (progress.currentLevel, progress.scores));
    }

    [Fact]
    public void ThePanArrangementIsKeptOnlyWhenItIsOne()
    {
        var catalogue = StartWith345At(3);
        Assert.Empty(catalogue.TryRestorePanWordIndexes(3));

        // [2, 0, 1] holds 0, 1 and 2 once each and comes back as saved. [0, 5, -1] has the same
        // length but indexes out of range, so it restores as empty, and the earlier arrangement
        // does not return either.
        catalogue.SavePanWordIndexes([2, 0, 1], 3);
        Assert.Equal([2, 0, 1], catalogue.TryRestorePanWordIndexes(3));

        catalogue.SavePanWordIndexes([0, 5, -1], 3);
        Assert.Empty(catalogue.TryRestorePanWordIndexes(3));

        File.WriteAllText(DataFile(PanIndexesRecord.FileName), "{oops");
        Assert.Empty(catalogue.TryRestorePanWordIndexes(3));
    }

    [Fact]
    public void AnExtraWordIsRecordedOnceWithTheOrderItWasFirstFoundIn()
    {
        var words = _game.Host.Add<ExtraWordManager>();
        words.OnStart();
        // Words compare without case, so "TEA" at order 9 adds nothing and the first spelling and
        // order stay. "ate" has the same letters but is another word.
        words.AddExtraWord("Tea", 4);
        words.AddExtraWord("TEA", 9);
        words.AddExtraWord("ate", 9);

        _game.Restart();
        words = _game.Host.Add<ExtraWordManager>();
        words.OnStart();

        Assert.True(words.Exists("tea"));
        Assert.False(words.Exists("eat"));
        Assert.Equal(new[] { ("Tea", 4), ("ate", 9) }, words.Records.Select(r => (r.Word, r.Level)));

        File.WriteAllText(DataFile(GameExtraWordProgressInfo.FileName), "[]");
        // A second OnStart on the same manager reads the file again, and the two words in memory
        // give way to its empty content.
        words.OnStart();
        Assert.Empty(words.Records);
    }

    [Fact]
    public void ADamagedExtraWordFileIsKeptAsideOnceAndAFreshListTakesItsPlace()
    {
        Directory.CreateDirectory(_game.DataFolder);
        File.WriteAllText(DataFile(GameExtraWordProgressInfo.FileName), "{\"record\":\"exword\",\"data\":{\"ExtraWordRecords\":[{\"Wo");
        // Start 0 meets the damaged file, start 1 finds an empty list and adds a word, and start 2
        // must read that word back from the new file.
        for (int start = 0; start < 3; start++)
        {
            if (start > 0) _game.Restart();
            var words = _game.Host.Add<ExtraWordManager>();
            words.OnStart();
            if (start < 2) Assert.Empty(words.Records);
            if (start == 1) words.AddExtraWord("TEA", 2);
            if (start == 2) Assert.True(words.Exists("tea"));
        }

        // One copy and one error over three starts: the later starts found a readable file and set
        // nothing aside.
        Assert.Single(Directory.GetFiles(_game.DataFolder, GameExtraWordProgressInfo.FileName + ".corrupt-*"));
        Assert.Single(_game.Log.Lines, l => l.Level == Tallyfern.Engine.LogLevel.Error);
    }
}
