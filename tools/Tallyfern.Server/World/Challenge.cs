namespace Tallyfern.Server.World;

/// <summary>A team's star challenge between two Unix times.</summary>
public sealed class Challenge
{
    public int Id { get; set; }
    public int Progress { get; set; }
    public int Goal { get; set; }
    public long StartTime { get; set; }
    public long EndTime { get; set; }
    public int RewardCoins { get; set; }
}
