/*
 * Checks the rules that decide when Home's feature entries show, unlock or animate, against a
 * written catalogue, a server clock moved by hand and flags kept in LocalPrefs. The constructor
 * writes the content, then each test calls At to set the switches, start the catalogue and choose
 * the level before it asks FeatureEntryRules anything. Tests go on to change the level, stars,
 * clock or flags and ask again, so the order of statements within a test matters. xUnit builds a
 * new instance for each case, and Dispose closes its fixture.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Home.Missions;
using Tallyfern.Game.Tests.Modes.Gamble;

namespace Tallyfern.Game.Tests.Home.Gates;

/// <summary>When Home's feature entries show, unlock and first animate, at the levels and chapters the game gives.</summary>
public sealed class FeatureEntryRulesTests : IDisposable
{
    /// <summary>
    /// Leaves out team_challenge. Tests of a single entry pass their own JSON instead, so that
    /// another entry cannot give the answer first.
    /// </summary>
    private const string AllOn = "{\"mission_mode\":1,\"cross_mode\":1,\"minigame_mode\":1,\"jackpot_mode\":1,\"boggle_mode\":1,\"crown_mode\":1}";

    private readonly CatalogueFixture _game = new();
    private readonly ManualServerClock _clock;
    /// <summary>
    /// Null until At has run; a test that moves the level itself must call At first.
    /// </summary>
    private LevelController _catalogue = null!;

    public FeatureEntryRulesTests()
    {
        _clock = ManualServerClock.Install(_game.Host.Host.Runtime);
        // The second argument of Range is a count, so judge2 runs from 8 to 27. Level 8 is missing
        // from judge1 and is the first in judge2.
        _game.WriteCatalogue(
            judge1: [1, 2, 3, 4, 5, 6, 7, 9, 10],
            judge2: Enumerable.Range(8, 20).ToArray(),
            small: Enumerable.Range(1, 120).ToArray(),
            full: Enumerable.Range(1, 200).ToArray());
        // The home chest cases sit on either side of the 150 here, with 149 and 150 stars.
        _game.WriteChapters(0, 30, 80, 150, 200);
        GambleContent.Write(_game.Host, GambleContent.TwoChapters, 10, 10);
        // The daily challenge offers a puzzle only when there are puzzles.
        Modes.Cross.CrossContent.Write(_game.Host, Modes.Cross.CrossContent.Levels(3));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Puts the player at a level with the given switches. The level can be set only after Start,
    /// which returns the controller that holds it.
    /// </summary>
    private void At(int level, string? config = AllOn)
    {
        MissionRig.SwitchMissionsOn(config);
        _catalogue = _game.Start();
        _catalogue.SetCurrentLevel(level);
        GambleContent.StartManager();
    }

    [Theory]
    [InlineData(FeatureEntryRules.MissionUnlockedKey)]
    [InlineData(FeatureEntryRules.DailyChallengeUnlockedKey)]
    [InlineData(FeatureEntryRules.NewModeEntryAnimShowKey)]
    [InlineData(FeatureEntryRules.JackpotEntryAnimShowKey)]
    [InlineData(FeatureEntryRules.HomeChestStartShowKey)]
    public void AFlagCountsAsSetOnlyWhenItHoldsExactlyOne(string key)
    {
        At(45);
        // The home chest needs its stars as well as its flag: with 149 it would stay hidden even
        // when the key holds 1.
        ConsumableManager.AddStars(150, false, false);
        // The last arm takes whatever key is not named above it, so a new key in the data needs
        // its own arm or it will be read as the home chest.
        bool Read() => key switch
        {
            FeatureEntryRules.MissionUnlockedKey => FeatureEntryRules.IsMissionUnlocked(),
            FeatureEntryRules.DailyChallengeUnlockedKey => FeatureEntryRules.IsUnlockDailyChallenge(),
            FeatureEntryRules.NewModeEntryAnimShowKey => FeatureEntryRules.IsNewModeEntryAnimShow(),
            FeatureEntryRules.JackpotEntryAnimShowKey => FeatureEntryRules.IsJackpotEntryAnimShow(),
            _ => FeatureEntryRules.ShouldShowHomeChest(),
        };
        // Writing 2 first tells a test for exactly one from a test for anything but zero.
        LocalPrefs.SetInt(key, 2);
        Assert.False(Read());
        LocalPrefs.SetInt(key, 1);
        Assert.True(Read());
    }

    [Fact]
    public void AChestUnlocksTheMissionEntryFirstThenTheDailyChallenge()
    {
        // Level 40 is past both unlock levels, 20 and 30, so only the order of the two entries
        // decides the first answer.
        At(40);
        Assert.Equal(ChestUnlockEntry.MissionEntry, FeatureEntryRules.GetUnlockEntryFromChest());
        FeatureEntryRules.RecordMissionUnloced();
        Assert.Equal(ChestUnlockEntry.DailyChallengeEntry, FeatureEntryRules.GetUnlockEntryFromChest());
        FeatureEntryRules.RecordDailyChallengeUnloced();
        Assert.Equal(ChestUnlockEntry.None, FeatureEntryRules.GetUnlockEntryFromChest());
    }

    [Theory]
    [InlineData(19, ChestUnlockEntry.None)]
    [InlineData(20, ChestUnlockEntry.MissionEntry)]
    public void NoChestUnlocksTheMissionsBeforeLevelTwenty(int level, ChestUnlockEntry entry)
    {
        // With only the mission switch on, the daily challenge cannot be the entry returned.
        At(level, "{\"mission_mode\":1}");
        Assert.Equal(entry, FeatureEntryRules.GetUnlockEntryFromChest());
    }

    [Theory]
    [InlineData(29, ChestUnlockEntry.None)]
    [InlineData(30, ChestUnlockEntry.DailyChallengeEntry)]
    public void NoChestUnlocksTheDailyChallengeBeforeLevelThirty(int level, ChestUnlockEntry entry)
    {
        // Level 30 is also past the missions' level 20, and the mission entry is offered first, so
        // its switch has to be absent for the daily challenge to be seen.
        At(level, "{\"cross_mode\":1}");
        Assert.Equal(entry, FeatureEntryRules.GetUnlockEntryFromChest());
    }

    [Fact]
    public void AnEntryShownBeforeIsNeverUnlockedByAChestAgain()
    {
        At(45);
        // Neither Record method is called here: the two shown flags are enough to rule the entries
        // out.
        GameRules.SetMissionEntryShow(true);
        GameRules.SetDailyChallengeEntryShow(true);
        Assert.Equal(ChestUnlockEntry.None, FeatureEntryRules.GetUnlockEntryFromChest());
    }

    [Fact]
    public void TheDailyChallengeShowsFromLevelThirtyUntilPlayedThatDayWhateverItsSwitch()
    {
        At(29, "{}");
        Assert.False(FeatureEntryRules.ShouldShowDailyChallenge());
        _catalogue.SetCurrentLevel(30);
        Assert.True(FeatureEntryRules.ShouldShowDailyChallenge());

        // Won today: closed until the next calendar day of the server clock, and a clock set back opens nothing.
        var now = Tallyfern.Game.Data.Server.Api.ServerClock.LocalNow;
        LocalPrefs.SetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, now);
        Assert.False(FeatureEntryRules.ShouldShowDailyChallenge());
        // Stops one second short of midnight. From 22:00:00, 7200 seconds remain and the clock
        // moves 7199, to 23:59:59; the single second added below then crosses into the next day.
        _clock.Advance((long)(now.Date.AddDays(1) - now).TotalSeconds - 1);
        Assert.False(FeatureEntryRules.ShouldShowDailyChallenge());
        _clock.Advance(1);
        Assert.True(FeatureEntryRules.ShouldShowDailyChallenge());
        // From midnight after the win, two days back is the day before it. A rule that only asked
        // for a different date would open here; the date must be later than the win's.
        _clock.Advance(-2 * 86400);
        Assert.False(FeatureEntryRules.ShouldShowDailyChallenge());
    }

    [Theory]
    [InlineData("", 50, false)]
    [InlineData("find", 4, false)]
    [InlineData("find", 5, true)]
    public void TheMiniGameEntryAnimatesOnlyForAnInstallWithAReferrerKeyword(string keyword, int level, bool anim)
    {
        // The empty case leaves the key unwritten, as for an install that has no keyword. The
        // keyword is stored before BridgeChecker is added and Home's rules are asked.
        if (keyword.Length > 0) LocalPrefs.SetString(PrefKeys.LAUNCHER_KEYWORD, keyword);
        new GameObject("BridgeChecker").AddComponent<BridgeChecker>();
        At(level);
        Assert.Equal(anim, FeatureEntryRules.ShouldShowNewModeAnim());
        FeatureEntryRules.RecordNewModeEntryAnimShow();
        Assert.False(FeatureEntryRules.ShouldShowNewModeAnim());
    }

    [Fact]
    public void TeamChallengesShowUnlessSwitchedOffAndTheCrownOnlyWhenSwitchedOn()
    {
        At(45, "{}");
        Assert.True(FeatureEntryRules.ShouldShowTeamChallenge());
        Assert.False(FeatureEntryRules.ShouldShowCrownEntry());
        Assert.False(FeatureEntryRules.ShouldShowBoogleEntry());
        // The switches change without a second call to At, so the answers must follow the new
        // values while the game is running.
        MissionRig.SwitchMissionsOn("{\"team_challenge\":0,\"crown_mode\":1,\"boggle_mode\":1}");
        Assert.False(FeatureEntryRules.ShouldShowTeamChallenge());
        Assert.True(FeatureEntryRules.ShouldShowCrownEntry());
        Assert.True(FeatureEntryRules.ShouldShowBoogleEntry());
    }

    [Theory]
    // Chapter totals 0, 30, 80, 150, 200: 149 stars is chapter number 4, 150 is 5.
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void TheHomeChestPlaysItsStartOnceChapterFourIsReachedThenShows(int stars, bool reached)
    {
        At(60);
        ConsumableManager.AddStars(stars, false, false);
        Assert.Equal(reached, FeatureEntryRules.ReachChestView());
        Assert.Equal(reached, FeatureEntryRules.ShouldShowHomeChestStartAnim());
        // Reaching the stars is not enough: the chest stays hidden until its start animation has
        // been recorded.
        Assert.False(FeatureEntryRules.ShouldShowHomeChest());
        FeatureEntryRules.RecordHomeChestStartAnimShow();
        Assert.False(FeatureEntryRules.ShouldShowHomeChestStartAnim());
        // With 149 stars the animation is now recorded too, yet the chest stays hidden, so both
        // conditions must hold.
        Assert.Equal(reached, FeatureEntryRules.ShouldShowHomeChest());
        // A login below chapter 5 hides it again until the start animation runs once more.
        FeatureEntryRules.UpdateHomeChestStartShowState(0);
        Assert.False(FeatureEntryRules.ShouldShowHomeChest());
        Assert.Equal(reached, FeatureEntryRules.ShouldShowHomeChestStartAnim());
    }

    [Fact]
    public void TheJackpotEntryBelowLevelFortyLeavesTheGambleDayCountAlone()
    {
        At(39);
        // A count of 5 dated yesterday is due for a reset, which makes any reset visible. At level
        // 39 both questions must answer no without causing it.
        LocalPrefs.SetDateTime(GambleLevelDataManager.LAST_GAMBLE_CHALLENGE_TIME, Tallyfern.Game.Data.Server.Api.ServerClock.LocalNow.AddDays(-1));
        LocalPrefs.SetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY, 5);
        Assert.False(FeatureEntryRules.ShouldShowJackpotEntry());
        Assert.False(FeatureEntryRules.ShouldShowJackpotEntryAnim());
        Assert.Equal(5, LocalPrefs.GetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY));

        _catalogue.SetCurrentLevel(40);
        Assert.True(FeatureEntryRules.ShouldShowJackpotEntry());
        // Asking at level 40 has a side effect: yesterday's 5 plays are cleared to 0 for the new
        // day.
        Assert.Equal(0, LocalPrefs.GetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY));
        FeatureEntryRules.RecordJackpotEntryAnimShow();
        Assert.False(FeatureEntryRules.ShouldShowJackpotEntryAnim());
    }
}
