namespace Tallyfern.Server.World;

/// <summary>A team: who leads it, who is in it, what it takes to join, and its current star challenge.</summary>
public sealed class Team
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 18;
    public const int MaxDescriptionOnCreate = 120;
    public const int MaxDescriptionOnUpdate = 200;

    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>1 open to joins, 0 closed.</summary>
    public int Type { get; set; } = 1;

    public int Badge { get; set; }
    public string LeaderId { get; set; } = "";
    public int MaxMembers { get; set; } = 30;

    /// <summary>Total stars a player needs to join.</summary>
    public int LevelLimit { get; set; }

    public int Score { get; set; }
    public int WeeklyHelps { get; set; }
    public string Description { get; set; } = "";
    public int Progress { get; set; }
    public int Goal { get; set; } = 1000;

    /// <summary>Member ids in join order; the leader among them.</summary>
    public List<string> Members { get; set; } = new();

    public Challenge? Challenge { get; set; }

    /// <summary>The end of the week the store last set the challenge for; none before the first.</summary>
    internal long? ChallengeWeek { get; set; }
}
