/*
 * Checks the rank page alone, on the rig's own canvas, against the test game server. Each test
 * logs a guest in and places it in a league first, then opens the page and waits for the list,
 * because the first reply must already contain the guest. The rig is made anew for each test and
 * disposed after it, so faults and edits do not carry over.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.League;
using Tallyfern.Game.Social.League.RankList;

namespace Tallyfern.Game.Tests.Social.League;

public sealed class RankListTabTests : IDisposable
{
    private readonly RankTabRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_guest_sees_its_league_with_title_countdown_rows_and_its_own_bar()
    {
        var me = _rig.Guest("Ann", league: 3, stars: 280, totalStars: 900);
        // The 20 spare seconds keep the text stable: the clock runs on with the host while the
        // list loads, and the countdown shows whole minutes, so 3 days 05:07:20 may lose up to 20
        // seconds and still read 05:07.
        _rig.Server.Server.Edit(w => w.WeekEnd = RankTabRig.Start + 3 * 86400 + 5 * 3600 + 7 * 60 + 20);
        var page = _rig.Open();
        _rig.WaitForList();

        Assert.True(page.request_over);
        Assert.Equal(3, page.currentShowLeagueLevel);
        Assert.Equal("Silver League", page.titleText!.Content);
        Assert.Equal("3 days 05:07", page.countdownText!.Content);
        Assert.Equal(10, page.items.Count);
        // The place is asked of the server, not written down here, so the row and the bar are both
        // held against the same ranking.
        int place = _rig.PlaceOf(me.Id);
        Assert.InRange(place, 2, 10);
        Assert.Equal(place, page.items.Single(r => r.IsOwn).Place);
        Assert.Equal("Ann", page.landArea!.name_down!.Content);
        Assert.Equal(place.ToString(), page.landArea.rank_down!.Content);
        Assert.False(page.landArea.nickNameObj!.ActiveSelf);
        Assert.Equal(3, LocalPrefs.GetInt(PrefKeys.CURRENT_LEAGUE_LEVEL));
        Assert.False(page.loadingImg!.GameObject.ActiveSelf);
        Assert.DoesNotContain(_rig.Server.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_server_gone_away_leaves_the_list_marked_as_last_loaded_until_it_answers_again()
    {
        _rig.Guest("Ann", league: 2, stars: 50);
        var page = _rig.Open();
        _rig.WaitForList();
        int rows = page.items.Count;
        Assert.Equal(RankListController.RewardLine, page.rewardText!.Content);

        // A request that gets no answer keeps the rows and says they are the last loaded.
        _rig.Server.Server.Fault("level/weekHot", Tallyfern.Server.ServerFault.Hang);
        Game.Framework.Globals.AppGlobals.EventDispatcher.DispatchEvent(Game.Framework.Events.AppEventNames.REFRESH_RANK_LIST);
        // A hung request ends only when the game gives up on it, hence more than the rig's usual
        // 10 seconds.
        _rig.WaitForList(seconds: 15);
        _rig.Server.Settle();
        Assert.Equal(RankListController.OfflineLine, page.rewardText.Content);
        Assert.Equal(rows, page.items.Count);

        // Coming back to the page tries again; the answer brings the list up to date and the line back.
        _rig.Server.Server.Fault("level/weekHot", null);
        page.PageDidUnselect();
        _rig.Select();
        _rig.WaitForList();
        // WaitForList returns as soon as nothing is loading, so the changed line is waited for on
        // its own.
        _rig.Server.RunUntil(() => page.rewardText.Content == RankListController.RewardLine);
        Assert.DoesNotContain(_rig.Server.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
