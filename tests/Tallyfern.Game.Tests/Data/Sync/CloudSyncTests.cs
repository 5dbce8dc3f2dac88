/*
 * Drives the cloud sync end to end against the loopback server of SyncRig: a test serves a cloud
 * copy, starts the download, steps frames until a choice dialog or a sync event appears, then
 * checks local state, uploads and events. A copy without usable progress leads straight to an
 * upload, a readable one opens the choice, and an unreadable one ends as a failed sync. Local
 * progress lives in static managers as well as in the rig, so the rig is built anew and disposed
 * for each test case.
 */
using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Data.Sync;

public sealed class CloudSyncTests : IDisposable
{
    private readonly SyncRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// SingleOrDefault throws when two choices are open, so reading this also checks that the
    /// dialog was not stacked.
    /// </summary>
    private SelectProgressDialog? Choice =>
        DialogManager.Showing.Select(e => e.Dialog).OfType<SelectProgressDialog>().SingleOrDefault();

    /// <summary>
    /// Both ids and extra are raw JSON, and extra must begin with a comma because it is appended
    /// after the last member. A name repeated in extra comes later than the one in the template and
    /// wins, which is how tests override a value. Doubled braces are literal braces for
    /// string.Format.
    /// </summary>
    private static string Copy(int level = 5, string extra = "", string ids = "[]") => string.Format(CultureInfo.InvariantCulture,
        "{{\"coinCount\":500,\"hintCount\":7,\"hammerCount\":3,\"bigHintCount\":2,\"currentLevel\":{0},\"starCount\":40,\"userAbility\":180.5,\"usedLevelId\":{1}{2}}}",
        level, ids, extra);

    /// <summary>
    /// Waits for either outcome, the dialog or a sync event, so that failures end the wait too. It
    /// returns at once if a choice is already open or an event was recorded earlier, so a test in
    /// that state has to wait for its own condition.
    /// </summary>
    private void Download()
    {
        SynchronizeScr.Instance.GetServerData();
        _rig.RunUntil(() => Choice is not null || _rig.SyncEvents.Count > 0);
    }

