using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.Team.Page;

/// <summary>
/// The player's own team: its name, members, description, the stars it asks and whether it is open, with the ways
/// to leave it and to edit it. Every member is offered the editor; the server takes an update from the leader
/// alone, and the editor tells anyone else so.
/// </summary>
public sealed class TeamIntroduceDialog : DialogBase<TeamContext>
{
    public Text? nameText, membersText, descriptionText, levelText, typeText;
    public Button? closeButton, leaveButton, editButton;
    public TeamInfo? teamInfo;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        teamInfo = selfContext?.TeamInfo;
        closeButton?.OnClick.AddListener(() => Close(true, true));
        leaveButton?.OnClick.AddListener(OnLeaveClicked);
        editButton?.OnClick.AddListener(OnEditClicked);
        if (teamInfo is null) return;
        if (nameText is not null) nameText.Content = teamInfo.Name;
        if (membersText is not null) membersText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", teamInfo.MemberCount, teamInfo.MemberLimit);
        if (descriptionText is not null) descriptionText.Content = teamInfo.Description;
        if (levelText is not null) levelText.Content = teamInfo.LevelLimit.ToString(CultureInfo.InvariantCulture);
        if (typeText is not null) typeText.Content = teamInfo.IsOpen ? "Open" : "Close";
    }

    private void OnLeaveClicked()
    {
        if (DialogManager.IsDialogShowing(TeamDialogNames.QuitTeamConfirm)) return;
        Close(true, true);
        DialogManager.ShowDialog(TeamDialogNames.QuitTeamConfirm, new TeamContext(teamInfo));
    }

    private void OnEditClicked()
    {
        Close(true, true);
        DialogManager.ShowDialog(TeamDialogNames.TeamInfoEditor, new TeamContext(teamInfo));
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveAllListeners();
        leaveButton?.OnClick.RemoveAllListeners();
        editButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
