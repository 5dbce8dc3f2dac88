using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Pools;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>The page's pools of pan tiles, board cells and answer lines, made from the page's templates.</summary>
public sealed class MonoUtil : Behaviour
{
    private static MonoUtil? _instance;

    static MonoUtil() => GameStatics.Register(() => _instance = null);

    public Func<LetterBox> letterBox = LetterBoxTemplate.Build;
    public Func<LetterCell> letterCell = LetterCellTemplate.Build;
    public Func<WordLine> wordLine = WordLineTemplate.Build;

    public ObjectPooler<LetterBox>? boxPooler { get; private set; }

    public ObjectPooler<LetterCell>? cellPooler { get; private set; }

    public ObjectPooler<WordLine>? linePooler { get; private set; }

    public static MonoUtil? instance => _instance.IsAlive() ? _instance : null;

    protected override void Awake()
    {
        _instance = this;
        boxPooler = new ObjectPooler<LetterBox>(new MonoBuilder<LetterBox>(() => letterBox()));
        cellPooler = new ObjectPooler<LetterCell>(new MonoBuilder<LetterCell>(() => letterCell()));
        linePooler = new ObjectPooler<WordLine>(new MonoBuilder<WordLine>(() => wordLine()));
    }

    protected override void OnDestroy()
    {
        if (_instance == this) Deinitialize();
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
        if (_instance == this) _instance = null;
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