    /// <summary>
    /// Adds the difference to the current balance, so the player ends with exactly this many coins
    /// whatever the starting amount was.
    /// </summary>
    private void GiveLocalProgress(int coins)
    {
        ConsumableManager.AddCredits(coins - ConsumableManager.GetCredits(), false, true);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"coinCount\":5}")]
    [InlineData("null")]
    public void A_player_without_a_cloud_copy_gets_the_local_one_uploaded_and_sees_no_choice(string data)
    {
        _rig.AcceptUploads();
        _rig.ServeCloudCopy(data);
        GiveLocalProgress(60);

        SynchronizeScr.Instance.GetServerData();
        _rig.RunUntil(() => _rig.SyncEvents.Contains("post/success"));

        Assert.Null(Choice);
        var snapshot = SyncRig.Snapshot(Assert.Single(_rig.Uploads));
        Assert.Equal(60, snapshot.GetProperty("coinCount").GetInt32());
        Assert.Equal(_rig.Catalogue.CurrentLevel, snapshot.GetProperty("currentLevel").GetInt32());
        Assert.Contains("userid=" + SyncRig.UserId, Assert.Single(_rig.Uploads).Url.Query);
        // Zero means that the shows and hides of the loading panel balance; a missed hide would
        // leave 1.
        Assert.Equal(0, _rig.Panel);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void The_uploaded_skill_has_two_decimals_and_the_date_one_form_in_every_culture(string culture)
    {
        using var scope = new CultureScope(culture);
        _rig.AcceptUploads();
        _rig.Catalogue.UserData.SetUserAbility(1234.567f);
        LocalPrefs.SetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, new DateTime(2026, 3, 4, 21, 5, 6));

        SynchronizeScr.Instance.PostLocalData();
        _rig.RunUntil(() => _rig.SyncEvents.Count > 0);

        Assert.Equal(new[] { "post/success" }, _rig.SyncEvents);
        var body = SyncRig.Snapshot(Assert.Single(_rig.Uploads));
        // The raw text is compared because the digits sent are what matters: 1234.567 must leave
        // as 1234.57, and a decimal comma from de-DE or fr-FR would break the JSON number.
        Assert.Equal("1234.57", body.GetProperty("userAbility").GetRawText());
        Assert.Equal("2026-03-04T21:05:06.0000000", body.GetProperty("cross_challenge_time").GetString());
    }

    [Fact]
    public void Choosing_the_cloud_copy_puts_its_counters_levels_and_statistics_in_place_and_reloads_home()
    {
        var index = ShippedLevelIndex.Load()!;
        // Take(1) yields one played level that is in the shipped index, so known has three entries
        // and known[1] and known[2] are 5 and 6. The cloud list below is therefore [5,999999,6].
        var known = _rig.Catalogue.currentLevelRecord.PlayedLevels.Select(i => i.levelId).Where(index.Contains).Take(1).Concat(new[] { 5, 6 }).ToArray();
        GiveLocalProgress(60);
        UserGrowthController.SpellWordCount(GrowthWordKind.Answer, 77);
        UserGrowthController.AllAnswerLength(GrowthWordKind.Answer, 300);
        // An id that was never shipped sits in the middle: the orders after it keep their levels.
        var ids = $"[{known[1]},999999,{known[2]}]";
        _rig.ServeCloudCopy(Copy(level: 3, ids: ids,
            extra: ",\"hintCount\":-4,\"achieves_answerCount\":-1,\"max_league_level\":3,\"claim_jointeam_reward\":1,\"cross_challenge_count\":9"));

        Download();
        var choice = Choice!;
        Assert.Equal("Level 3", choice.serverLevelCount!.Content);
        Assert.Equal("500", choice.serverCoinCount!.Content);
        choice.SelectCloud();
        choice.Confirm();
        _rig.Settle(2);

        Assert.Equal(500, ConsumableManager.GetCredits());
        // The template's 7 is followed by -4 in extra; the later value wins and the negative count
        // ends as 0.
        Assert.Equal(0, ConsumableManager.GetHints());
        Assert.Equal(40, ConsumableManager.GetStars());
        Assert.Equal(3, _rig.Catalogue.CurrentLevel);
        // The current level 3 is still to be played, so the highest passed one is 3 - 1 = 2.
        Assert.Equal(2, _rig.Catalogue.MaxPassedLevel);
        Assert.Equal(180.5f, _rig.Catalogue.UserData.UserAbility);
        var record = _rig.Catalogue.currentLevelRecord;
        // The unknown id keeps its slot as a placeholder whose levelId is 2, its one-based place
        // in the list. Dropping it would move level 6 from the third place to the second.
        Assert.Equal(new[] { known[1], 2, known[2] }, record.PlayedLevels.Select(i => i.levelId));
        Assert.True(record.PlayedLevels[1].IsPlaceholder);
        Assert.True(record.Contains(known[2]));
        // Passing 0 adds nothing and returns the running total. The copy carried -1 for this
        // count, and a negative number leaves the local 77 alone.
        Assert.Equal(77, UserGrowthController.SpellWordCount(GrowthWordKind.Answer, 0));
        // A missing growth number arrives as 0 and does overwrite.
        Assert.Equal(0, UserGrowthController.AllAnswerLength(GrowthWordKind.Answer, 0));
        Assert.Equal(3, LocalPrefs.GetInt(PrefKeys.MAX_LEAGUE_LEVEL));
        Assert.Equal(1, TeamLocalState.GetClaimJoinReward());
        Assert.Equal(9, CrossDataManager.ChallengeLevelCount);
        Assert.Equal(1, _rig.HomeReloads);
        Assert.Empty(_rig.Uploads);
        Assert.Contains("syncProgress/cloud", _rig.ChoiceEvents);
    }

    /// <summary>
    /// The cloud side is preselected when its level is equal or higher: 150 against 150 picks the
    /// cloud, 120 against 150 the local side. Confirm is pressed without a selection, so the
    /// preselected side is what gets applied.
    /// </summary>
    [Theory]
    [InlineData(120, 150, false)]
    [InlineData(150, 150, true)]
    [InlineData(151, 150, true)]
    public void The_higher_level_is_preselected_and_confirming_untouched_applies_it(int cloudLevel, int localLevel, bool cloudChosen)
    {
        _rig.AcceptUploads();
        _rig.Catalogue.SetCurrentLevel(localLevel);
        GiveLocalProgress(60);
        _rig.ServeCloudCopy(Copy(level: cloudLevel, extra: ",\"claim_jointeam_reward\":1"));

        Download();
        var choice = Choice!;
        Assert.Equal(cloudChosen, choice.isCloud);
        Assert.Equal(cloudChosen ? SelectProgressDialog.SelectedMark : SelectProgressDialog.UnselectedMark, choice.cloudSelect!.Color);
        choice.Confirm();
        // Keeping the local side ends in an upload over HTTP and needs a wait for its event; the
        // cloud side is applied without a request, so two frames are enough.
        if (!cloudChosen) _rig.RunUntil(() => _rig.SyncEvents.Contains("post/success"));
        else _rig.Settle(2);

        Assert.Null(Choice);
        Assert.Equal(cloudChosen ? 500 : 60, ConsumableManager.GetCredits());
        Assert.Equal(cloudChosen ? cloudLevel : localLevel, _rig.Catalogue.CurrentLevel);
        // Keeping the local progress still takes the cloud's claimed team reward before uploading.
        Assert.Equal(1, TeamLocalState.GetClaimJoinReward());
        Assert.Equal(cloudChosen ? 0 : 1, _rig.Uploads.Count());
        if (!cloudChosen) Assert.Equal(1, SyncRig.Snapshot(_rig.Uploads.Single()).GetProperty("claim_jointeam_reward").GetInt32());
    }

    /// <summary>
    /// An expected level of -1 stands for the last shipped order, which is known only once the
    /// index is loaded. Levels 0 and -5 rise to 1, and a billion falls to that last order. The
    /// skill 1e39 is beyond the float range of about 3.4e38 and ends at MaxAbility, while -3 ends
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(0, "140", 1, 140f)]
    [InlineData(-5, "140", 1, 140f)]
    [InlineData(1_000_000_000, "1e39", -1, CloudProgressCheck.MaxAbility)]
    [InlineData(7, "-3", 7, 0f)]
    public void A_hostile_level_or_skill_is_brought_into_range_and_applied_without_a_hang(int level, string ability, int expectedLevel, float expectedAbility)
    {
        int lastOrder = ShippedLevelIndex.Load()!.Count;
        // The replaced text must match the template in Copy letter for letter; otherwise Replace
        // changes nothing and the case would run with 180.5.
        _rig.ServeCloudCopy(Copy(level: level).Replace("\"userAbility\":180.5", "\"userAbility\":" + ability));

        Download();
        var choice = Choice!;
        choice.SelectCloud();
        choice.Confirm();
        _rig.Settle(2);

        Assert.Equal(expectedLevel == -1 ? lastOrder : expectedLevel, _rig.Catalogue.CurrentLevel);
        Assert.Equal(expectedAbility, _rig.Catalogue.UserData.UserAbility);
        Assert.Equal(1, _rig.HomeReloads);
    }

    /// <summary>
    /// One bad member rejects the whole copy: text where a number belongs, an object in place of
    /// the id list, a count above int.MaxValue (2147483647), or a date far in the future. Coins and
    /// level are compared with their values from before the download to show that nothing was
    /// partly applied.
    /// </summary>
    [Theory]
    [InlineData(",\"coinCount\":\"lots\"")]
    [InlineData(",\"usedLevelId\":{\"a\":1}")]
    [InlineData(",\"starCount\":99999999999")]
    [InlineData(",\"cross_challenge_time\":\"2999-01-01T00:00:00\"")]
    public void A_copy_that_cannot_be_read_sensibly_is_a_failed_sync_that_changes_nothing(string extra)
    {
        GiveLocalProgress(60);
        int level = _rig.Catalogue.CurrentLevel;
        _rig.ServeCloudCopy(Copy(extra: extra));

        Download();

        Assert.Null(Choice);
        Assert.Equal(new[] { "get_server/failed" }, _rig.SyncEvents);
        Assert.Equal(SynchronizeScr.SyncFailedTip, _rig.ShownTip);
        Assert.Equal(60, ConsumableManager.GetCredits());
        Assert.Equal(level, _rig.Catalogue.CurrentLevel);
        Assert.Equal(0, _rig.Panel);
        Assert.Empty(_rig.Uploads);
    }

    [Fact]
    public void A_failed_download_shows_the_tip_and_hides_the_panel()
    {
        _rig.Server.Reply(Tallyfern.Game.Data.Server.Requests.ApiUserDataDownload.PathName, 500, "oops");
        Download();
        Assert.Equal(new[] { "get_server/failed" }, _rig.SyncEvents);
        Assert.Equal(SynchronizeScr.SyncFailedTip, _rig.ShownTip);
        Assert.Equal(0, _rig.Panel);
    }

    [Fact]
    public void A_second_download_while_the_choice_is_open_only_takes_the_claimed_reward_and_uploads()
    {
        _rig.AcceptUploads();
        _rig.ServeCloudCopy(Copy());
        Download();
        var first = Choice!;
        _rig.ServeCloudCopy(Copy(extra: ",\"claim_jointeam_reward\":1"));

        // Download would return at once here because the first choice is still open, so the test
        // starts the request itself and waits for the upload.
        SynchronizeScr.Instance.GetServerData();
        _rig.RunUntil(() => _rig.SyncEvents.Contains("post/success"));

        Assert.Same(first, Choice);
        Assert.Equal(1, TeamLocalState.GetClaimJoinReward());
    }

    [Fact]
    public void The_choice_ignores_the_back_key_and_no_in_the_question_sends_nothing()
    {
        _rig.ServeCloudCopy(Copy());
        Download();
        // True means the key was handled, yet the dialog must still be there after two more
        // frames.
        Assert.True(DialogManager.ProcessEscapeRequest());
        _rig.Settle(2);
        Assert.NotNull(Choice);
        // Removes the choice so that the question is the only dialog left, which the check for an
        // empty list below relies on.
        DialogManager.Clear();

        int requests = _rig.Server.Requests.Count;
        SynchronizeScr.Instance.ChooseSyncDataDialog();
        // The second call must not stack another question; Single below throws if it does.
        SynchronizeScr.Instance.ChooseSyncDataDialog();
        var question = DialogManager.Showing.Select(e => e.Dialog).OfType<ChooseSyncDialog>().Single();
        question.NoButton!.OnClick.Invoke();
        _rig.Settle(5);
        Assert.Empty(DialogManager.Showing);
        Assert.Equal(requests, _rig.Server.Requests.Count);
    }
}
