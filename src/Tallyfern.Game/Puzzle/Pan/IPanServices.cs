namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>What the pan asks of the level catalogue, the board, the HUD and the swipe hint.</summary>
public interface IPanServices
{
    /// <summary>The stored letter order of a level, or null.</summary>
    List<int>? RestorePanWordIndexes(int order);

    void SavePanWordIndexes(int order, List<int> indexes);

    /// <summary>The board's answers with their shown state.</summary>
    IReadOnlyList<PanAnswerState> BoardAnswers();

    /// <summary><c>MainHud.HammerHintComplete</c>.</summary>
    void HammerHintComplete();

    /// <summary><c>SwipeToFormAWord.Done</c>: ends the swipe hint.</summary>
    void EndSwipeHint();
}
