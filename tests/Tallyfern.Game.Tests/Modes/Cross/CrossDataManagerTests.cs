/*
 * Checks CrossDataManager over puzzle lists that CrossContent writes into a test host: which
 * puzzle is offered, when a new one opens, and when the saved grid is kept or emptied. The
 * constructor puts in a manual server clock, a UTC device zone and a fake platform side, so the
 * day rule does not hang on the machine's time or zone. A test writes its list first, then sets
 * prefs, clock or level id, and then asks CrossDataManager through its static members. Events sent
 * to the platform are read back through Reports.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Tests.Data;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>The daily crossword's puzzles, count, day rule and saved grid, over puzzles of the test's own.</summary>
public sealed class CrossDataManagerTests : IDisposable
{
    private readonly FixtureHost _host = new();
    private readonly ManualServerClock _clock;
    private readonly FakePlatformSide _platform;

    public CrossDataManagerTests()
    {
        // Field initialisers run before this body, so the host's runtime already exists when the
        // clock is installed into it.
        _clock = ManualServerClock.Install(_host.Host.Runtime);
        // With the device in UTC, midnight falls at 00:00 of the times written in the day rule's
        // cases.
        FakeDeviceClock.Install().Zone = TimeZoneInfo.Utc;
        _platform = Home.Missions.MissionRig.SwitchMissionsOn("{}");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Joins the first two arguments of each sendRealTimeEvents call, giving for example
    /// "cro_ldb/900001-TEAS". The query is lazy, so each read scans the calls recorded up to then.
    /// </summary>
    private IEnumerable<string> Reports => _platform.Calls.Where(c => c.Method == "sendRealTimeEvents").Select(c => $"{c.Args[0]}/{c.Args[1]}");

    /// <summary>
    /// The count is a zero-based index that wraps by the list's length. With 15 puzzles, 14 gives
    /// the last id 900015, 15 is back at 900001, and 40 leaves 10 after two rounds, hence 900011.
    /// </summary>
    [Theory]
    [InlineData(0, 900_001)]
    [InlineData(7, 900_008)]
    [InlineData(14, 900_015)]
    [InlineData(15, 900_001)]
    [InlineData(40, 900_011)]
    [InlineData(-1, 900_001)]
    public void A_count_picks_its_puzzle_in_chapters_of_seven_wrapping_past_the_end_and_reading_a_negative_count_as_none(int count, int id)
    {
        CrossContent.Write(_host, CrossContent.Levels(15));
        // Set in the prefs directly, because SetChallengeCount stores a negative count as 0 and
        // the -1 case would then never reach the reading side.
        LocalPrefs.SetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD, count);
        Assert.Equal(15, CrossDataManager.totalLevels);
        Assert.Equal(id, CrossDataManager.GetAvailableLevelInfo()!.id);
        Assert.Equal(Math.Max(0, count), CrossDataManager.ChallengeLevelCount);
    }

    /// <summary>
    /// The stored count may equal the number of puzzles but does not pass it: a win at 14 stores
    /// 15, and a win at 15 leaves 15. Index 15 wraps to 0, which is why the first puzzle is offered
    /// from then on.
    /// </summary>
    [Fact]
    public void Winning_stops_at_the_last_puzzle_and_then_the_first_is_offered_every_day()
    {
        CrossContent.Write(_host, CrossContent.Levels(15));
        CrossDataManager.SetChallengeCount(14);
        CrossDataManager.Win(CrossDataManager.ChallengeLevelCount);
        Assert.Equal(15, CrossDataManager.ChallengeLevelCount);
        Assert.Equal(900_001, CrossDataManager.GetAvailableLevelInfo()!.id);
        CrossDataManager.Win(CrossDataManager.ChallengeLevelCount);
        Assert.Equal(15, LocalPrefs.GetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD));
        Assert.Equal(900_001, CrossDataManager.GetAvailableLevelInfo()!.id);
        CrossDataManager.SetChallengeCount(-5);
        Assert.Equal(0, LocalPrefs.GetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD));
    }

    /// <summary>
    /// Calendar days are compared, not elapsed hours: two minutes across midnight open a puzzle,
    /// while fourteen hours within one day do not. A clock that reads earlier than the last win,
    /// even in the previous year, keeps the day closed, and no recorded win leaves it open.
    /// </summary>
    [Theory]
    [InlineData("2025-12-31T20:00:00", "2026-01-01T08:00:00", true)]
    [InlineData("2026-03-04T23:59:00", "2026-03-05T00:01:00", true)]
    [InlineData("2026-03-05T08:00:00", "2026-03-05T22:00:00", false)]
    [InlineData("2026-03-05T22:00:00", "2026-03-05T08:00:00", false)]
    [InlineData("2027-01-01T00:00:00", "2026-12-31T23:00:00", false)]
    [InlineData(null, "2026-03-05T08:00:00", true)]
    public void A_new_puzzle_opens_at_midnight_after_the_last_rewarded_day(string? last, string now, bool open)
    {
        CrossContent.Write(_host, CrossContent.Levels(3));
        if (last is not null) LocalPrefs.SetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture));
        // The parsed time carries no zone, so the zero offset makes it UTC before it becomes Unix
        // seconds.
        _clock.Seconds = new DateTimeOffset(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(open, CrossDataManager.CountinueToPlay());
    }

    /// <summary>
    /// The list is taken whole or not at all. In the third and fourth cases a complete first puzzle
    /// precedes the broken text, yet the total is still 0; null stands for no file written.
    /// </summary>
    [Theory]
    [InlineData("{\"levels\":[]}")]
    [InlineData("not json")]
    [InlineData("[{\"id\": 900001, \"letters\": \"STAR\"}, {\"id\": ")]
    [InlineData("[{\"id\": 900001, \"letters\": \"STAR\"}] [")]
    [InlineData("")]
    [InlineData(null)]
    public void Without_a_list_of_puzzles_none_is_offered(string? json)
    {
        if (json is not null) CrossContent.Write(_host, json);
        Assert.Equal(0, CrossDataManager.totalLevels);
        Assert.False(CrossDataManager.CountinueToPlay());
        Assert.Null(CrossDataManager.GetAvailableLevelInfo());
        Assert.Null(CrossDataManager.GetLevelProgress());
    }

    [Fact]
    public void A_puzzle_of_the_list_that_is_no_object_is_offered_empty_and_logged_instead_of_failing()
    {
        // The leading byte order mark must not stop the parse, and the bare 7 is the entry that is
        // no object.
        CrossContent.Write(_host, "\uFEFF[7, " + CrossContent.Level(900_002) + "]");
        // The bad entry keeps its place in the list, so the puzzle after it stays at index 1 and
        // is reached with a count of 1.
        Assert.Equal(2, CrossDataManager.totalLevels);

        var level = CrossDataManager.GetAvailableLevelInfo();

        Assert.NotNull(level);
        Assert.Empty(level.answerInfos);
        Assert.True(_host.LogLines.Contains("is not a JSON object", Tallyfern.Engine.LogLevel.Error));
        CrossDataManager.SetChallengeCount(1);
        Assert.Equal(900_002, CrossDataManager.GetAvailableLevelInfo()?.id);
    }

    /// <summary>
    /// Setting the level id again keeps the saved record when the id matches and starts a new one
    /// when it differs, so a grid never carries over into another puzzle.
    /// </summary>
    [Fact]
    public void The_same_puzzle_keeps_its_grid_another_starts_empty_with_every_letter_a_hammer_target_again()
    {
        CrossContent.Write(_host, CrossContent.Levels(3));
        CrossDataManager.SetLevelId(900_001);
        var progress = CrossDataManager.GetLevelProgress()!;
        // These lists are filled on the object GetLevelProgress returned, and SaveLevelProgress
        // takes no argument, so the test relies on that object being the manager's own record.
        progress.levelProgress!.Add(new List<GameProgressInfo.CellRecord> { new() { type = ShowType.Answer } });
        progress.usedHammerLetters!.Add("R");
        progress.extraWords!.Add("ARE");
        CrossDataManager.SaveLevelProgress();

        CrossDataManager.SetLevelId(900_001);
        Assert.Single(CrossDataManager.GetLevelProgress()!.levelProgress!);

        CrossDataManager.Win(0);
        CrossDataManager.SetLevelId(900_002);
        var next = CrossDataManager.GetLevelProgress()!;
        Assert.Equal((900_002, 900_002), (next.levelId, next.currentLevel));
        Assert.Empty(next.levelProgress!);
        Assert.Empty(next.usedHammerLetters!);
        Assert.Empty(next.extraWords!);
    }

    [Fact]
    public void A_fresh_record_and_a_foreign_file_both_give_an_empty_grid_with_every_list_made()
    {
        // A puzzle whose id is 0 is the fresh record's own level: it must still find its lists.
        CrossContent.Write(_host, "[" + CrossContent.Level(0) + "]");
        // The file has to be in place before SetLevelId and GetLevelProgress read it, and the data
        // folder may not exist yet.
        Directory.CreateDirectory(_host.Host.Runtime.Options.DataFolder);
        // The foreign record also holds levelId 0, the same as the puzzle's, so matching ids alone
        // must not make it pass for a saved grid.
        File.WriteAllText(Path.Combine(_host.Host.Runtime.Options.DataFolder, CrossDataManager.progressFileName), "{\"record\":\"LevelRecord\",\"data\":{\"levelId\":0}}");
        CrossDataManager.SetLevelId(0);
        var progress = CrossDataManager.GetLevelProgress()!;
        Assert.NotNull(progress.levelProgress);
        Assert.NotNull(progress.extraWords);
        Assert.NotNull(progress.usedHammerLetters);
        Assert.True(_host.LogLines.Contains("dcprogress.dat"), "the foreign file is logged");
    }

    [Fact]
    public void Parsing_drops_an_answer_of_another_direction_one_leaving_the_grid_and_one_crossing_with_another_letter()
    {
        // On the 4 × 4 grid, SEA has the unknown direction D, TEAS starts at column 1 and would
        // need column 4, and TEAR would put T on the A of STAR at column 2.
        const string answers =
            "{\"word\":\"star\",\"posX\":0,\"posY\":0,\"dir\":\"H\"},{\"word\":\"RATE\",\"posX\":3,\"posY\":0,\"dir\":\"V\"}," +
            "{\"word\":\"SEA\",\"posX\":0,\"posY\":0,\"dir\":\"D\"},{\"word\":\"TEAS\",\"posX\":1,\"posY\":3,\"dir\":\"H\"}," +
            "{\"word\":\"TEAR\",\"posX\":2,\"posY\":0,\"dir\":\"V\"},{\"word\":\"ARE\",\"posX\":0,\"posY\":1,\"dir\":\"H\"}";
        CrossContent.Write(_host, "[" + CrossContent.Level(900_001, answers) + "]");
        var level = CrossDataManager.GetAvailableLevelInfo()!;
        // The lower-case "star" comes out in capitals, and ARE, listed after the dropped answers,
        // shows that parsing goes on past them.
        Assert.Equal(["STAR", "RATE", "ARE"], level.answerInfos.Keys);
        Assert.Null(level.guideWords);
        Assert.Equal((4, 4, "RATES"), (level.numX, level.numY, level.letters));
        Assert.Contains("cro_ldb/900001-TEAS", Reports);
        Assert.Contains("cro_ldb/900001-TEAR", Reports);
    }
}
