namespace Tallyfern.Game.Social.Team.Edit;

/// <summary>The rules a team's name and description are held to before they go to the server (lengths in characters).</summary>
public static class TeamTextRules
{
    public const int NameMax = 18;
    public const int NameMin = 3;
    public const int CreateDescriptionMax = 120;
    public const int EditDescriptionMax = 200;

    /// <summary>The first rule the texts break, as its tip; none when they pass.</summary>
    public static string? CheckCreate(string name, string description)
    {
        if (name.Length == 0) return TeamTips.NameEmpty;
        if (name.Length > NameMax) return TeamTips.NameLong;
        if (name.Length < NameMin) return TeamTips.NameShort;
        if (description.Length > CreateDescriptionMax) return TeamTips.DescriptionLong;
        return null;
    }
}
