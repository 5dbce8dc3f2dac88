namespace Tallyfern.Game.Social.Team;

/// <summary>The short notices of the team page, its lists and dialogs.</summary>
public static class TeamTips
{
    public const string RecommendFailed = "Recommend teams failed, please retry.";
    public const string MembersFailed = "Get team members failed, please retry.";
    public const string AccountMissing = "Your account doesn't exist, please re-login.";
    public const string Kicked = "You have been kicked out of the team, please join another!";
    public const string TeamMissing = "Your team not exists, please join another!";
    public const string JoinAlreadyInTeam = "You have joined team, please re-login to sync data.";
    public const string JoinFailed = "Join team failed, please retry.";
    public const string QuitFailed = "Team quit failed, please retry.";
    public const string SearchTooShort = "At least three characters needed!";
    public const string Closed = "The team is closed!";
    public const string Full = "The team is full!";
    public const string JoinedThis = "you have joined the team!";
    public const string LeaveFirst = "you must leave your team before join a new one!";
    public const string CreateStars = "Need to own 1000 stars before creating a team!";
    public const string CreateCoins = "You don't have enough coins!";
    public const string NameEmpty = "Please input team name.";
    public const string NameLong = "Team name is too long.";
    public const string NameShort = "Team name is too short!";
    public const string DescriptionLong = "Team description is too long.";
    public const string CreateFailed = "Team create failed, please retry.";
    public const string NameTaken = "Team name repeated, please try another!";
    public const string CreateInTeam = "You have joined a team!";
    public const string UpdateFailed = "Team update failed, please retry.";
    public const string UpdateLeaderOnly = "Only the team's leader can change the team.";

    public static string JoinNeedsStars(int stars) => "This team need " + stars + " stars.";

    public static string TeamRequires(int stars) => "The team require " + stars + " stars!";
}
