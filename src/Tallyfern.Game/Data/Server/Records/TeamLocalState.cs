using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Server.Records;

/// <summary>The team the player is in, as the device remembers it, and whether its join reward was claimed.</summary>
public static class TeamLocalState
{
    /// <summary>Stores the joined team (0 or less: none) and writes the preferences at once.</summary>
    public static void SaveJoinedTeam(int teamId)
    {
        LocalPrefs.SetInt(PrefKeys.JOINED_TEAM, teamId);
        LocalPrefs.Save();
    }

    public static int GetJoinedTeam() => LocalPrefs.GetInt(PrefKeys.JOINED_TEAM, 0);

    public static int GetClaimJoinReward() => LocalPrefs.GetInt(PrefKeys.TEAM_JOIN_REWARD_CLAIMED, 0);

    public static void SetClaimJoinReward(int value)
    {
        LocalPrefs.SetInt(PrefKeys.TEAM_JOIN_REWARD_CLAIMED, value);
        LocalPrefs.Save();
    }
}
