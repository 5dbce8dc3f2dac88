using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Social.Team.Join;

/// <summary>What the team info dialog decides about a join, before the server is asked.</summary>
public enum TeamJoinVerdict
{
    Join,
    Closed,
    TooFewStars,
    Full,
    AlreadyThisTeam,
    InAnotherTeam,
    NotLoggedIn,
}

/// <summary>The local join rules, the first that applies deciding; the server checks the join again.</summary>
public static class TeamJoinRules
{
    public static TeamJoinVerdict Check(TeamInfo team, int stars, int joinedTeam, bool loggedIn)
    {
        if (!team.IsOpen) return TeamJoinVerdict.Closed;
        if (stars < team.LevelLimit) return TeamJoinVerdict.TooFewStars;
        if (team.MemberCount >= team.MemberLimit) return TeamJoinVerdict.Full;
        if (joinedTeam == team.Id) return TeamJoinVerdict.AlreadyThisTeam;
        if (joinedTeam > 0) return TeamJoinVerdict.InAnotherTeam;
        return loggedIn ? TeamJoinVerdict.Join : TeamJoinVerdict.NotLoggedIn;
    }

    /// <summary>The tip of a refusal; none for a join or the login guide.</summary>
    public static string? TipOf(TeamJoinVerdict verdict, TeamInfo team) => verdict switch
    {
        TeamJoinVerdict.Closed => TeamTips.Closed,
        TeamJoinVerdict.TooFewStars => TeamTips.TeamRequires(team.LevelLimit),
        TeamJoinVerdict.Full => TeamTips.Full,
        TeamJoinVerdict.AlreadyThisTeam => TeamTips.JoinedThis,
        TeamJoinVerdict.InAnotherTeam => TeamTips.LeaveFirst,
        _ => null,
    };

    public static bool IsLoggedIn() => UserAuthManager.GetLoginUserInfo() is not null;
}
