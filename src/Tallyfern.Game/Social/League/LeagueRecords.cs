using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Social.League;

/// <summary>
/// What the device keeps of the weekly league: the own place at the last visit, the own league, the best league and
/// week (for the growth page), whether last week's reward was handled, and per league whether the login guide was
/// shown.
/// </summary>
public static class LeagueRecords
{
    public const string AllGuidesShown = "true/true/true/true/true";
    public const string NoGuideShown = "false/false/false/false/false";

    /// <summary>The own place when the rank tab was last left; <paramref name="current"/> when none is stored.</summary>
    public static int GetUserLastRank(int current) => LocalPrefs.GetInt(PrefKeys.USER_LAST_RANK, current);

    public static void SaveUserLastRank(int ranking)
    {
        LocalPrefs.SetInt(PrefKeys.USER_LAST_RANK, ranking);
        LocalPrefs.Save();
    }

    /// <summary>The own league as the rank tab last showed it; −1 before it ever did.</summary>
    public static int GetCurrentLeague() => LocalPrefs.GetInt(PrefKeys.CURRENT_LEAGUE_LEVEL, -1);

    public static void SetCurrentLeague(int league) => LocalPrefs.SetInt(PrefKeys.CURRENT_LEAGUE_LEVEL, league);

    /// <summary>The highest league reached; −1 before any.</summary>
    public static int GetMaxLeague() => LocalPrefs.GetInt(PrefKeys.MAX_LEAGUE_LEVEL, -1);

    /// <summary>The most stars of one week; −1 before any.</summary>
    public static int GetMaxStarsOfWeek() => LocalPrefs.GetInt(PrefKeys.MAX_STARS_OF_WEEK, -1);

    /// <summary>
    /// Raises the best league and the best week to what this week and last week show, when they are higher than
    /// what is stored. Not flushed.
    /// </summary>
    public static void UpdateBest(int ownLeague, int ownStars, int lastLeague, int lastStars)
    {
        int league = Math.Max(ownLeague, lastLeague);
        if (league > LocalPrefs.GetInt(PrefKeys.MAX_LEAGUE_LEVEL, 0)) LocalPrefs.SetInt(PrefKeys.MAX_LEAGUE_LEVEL, league);
        int stars = Math.Max(ownStars, lastStars);
        if (stars > LocalPrefs.GetInt(PrefKeys.MAX_STARS_OF_WEEK, 0)) LocalPrefs.SetInt(PrefKeys.MAX_STARS_OF_WEEK, stars);
    }

    public static bool IsRewardTaken() => LocalPrefs.GetBool(PrefKeys.IS_GET_RANK_REWARD);

    /// <summary>Marks last week's reward as handled (the reward dialogs do, once the server has it).</summary>
    public static void SetRewardTaken(bool taken)
    {
        LocalPrefs.SetBool(PrefKeys.IS_GET_RANK_REWARD, taken);
        LocalPrefs.Save();
    }

    /// <summary>
    /// Whether last week's reward needs nothing more: within a week already seen, what the device stored; in a new
    /// week, what the server says (and that is stored with the week). A reply without last week's result needs nothing.
    /// </summary>
    public static bool CheckUserIsGetRankReward(WeekHotRankData reply)
    {
        if (reply.myLastInfo is not { } last) return true;
        string? seen = LocalPrefs.HasKey(PrefKeys.RANK_EXPIRE_TIME) ? LocalPrefs.GetString(PrefKeys.RANK_EXPIRE_TIME, "") : null;
        if (!string.IsNullOrEmpty(reply.expireTime) && reply.expireTime == seen) return IsRewardTaken();
        LocalPrefs.SetString(PrefKeys.RANK_EXPIRE_TIME, reply.expireTime ?? "");
        LocalPrefs.SetBool(PrefKeys.IS_GET_RANK_REWARD, last.IsReceive);
        LocalPrefs.Save();
        return last.IsReceive;
    }

    /// <summary>Whether the login guide was shown for the league.</summary>
    public static bool IsLoginGuideShown(int league)
    {
        var parts = LocalPrefs.GetString(PrefKeys.LOG_IN_GUIDE, NoGuideShown).Split('/');
        int at = LeagueRules.Normalize(league) - 1;
        return at < parts.Length && bool.TryParse(parts[at], out var shown) && shown;
    }

    public static void SetLoginGuideShown(int league)
    {
        var parts = LocalPrefs.GetString(PrefKeys.LOG_IN_GUIDE, NoGuideShown).Split('/');
        // A short or damaged record is filled out to one flag per league first.
        var flags = new string[LeagueRules.LeagueCount];
        for (int i = 0; i < flags.Length; i++) flags[i] = i < parts.Length && bool.TryParse(parts[i], out var b) && b ? "true" : "false";
        flags[LeagueRules.Normalize(league) - 1] = "true";
        LocalPrefs.SetString(PrefKeys.LOG_IN_GUIDE, string.Join('/', flags));
        LocalPrefs.Save();
    }

    public static void SetAllLoginGuidesShown()
    {
        LocalPrefs.SetString(PrefKeys.LOG_IN_GUIDE, AllGuidesShown);
        LocalPrefs.Save();
    }
}
