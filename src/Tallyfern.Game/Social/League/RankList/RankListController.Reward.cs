using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Social.League.RankList;

public sealed partial class RankListController
{
    /// <summary>The one last-week check waiting after a reply; a newer reply replaces it.</summary>
    private Sequence? _pendingRewardCheck;

    /// <summary>A reply telling of a reward already received starts the medal collection with last week's medal.</summary>
    private static void SeedMedalCollection(WeekHotRankData reply)
    {
        if (reply.myLastInfo is not { IsReceive: true } last || !LeagueCollection.SeedIfEmpty()) return;
        CountMedalOnce(reply, last);
        LocalPrefs.Save();
    }

    /// <summary>When last week's reward is not handled yet, looks at it once the list has come in.</summary>
    private void ScheduleRewardCheck(WeekHotRankData reply)
    {
        _pendingRewardCheck?.Kill();
        _pendingRewardCheck = null;
        if (LeagueRecords.CheckUserIsGetRankReward(reply)) return;
        _pendingRewardCheck = Tweens.DelayedCall(doAnimItemCount * 0.25f, () => CheckLastWeekReward(reply), target: this);
    }

    /// <summary>
    /// Last week's result for a logged-in player who played and was not paid yet: the best league and week, the
    /// medal (counted once a week, however often the dialog is offered), and the reward dialog.
    /// </summary>
    public void CheckLastWeekReward(WeekHotRankData reply)
    {
        _pendingRewardCheck = null;
        if (!UserAuthManager.IsLoggedIn() || reply.myLastInfo is not { } last) return;
        int lastStars = LeagueRules.ReadNumber(last.Starts);
        if (lastStars == 0 || last.IsReceive || LeagueRecords.IsRewardTaken()) return;
        if (!HasDialog(RankRewardDialogName))
        {
            Log.Info("Last week's league reward waits: the reward dialog is not in the game.");
            return;
        }
        var own = reply.myItem ?? new RankUserInfo { LeagueLevel = LeagueRules.Iron };
        LeagueRecords.UpdateBest(LeagueRules.OwnLeague(own), own.Stars, last.LeagueLevel, lastStars);
        LeagueCollection.SeedIfEmpty();
        CountMedalOnce(reply, last);
        LocalPrefs.Save();
        DialogManager.ShowDialog(RankRewardDialogName, new RankRewardContext(last, own), DialogShowMode.kStack);
    }

    private static void CountMedalOnce(WeekHotRankData reply, WeekHotLastInfo last)
    {
        string week = reply.expireTime ?? "";
        if (week.Length > 0 && LocalPrefs.GetString(PrefKeys.RANK_MEDAL_COUNTED_WEEK, "") == week) return;
        LeagueCollection.AddLeagueCollect(last);
        if (week.Length > 0) LocalPrefs.SetString(PrefKeys.RANK_MEDAL_COUNTED_WEEK, week);
    }
}
