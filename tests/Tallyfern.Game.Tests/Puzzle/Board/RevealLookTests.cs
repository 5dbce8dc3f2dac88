using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Pan;

using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Puzzle.Board;

/// <summary>
/// Pictures of the letter cells' reveals at chosen moments, drawn offscreen by the real game in a main level and kept
/// in the temp folder's "tallyfern-looks" for people to look at: a found word's pop with its particles, a hint's
/// spark and its letter, a big hint's effects, beams and letters. Runs only with TALLYFERN_UI_PIXELS set, one case
/// per process (dotnet test --filter "DisplayName~RevealLook&amp;DisplayName~reveal-hint-1").
/// </summary>
public sealed class RevealLookTests
{
    public static IEnumerable<object[]> Cases => Scripts.Keys.Select(k => new object[] { k });

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void RevealLook(string name)
    {
        bool leftHome = false;
        // From Home into level 41, whose clock starts half a second after it is playable; the same level and the
        // same cells for every picture of a sequence.
        ScriptedLook.Take(name, Player, Scripts[name], runtime =>
        {
            if (ScenesController.Instance is not { IsSceneLoading: false }) return false;
            if (!leftHome && runtime.Scenes.ActiveScene.Name == SceneNames.Home)
            {
                leftHome = true;
                SceneNavigator.GotoMainScene(false);
                return false;
            }
            return SceneNavigator.CurrentController is MainController { maskPanel.ActiveSelf: false, gameCompleted: false, currentLevelOrdinal: 41 };
        }, settle: 0.5f, configure: static _ => Tallyfern.Game.Framework.Util.RandomUtil.SeedShared(41));
    }

    private static void Hint() => MainHud.instance?.OnHintButtonPressed();

    private static void BigHint() => MainHud.instance?.OnBigHintClicked();

    /// <summary>The first hidden answer, as the word relay hands it to the board.</summary>
    private static void FindWord()
    {
        if (SceneNavigator.CurrentController is not MainController { board: { } board }) return;
        var answer = board.wordAnswers.FirstOrDefault(a => !a.IsShown)?.answerInfo?.word;
        if (answer is null) return;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHECK_ANSWER, new SwipedWord(answer, Enumerable.Range(0, answer.Length).ToArray()));
    }

    private static readonly Action Nothing = () => { };

    // The seconds are counted from the level being playable; the picture is the frame after the last step.
    private static readonly Dictionary<string, (float At, Action Do)[]> Scripts = new()
    {
        ["reveal-pop-1"] = [(0.3f, FindWord), (0.7f, Nothing)],
        ["reveal-pop-2"] = [(0.3f, FindWord), (0.95f, Nothing)],
        ["reveal-pop-3"] = [(0.3f, FindWord), (1.4f, Nothing)],
        ["reveal-hint-1"] = [(0.3f, Hint), (0.5f, Nothing)],
        ["reveal-hint-2"] = [(0.3f, Hint), (0.8f, Nothing)],
        ["reveal-hint-3"] = [(0.3f, Hint), (1.15f, Nothing)],
        ["reveal-hint-4"] = [(0.3f, Hint), (1.55f, Nothing)],
        ["reveal-hint-5"] = [(0.3f, Hint), (1.85f, Nothing)],
        ["reveal-hint-6"] = [(0.3f, Hint), (2.6f, Nothing)],
        ["reveal-bighint-1"] = [(0.3f, BigHint), (0.6f, Nothing)],
        ["reveal-bighint-2"] = [(0.3f, BigHint), (1.3f, Nothing)],
        ["reveal-bighint-3"] = [(0.3f, BigHint), (2.05f, Nothing)],
        ["reveal-bighint-4"] = [(0.3f, BigHint), (2.6f, Nothing)],
        ["reveal-bighint-5"] = [(0.3f, BigHint), (3.4f, Nothing)],
        ["reveal-bighint-6"] = [(0.3f, BigHint), (5.5f, Nothing)],
    };

    private static readonly Dictionary<string, int> Player = new()
    {
        ["usr_cur_lvl"] = 41,
        ["usr_max_passed_lvl"] = 40,
        ["usr_hint_amount"] = 3,
        ["usr_big_hint_amount"] = 3,
        ["usr_credit_amount"] = 200,
    };
}
