using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Social.Team;

/// <summary>
/// What the device remembers of the player's team; everything else about teams lives on the server. Every setter
/// writes the preferences at once. Times are Unix seconds on the server clock.
/// </summary>
public static class TeamLocalState
{
    /// <summary>How long after asking the team for hints the player may ask again.</summary>
    public const int AskCooldownSeconds = 6 * 3600;

    public static bool HasTeam() => GetJoinedTeam() > 0;

    /// <summary>The joined team's id; 0 or less means none.</summary>
    public static int GetJoinedTeam() => LocalPrefs.GetInt(PrefKeys.JOINED_TEAM, 0);

    /// <summary>Stores the joined team (0 when the player leaves or has none).</summary>
    public static void SaveJoinedTeam(int teamId) => Store(PrefKeys.JOINED_TEAM, teamId);

    public static bool IsClaimedEventReward() => LocalPrefs.GetInt(PrefKeys.TEAM_CHALLENGE_CLAIMED, 0) == 1;

    public static void SetIsEventClaimed(bool claimed) => Store(PrefKeys.TEAM_CHALLENGE_CLAIMED, claimed ? 1 : 0);

    /// <summary>1 once the one-time reward for joining a team was granted (or forfeited).</summary>
    public static int GetClaimJoinReward() => LocalPrefs.GetInt(PrefKeys.TEAM_JOIN_REWARD_CLAIMED, 0);

    public static void SetClaimJoinReward(int value) => Store(PrefKeys.TEAM_JOIN_REWARD_CLAIMED, value);

    /// <summary>From when the player may ask for hints again; 0 when they never asked.</summary>
    public static int GetNextCanAskTime() => LocalPrefs.GetInt(PrefKeys.TEAM_ASK_HELP_TIME, 0);

    /// <summary>
    /// A cool-down has ended. A player who never asked gets false here: this answers the ask dot and the hint
    /// button's guide, which speak of an ask that is due again; the ask panel itself lets a first ask through.
    /// </summary>
    public static bool IsCanAsk()
    {
        int next = GetNextCanAskTime();
        return next > 0 && ServerClock.Now >= next;
    }

    /// <summary>Starts the cool-down from now on the server clock.</summary>
    public static void SetNextCanAskTime() => Store(PrefKeys.TEAM_ASK_HELP_TIME, ClampToStored(ServerClock.Now + AskCooldownSeconds));

    /// <summary>Helps given on the counted day (<see cref="GetHelpOthersTime"/>).</summary>
    public static int GetHelpedCount() => LocalPrefs.GetInt(PrefKeys.HELP_OTHERS_COUNT, 0);

    public static void AddHelpCount() => SetHelpCount(GetHelpedCount() + 1);

    public static void SetHelpCount(int count) => Store(PrefKeys.HELP_OTHERS_COUNT, count);

    /// <summary>The server time of the first help of the counted day.</summary>
    public static int GetHelpOthersTime() => LocalPrefs.GetInt(PrefKeys.HELP_OTHERS_DAY, 0);

    public static void SetHelpOthersTime(int unixSeconds) => Store(PrefKeys.HELP_OTHERS_DAY, unixSeconds);

    public static bool IsHelpGuideShown() => LocalPrefs.GetInt(PrefKeys.HELP_GUIDE_SHOWN, 0) == 1;

    public static void SetHelpGuideShown(bool shown) => Store(PrefKeys.HELP_GUIDE_SHOWN, shown ? 1 : 0);

    private static void Store(string key, int value)
    {
        LocalPrefs.SetInt(key, value);
        LocalPrefs.Save();
    }

    // The stored times are ints, as older saves hold them; a clock past 2038 keeps the last second that fits.
    private static int ClampToStored(long unixSeconds) => (int)Math.Clamp(unixSeconds, 0, int.MaxValue);
}
