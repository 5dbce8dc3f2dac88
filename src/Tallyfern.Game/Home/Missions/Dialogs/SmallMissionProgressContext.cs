using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.Missions.Dialogs;

/// <summary>What "SmallMissionProgressDialog" is opened with: whether a mission was just opened, and what runs when such a dialog is left without a claim.</summary>
public sealed class SmallMissionProgressContext : DialogContextBase
{
    public SmallMissionProgressContext(bool getNewMission, Action? action)
    {
        GetNewMission = getNewMission;
        Action = action;
    }

    public bool GetNewMission;
    public Action? Action;
}
