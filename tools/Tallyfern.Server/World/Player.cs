namespace Tallyfern.Server.World;

/// <summary>One account: a guest or a social login, or one of the made-up players that fill the leagues.</summary>
public sealed class Player
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";

    /// <summary>A picture on this server ("pic/3.png", made absolute in replies), any other address as given, or "".</summary>
    public string Picture { get; set; } = "";

    /// <summary>1 social, 3 guest; 0 for the made-up players.</summary>
    public int AuthType { get; set; }

    /// <summary>The social login's own id, by which a second login finds the account.</summary>
    public string UniqId { get; set; } = "";

    /// <summary>The session token of the last login; requests that name this player must carry it.</summary>
    public string? Token { get; set; }

    public int League { get; set; } = 1;

    /// <summary>Stars of the running week.</summary>
    public int Stars { get; set; }

    public int TotalStars { get; set; }
    public int Level { get; set; }
    public int TeamId { get; set; }

    /// <summary>The server day of the helps counted in <see cref="HelpsToday"/>.</summary>
    public long HelpDay { get; set; }
    public int HelpsToday { get; set; }

    /// <summary>The result of the week before, once one has ended for the player.</summary>
    public LastWeek? LastWeek { get; set; }

    /// <summary>Every accepted claim of last week's reward.</summary>
    public int RewardClaims { get; set; }
}
