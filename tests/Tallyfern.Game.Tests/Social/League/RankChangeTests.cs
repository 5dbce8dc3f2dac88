/*
 * Follows the animations that show a player's climb, in the list rows and in the bar for the
 * player's own place. A test builds a rig, adds a guest with a last rank, opens the page and waits
 * for the list, then runs time forward and checks the state at chosen moments. The list starts out
 * showing the old order and moves the own row to its true place, using a temporary copy that must
 * be gone afterwards. Two further tests cover a repeated reply with last week's reward and a guest
 * login that fails.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.League;
using Tallyfern.Game.Social.League.RankList;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.League;

/// <summary>The player's climb since the last visit, shown in the list and in the own bar, and last week's reward offered once.</summary>
public sealed class RankChangeTests : IDisposable
{
    /// <summary>
    /// Tests create the rig themselves because some need a small world and others the default one.
    /// It stays null if that fails, which Dispose allows for.
    /// </summary>
    private RankTabRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>A Bronze league of 19 players with 200, 190, 180, … stars, and nobody else.</summary>
    private static GameWorld SmallBronze()
    {
        var world = new GameWorld();
        // Stars run from 200 for Bot0 down to 20 for Bot18. A guest with 165 stands behind 200,
        // 190, 180 and 170, so at place 5, just ahead of Bot4 with 160.
        for (int i = 0; i < 19; i++)
            world.AddPlayer(new Player { Id = (3001 + i).ToString(), Name = "Bot" + i, League = 2, Stars = 200 - 10 * i, TotalStars = 50 });
        return world;
    }

    [Fact]
    public void A_previous_place_beyond_the_players_with_stars_climbs_from_the_last_of_them()
    {
        _rig = new RankTabRig(world: SmallBronze());
        // Place 60 does not exist among 20 players, so the climb has to start from place 20
        // instead.
        var me = _rig.Guest("Ann", league: 2, stars: 165, lastRank: 60);
        var page = _rig.Open();
        _rig.WaitForList();

        // 19 players and the guest: the guest waits at the foot of the list, the four passed one place lower each.
        Assert.Equal(5, _rig.PlaceOf(me.Id));
        Assert.Equal(20, page.items.Count);
        Assert.Equal(20, page.myItem!.Place);
        Assert.Equal("Bot4", page.items[4].nameText!.Content);
        // Bot4 really stands at 6, behind the guest. It shows 5 until the guest's row has passed
        // it, as otherwise place 5 would be missing from the list at the start.
        Assert.Equal(5, page.items[4].Place);

        _rig.RunFor(1.2f);
        Assert.True(page.IsRankAnimating);
        // From 20 to 5 takes 15 steps; the half second leaves room for the finish.
        _rig.RunFor(15 * RankListController.StepSeconds + 0.5f);

        Assert.False(page.IsRankAnimating);
        Assert.Null(page.myItemCopy);
        Assert.Equal(5, page.myItem.Place);
        // Place and sibling index are equal, so a row's position under its parent can be checked
        // directly against its place.
        Assert.Equal(5, page.myItem.Transform.GetSiblingIndex());
        var places = page.items.OrderBy(r => r.Transform.GetSiblingIndex()).Select(r => r.Place);
        // In display order the places must read 1 to 20 without a gap or a repeat, which shows
        // that each row passed was renumbered exactly once.
        Assert.Equal(Enumerable.Range(1, 20), places);
        Assert.Equal([RankListController.RankingUpDialogName], _rig.Opened);
        Assert.DoesNotContain(_rig.Server.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_key_1_plays_the_climb_to_the_first_place_unless_a_text_field_takes_the_typing()
    {
        _rig = new RankTabRig(world: SmallBronze());
        // The last rank equals the present place, so no climb starts by itself and a later one can
        // come only from the key.
        _rig.Guest("Ann", league: 2, stars: 165, lastRank: 5);
        var page = _rig.Open();
        _rig.WaitForList();
        _rig.RunFor(1.5f);
        Assert.False(page.IsRankAnimating);

        var field = new GameObject("Nickname", rect: true);
        field.Transform.SetParent(page.Transform, worldPositionStays: false);
        var input = field.AddComponent<InputField>();
        // While the field has the focus the digits belong to its text, so neither key may start a
        // climb.
        input.Focus();
        _rig.Host.PressKey(Key.Digit1);
        _rig.Host.PressKey(Key.Digit2);
        Assert.False(page.IsRankAnimating);
        Assert.Null(page.myItemCopy);

        input.Unfocus();
        _rig.Host.PressKey(Key.Digit1);
        Assert.True(page.IsRankAnimating);
        // Going from 5 to 1 is four steps, so the time of five plus half a second is enough.
        _rig.RunFor(5 * RankListController.StepSeconds + 0.5f);
        Assert.False(page.IsRankAnimating);
        Assert.Equal((1, 1), (page.myItem!.Place, page.myItem.Transform.GetSiblingIndex()));
        Assert.Equal([RankListController.RankingUpDialogName], _rig.Opened);
    }

    [Fact]
    public void A_tab_change_during_the_entry_into_the_top_hundred_leaves_the_row_seen_and_no_copy()
    {
        _rig = new RankTabRig();
        _rig.Guest("Ann", league: 1, stars: 150, lastRank: 150);
        var page = _rig.Open();
        _rig.WaitForList();
        // The own row is in its place but invisible, so the entry can be played by the copy
        // without showing the player twice.
        Assert.Equal(0f, page.myItem!.itemViewGroup!.Alpha);

        _rig.RunFor(1.3f);
        Assert.NotNull(page.myItemCopy);
        // The checks follow with no frame in between, so the handler itself must remove the copy
        // and make the row visible. Leaving that to the animation's end would keep the row at
        // alpha 0.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.CHANGE_PAGE_INDEX);

        Assert.Null(page.myItemCopy);
        Assert.Equal(1f, page.myItem.itemViewGroup.Alpha);
        Assert.True(page.myItem.GameObject.ActiveSelf);
        _rig.RunFor(2f);
        // The broken-off animation must not finish later and open its notice over another page.
        Assert.Empty(_rig.Opened);
    }

    /// <summary>
    /// Distances of 4850 and 70 places must take the same time, so the speed of the count depends
    /// on the distance.
    /// </summary>
    [Theory]
    [InlineData(5000, 150)]
    [InlineData(250, 180)]
    public void The_own_bar_counts_its_place_down_in_about_two_seconds_after_the_light(int previous, int current)
    {
        _rig = new RankTabRig();
        _rig.Guest("Ann", league: 1, stars: 10);
        var page = _rig.Open();
        _rig.WaitForList();
        var bar = page.landArea!;

        bar.PlayRankRaise(previous, current);
        Assert.Equal(previous.ToString(), bar.rank_down!.Content);
        _rig.RunFor(RankingListLandArea.LightDelay + RankingListLandArea.LightSeconds + 0.05f);
        // About 1.8 seconds after the light the count must still be running, and 0.45 seconds
        // later, at 2.25, it must have ended. The two checks bracket the two seconds.
        _rig.RunFor(1.75f);
        Assert.True(bar.IsRaising);
        Assert.True(int.Parse(bar.rank_down.Content) > current);
        _rig.RunFor(0.45f);
        Assert.False(bar.IsRaising);
        Assert.Equal(current.ToString(), bar.rank_down.Content);
    }

    [Fact]
    public void Two_replies_in_a_row_offer_last_weeks_reward_once_and_count_its_medal_once()
    {
        _rig = new RankTabRig();
        var me = _rig.Guest("Ann", league: 4, stars: 30);
        _rig.Server.Server.Edit(w => w.Find(me.Id)!.LastWeek = new LastWeek { Stars = 120, Ranking = 2, RewardCoins = 1500, League = 3 });
        var page = _rig.Open();
        _rig.WaitForList();
        _rig.RunFor(1f);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REFRESH_RANK_LIST);
        _rig.WaitForList();
        _rig.RunFor(4f);

        // Two requests prove that the refresh really fetched a second reply; without that, a
        // single offer would show nothing.
        Assert.Equal(2, _rig.Server.Server.RequestsTo("level/weekHot").Count());
        Assert.Equal(1, _rig.Opened.Count(n => n == RankListController.RankRewardDialogName));
        // Silver (league 3), second place: counter 2 × 4 + 1.
        Assert.Equal("1", LocalPrefs.GetString(Game.Social.Growth.GrowthKeys.LEAGUE_COLLECT, "").Split('/')[9]);
        // The present league 4 beats last week's 3, so the record takes the higher one.
        Assert.Equal(4, LeagueRecords.GetMaxLeague());
    }

    [Fact]
    public void A_failed_guest_login_keeps_the_nickname_and_lets_the_player_try_again()
    {
        _rig = new RankTabRig();
        var page = _rig.Open();
        _rig.WaitForList();
        var bar = page.landArea!;
        // Set after the list has loaded, so the failure hits the login alone.
        _rig.Server.Server.Fault("user/login", ServerFault.Http500);

        _rig.Host.Click(bar.inputField!.GameObject);
        _rig.Host.Type("Ann");
        _rig.Host.Click(bar.okButton!.GameObject);
        Assert.True(bar.IsLoggingIn);
        _rig.Server.RunUntil(() => !bar.IsLoggingIn);
        _rig.Host.Step();

        // The typed name, the open name box and a usable button are together what a second try
        // needs; the bar must still show no name, as the login did not go through.
        Assert.Equal("Ann", bar.inputField.Text);
        Assert.True(bar.nickNameObj!.ActiveSelf);
        Assert.Equal(RankingListLandArea.NoName, bar.name_down!.Content);
        Assert.True(bar.okButton.Interactable);
        Assert.Contains(_rig.Server.Log.Lines, l => l.Message.Contains("guest login failed"));

        _rig.Server.Server.Fault("user/login", null);
        // Nothing is typed again, so the "Ann" shown below comes from the text kept after the
        // failure.
        _rig.Host.Click(bar.okButton.GameObject);
        _rig.Server.RunUntil(() => !bar.IsLoggingIn);
        _rig.Host.Step();
        Assert.Equal("Ann", bar.name_down.Content);
        Assert.Equal(2, _rig.Server.Server.RequestsTo("user/login").Count());
    }
}
