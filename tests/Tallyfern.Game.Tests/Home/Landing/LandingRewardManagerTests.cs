/*
 * Exercises the seven-day landing reward table, the stored day of the series, calendar-day
 * subtraction and the lookup of the point medals fly to. The code under test is static, so tests
 * steer it through stored progress, LocalPrefs and scene objects. Those live in a PuzzleTestHost
 * made anew for each test case, because xUnit builds a new instance per case and disposes it
 * afterwards.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Landing;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Home.Landing;

/// <summary>The seven-day table by level, the stored day, the calendar-day difference and where medals land.</summary>
public sealed class LandingRewardManagerTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Flattens one day to text such as "1 Hammer, 1 Hint", so a single comparison covers items,
    /// counts and their order. Single throws when the day's index is missing or occurs twice.
    /// </summary>
    private static string Day(List<LandingRewardInfo> days, int day) =>
        string.Join(", ", days.Single(d => d.Index == day).Rewards.Select(r => $"{r.Count} {r.ItemType}"));

    [Theory]
    [InlineData(9, 4, "3 Hint")]
    [InlineData(10, 4, "1 Hammer, 1 Hint")]
    [InlineData(29, 6, "5 Hint")]
    [InlineData(29, 7, "6 Hint, 150 Coin")]
    [InlineData(30, 6, "1 Disco, 1 Hint")]
    [InlineData(30, 7, "1 Disco, 1 Hint, 1 Hammer, 150 Coin")]
    [InlineData(1, 2, "1 Hint, 50 Coin")]
    [InlineData(500, 1, "40 Coin")]
    [InlineData(500, 5, "120 Coin")]
    public void EachDayHoldsTheItemsOfThePlayersLevel(int level, int day, string items)
    {
        // Passing one level fewer puts the player on the level of the row. The rows 9 and 10, and
        // 29 and 30, sit on either side of a change in the table.
        PlayerProgress.PassedUpTo(level - 1);

        var days = LandingRewardManager.GetAllLandingRewardInfos();

        Assert.Equal(Enumerable.Range(1, 7), days.Select(d => d.Index));
        Assert.Equal(items, Day(days, day));
    }

    [Fact]
    public void EveryCallGivesListsOfItsOwn()
    {
        var first = LandingRewardManager.GetAllLandingRewardInfos(12);
        var second = LandingRewardManager.GetAllLandingRewardInfos(12);

        // Positions are zero-based, so this empties day 4 and the next line adds a hint to day 1.
        // If the two calls shared a list, the second result would show either change.
        first[3].Clear();
        first[0].AddRewards(new LandingRewardItem(1, LandingRewardType.Hint));

        Assert.Equal("1 Hammer, 1 Hint", Day(second, 4));
        Assert.Equal("40 Coin", Day(second, 1));
    }

    [Fact]
    public void TheDayOfTheSeriesIsOneUntilOneIsStored()
    {
        Assert.Equal(1, LandingRewardManager.GetLandCount());
        LocalPrefs.SetInt(LandingRewardManager.LandCountKey, 4);
        Assert.Equal(4, LandingRewardManager.GetLandCount());
    }

    [Theory]
    [InlineData("2024-05-02 00:01", "2024-05-01 23:59", 1)]
    [InlineData("2024-05-01 23:59", "2024-05-01 00:00", 0)]
    [InlineData("2021-01-01 10:00", "2020-12-31 13:00", 1)]
    [InlineData("2021-03-01 00:00", "2020-02-29 23:00", 366)]
    [InlineData("2024-05-01 08:00", "2024-05-03 08:00", -2)]
    public void TimeSpaceCountsCalendarDays(string a, string b, int days)
    {
        // Only the dates count, first minus second: two minutes across midnight give 1, while
        // 23:59 hours within one day give 0. From 29 February 2020 to 1 March 2021 is 366 days.
        Assert.Equal(days, LandingRewardManager.TimeSpace(DateTime.Parse(a, CultureInfo.InvariantCulture), DateTime.Parse(b, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void MedalsLandOnTheLatestMarkAwakeAndNowhereWithoutOne()
    {
        // Asked before any mark exists, since the null answer can only be seen while the scene has
        // none.
        Assert.Null(GetEndPostion.GetGrowthPostion());
        var growth = new GameObject("Growth");
        growth.Transform.Position = new Vector3(2f, -3f, 0f);
        var mark = new GameObject("Mark").AddComponent<GetEndPostion>();
        // Set after the component was added, so the position must be read when it is asked for.
        mark.growth = growth.Transform;

        Assert.Equal(new Vector3(2f, -3f, 0f), GetEndPostion.GetGrowthPostion());
        Assert.Equal(new Vector3(2f, -3f, 0f), GameServices.Get<Tallyfern.Game.Data.Rewards.IRewardServices>().GrowthPosition());
    }
}
