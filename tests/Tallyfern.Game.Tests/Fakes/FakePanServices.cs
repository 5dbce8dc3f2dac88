/*
 * Lets a test replace the saving and restoring of word indexes and the board's answers, with a
 * real PanServices doing the rest.
 */
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>The pan's neighbours with the members a test sets replaced; the rest answer as in the game.</summary>
public sealed class FakePanServices : IPanServices
{
    private readonly PanServices _running = new();

    public Func<int, List<int>?>? RestorePanWordIndexes { get; set; }
    public Action<int, List<int>>? SavePanWordIndexes { get; set; }
    public Func<IReadOnlyList<PanAnswerState>>? BoardAnswers { get; set; }

    /// <summary>
    /// Null is a valid answer here, so the code asks whether a delegate is set: with ??, a test's
    /// null would fall through to the real services.
    /// </summary>
    List<int>? IPanServices.RestorePanWordIndexes(int order) =>
        RestorePanWordIndexes is { } restore ? restore(order) : _running.RestorePanWordIndexes(order);

    void IPanServices.SavePanWordIndexes(int order, List<int> indexes)
    {
        if (SavePanWordIndexes is { } save) save(order, indexes);
        else _running.SavePanWordIndexes(order, indexes);
    }

    IReadOnlyList<PanAnswerState> IPanServices.BoardAnswers() => BoardAnswers?.Invoke() ?? _running.BoardAnswers();

    /// <summary>
    /// This call and the next have no delegate and go straight to the real services.
    /// </summary>
    void IPanServices.HammerHintComplete() => _running.HammerHintComplete();

    void IPanServices.EndSwipeHint() => _running.EndSwipeHint();

    public static FakePanServices Install() => Fakes.Install<IPanServices, FakePanServices>();
}
