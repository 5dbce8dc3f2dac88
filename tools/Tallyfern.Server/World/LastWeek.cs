namespace Tallyfern.Server.World;

/// <summary>A player's result of the week before: stars, place and coins in the league they were in.</summary>
public sealed class LastWeek
{
    public int Stars { get; set; }

    /// <summary>0 with no stars (no place).</summary>
    public int Ranking { get; set; }

    public int RewardCoins { get; set; }
    public int League { get; set; } = 1;
    public bool IsReceive { get; set; }

    /// <summary>The id of that league's first place.</summary>
    public string Winner { get; set; } = "";
}
