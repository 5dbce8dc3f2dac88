/*
 * Switches the member view between the team sub-page and the ask-help sub-page. Wire hides both
 * and attaches the tab buttons; the click handlers, which TeamController also calls directly, go
 * through Show, which flips the pages and their buttons together. Showing help also has
 * TeamController load the help panel.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Social.Team.Page;

/// <summary>The member view's two sub-pages, my team and asking for help, with their tab buttons.</summary>
public sealed class JoinedTeamPagesController : Behaviour
{
    public Button? myTeamBtnDown, askHelpBtnDown;
    public Image? myTeamBtnUp, askHelpBtnUp;
    public GameObject? myTeamTab, askHelpPanel;
    public TeamController? _teamController;

    /// <summary>Both sub-pages start hidden; the page shows one as it loads.</summary>
    public void Wire()
    {
        myTeamTab?.SetActive(false);
        askHelpPanel?.SetActive(false);
        myTeamBtnDown?.OnClick.AddListener(OnMyTeamClicked);
        askHelpBtnDown?.OnClick.AddListener(OnAskHelpClicked);
    }

    public bool IsMyTeamShown => myTeamTab is not null && myTeamTab.ActiveSelf;

    public bool IsAskHelpShown => askHelpPanel is not null && askHelpPanel.ActiveSelf;

    public void OnMyTeamClicked()
    {
        if (IsMyTeamShown) return;
        Show(myTeam: true);
        TeamPlaces.Say(this, "the member's ask help tab", askHelpBtnDown, after: 1f);
    }

    public void OnAskHelpClicked()
    {
        // Help counts as shown only when the team page is hidden, so a state with both active is
        // still put right. After this early return the panel isn't loaded, which is why
        // TeamController.ShowAskHelp loads it itself in that case.
        if (IsAskHelpShown && !IsMyTeamShown) return;
        Show(myTeam: false);
        _teamController?.OnjoinedAskHelpShow();
        // After the strip has come to rest on the page.
        TeamPlaces.Say(this, "the member's ask button", _teamController?.teamHelpPanel?.askButton, after: 1f);
        TeamPlaces.Say(this, "the inbox", _teamController?.teamHelpPanel?.receivedBoxButton, after: 1f);
    }

    private void Show(bool myTeam)
    {
        myTeamTab?.SetActive(myTeam);
        myTeamBtnUp?.GameObject.SetActive(myTeam);
        askHelpPanel?.SetActive(!myTeam);
        askHelpBtnUp?.GameObject.SetActive(!myTeam);
        // A tab's clickable button shows only while the other page does; its image takes over when
        // its own page is in view.
        myTeamBtnDown?.GameObject.SetActive(!myTeam);
        askHelpBtnDown?.GameObject.SetActive(myTeam);
    }

    protected override void OnDestroy()
    {
        myTeamBtnDown?.OnClick.RemoveAllListeners();
        askHelpBtnDown?.OnClick.RemoveAllListeners();
    }
}
