using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Team.Join;

/// <summary>
/// Finds teams by name: at least three characters, doubled spaces made single as they are typed. The keyword
/// reaches the server exactly as typed (the request encodes it). Results replace the recommended teams in view
/// until the field is cleared; so does the line saying nothing was found or the search failed, so the list in view
/// is always what the box asks for.
/// </summary>
public sealed class TeamSearchPanel : Behaviour
{
    public const int MinKeywordLength = 3;

    public GameObject? container;
    public Button? searchButton, clearButton;
    public InputField? nameInputField;
    public Image? loadingImg;
    public Func<Transform, TeamsListItem>? teamItemPrefab;
    public ScrollRect? teamsScrollview;
    public Text? noResults, errorTip;
    /// <summary>What the results cover while they show: the recommended list.</summary>
    public GameObject? recommendedList;
    public readonly List<TeamsListItem> TeamsListItems = new();

    private bool _initialised;

    public bool IsLoading => loadingImg is not null && loadingImg.GameObject.ActiveSelf;

    /// <summary>Wires the field and the buttons once, when the no-team view is built.</summary>
    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        if (nameInputField is not null)
        {
            nameInputField.OnValueChanged.RemoveAllListeners();
            nameInputField.OnValueChanged.AddListener(_ => NameChangeCheck());
            nameInputField.OnSubmit.AddListener(_ => OnSearchClicked());
        }
        if (searchButton is not null)
        {
            searchButton.Interactable = !string.IsNullOrEmpty(nameInputField?.Text);
            searchButton.OnClick.AddListener(OnSearchClicked);
        }
        clearButton?.OnClick.AddListener(OnClearClicked);
        ShowResults(false);
        noResults?.GameObject.SetActive(false);
        errorTip?.GameObject.SetActive(false);
    }

    public void NameChangeCheck()
    {
        if (nameInputField is null) return;
        string text = nameInputField.Text;
        if (searchButton is not null) searchButton.Interactable = text.Length > 0;
        if (text.Length == 0) OnClearClicked();
        if (text.Contains(' ') && text.Contains("  ", StringComparison.Ordinal)) nameInputField.Text = text.Replace("  ", " ", StringComparison.Ordinal);
    }

    public void OnSearchClicked()
    {
        string text = nameInputField?.Text ?? "";
        if (text.Length < MinKeywordLength)
        {
            TipController.ShowTip(TeamTips.SearchTooShort);
            return;
        }
        loadingImg?.GameObject.SetActive(true);
        noResults?.GameObject.SetActive(false);
        errorTip?.GameObject.SetActive(false);
        var api = new ApiTeamSearch(GameObject)
        {
            OnSuccess = ShowFound,
            OnError = (_, _) =>
            {
                loadingImg?.GameObject.SetActive(false);
                ShowLine(errorTip);
            },
        };
        api.Request(text);
    }

    private void ShowFound(string reply)
    {
        loadingImg?.GameObject.SetActive(false);
        var teams = ApiTeamSearch.ParseResponse(reply);
        if (teams is null || teams.Count == 0)
        {
            ShowLine(noResults);
            return;
        }
        noResults?.GameObject.SetActive(false);
        errorTip?.GameObject.SetActive(false);
        ShowResults(true);
        foreach (var row in TeamsListItems)
            if (row.IsAlive()) GameObject.Destroy(row.GameObject);
        TeamsListItems.Clear();
        if (teamsScrollview?.Content is not { } content || teamItemPrefab is null) return;
        foreach (var team in teams)
        {
            var row = teamItemPrefab(content);
            row.Init(team, null);
            TeamsListItems.Add(row);
        }
        TeamPlaces.Say(this, "the first found team's button", TeamsListItems[0].joinButton, after: 0.3f);
    }

    private void OnClearClicked()
    {
        if (nameInputField is not null) nameInputField.Text = "";
        ShowResults(false);
        noResults?.GameObject.SetActive(false);
        errorTip?.GameObject.SetActive(false);
    }

    /// <summary>The search's line alone, in place of both lists.</summary>
    private void ShowLine(Text? line)
    {
        noResults?.GameObject.SetActive(line == noResults);
        errorTip?.GameObject.SetActive(line == errorTip);
        teamsScrollview?.GameObject.SetActive(false);
        recommendedList?.SetActive(false);
    }

    private void ShowResults(bool shown)
    {
        teamsScrollview?.GameObject.SetActive(shown);
        recommendedList?.SetActive(!shown);
    }

    protected override void OnDestroy()
    {
        searchButton?.OnClick.RemoveAllListeners();
        clearButton?.OnClick.RemoveAllListeners();
    }
}
