/*
 * Holds the wording of the team notices in one place, as constants and two methods that put a star
 * count into a sentence. Nothing here decides when a notice is shown or checks the limits it
 * mentions.
 */
namespace Tallyfern.Game.Social.Team;

/// <summary>The short notices of the team page, its lists and dialogs.</summary>
public static class TeamTips
{
    public const string RecommendFailed = "The teams could not be loaded, please retry.";
    public const string MembersFailed = "The team's members could not be loaded, please retry.";
    public const string AccountMissing = "Your account is not known to the server, please log in again.";
    public const string Kicked = "You have been kicked out of the team, please join another!";
    public const string TeamMissing = "Your team no longer exists, please join another!";
    /// <summary>
    /// Tells the player to log in again because the team is not shown on this device; JoinedThis
    /// and LeaveFirst carry no such advice.
    /// </summary>
    public const string JoinAlreadyInTeam = "You are in a team already. Log in again to see it here.";
    public const string JoinFailed = "Joining the team failed, please retry.";
    public const string QuitFailed = "Leaving the team failed, please retry.";
    /// <summary>
    /// The number is spelled out in the text, so it has to be edited by hand if the minimum search
    /// length changes.
    /// </summary>
    public const string SearchTooShort = "At least three characters needed!";
    public const string Closed = "The team is closed!";
    public const string Full = "The team is full!";
    public const string JoinedThis = "You are in this team already!";
    public const string LeaveFirst = "Leave your team before you join another!";
    /// <summary>
    /// The 1000 is likewise plain text and does not follow any change to the star requirement.
    /// </summary>
    public const string CreateStars = "You need 1000 stars to create a team!";
    public const string CreateCoins = "You don't have enough coins!";
    public const string NameEmpty = "Please input team name.";
    public const string NameLong = "Team name is too long.";
    public const string NameShort = "Team name is too short!";
    public const string DescriptionLong = "Team description is too long.";
    public const string CreateFailed = "The team could not be created, please retry.";
    public const string NameTaken = "That team name is taken, please try another!";
    public const string CreateInTeam = "You are in a team already!";
    public const string UpdateFailed = "The team could not be saved, please retry.";
    public const string UpdateLeaderOnly = "Only the team's leader can change the team.";

    /// <summary>
    /// JoinNeedsStars(50) gives "This team needs 50 stars.", whereas TeamRequires(50) gives "The
    /// team requires 50 stars!".
    /// </summary>
    public static string JoinNeedsStars(int stars) => "This team needs " + stars + " stars.";

    public static string TeamRequires(int stars) => "The team requires " + stars + " stars!";
}
