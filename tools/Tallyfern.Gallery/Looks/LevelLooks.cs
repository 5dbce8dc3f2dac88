using Tallyfern.Engine;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.LevelClear;
using Tallyfern.Game.Puzzle.Pan;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>
/// The main levels a player meets from Home: the first level's tutorial, an early level's tools, a level's clear
/// dialog (with the chapter its stars open), and the extra words of a level after the one they were found in.
/// </summary>
internal static class LevelLooks
{
    private static MainController? Level => SceneNavigator.CurrentController as MainController;

    /// <summary>A word as the relay hands the board a swipe (through the tutorial's relay).</summary>
    private static void Swipe(string word) =>
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OPERATION_ENDED, new SwipedWord(word, Enumerable.Range(0, word.Length).ToArray()));

    private static IEnumerable<string> Hidden() =>
        Level?.board?.wordAnswers.Where(a => !a.IsShown).Select(a => a.answerInfo!.word).ToList() ?? [];

    /// <summary>Every hidden answer, the tutorial's word first.</summary>
    private static void FinishLevel()
    {
        if (Level?.board?.GetGuideWord() is { Length: > 0 } asked) Swipe(asked);
        foreach (var word in Hidden()) Swipe(word);
    }

    /// <summary>Up to <paramref name="count"/> dictionary words the level's letters spell that are not its answers.</summary>
    private static void FindExtraWords(int count)
    {
        if (Level?.gameLevelInfo is not { } level || VocabularyManager.Instance is not { } words) return;
        var answers = level.answerInfos.Keys.ToHashSet(StringComparer.Ordinal);
        var found = new List<string>();
        void Spell(string prefix, string rest)
        {
            if (found.Count >= count) return;
            if (prefix.Length >= 3 && !answers.Contains(prefix) && !found.Contains(prefix) && words.Exists(prefix)) found.Add(prefix);
            for (int i = 0; i < rest.Length && prefix.Length < 5; i++) Spell(prefix + rest[i], rest.Remove(i, 1));
        }
        Spell("", level.letters);
        foreach (var word in found) Swipe(word);
    }

    private static void ContinueFromClear() => (DialogManager.Top as LevelClearDialog)?.nextButton?.OnClick.Invoke();

    public static IEnumerable<Look> All() =>
    [
        new("level-1-tutorial", [(1.5f, Nothing)]) { NewPlayer = true, Ready = InLevel(1) },
        new("level-1-other-answer", [(1.2f, () => Swipe(Hidden().First(w => w != Level!.board!.GetGuideWord()))), (2.2f, Nothing)])
            { NewPlayer = true, Ready = InLevel(1) },
        new("level-2-tools", [(1.5f, Nothing)]) { Ints = LookPlayers.At(2, 3), Ready = IntoLevel(2) },
        new("level-8-tools", [(1.5f, Nothing)]) { Ints = LookPlayers.At(8, 20), Ready = IntoLevel(8) },
        // One star short of Morning Meadow: the level's stars open it.
        new("level-clear-chapter", [(0.5f, FinishLevel), (6.5f, Nothing)]) { Ints = LookPlayers.At(6, 14), Ready = IntoLevel(6) },
        new("level-clear", [(0.5f, FinishLevel), (6.5f, Nothing)]) { Ints = LookPlayers.At(9, 30), Ready = IntoLevel(9) },
        new("level-extra-words-next-level", [
            (0.5f, () => FindExtraWords(2)), (2f, FinishLevel), (8f, ContinueFromClear),
            (12f, () => MainHud.instance?.extraButton?.OnClick.Invoke()), (13.5f, Nothing)])
            { Ints = LookPlayers.At(25, 66), Ready = IntoLevel(25) },
        new("level-extra-words", [(0.5f, () => FindExtraWords(2)), (2f, () => MainHud.instance?.extraButton?.OnClick.Invoke()), (3.5f, Nothing)])
            { Ints = LookPlayers.At(25, 66), Ready = IntoLevel(25) },
        new("level-dictionary", [(0.5f, () => Swipe(Hidden().First())), (1.8f, () => MainHud.instance?.dictButton?.OnClick.Invoke()), (3.2f, Nothing)])
            { Ints = LookPlayers.At(12, 30), Ready = IntoLevel(12) },
    ];
}
