/*
 * Switches the no-team view between its three sub-pages, keeping one shown. Clicks go through a
 * handler that returns early when its page is already active, and otherwise through Show, which
 * sets pages and buttons together. Wire must run after the fields are assigned and only once,
 * since each call adds the listeners again.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Social.Team.Page;

/// <summary>The no-team view's three sub-pages, the team list, creating a team and asking for help, with their tab buttons.</summary>
public sealed class UnJoinTeamPagesController : Behaviour
{
    public Button? teamListBtnDown, creatTeamBtnDown, askHelpBtnDown;
    public Image? teamListBtnUp, creatTeamBtnUp, askHelpBtnUp;
    public GameObject? teamListTab, creatTeams, askHelp;
    public TeamController? _teamController;

    /// <summary>The team list shows first.</summary>
    public void Wire()
    {
        Show(0);
        teamListBtnDown?.OnClick.AddListener(OnTeamListClicked);
        creatTeamBtnDown?.OnClick.AddListener(OnCreateTeamClicked);
        askHelpBtnDown?.OnClick.AddListener(OnAskHelpClicked);
    }

    public void OnTeamListClicked()
    {
        if (IsShown(teamListTab)) return;
        Show(0);
    }

    public void OnCreateTeamClicked()
    {
        if (IsShown(creatTeams)) return;
        Show(1);
        // If the page or its panel is missing, create is null and each call below passes null for
        // its control.
        var create = creatTeams?.GetComponent<Edit.TeamCreatePanel>();
        TeamPlaces.Say(this, "the create button", create?.createButton);
        TeamPlaces.Say(this, "the team name field", create?.nameInputField);
        TeamPlaces.Say(this, "the description field", create?.descInputField);
        TeamPlaces.Say(this, "the stars' right arrow", create?.requireLevelRight);
    }

    public void OnAskHelpClicked()
    {
        if (IsShown(askHelp)) return;
        Show(2);
        // Reached only on a real change of page, so clicking the tab already open does not notify
        // the controller again.
        _teamController?.OnUnjoinedAskHelpShow();
        TeamPlaces.Say(this, "the ask button", _teamController?.unJoinedTeamHelpPanel?.askButton);
    }

    private static bool IsShown(GameObject? page) => page is not null && page.ActiveSelf;

    private void Show(int index)
    {
        // The three arrays must keep the same order, as one index picks from all. Show(1)
        // activates creatTeams and its "up" image and hides its "down" button, so the selected tab
        // cannot be clicked.
        GameObject?[] pages = [teamListTab, creatTeams, askHelp];
        Image?[] ups = [teamListBtnUp, creatTeamBtnUp, askHelpBtnUp];
        Button?[] downs = [teamListBtnDown, creatTeamBtnDown, askHelpBtnDown];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == index);
            ups[i]?.GameObject.SetActive(i == index);
            downs[i]?.GameObject.SetActive(i != index);
        }
    }

    protected override void OnDestroy()
    {
        teamListBtnDown?.OnClick.RemoveAllListeners();
        creatTeamBtnDown?.OnClick.RemoveAllListeners();
        askHelpBtnDown?.OnClick.RemoveAllListeners();
    }
}
