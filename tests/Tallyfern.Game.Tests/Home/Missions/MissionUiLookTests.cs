using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.Missions.Dialogs;
using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>
/// Pictures of the mission entry and dialogs at chosen moments, drawn offscreen by the real game on Home and kept in
/// the temp folder's "tallyfern-looks". Runs only with TALLYFERN_UI_PIXELS set, one case per process
/// (dotnet test --filter "DisplayName~MissionUiLook&amp;DisplayName~missions-progress").
/// </summary>
public sealed class MissionUiLookTests
{
    public static IEnumerable<object[]> Cases => Scripts.Keys.Select(k => new object[] { k });

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void MissionUiLook(string name)
    {
        var (coins, steps) = Scripts[name];
        var ints = HomeRig.Player(25, stars: 40, coins: coins);
        ints["imes"] = 1;
        ints[FeatureEntryRules.MissionUnlockedKey] = 1;
        ScriptedLook.Take(name, ints, steps,
            static runtime => runtime.Scenes.ActiveScene.Name == SceneNames.Home && ScenesController.Instance is { IsSceneLoading: false },
            configure: _ => MissionRig.SwitchMissionsOn());
    }

    private static MissionController Missions => MissionController.Instance!;

    private static void ShowProgress() => Missions.ShowProgrssDialog(false, null);

    private static void Claim() => (DialogManager.Top as SmallMissionProgressDialog)?.OnPlayClicked();

    /// <summary>Opens mission <paramref name="id"/> (the cycle at it) with <paramref name="progress"/> units.</summary>
    private static Action Open(int id, int progress) => () => MissionRig.Open(Missions, id, progress);

    private static readonly Dictionary<string, (int Coins, (float At, Action Do)[] Steps)> Scripts = new()
    {
        ["missions-entry-open"] = (500, [(7f, () => { })]),
        ["missions-entry-running"] = (500, [(0.3f, Open(2, 12)), (7f, () => { })]),
        ["missions-progress"] = (500, [(0.3f, Open(2, 12)), (0.6f, ShowProgress), (1.8f, () => { })]),
        ["missions-gift-box"] = (500, [(0.3f, Open(6, 5)), (0.6f, ShowProgress), (1.6f, Claim), (2.5f, () => { })]),
        ["missions-reward-hints"] = (500, [(0.3f, Open(1, 10)), (0.6f, ShowProgress), (1.6f, Claim), (4f, () => { })]),
        ["missions-reward-coins"] = (150, [(0.3f, Open(3, 15)), (0.6f, ShowProgress), (1.6f, Claim), (4f, () => { })]),
        ["missions-countdown"] = (500, [
            (0.3f, () => Missions.StartNextMissionCountDown()),
            (0.6f, () => DialogManager.ShowDialog(SmallMissionCountdownDialog.TemplateName, null, DialogShowMode.kStack)),
            (1.8f, () => { })]),
    };
}
