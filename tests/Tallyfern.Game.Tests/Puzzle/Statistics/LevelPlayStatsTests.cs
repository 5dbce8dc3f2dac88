/*
 * Checks the play statistics kept for each game mode and the chest status sent to the platform.
 * Events go in through the shared LevelPlayStats instance and are read back by level and mode,
 * where a level other than the recorded one reads as zero. The chest test instead sets progress
 * and stored chest values, records the status once and inspects the call the platform received.
 */
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Statistics;

public sealed class LevelPlayStatsTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static LevelPlayStats Stats => LevelPlayStats.Instance;

    [Fact]
    public void Uses_before_and_after_the_first_wrong_word_are_told_apart()
    {
        Stats.RecordUseHint(11, GameType.Main);
        // The first wrong word splits the counts: one hint came before it and one after, so the
        // total is 2, the earlier part 1 and the difference 1.
        Stats.RecordIllegalLevel(11, GameType.Main);
        Stats.RecordUseHint(11, GameType.Main);
        Stats.RecordUseBomb(11, GameType.Main);
        Stats.RecordBigHintLevel(11, GameType.Main);

        var record = Stats.UserInfos[GameType.Main];
        Assert.Equal((2, 1), (record.useHintCount, record.useHintCountBeforeIllegal));
        Assert.Equal(1, Stats.GetHintDiff(11, GameType.Main));
        Assert.Equal(1, Stats.GetBombDiff(11, GameType.Main));
        Assert.Equal(1, Stats.GetBigHintDiff(11, GameType.Main));
        Assert.Equal(0, Stats.GetHintDiff(12, GameType.Main));
    }

    [Fact]
    public void The_first_event_of_a_new_level_starts_the_counts_afresh()
    {
        Stats.RecordIllegalLevel(11, GameType.Main);
        Stats.RecordIllegalLevel(11, GameType.Main);
        Stats.RecordUseShuffle(11, GameType.Main);

        // One event for level 12 drops all that level 11 had gathered: the wrong words restart at
        // 1 instead of reaching 3, and the shuffle is forgotten.
        Stats.RecordIllegalLevel(12, GameType.Main);

        Assert.Equal(1, Stats.GetIllegalCount(12, GameType.Main));
        Assert.Equal(0, Stats.GetIllegalCount(11, GameType.Main));
        Assert.Equal(0, Stats.GetShuffleCount(12, GameType.Main));
    }

    [Fact]
    public void Each_mode_keeps_its_own_record_and_the_gamble_mode_never_fails()
    {
        Stats.RecordUseHint(5, GameType.Main);
        Stats.RecordUseHint(5, GameType.CrossChallenge);
        Stats.RecordUseHint(5, GameType.CrossChallenge);
        Stats.RecordUseHint(5, GameType.GambleChallenge);
        // A value outside the enum must neither throw nor add to another mode's count.
        Stats.RecordUseHint(5, (GameType)42);

        Assert.Equal(1, Stats.GetUseHintCount(5, GameType.Main));
        Assert.Equal(2, Stats.GetUseHintCount(5, GameType.CrossChallenge));
        Assert.Equal(1, Stats.GetUseHintCount(5, GameType.GambleChallenge));
        Assert.Equal(0, Stats.GetUseBigHintCount(5, GameType.GambleChallenge));
    }

    /// <summary>
    /// Chest 2 is the star chest and chest 1 the level chest. A need of zero or less is due, the
    /// lower need wins, and a tie goes to the star chest; with both needs positive, chest and due
    /// flag are 0.
    /// </summary>
    [Theory]
    [InlineData(-2, -1, 2, 1)]
    [InlineData(-1, -2, 1, 1)]
    [InlineData(-1, -1, 2, 1)]
    [InlineData(0, 3, 2, 1)]
    [InlineData(3, 0, 1, 1)]
    [InlineData(3, 4, 0, 0)]
    public void Chest_status_names_the_due_chest(int starNeed, int levelNeed, int chest, int due)
    {
        PlayerProgress.PassedUpTo(36);
        // No stars yet and the next level is 37: the bases alone set what each chest still needs.
        LocalPrefs.SetInt(ChestManager.StarChestLevelKey, starNeed);
        LocalPrefs.SetInt(ChestManager.StarChestNextCountKey, 0);
        // The base is stored as a level number, so the need is its distance from the next level: a
        // need of -2 is stored as 35, and 35 - 37 gives -2 again.
        LocalPrefs.SetInt(ChestManager.LevelChestLevelKey, 37 + levelNeed);
        LocalPrefs.SetInt(ChestManager.LevelChestNextCountKey, 0);

        Stats.RecordCurrentStatus(GameType.CrossChallenge);

        // The platform gets one call whose arguments are the next level, the chest and the due
        // flag.
        Assert.Equal($"37@{chest}@{due}", Assert.Single(_host.Calls("recordCurrentStatus")));
    }
}
