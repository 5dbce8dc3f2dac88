namespace Tallyfern.Server.World;

/// <summary>
/// A team's star challenge between two Unix times. Every team has one a week: it runs from the week's start to a day
/// before its end, so a won challenge can be claimed on the last day; the week's roll starts the next one.
/// </summary>
public sealed class Challenge
{
    public const int WeeklyGoal = 2000;
    public const int WeeklyReward = 50;
    public const long ClaimDaySeconds = 86400;

    public int Id { get; set; }
    public int Progress { get; set; }
    public int Goal { get; set; }
    public long StartTime { get; set; }
    public long EndTime { get; set; }
    public int RewardCoins { get; set; }

    public bool IsRunning(long now) => StartTime <= now && now < EndTime;

    /// <summary>The challenge of the week that ends at <paramref name="weekEnd"/>.</summary>
    public static Challenge OfWeek(int id, long weekEnd) => new()
    {
        Id = id,
        Goal = WeeklyGoal,
        RewardCoins = WeeklyReward,
        StartTime = weekEnd - 7 * 86400,
        EndTime = weekEnd - ClaimDaySeconds,
    };
}
