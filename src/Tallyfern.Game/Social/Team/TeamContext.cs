using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.Team;

/// <summary>The team a team dialog is about (its info, introduction, quit confirmation, editor, challenge, inbox).</summary>
public sealed class TeamContext : DialogContextBase
{
    public TeamContext(TeamInfo? teamInfo) => TeamInfo = teamInfo;

    /// <summary>The team; none when the dialog was opened without one.</summary>
    public TeamInfo? TeamInfo { get; }
}
