using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>The page's pools of pan tiles, board cells and answer lines, made from the page's templates.</summary>
public sealed class MonoUtil : Behaviour
{

    public Func<LetterBox> letterBox = LetterBoxTemplate.Build;
    public Func<LetterCell> letterCell = LetterCellTemplate.Build;
    public Func<WordLine> wordLine = WordLineTemplate.Build;

    public ObjectPooler<LetterBox>? boxPooler { get; private set; }

    public ObjectPooler<LetterCell>? cellPooler { get; private set; }

    public ObjectPooler<WordLine>? linePooler { get; private set; }

    public static MonoUtil? instance => GameServices.FindAlive<MonoUtil>();

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        boxPooler = new ObjectPooler<LetterBox>(new MonoBuilder<LetterBox>(() => letterBox()));
        cellPooler = new ObjectPooler<LetterCell>(new MonoBuilder<LetterCell>(() => letterCell()));
        linePooler = new ObjectPooler<WordLine>(new MonoBuilder<WordLine>(() => wordLine()));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameServices.Find<MonoUtil>(), this)) Deinitialize();
    }

    /// <summary>Disposes the three pools; the page can take nothing from them afterwards.</summary>
    public void Deinitialize()
    {
        boxPooler?.Dispose();
        cellPooler?.Dispose();
        linePooler?.Dispose();
        boxPooler = null;
        cellPooler = null;
        linePooler = null;
        GameObject.Runtime.RemoveService(this);
    }

    /// <summary>A cell from the page's pool, or a new one where the page has no pools (a board on its own).</summary>
    public static LetterCell TakeCell() => instance?.cellPooler?.Get() ?? LetterCellTemplate.Build();

    public static WordLine TakeLine() => instance?.linePooler?.Get() ?? WordLineTemplate.Build();

    public static void PutLine(WordLine line)
    {
        if (!line.IsAlive()) return;
        if (instance?.linePooler is { } pool) pool.Put(line);
        else GameObject.Destroy(line.GameObject);
    }
}
