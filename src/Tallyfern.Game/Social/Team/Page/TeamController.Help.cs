using Tallyfern.Game.Social.Team.Help;

namespace Tallyfern.Game.Social.Team.Page;

public sealed partial class TeamController
{
    /// <summary>The member view's ask page.</summary>
    public TeamAskHelpPanel? teamHelpPanel;

    /// <summary>The no-team view's ask page, where every action asks the player to join a team first.</summary>
    public TeamAskHelpPanel? unJoinedTeamHelpPanel;

    partial void InitJoinedHelp() => teamHelpPanel?.Init();

    partial void InitUnjoinedHelp() => unJoinedTeamHelpPanel?.Init();

    partial void OnTeamLeft() => teamHelpPanel?.OnQuitTeam();

    partial void OnTeamJoinedHelp() => teamHelpPanel?.OnJoinTeam();
}
