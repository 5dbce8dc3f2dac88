using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Social.Team.Challenge;

/// <summary>
/// What the device remembers of team challenges: which one's reward was claimed and which one's failure was shown,
/// by the challenge's id. The old 0/1 flags belonged to whichever challenge the dialog last showed underway, so a
/// player who never opened it during the next challenge could not claim that one; they are still written beside
/// the ids, and read only for a record stored before the ids were.
/// </summary>
public static class TeamChallengeRecord
{
    public const string ClaimedIdKey = "team_challenge_claimed_id";
    public const string FailureShownIdKey = "team_challenge_failure_shown_id";

    public static bool IsClaimed(TeamChallengeInfo challenge) =>
        LocalPrefs.HasKey(ClaimedIdKey) ? LocalPrefs.GetInt(ClaimedIdKey) == challenge.Id : TeamLocalState.IsClaimedEventReward();

    public static void SetClaimed(TeamChallengeInfo challenge)
    {
        LocalPrefs.SetInt(ClaimedIdKey, challenge.Id);
        TeamLocalState.SetIsEventClaimed(true);
    }

    public static bool IsFailureShown(TeamChallengeInfo challenge) =>
        LocalPrefs.HasKey(FailureShownIdKey) ? LocalPrefs.GetInt(FailureShownIdKey) == challenge.Id : LocalPrefs.GetBool(PrefKeys.TEAM_IS_SHOWN_FAILED);

    public static void SetFailureShown(TeamChallengeInfo challenge)
    {
        LocalPrefs.SetInt(FailureShownIdKey, challenge.Id);
        LocalPrefs.SetBool(PrefKeys.TEAM_IS_SHOWN_FAILED, true);
        LocalPrefs.Save();
    }

    /// <summary>A challenge under way: its reward may be claimed and its failure shown when it ends.</summary>
    public static void SetUnderway()
    {
        TeamLocalState.SetIsEventClaimed(false);
        LocalPrefs.SetBool(PrefKeys.TEAM_IS_SHOWN_FAILED, false);
        LocalPrefs.Save();
    }

    /// <summary>Won: the goal reached (a goal above 0), a reward to give, not claimed yet.</summary>
    public static bool IsCollectable(TeamChallengeInfo c) => c.MaxValue > 0 && c.Progress >= c.MaxValue && c.Reward > 0 && !IsClaimed(c);
}
