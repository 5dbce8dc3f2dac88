using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Pan.StandIns;

/// <summary>
/// The services of neighbouring screens the pan calls, as replaceable seams: the letter order goes to the level
/// catalogue; the board and HUD members are waited for, each named, and do nothing until then.
/// </summary>
public static class PanServices
{
    static PanServices() => GameStatics.Register(Reset);

    /// <summary>The stored letter order of a level, or null; the level catalogue's when it runs.</summary>
    public static Func<int, List<int>?> RestorePanWordIndexes { get; set; } = CatalogueRestore;

    public static Action<int, List<int>> SavePanWordIndexes { get; set; } = CatalogueSave;

    /// <summary><c>WordRegion.instance.GetWordAnswers()</c>: the board's answers with their shown state.</summary>
    public static Func<IReadOnlyList<PanAnswerState>> BoardAnswers { get; set; } = () => Array.Empty<PanAnswerState>();

    /// <summary><c>MainHud.HammerHintComplete</c>.</summary>
    public static Action HammerHintComplete { get; set; } = () => { };

    /// <summary><c>SwipeToFormAWord.Done</c>: ends the swipe hint.</summary>
    public static Action EndSwipeHint { get; set; } = () => { };

    public static void Reset()
    {
        RestorePanWordIndexes = CatalogueRestore;
        SavePanWordIndexes = CatalogueSave;
        BoardAnswers = () => Array.Empty<PanAnswerState>();
        HammerHintComplete = () => { };
        EndSwipeHint = () => { };
    }

    private static List<int>? CatalogueRestore(int order) => LevelController.Instance is { } c && c.IsAlive() ? c.TryRestorePanWordIndexes(order) : null;

    private static void CatalogueSave(int order, List<int> indexes)
    {
        if (LevelController.Instance is { } c && c.IsAlive()) c.SavePanWordIndexes(indexes, order);
    }
}
