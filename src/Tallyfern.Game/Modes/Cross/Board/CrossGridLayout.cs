using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Modes.Cross.Board;

/// <summary>
/// Lays a daily crossword out on the board: one square cell per occupied square of the grid, shared by the answers
/// that cross there (so revealing one word shows the crossing letters of the others), cells spaced by 6 % of their
/// side, no larger than 198 units, the block centred in the board area. There is no paging, scrolling or appear
/// animation. Cells come from the board's pool and go back to it on <see cref="Recycle"/>.
/// </summary>
public sealed class CrossGridLayout : IDisplayZoneLayout<CrossAnswerInfo>
{
    public const float MAX_CELL_SIZE = 198f;
    public const float CELL_GAP = 0.06f;
    private const float Pitch = 1f + CELL_GAP;

    public readonly CrossLevelInfo levelInfo;
    public RectTransform? parent;
    public float cellSize;
    public float startX;
    public float startY;
    public readonly LetterCell?[,] cells;
    public readonly List<WordAnswer> answers = new();

    private EventSubscriptions? _events;

    public CrossGridLayout(CrossLevelInfo level)
    {
        levelInfo = level ?? throw new ArgumentNullException(nameof(level));
        cells = new LetterCell?[Math.Max(0, level.numY), Math.Max(0, level.numX)];
    }

    public bool HasHangman => false;

    public void SetParent(RectTransform area)
    {
        parent = area ?? throw new ArgumentNullException(nameof(area));
        _events ??= new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.HINT_PLAY_ONE, HintMoveAnim)
            .On(AppEventNames.HINT_PLAY_MORE, BigHintMoveAnim);
    }

    public void Dispose()
    {
        _events?.Dispose();
        _events = null;
    }

    public void BuildAnswers()
    {
        var area = parent ?? throw new InvalidOperationException("The grid has no board area; SetParent comes first.");
        ComputeCellSize(area.SizeDelta.X, area.SizeDelta.Y, levelInfo.numX, levelInfo.numY, out cellSize, out startX, out startY);
        foreach (var info in levelInfo.answerInfos.Values)
        {
            var answerCells = new List<ILetterCell>(info.NumLetters);
            for (int i = 0; i < info.NumLetters; i++)
            {
                var (x, y) = CrossLevelCheck.Square(info.posX, info.posY, info.direction == WordDirection.Horizontal, i);
                // The level's check dropped every answer that leaves the grid; this guards a level made by hand.
                if (x < 0 || y < 0 || y >= cells.GetLength(0) || x >= cells.GetLength(1)) continue;
                var cell = cells[y, x];
                if (cell is null)
                {
                    cell = MonoUtil.TakeCell();
                    cell.SetInfo(info.letterInfos[i]);
                    cell.SetGameType(1);
                    cell.SetDifficultyFlag(-1);
                    cell.Transform.SetParent(area, worldPositionStays: false);
                    var rt = cell.RectTransform!;
                    rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
                    rt.Pivot = new Vector2(0.5f, 0.5f);
                    cell.SetCellSize(cellSize);
                    cells[y, x] = cell;
                }
                answerCells.Add(cell);
            }
            var answer = new WordAnswer { owner = area };
            answer.SetData(info, answerCells);
            answers.Add(answer);
        }
    }

    /// <summary>The largest side that fits both ways (never above 198) and the centre of the top-left cell.</summary>
    public static void ComputeCellSize(float w, float h, int numX, int numY, out float size, out float x0, out float y0)
    {
        size = w / (numX + CELL_GAP * (numX - 1));
        float byHeight = MathF.Min(h / (numY + CELL_GAP * (numY - 1)), MAX_CELL_SIZE);
        if (byHeight < size) size = byHeight;
        x0 = (w - Pitch * size * (numX - 1)) / 2f;
        y0 = (Pitch * size * (numY - 1) - h) / 2f;
    }

    public void Layout()
    {
        for (int x = 0; x < cells.GetLength(1); x++)
            for (int y = 0; y < cells.GetLength(0); y++)
            {
                if (cells[y, x] is not { } cell) continue;
                cell.RectTransform!.AnchoredPosition = new Vector2(startX + Pitch * cellSize * x, startY - Pitch * cellSize * y);
                cell.Transform.LocalScale = Vector3.One;
            }
    }

    public void Recycle()
    {
        var pool = MonoUtil.instance?.cellPooler;
        for (int y = 0; y < cells.GetLength(0); y++)
            for (int x = 0; x < cells.GetLength(1); x++)
            {
                if (cells[y, x] is not { } cell) continue;
                cells[y, x] = null;
                if (!cell.IsAlive()) continue;
                cell.Recycle();
                if (pool is not null) pool.Put(cell);
                else GameObject.Destroy(cell.GameObject);
            }
        answers.Clear();
    }

    public List<WordAnswer> GetAnswers() => answers;

    public LevelInfo<CrossAnswerInfo> GetLevelInfo() => levelInfo;

    /// <summary>No animation: every cell is simply at full size (a restored cell was set back to nothing by its restore).</summary>
    public void PlayAppearAnimation(Action? callback)
    {
        foreach (var cell in cells)
            if (cell is not null && cell.IsAlive()) cell.Transform.LocalScale = Vector3.One;
        callback?.Invoke();
    }

    public void PlayJackpotAppearAnimation(Action? callback) => PlayAppearAnimation(callback);

    public float MoveAnim(string word) => 0f;

    private void HintMoveAnim(GameObject cell) => Relay(cell, AppEventNames.PLAY_NORMAL_HINT, big: false);

    private void BigHintMoveAnim(GameObject cell) => Relay(cell, AppEventNames.PLAY_BIG_HINT, big: true);

    /// <summary>The grid never scrolls, so the hint's effect starts at once; without the effects the cell animates itself.</summary>
    private static void Relay(GameObject? cell, EventKey<HintCellCue> effect, bool big)
    {
        if (cell is null || !cell.IsAlive()) return;
        AppGlobals.EventDispatcher.DispatchEventWith(effect, new HintCellCue(cell, 0f));
        if (GameServices.Get<IBoardServices>().HintEffectsPresent || cell.GetComponent<LetterCell>() is not { } letterCell) return;
        if (big) letterCell.ShowBigHintAnim(null);
        else letterCell.ShowHintAnim(null);
    }
}
