/*
 * Closes itself on either answer and then acts on it. No reopens the team introduction with the
 * same team; yes raises the quit event, which TeamController answers by sending the leave request.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Social.Team.Page;

/// <summary>Asks before leaving the team: no goes back to the team, yes asks the team page to leave it ("team_quit").</summary>
public sealed class QuitTeamConfirmDialog : DialogBase<TeamContext>
{
    public Button? noButton, yesButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        noButton?.OnClick.AddListener(() =>
        {
            Close(true, true);
            DialogManager.ShowDialog(TeamDialogNames.TeamIntroduce, new TeamContext(selfContext?.TeamInfo));
        });
        yesButton?.OnClick.AddListener(() =>
        {
            Close(true, true);
            // With no team in the context nothing is raised: the dialog just closes and no leave
            // request goes out.
            if (selfContext?.TeamInfo is { } team) AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.TEAM_QUIT, team);
        });
    }

    public override void Dispose()
    {
        noButton?.OnClick.RemoveAllListeners();
        yesButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
