using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>Puts the missions where a test needs them: the switch on, the entry unlocked, a given mission open.</summary>
internal static class MissionRig
{
    public const string SwitchOn = "{\"mission_mode\":1}";

    /// <summary>A recording platform whose remote configuration turns missions on (or answers the document given).</summary>
    public static FakePlatformSide SwitchMissionsOn(string? config = SwitchOn)
    {
        var side = new FakePlatformSide();
        side.Answers["getConfigString"] = _ => config;
        var bridge = new PlatformBridge(side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        return side;
    }

    /// <summary>A mission controller started as start-up starts it, with the mission entry unlocked by level.</summary>
    public static MissionController Start(bool unlocked = true)
    {
        if (unlocked) GameRules.SetMissionEntryShow(true);
        var controller = new GameObject(nameof(MissionController)).AddComponent<MissionController>();
        controller.OnInit();
        controller.OnStart();
        return controller;
    }

    /// <summary>Opens mission <paramref name="id"/> as the entry's tap does, the cycle having reached it.</summary>
    public static void Open(MissionController controller, int id)
    {
        LocalPrefs.SetInt(MissionController.CurrentMissionIdKey, id - 1);
        LocalPrefs.SetInt(MissionController.TriggerCountKey, Math.Max(LocalPrefs.GetInt(MissionController.TriggerCountKey), id - 1));
        controller.OnInit();
        controller.OnStart();
        controller.TriggerNextMission();
    }

    /// <summary>Opens mission <paramref name="id"/> and commits <paramref name="progress"/> units to it.</summary>
    public static void Open(MissionController controller, int id, int progress)
    {
        Open(controller, id);
        if (progress > 0) controller.UpdateMissionProgress(id, progress);
    }
}
