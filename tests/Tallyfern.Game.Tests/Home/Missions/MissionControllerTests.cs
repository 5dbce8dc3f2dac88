/*
 * Drives the mission controller without any scene: opening missions in a cycle, counting units
 * during a level, committing them to the mission's record and waiting between missions. Level
 * counts sit in LocalPrefs and the mission's progress in a file of its own, so several tests set
 * the two apart by hand and then start a new controller to see how it reconciles them. Time comes
 * from a manual server clock, which moves only when a test moves it. The clock and the mission
 * switch must be in place before MissionRig.Start creates a controller.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>The mission cycle's states, its level count and commit, and its 8-hour wait on the server clock.</summary>
public sealed class MissionControllerTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly ManualServerClock _clock;

    public MissionControllerTests()
    {
        _clock = ManualServerClock.Install(_host.Runtime);
        MissionRig.SwitchMissionsOn();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(MissionRig.SwitchOn, true, false, true)]
    [InlineData(MissionRig.SwitchOn, false, true, true)]
    [InlineData(MissionRig.SwitchOn, false, false, false)]
    [InlineData("{}", true, true, false)]
    [InlineData("{\"mission_mode\":2}", true, false, false)]
    public void TheEntryShowsWithTheSwitchOnceUnlockedByLevelOrByAChest(string config, bool byLevel, bool byChest, bool shown)
    {
        // Replaces the configuration set in the constructor, and comes before the controller is
        // started. An empty configuration and mission_mode 2 both keep the entry hidden, even for
        // an unlocked player.
        MissionRig.SwitchMissionsOn(config);
        // Recorded before the start, so the controller finds the chest's unlock already stored.
        if (byChest) FeatureEntryRules.RecordMissionUnloced();
        var missions = MissionRig.Start(unlocked: byLevel);
        Assert.Equal(shown, missions.IsShowMissionEntry());
        // A fresh player's first mission waits to be opened.
        Assert.Equal(shown, missions.IsEntryInAnimStatus());
        // With no mission opened yet, the name is the text "null" and not a null reference.
        Assert.Equal("null", missions.GetName());
    }

    [Fact]
    public void OpeningRunsTheCycleAndItsTextsAndWrapsAfterTheSixth()
    {
        var missions = MissionRig.Start();
        missions.TriggerNextMission();
        Assert.Equal(1, missions.GetCurrentMissionId());
        Assert.True(missions.IsMissionActive(1));
        Assert.Equal((0, 10), (missions.GetProgress(), missions.GetGoals()));
        Assert.Equal(("extraword", "Find extra words"), (missions.GetName(), missions.GetDescription()));
        Assert.False(missions.IsEntryInAnimStatus());

        MissionRig.Open(missions, 4);
        Assert.Equal("Find words with the letter 'E'", missions.GetDescription());

        MissionRig.Open(missions, 6);
        // The number of openings keeps rising while the id wraps: the seventh opening is mission 1
        // again and the eighth is mission 2.
        Assert.Equal(6, missions.GetMissionTriggerTimes());
        missions.TriggerNextMission();
        Assert.Equal((1, 7), (missions.GetCurrentMissionId(), missions.GetMissionTriggerTimes()));
        missions.TriggerNextMission();
        Assert.Equal((2, 8), (missions.GetCurrentMissionId(), missions.GetMissionTriggerTimes()));
    }

    [Fact]
    public void ALevelsCountStopsAtWhatTheMissionStillNeedsAndOnlyCountsTheRunningKind()
    {
        var missions = MissionRig.Start();
        // Eight of ten units leave room for two, which is the most this level may count.
        MissionRig.Open(missions, ExtraWordMission.ID, progress: 8);
        var heard = new List<int>();
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.EXTRA_MISSION_PROGRESS_CHANGE, e => heard.Add(e));
        // Values of the general event are stored negated, so one list shows which of the two
        // events was raised and in what order.
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.MISSION_PPROGRESS_CHANGE, e => heard.Add(-e));

        // The extra-word mission is running, so a unit of another kind must neither count nor
        // raise an event.
        missions.RecordCurLevelMissionProgress(WordMission.ID_NORMAL_WORDS, 1);
        Assert.Empty(heard);
        Assert.Equal(0, missions.GetLevelMissionProgress());

        // One unit is already gathered. The next makes two, and the one after that is refused,
        // since 8 + 3 would pass the goal of 10.
        LocalPrefs.SetInt(MissionController.LevelProgressKey, 1);
        missions.RecordCurLevelMissionProgress(ExtraWordMission.ID, 1);
        Assert.Equal(2, missions.GetLevelMissionProgress());
        missions.RecordCurLevelMissionProgress(ExtraWordMission.ID, 1);
        Assert.Equal(2, missions.GetLevelMissionProgress());
        // No entry is negative, so the extra-word mission reported only through its own event.
        Assert.Equal(new[] { 1, 2 }, heard);
    }

    [Fact]
    public void ACommitFillsUpToTheGoalsAndFinishesTheMission()
    {
        var missions = MissionRig.Start();
        MissionRig.Open(missions, PassLevelMission.ID);
        missions.UpdateMissionProgress(PassLevelMission.ID, 3);
        // 3 + 4 would be 7, but the goal is 5 and the rest is dropped.
        missions.UpdateMissionProgress(PassLevelMission.ID, 4);
        Assert.Equal(5, missions.GetProgress());
        Assert.True(missions.IsMissionFinish());
        Assert.True(missions.IsEntryInAnimStatus());
        // Postcard stars are placed only while the postcard mission still needs them.
        MissionRig.Open(missions, PostcardMission.ID, progress: 5);
        // At 5 of 5 the mission is still the active one, yet it needs no more stars, so the two
        // answers differ.
        Assert.True(PostcardMission.IsActive());
        Assert.False(PostcardMission.IsShowPostCard());
    }

    [Fact]
    public void ACommitAfterTheRecordWasLostStartsTheCurrentMissionAtTheAmount()
    {
        var missions = MissionRig.Start();
        MissionRig.Open(missions, WordMission.ID_NORMAL_WORDS, progress: 7);
        // Only the record goes; the preferences still say which mission is current. The restart
        // then drops whatever the running game held in memory.
        File.Delete(Path.Combine(_host.DataFolder, MissionProgressInfo.FileName));
        _host.Host.Restart();
        // The clock and the switch were set up for the run that has ended, so both are needed
        // again before a controller starts.
        ManualServerClock.Install(_host.Runtime);
        MissionRig.SwitchMissionsOn();
        missions = MissionRig.Start();
        Assert.Equal(0, missions.GetProgress());
        missions.UpdateMissionProgress(WordMission.ID_NORMAL_WORDS, 3);
        // The lost 7 units do not come back: the mission goes on from 0 and takes the 3, instead
        // of ignoring the commit for want of a record.
        Assert.Equal(3, missions.GetProgress());
    }

    [Fact]
    public void ALevelStartCommitsWhatTheLastLevelGatheredWithOrWithoutAVisitHome()
    {
        var missions = MissionRig.Start();
        MissionRig.Open(missions, WordMission.ID_NORMAL_WORDS, progress: 20);
        LocalPrefs.SetInt(MissionController.LevelProgressKey, 4);
        missions.CommitLevelProgress();
        // 20 + 4 gives 24, and the level's count is emptied in the same commit, so it cannot be
        // added again.
        Assert.Equal((24, 0), (missions.GetProgress(), missions.GetLevelMissionProgress()));

        // Home copied the level's count: it is committed once, not twice.
        LocalPrefs.SetInt(MissionController.LevelProgressKey, 3);
        missions.SetUnRecordMissionProgress(3);
        missions.CommitLevelProgress();
        Assert.Equal(27, missions.GetProgress());
        // Nothing was gathered since the last commit, so a repeated call must leave the 27 as it
        // is.
        missions.CommitLevelProgress();
        Assert.Equal(27, missions.GetProgress());

        LocalPrefs.SetInt(MissionController.LevelProgressKey, 9);
        missions.CommitLevelProgress();
        // 27 + 9 would be 36 and stops at the goal of 30. The copy that Home took is cleared as
        // well.
        Assert.Equal(30, missions.GetProgress());
        Assert.Equal(0, missions.GetUnRecordMissionProgress());
    }

    [Fact]
    public void AGameClosedBetweenTheRecordAndThePreferencesCountsTheLevelOnce()
    {
        var missions = MissionRig.Start();
        MissionRig.Open(missions, WordMission.ID_NORMAL_WORDS, progress: 20);
        LocalPrefs.SetInt(MissionController.LevelProgressKey, 4);
        LocalPrefs.Save();
        // What a kill right after the record's write leaves: the record holds the level's 4 units as commit 1,
        // the preferences still hold the level's count and no commit.
        CacheUtil<MissionProgressInfo>.Save(new MissionProgressInfo(WordMission.ID_NORMAL_WORDS, 24, commit: 1), MissionProgressInfo.FileName);

        // The new controller finds a record that is one commit ahead of the preferences. It has to
        // take the pending 4 as already counted and clear them; adding them again would give 28.
        var restarted = MissionRig.Start();
        restarted.CommitLevelProgress();
        Assert.Equal((24, 0), (restarted.GetProgress(), restarted.GetLevelMissionProgress()));

        // The next level's units are a new commit and count.
        LocalPrefs.SetInt(MissionController.LevelProgressKey, 2);
        restarted.CommitLevelProgress();
        // Read through yet another controller, so the 24 + 2 must have reached the stored record
        // and not just this one's memory.
        Assert.Equal(26, MissionRig.Start().GetProgress());
    }

    [Fact]
    public void ARecordWrittenBeforeCommitsWereNumberedStillTakesTheNextLevel()
    {
        var missions = MissionRig.Start();
        MissionRig.Open(missions, WordMission.ID_NORMAL_WORDS);
        // Written by hand because the record must have no commit number at all, only the tag, the
        // id and the progress.
        File.WriteAllText(CacheUtil<MissionProgressInfo>.GetPath(MissionProgressInfo.FileName),
            $"{{\"record\":\"{MissionProgressInfo.RecordTag}\",\"data\":{{\"id\":{WordMission.ID_NORMAL_WORDS},\"progress\":7}}}}");

        var restarted = MissionRig.Start();
        Assert.Equal(7, restarted.GetProgress());
        LocalPrefs.SetInt(MissionController.LevelProgressKey, 3);
        restarted.CommitLevelProgress();
        // A missing number must not make the pending level look already counted: 7 + 3 gives 10.
        Assert.Equal(10, MissionRig.Start().GetProgress());
    }

    [Fact]
    public void AfterAClaimTheNextMissionWaitsEightHoursThenWaitsToBeOpened()
    {
        var missions = MissionRig.Start();
        MissionRig.Open(missions, PassLevelMission.ID, progress: 5);
        missions.StartNextMissionCountDown();
        Assert.True(missions.IsMissionCountDown());
        // During the wait the mission reports no progress and no goals, and 0 of 0 must not pass
        // for finished.
        Assert.Equal((0, 0, false), (missions.GetProgress(), missions.GetGoals(), missions.IsMissionFinish()));
        Assert.Equal("08:00:00", missions.GetMissionCountdownTimeLeft());
        Assert.False(missions.IsEntryInAnimStatus());
        // A commit during the wait changes nothing.
        missions.UpdateMissionProgress(PassLevelMission.ID, 2);
        // Read from the file itself, to see that the claim set the stored progress to 0 and the
        // late commit did not write its 2 units.
        Assert.Equal(0, CacheUtil<MissionProgressInfo>.Load(MissionProgressInfo.FileName)!.progress);

        _clock.Advance(1);
        Assert.Equal("07:59:59", missions.GetMissionCountdownTimeLeft());
        // Together with the one second above this is exactly the whole wait, so the wait is over
        // at zero and not a second later.
        _clock.Advance(MissionController.CountdownSeconds - 1);
        Assert.False(missions.IsMissionCountDown());
        Assert.Equal("00:00:00", missions.GetMissionCountdownTimeLeft());
        Assert.True(missions.IsEntryInAnimStatus());
        // The end of the wait does not move the cycle on: the claimed mission stays current until
        // the next one is opened.
        Assert.Equal(PassLevelMission.ID, missions.GetCurrentMissionId());
    }

    [Theory]
    // Claimed at 23:00 on a Friday and on a Saturday in UTC-8, where days and weeks turn: the wait runs on through them.
    [InlineData(1_700_290_800L)]
    [InlineData(1_700_377_200L)]
    public void TheWaitRunsAcrossDayAndWeekBoundaries(long claimedAt)
    {
        _clock.Seconds = claimedAt;
        var missions = MissionRig.Start();
        MissionRig.Open(missions, 1);
        missions.StartNextMissionCountDown();
        // Two hours take the clock from 23:00 to 01:00 on the next day, which leaves six of the
        // eight.
        _clock.Advance(7200);
        Assert.Equal("06:00:00", missions.GetMissionCountdownTimeLeft());
        _clock.Advance(6 * 3600);
        Assert.False(missions.IsMissionCountDown());
    }

    [Fact]
    public void AClockSetBackDuringTheWaitNeitherOpensTheNextMissionNorMakesTheWaitLonger()
    {
        var missions = MissionRig.Start();
        MissionRig.Open(missions, 1);
        missions.StartNextMissionCountDown();
        _clock.Advance(3600);
        // An hour on and a day back leave the clock 23 hours before the claim. Counted from the
        // claim, 31 hours would remain; the wait shows no more than 8.
        _clock.Advance(-86400);
        Assert.True(missions.IsMissionCountDown());
        Assert.Equal("08:00:00", missions.GetMissionCountdownTimeLeft());
        // One full wait from the set-back time is enough to end it.
        _clock.Advance(MissionController.CountdownSeconds);
        Assert.False(missions.IsMissionCountDown());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("[]")]
    [InlineData("{\"missions\":[]}")]
    [InlineData("{\"missions\":{}}")]
    [InlineData("{\"missions\":[{\"id\":1,\"goals\":3,\"key\":\"a\",\"des\":\"A\"},{\"id\":3,\"goals\":3,\"key\":\"c\",\"des\":\"C\"}]}")]
    public void MissionsThatCannotBeReadGiveNoCycleAndSayWhy(string? text)
    {
        // Text that parses is not enough: ids 1 and 3 without a 2 leave a gap in the cycle, and
        // the whole list is rejected, not just the entry after the gap.
        Assert.Empty(MissionCatalogue.Load(text));
        Assert.Contains(_host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Mission/mission", StringComparison.Ordinal));
    }

    [Fact]
    public void ALaterEntryOfAnIdReplacesTheEarlierOne()
    {
        var cycle = MissionCatalogue.Load("{\"missions\":[{\"id\":1,\"goals\":3,\"key\":\"a\",\"des\":\"A\"},{\"id\":1,\"goals\":7,\"key\":\"b\",\"des\":\"B\"}]}");
        // One entry is left under the id, with the goals, key and text of the second.
        Assert.Equal(new MissionDefinition(1, 7, "b", "B"), Assert.Single(cycle).Value);
    }

    [Fact]
    public void WithoutShippedMissionsTheEntryStaysHiddenAndNothingCounts()
    {
        string empty = Path.Combine(Path.GetTempPath(), "tallyfern-nomissions-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(empty);
        try
        {
            // A second host whose resource folder is empty, so no mission file can be found. It is
            // disposed at the end of the try block, before its folder is deleted.
            using var host = new GameTestHost(resourceRoot: empty);
            ManualServerClock.Install(host.Runtime);
            MissionRig.SwitchMissionsOn();
            var missions = MissionRig.Start();
            Assert.False(missions.HasMissions);
            Assert.False(missions.IsShowMissionEntry());
            // Opening a mission when there are none must simply do nothing; the two checks below
            // would otherwise see a mission running or finished.
            missions.TriggerNextMission();
            Assert.False(missions.IsMissionActive(1));
            Assert.False(missions.IsMissionFinish());
            Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("missions stay off", StringComparison.Ordinal));
        }
        finally { Directory.Delete(empty, recursive: true); }
    }
}
