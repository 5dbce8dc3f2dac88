/*
 * Edits a team through a draft: the input field, stars and teamSwitchType hold the changes, while
 * teamInfo keeps its old values until the server accepts them. SetContext takes the team from the
 * context, fills the draft from it and wires the buttons. Saving sends the draft; on success the
 * editor closes, the values are copied into teamInfo and the team info dialog opens with it. On
 * failure the editor stays open with the draft intact, so the player can try again. Closing drops
 * the draft and goes back to the same info dialog.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Team.Edit;

/// <summary>
/// The leader changes the team's description, the stars it asks and whether it is open. The editor opens with
/// what the team has (its description in the field, its star value among the choices), so saving a change of one
/// keeps the others. The server accepts it from the leader only.
/// </summary>
public sealed class TeamInfoEditorDialog : DialogBase<TeamContext>
{
    public static readonly int[] StarChoices = [0, 100, 300, 500, 1000, 2000];

    public Text? nameLabel;
    public InputField? descInputField;
    public Button? requireLevelRight, requireLevelLeft, switchTypeRight, switchTypeLeft, saveButton, closeButton;
    public Text? requireLevelText, switchTypeText;
    public Image? loadingImg;
    public bool isSaveClicked;
    public StarChoice stars = new(StarChoices, 0);
    public int teamSwitchType = 1;
    public TeamInfo? teamInfo;

    public bool IsLoading => loadingImg is not null && loadingImg.GameObject.ActiveSelf;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        // Null when the context carries no team. SetView then leaves the defaults in place and
        // OnSaveClicked does nothing.
        teamInfo = selfContext?.TeamInfo;
        SetView();
        requireLevelRight?.OnClick.AddListener(() => { stars.Forward(); ShowChoices(); });
        requireLevelLeft?.OnClick.AddListener(() => { stars.Back(); ShowChoices(); });
        switchTypeLeft?.OnClick.AddListener(ToggleType);
        switchTypeRight?.OnClick.AddListener(ToggleType);
        saveButton?.OnClick.AddListener(OnSaveClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);
    }

    public void SetView()
    {
        if (teamInfo is null) return;
        if (nameLabel is not null) nameLabel.Content = teamInfo.Name;
        // A limit of 150, which the create panel offers but this list lacks, gives 0, 100, 150,
        // 300 and so on with the index on 2.
        stars = StarChoice.Around(StarChoices, teamInfo.LevelLimit);
        teamSwitchType = teamInfo.IsOpen ? 1 : 0;
        if (descInputField is not null) descInputField.Text = teamInfo.Description;
        ShowChoices();
    }

    private void ToggleType()
    {
        teamSwitchType = teamSwitchType == 1 ? 0 : 1;
        ShowChoices();
    }

    private void ShowChoices()
    {
        if (requireLevelText is not null) requireLevelText.Content = stars.Value.ToString(CultureInfo.InvariantCulture);
        if (switchTypeText is not null) switchTypeText.Content = teamSwitchType == 1 ? "Open" : "Closed";
    }

    public void OnSaveClicked()
    {
        // The flag stays set until the reply or the error arrives, so a second tap cannot send the
        // update twice.
        if (isSaveClicked || teamInfo is null) return;
        isSaveClicked = true;
        string description = descInputField?.Text ?? "";
        // Exactly 200 characters pass and an empty text is allowed. New teams are held to 120, so
        // the two limits are separate constants.
        if (description.Length > TeamTextRules.EditDescriptionMax)
        {
            TipController.ShowTip(TeamTips.DescriptionLong);
            isSaveClicked = false;
            return;
        }
        loadingImg?.GameObject.SetActive(true);
        // Copied so that the reply handler stores what was sent, even if an arrow changes the
        // choices while the request is out.
        int chosen = stars.Value, type = teamSwitchType;
        var api = new ApiTeamEdit(GameObject)
        {
            OnSuccess = reply =>
            {
                // A reply can arrive and still be a refusal. It carries no error code, so Failed
                // runs with its default of -1.
                if (ApiTeamEdit.ParseResponse(reply) <= 0)
                {
                    Failed();
                    return;
                }
                isSaveClicked = false;
                loadingImg?.GameObject.SetActive(false);
                Close(true, true);
                // Written before the info dialog opens below, so that the dialog is given the new
                // values without loading the team again.
                teamInfo.Description = description;
                teamInfo.IsOpen = type == 1;
                teamInfo.LevelLimit = chosen;
                DialogManager.ShowDialog(TeamDialogNames.TeamInfo, new TeamContext(teamInfo));
            },
            OnError = (_, code) => Failed(code),
        };
        // The name goes out unchanged, as this dialog shows it in a label and has no field for it.
        api.Request(teamInfo.Name, description, chosen, type, update: true);
    }

    /// <summary>A refused update; a member who does not lead the team hears that only the leader may edit it, not to retry.</summary>
    private void Failed(int code = -1)
    {
        // Undoes both things the save set up, the spinner and the lock; without the second the
        // save button would stay dead.
        loadingImg?.GameObject.SetActive(false);
        isSaveClicked = false;
        ServerTips.ActionFailed(code, IsLeader(teamInfo) ? TeamTips.UpdateFailed : TeamTips.UpdateLeaderOnly);
    }

    /// <summary>The player's own member row marks the leader.</summary>
    public static bool IsLeader(TeamInfo? team) =>
        team is not null && UserAuthManager.GetLoginUserInfo() is { } me
        && team.MemberInfos.Any(m => m.IsLeader && string.Equals(m.Id, me.Id, StringComparison.OrdinalIgnoreCase));

    private void OnCloseClicked()
    {
        // Nothing was written to teamInfo, so the info dialog shows the team as it was before the
        // editing.
        Close(true, true);
        DialogManager.ShowDialog(TeamDialogNames.TeamInfo, new TeamContext(teamInfo));
    }

    public override void Dispose()
    {
        foreach (var b in new[] { requireLevelRight, requireLevelLeft, switchTypeRight, switchTypeLeft, saveButton, closeButton }) b?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
