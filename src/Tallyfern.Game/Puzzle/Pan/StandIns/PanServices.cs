using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Puzzle.Pan.StandIns;

/// <summary>
/// The services of neighbouring screens the pan calls, as replaceable seams: the letter order goes to the level
/// catalogue and the thaw rule reads the main board; the HUD and swipe-hint members are waited for, each named,
/// and do nothing until then.
/// </summary>
public static class PanServices
{
    static PanServices() => GameStatics.Register(Reset);

    /// <summary>The stored letter order of a level, or null; the level catalogue's when it runs.</summary>
    public static Func<int, List<int>?> RestorePanWordIndexes { get; set; } = CatalogueRestore;

    public static Action<int, List<int>> SavePanWordIndexes { get; set; } = CatalogueSave;

    /// <summary>The board's answers with their shown state; the main board's when it runs.</summary>
    public static Func<IReadOnlyList<PanAnswerState>> BoardAnswers { get; set; } = MainBoardAnswers;

    /// <summary><c>MainHud.HammerHintComplete</c>.</summary>
    public static Action HammerHintComplete { get; set; } = () => { };

    /// <summary><c>SwipeToFormAWord.Done</c>: ends the swipe hint.</summary>
    public static Action EndSwipeHint { get; set; } = () => { };

    public static void Reset()
    {
        RestorePanWordIndexes = CatalogueRestore;
        SavePanWordIndexes = CatalogueSave;
        BoardAnswers = MainBoardAnswers;
        HammerHintComplete = () => { };
        EndSwipeHint = () => { };
    }

    /// <summary>The main board's answers, or none while it is not in the scene.</summary>
    public static IReadOnlyList<PanAnswerState> MainBoardAnswers()
    {
        if (WordRegion.instance is not { } board) return Array.Empty<PanAnswerState>();
        var answers = board.GetWordAnswers();
        var states = new PanAnswerState[answers.Count];
        for (int i = 0; i < states.Length; i++) states[i] = new PanAnswerState(answers[i].answerInfo?.word ?? "", answers[i].IsShown);
        return states;
    }

    private static List<int>? CatalogueRestore(int order) => LevelController.Instance is { } c && c.IsAlive() ? c.TryRestorePanWordIndexes(order) : null;

    private static void CatalogueSave(int order, List<int> indexes)
    {
        if (LevelController.Instance is { } c && c.IsAlive()) c.SavePanWordIndexes(indexes, order);
    }
}
