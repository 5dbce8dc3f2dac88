/*
 * Drives the search, create and edit panels of the team tab through taps and typing, then compares
 * three sides: what the screen shows, what the device stored and what the test server received or
 * now holds. Coins are the main concern, since a creation may be charged only after the server has
 * confirmed a team. Each test builds its own rig, opens the tab and lets the replies settle before
 * it asserts.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Edit;
using Tallyfern.Game.Social.Team.Page;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>Searching teams by name, creating a team and editing it, on the team tab against the test game server.</summary>
public sealed class TeamSearchAndCreateTests
{
    /// <summary>
    /// With the notice marked as seen, the tab opens straight on the team lists instead of the
    /// first visit's notice.
    /// </summary>
    private static readonly Dictionary<string, int> NoticeSeen = new() { [PrefKeys.TEAM_NOTICE_SHOWN] = 1 };

    [Fact]
    public void A_search_sends_exactly_the_typed_keyword_and_single_spaces()
    {
        var world = DemoWorld.Build();
        // The name holds characters that have a meaning in a URL. The type is written
        // Server.World.Team because plain Team would resolve to this namespace.
        world.AddTeam(new Server.World.Team { Name = "a&b=c #x", LeaderId = world.Players.Keys.First(), Members = { world.Players.Keys.First() } });
        using var rig = new TeamRig(world: world, ints: NoticeSeen);
        var search = rig.OpenTab().teamSearchPanel!;

        rig.Type(search.nameInputField!, "a  b");
        Assert.Equal("a b", search.nameInputField!.Text);
        rig.Tap(search.clearButton!);
        Assert.Equal("", search.nameInputField.Text);
        // An emptied field must also disable the search button, so no blank keyword can be sent by
        // a tap.
        Assert.False(search.searchButton!.Interactable);

        rig.Type(search.nameInputField, "a&b=c #x");
        rig.Tap(search.searchButton);
        rig.Settle();
        var sent = Assert.Single(rig.Server.RequestsTo("team/search"));
        Assert.Equal("a&b=c #x", sent.Param("keyword"));
        // An unescaped & would split the keyword into a second parameter, and a raw # would cut
        // the query short as a fragment.
        Assert.Single(sent.Query);
        Assert.DoesNotContain('#', sent.RawQuery);
        Assert.Equal("a&b=c #x", Assert.Single(search.TeamsListItems).nameText!.Content);
        Assert.True(search.teamsScrollview!.GameObject.ActiveSelf);

        rig.Tap(search.nameInputField);
        rig.Host.Type("zzz");
        rig.Tap(search.searchButton);
        rig.Settle();
        Assert.True(search.noResults!.GameObject.ActiveSelf);
        Assert.False(search.teamsScrollview.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rig starts with 500 coins, the price of one team, so the balance tells each outcome
    /// apart: 500 after a refusal, 0 after the success.
    /// </summary>
    [Fact]
    public void A_created_team_is_charged_once_on_success_only_and_its_editor_keeps_what_is_not_changed()
    {
        var world = DemoWorld.Build();
        using var rig = new TeamRig(stars: 1000, coins: 500, world: world, ints: NoticeSeen);
        rig.LogIn("Ann", totalStars: 1000);
        var page = rig.OpenTab();
        var create = page.teamCreatePanel!;
        rig.Tap(page.unJoinTeamPagesController!.creatTeamBtnDown!);

        // A taken name is refused by the server: nothing is charged.
        rig.Type(create.nameInputField!, "Night Owls");
        rig.Type(create.descInputField!, "Hello");
        rig.Tap(create.createButton!);
        rig.Settle();
        Assert.Equal(TeamTips.NameTaken, rig.Tip);
        Assert.Equal(500, ConsumableManager.GetCredits());

        // A two-character name is refused on the device.
        create.nameInputField!.Text = "Ow";
        rig.Tap(create.createButton!);
        Assert.Equal(TeamTips.NameShort, rig.Tip);
        // Still the one request from the taken name: the short name never left the device.
        Assert.Equal(1, rig.Requests("team/create"));

        create.nameInputField.Text = "Dawn Readers";
        rig.Tap(create.createButton!);
        rig.Settle();
        // Last, because the refused attempt is the first request in the list. The star choice was
        // not touched, so 150 is the panel's starting value.
        var body = rig.Server.RequestsTo("team/create").Last().Json()!.Value;
        Assert.Equal(150, body.GetProperty("levelLimit").GetInt32());
        Assert.Equal(1, body.GetProperty("type").GetInt32());
        Assert.Equal(0, ConsumableManager.GetCredits());
        Assert.True(TeamLocalState.HasTeam());
        Assert.False(create.IsLoading);
        Assert.True(page.JoinedTeamContainer!.ActiveSelf);
        Assert.True(page.joinedTeamPagesController!.IsMyTeamShown);
        Assert.Equal("Dawn Readers", page.myTeamName!.Content);

        // The leader's editor opens on the team's description and its 150 stars; an untouched save keeps both.
        rig.Tap(page.myTeamInfo!);
        var mine = rig.Top<TeamIntroduceDialog>();
        rig.Tap(mine.editButton!);
        var editor = rig.Top<TeamInfoEditorDialog>();
        Assert.Equal("Hello", editor.descInputField!.Text);
        Assert.Equal("150", editor.requireLevelText!.Content);
        // One step switches the type from 1 to 0, the only change made before saving.
        rig.Tap(editor.switchTypeRight!);
        rig.Tap(editor.saveButton!);
        // A save may end by closing the dialog, so its loading flag is read only while the dialog
        // is alive.
        rig.RunUntil(() => !editor.IsAlive() || !editor.IsLoading);
        rig.Settle();
        int id = TeamLocalState.GetJoinedTeam();
        // Read from the server's world rather than the page, which proves that the edit arrived
        // there with the untouched fields intact.
        var team = rig.Server.Edit(w => w.Team(id)!);
        Assert.Equal(("Hello", 150, 0), (team.Description, team.LevelLimit, team.Type));
        Assert.Equal(0, ConsumableManager.GetCredits());
        Assert.Empty(rig.Server.Violations);
        rig.AssertNoErrors();
    }

    /// <summary>
    /// A reply can succeed in form and still carry no team. With 600 coins a wrong charge would be
    /// affordable and so would show in the balance.
    /// </summary>
    [Fact]
    public void A_create_answered_with_no_team_charges_nothing()
    {
        using var rig = new TeamRig(stars: 1000, coins: 600, ints: NoticeSeen);
        rig.LogIn("Ann", totalStars: 1000);
        rig.Server.Fault("team/create", ServerFault.Data("{\"teamId\":0}"));
        var page = rig.OpenTab();
        rig.Tap(page.unJoinTeamPagesController!.creatTeamBtnDown!);
        page.teamCreatePanel!.nameInputField!.Text = "Dawn Readers";
        rig.Tap(page.teamCreatePanel.createButton!);
        rig.Settle();
        Assert.Equal(TeamTips.CreateFailed, rig.Tip);
        Assert.Equal(600, ConsumableManager.GetCredits());
        Assert.False(TeamLocalState.HasTeam());
        // The click flag has to drop after a failure as well as after a success.
        Assert.False(page.teamCreatePanel.isCreateClicked);
    }
}
