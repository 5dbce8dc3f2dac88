using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.Missions.Dialogs;

/// <summary>What "SmallMissionRewardDialog" shows and grants: the reward index (1 … 7) and the reward built for it.</summary>
public sealed class SmallMissionRewardContext : DialogContextBase
{
    public SmallMissionRewardContext(int rewardId, MissionReward reward, Action? onDestroy)
    {
        CurrentRewardID = rewardId;
        CurrentMissionReward = reward;
        OnDestroyAction = onDestroy;
    }

    public int CurrentRewardID;
    public MissionReward CurrentMissionReward;

    /// <summary>Kept for callers that pass one; the dialog does not run it.</summary>
    public Action? OnDestroyAction;
}
