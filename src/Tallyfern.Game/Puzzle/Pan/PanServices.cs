using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Tutorials;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>
/// The running game's <see cref="IPanServices"/>: the letter order goes to the level catalogue, the thaw rule reads
/// the main board, and the HUD and the swipe hint of the scene hear their calls (nothing while they are absent).
/// </summary>
public sealed class PanServices : IPanServices
{
    public List<int>? RestorePanWordIndexes(int order) =>
        LevelController.Instance is { } c && c.IsAlive() ? c.TryRestorePanWordIndexes(order) : null;

    public void SavePanWordIndexes(int order, List<int> indexes)
    {
        if (LevelController.Instance is { } c && c.IsAlive()) c.SavePanWordIndexes(indexes, order);
    }

    /// <summary>The main board's answers, or none while it is not in the scene.</summary>
    public IReadOnlyList<PanAnswerState> BoardAnswers()
    {
        if (WordRegion.instance is not { } board) return Array.Empty<PanAnswerState>();
        var answers = board.GetWordAnswers();
        var states = new PanAnswerState[answers.Count];
        for (int i = 0; i < states.Length; i++) states[i] = new PanAnswerState(answers[i].answerInfo?.word ?? "", answers[i].IsShown);
        return states;
    }

    public void HammerHintComplete() => MainHud.instance?.HammerHintComplete();

    public void EndSwipeHint() => SwipeToFormAWord.instance?.Done();
}
