namespace Tallyfern.Server.World;

/// <summary>One account: a guest or a desktop profile's, or one of the made-up players that fill the leagues.</summary>
public sealed class Player
{
    /// <summary>The longest name an account keeps; longer ones are cut.</summary>
    public const int MaxNameLength = 18;

    public string Id { get; set; } = "";
    public string Name { get; set; } = "";

    /// <summary>A picture on this server ("pic/3.png", made absolute in replies), any other address as given, or "".</summary>
    public string Picture { get; set; } = "";

    /// <summary>1 a profile's sign-in, 3 guest; 0 for the made-up players, whom no client can sign in as.</summary>
    public int AuthType { get; set; }

    /// <summary>The id of the profile that signs in to this account, by which a later sign-in finds it.</summary>
    public string? ProfileId { get; set; }

    /// <summary>The hash of that profile's secret: a sign-in naming the profile must show the same secret.</summary>
    public string? ProfileSecretHash { get; set; }

    /// <summary>The hash of the session token of the last sign-in; the session is what names the player of a request.</summary>
    public string? TokenHash { get; set; }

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

    public static string BoundedName(string? name)
    {
        var text = (name ?? "").Trim();
        return text.Length <= MaxNameLength ? text : text[..MaxNameLength].TrimEnd();
    }
}
