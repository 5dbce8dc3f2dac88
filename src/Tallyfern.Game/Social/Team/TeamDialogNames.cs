namespace Tallyfern.Game.Social.Team;

/// <summary>The team dialogs' names, as they are opened ("Dialogs/" and the name is the template).</summary>
public static class TeamDialogNames
{
    public const string TeamInfo = "TeamInfoDialog";
    public const string TeamIntroduce = "TeamIntroduceDialog";
    public const string QuitTeamConfirm = "QuitTeamConfirmDialog";
    public const string TeamInfoEditor = "TeamInfoEditorDialog";
    public const string TeamNoticeJoin = "TeamNoticeJoinDialog";
    public const string LoginGuide = "FbConnectGuideDialog";
}
