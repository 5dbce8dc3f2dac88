/*
 * Takes a player without a team from the filled-in form to a team on the server. Init wires the
 * buttons and shows the current picks; a tap on create then passes the login, stars, coins and
 * text checks in that order, stopping at the first that fails. Only after them is the request
 * sent, and its answer lands in OnCreated or OnCreateFailed. isCreateClicked is the lock over that
 * whole path: the tap sets it and every ending releases it, so an exit added later must release it
 * too.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Team.Edit;

/// <summary>
/// Creating a team: a logged-in player with 1000 stars and 500 coins names it, describes it, picks the stars it
/// asks and whether it is open. The coins are taken only once the server has made the team.
/// </summary>
public sealed class TeamCreatePanel : Behaviour
{
    public const int StarsNeeded = 1000;
    public const int Cost = 500;
    public static readonly int[] StarChoices = [0, 150, 300, 500, 1000, 2000];

    public GameObject? container;
    public Button? createButton, requireLevelRight, requireLevelLeft, switchTypeRight, switchTypeLeft;
    public InputField? nameInputField, descInputField;
    public Text? requireLevelText, switchTypeText;
    public Image? loadingImg;
    public bool isCreateClicked;
    /// <summary>
    /// Starts on index 1, which is 150 stars. Two steps back from there go to 0 and then wrap to
    /// 2000.
    /// </summary>
    public readonly StarChoice stars = new(StarChoices, 1);
    /// <summary>1 open, 0 closed.</summary>
    public int teamSwitchType = 1;

    public bool IsLoading => loadingImg is not null && loadingImg.GameObject.ActiveSelf;

    /// <summary>Wires the panel anew; the team page runs it at each refresh of the no-team view. The choices stay.</summary>
    public void Init()
    {
        // Cleared before wiring because Init runs repeatedly: with two listeners left on a type
        // arrow, one tap would go from 1 to 0 and back to 1, and seem to do nothing.
        foreach (var b in new[] { requireLevelRight, requireLevelLeft, switchTypeRight, switchTypeLeft, createButton }) b?.OnClick.RemoveAllListeners();
        container?.SetActive(true);
        requireLevelRight?.OnClick.AddListener(() => { stars.Forward(); ShowChoices(); });
        requireLevelLeft?.OnClick.AddListener(() => { stars.Back(); ShowChoices(); });
        switchTypeLeft?.OnClick.AddListener(ToggleType);
        switchTypeRight?.OnClick.AddListener(ToggleType);
        createButton?.OnClick.AddListener(OnCreateClicked);
        nameInputField?.OnValueChanged.RemoveAllListeners();
        ShowChoices();
    }

    /// <summary>
    /// Serves both arrows, since with two values a step either way lands on the other one.
    /// </summary>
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

    public void HideLoading() => loadingImg?.GameObject.SetActive(false);

    public void OnCreateClicked()
    {
        // Drops further taps while an earlier one still waits for the server, so that one tap too
        // many does not ask for a second team.
        if (isCreateClicked) return;
        isCreateClicked = true;
        if (!UserAuthManager.IsLoggedIn())
        {
            DialogManager.ShowDialog(TeamDialogNames.LoginGuide);
            TeamAnalytics.Event("create", "unlogin");
            TeamAnalytics.Behaviour("create_team_unlogin");
            isCreateClicked = false;
            return;
        }
        if (ConsumableManager.GetStars() < StarsNeeded)
        {
            TipController.ShowTip(TeamTips.CreateStars);
            isCreateClicked = false;
            return;
        }
        // Exactly 500 is enough. Nothing is reserved here; the coins stay with the player until
        // OnCreated deducts them.
        if (ConsumableManager.GetCredits() < Cost)
        {
            TipController.ShowTip(TeamTips.CreateCoins);
            isCreateClicked = false;
            return;
        }
        // Shown before the texts are checked, which is why a broken rule has to hide it again
        // besides releasing the lock.
        loadingImg?.GameObject.SetActive(true);
        string name = nameInputField?.Text ?? "", description = descInputField?.Text ?? "";
        // The result is the tip of the first broken rule, or null when all pass: a name of two
        // characters gives NameShort, while an empty description is accepted.
        if (TeamTextRules.CheckCreate(name, description) is { } broken)
        {
            TipController.ShowTip(broken);
            isCreateClicked = false;
            HideLoading();
            return;
        }
        var api = new ApiTeamEdit(GameObject)
        {
            OnSuccess = OnCreated,
            OnError = (_, code) => OnCreateFailed(code),
        };
        // With update false this asks for a new team; the editor dialog sends the same request
        // with true.
        api.Request(name, description, stars.Value, teamSwitchType, update: false);
    }

    private void OnCreated(string reply)
    {
        if (string.IsNullOrEmpty(reply))
        {
            HideLoading();
            TipController.ShowTip(TeamTips.CreateFailed);
            isCreateClicked = false;
            return;
        }
        int teamId = ApiTeamEdit.ParseResponse(reply);
        // An id of zero or less is a refusal inside a reply that did arrive, and it is reported as
        // failed_0 whatever the number was.
        if (teamId <= 0)
        {
            HideLoading();
            isCreateClicked = false;
            TipController.ShowTip(TeamTips.CreateFailed);
            TeamAnalytics.RealTime("create", "failed_0");
            TeamAnalytics.Behaviour("team_create_failed");
            return;
        }
        // Has to come before the fields are emptied below, as the name is read from the input
        // field.
        Log.Info($"The player made the team '{nameInputField?.Text}'.");
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.TEAM_CREATE_SUCCESS, teamId);
        if (nameInputField is not null) nameInputField.Text = "";
        if (descInputField is not null) descInputField.Text = "";
        isCreateClicked = false;
        TeamAnalytics.RealTime("create", "success");
        TeamAnalytics.Behaviour("team_create_success");
        // The negative amount takes the coins. Only a reply with a positive team id gets this far,
        // so a refused creation costs nothing.
        ConsumableManager.AddCredits(-Cost, notify: true, save: true);
    }

    private void OnCreateFailed(int code)
    {
        HideLoading();
        isCreateClicked = false;
        // Two codes have a tip of their own and every other code falls back to the general one.
        ServerTips.ActionFailed(code, code switch
        {
            ApiTeamEdit.NameTakenCode => TeamTips.NameTaken,
            ApiTeamEdit.AlreadyInTeamCode => TeamTips.CreateInTeam,
            _ => TeamTips.CreateFailed,
        });
        string c = code.ToString(CultureInfo.InvariantCulture);
        TeamAnalytics.RealTime("create", "failed_" + c);
        TeamAnalytics.Behaviour("team_create_failed");
    }

    protected override void OnDestroy()
    {
        foreach (var b in new[] { requireLevelRight, requireLevelLeft, switchTypeRight, switchTypeLeft, createButton }) b?.OnClick.RemoveAllListeners();
    }
}
