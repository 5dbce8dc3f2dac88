/*
 * Checks the debt an opened chest leaves behind: ChestGrants.Open stores the reward, Grant pays
 * one part of it, and GrantOwed pays the rest and clears the record. The tests script the draws
 * with ScriptedRewardRandom before opening a chest, then read balances from ConsumableManager and
 * stored keys from LocalPrefs. The player starts with 60 coins, which the expected totals include.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Home.Chests;

/// <summary>What an opened chest owes: stored with the opening, credited part by part, never twice.</summary>
public sealed class ChestGrantsTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the progress lands in a running
    /// host. With 29 levels passed the player is on level 30, where the first level chest is ready.
    /// </summary>
    public ChestGrantsTests() => PlayerProgress.PassedUpTo(29);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AChestThatIsNotReadyOpensToNothingAndStoresNothing()
    {
        PlayerProgress.PassedUpTo(20);
        new ScriptedRewardRandom().Install();

        Assert.True(ChestGrants.Open(ChestSort.Level_Chest).IsEmpty);

        Assert.False(LocalPrefs.HasKey(ChestGrants.OwedKey));
        Assert.False(LocalPrefs.HasKey(ChestManager.LevelChestLevelKey));
        Assert.False(LocalPrefs.HasKey(ChestManager.OpenLevelBoxIndexKey));
    }

    [Fact]
    public void OpeningAnotherChestFirstPaysWhatTheLastOneStillOwed()
    {
        ConsumableManager.AddWords(15, false, false);
        new ScriptedRewardRandom(31, 32).Install();
        ChestGrants.Open(ChestSort.Word_Chest);
        ChestGrants.Grant(ChestRewardPart.Coins, show: false);

        // This pays the word chest's remaining hammer, then stores the level chest's own 32 coins.
        // The final Grant returns 0 because a first level chest holds no hammer.
        var reward = ChestGrants.Open(ChestSort.Level_Chest);

        Assert.Equal(31 + 60, ConsumableManager.GetCredits());
        Assert.Equal(1, ConsumableManager.GetBombs());
        Assert.True(ChestGrants.TryGetOwed(out var kind, out var owed));
        Assert.Equal((ChestSort.Level_Chest, reward), (kind, owed));
        Assert.Equal(0, ChestGrants.Grant(ChestRewardPart.Bombs));
    }

    [Fact]
    public void EachPartIsPaidOnceAndWhatIsLeftIsPaidByGrantOwed()
    {
        new ScriptedRewardRandom(40).Install();
        // Index 2 makes this the second level chest, whose big hint is left over for GrantOwed
        // once the 40 coins are paid.
        LocalPrefs.SetInt(ChestManager.OpenLevelBoxIndexKey, 2);
        ChestGrants.Open(ChestSort.Level_Chest);

        Assert.Equal(40, ChestGrants.Grant(ChestRewardPart.Coins, show: false));
        Assert.Equal(0, ChestGrants.Grant(ChestRewardPart.Coins, show: false));
        var rest = ChestGrants.GrantOwed();

        Assert.Equal((0, 1), (rest.coin, rest.bigHint));
        Assert.Equal((100, 1), (ConsumableManager.GetCredits(), ConsumableManager.GetBigHints()));
        Assert.True(ChestGrants.GrantOwed().IsEmpty);
        Assert.False(LocalPrefs.HasKey(ChestGrants.OwedKey));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"kind": 0, "coin": -5, "bomb": 0, "hint": 0, "bigHint": 0, "mission": 0, "dailyChallenge": 0}""")]
    [InlineData("""{"kind": 9, "coin": 5, "bomb": 0, "hint": 0, "bigHint": 0, "mission": 0, "dailyChallenge": 0}""")]
    [InlineData("""{"kind": 0, "coin": "5"}""")]
    public void AnUnreadableOwedRecordIsLoggedAndDroppedWithoutPayingAnything(string record)
    {
        LocalPrefs.SetString(ChestGrants.OwedKey, record);

        Assert.True(ChestGrants.GrantOwed().IsEmpty);

        // Still the starting 60 coins, so even the well-formed 5 coins of the unknown kind 9 were
        // not paid.
        Assert.Equal(60, ConsumableManager.GetCredits());
        Assert.False(LocalPrefs.HasKey(ChestGrants.OwedKey));
        Assert.Contains(_host.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(ChestGrants.OwedKey, StringComparison.Ordinal));
    }
}
