/*
 * Lets a test replace single services of the board while the others go on working. Each call goes
 * to the delegate of the same name if the test has set one, and otherwise to a real BoardServices.
 * The interface is implemented explicitly, which is what allows a delegate property and a method
 * to share a name.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>The board's neighbours with the members a test sets replaced; the rest answer as in the game (<see cref="Running"/>).</summary>
public sealed class FakeBoardServices : IBoardServices
{
    /// <summary>
    /// Public, so a test's delegate can note a call and still pass it on.
    /// </summary>
    public BoardServices Running { get; } = new();

    public Func<string, bool>? IsDictionaryWord { get; set; }
    public Func<string, bool>? ExtraWordExists { get; set; }
    public Action<string, int>? AddExtraWord { get; set; }
    public Action<GameProgressInfo>? SaveProgress { get; set; }
    public Action<int>? RecordPlayErrorCount { get; set; }
    public Action<ComplimentKind>? ShowCompliment { get; set; }
    public Action? BigHintComplete { get; set; }

    /// <summary>
    /// The null here can only mean that no delegate is set: a false from the test's delegate is an
    /// answer and is not passed on.
    /// </summary>
    bool IBoardServices.IsDictionaryWord(string word) => IsDictionaryWord?.Invoke(word) ?? Running.IsDictionaryWord(word);

    bool IBoardServices.ExtraWordExists(string word) => ExtraWordExists?.Invoke(word) ?? Running.ExtraWordExists(word);

    void IBoardServices.AddExtraWord(string word, int order)
    {
        // A delegate replaces the real call altogether, so no word is added unless the delegate
        // does it.
        if (AddExtraWord is { } add) add(word, order);
        else Running.AddExtraWord(word, order);
    }

    void IBoardServices.SaveProgress(GameProgressInfo progress)
    {
        if (SaveProgress is { } save) save(progress);
        else Running.SaveProgress(progress);
    }

    void IBoardServices.RecordPlayErrorCount(int order)
    {
        if (RecordPlayErrorCount is { } record) record(order);
        else Running.RecordPlayErrorCount(order);
    }

    void IBoardServices.ShowCompliment(ComplimentKind kind)
    {
        if (ShowCompliment is { } show) show(kind);
        else Running.ShowCompliment(kind);
    }

    void IBoardServices.BigHintComplete()
    {
        if (BigHintComplete is { } complete) complete();
        else Running.BigHintComplete();
    }

    /// <summary>
    /// This one has no delegate; a test changes it only through the real services.
    /// </summary>
    bool IBoardServices.HintEffectsPresent => Running.HintEffectsPresent;

    public static FakeBoardServices Install() => Fakes.Install<IBoardServices, FakeBoardServices>();
}
