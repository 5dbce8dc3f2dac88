/*
 * Holds one answer's row of pooled letter cells and the WordAnswer that reveals them. SetInfo and
 * SetGameType must come before ConfigLine, which computes the width from the word and then
 * rebuilds the cells from both values. The line and its answer refer to the same cell objects, so
 * a reveal through the answer shows on the line. Recycle hands the cells back before the line
 * itself is pooled.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>The row of one answer: sizes itself, takes its cells from the pool and lays them out.</summary>
public sealed class WordLine : Behaviour, IDisposable
{
    public RectTransform? myRectTransform;
    public readonly List<LetterCell> letterCells = new();
    public WordAnswer answer = new();
    public AnswerInfo? answerInfo;
    public int mType;
    public float cellSize;
    public float gapRatio;

    private Sequence? _appear;

    public float LineWidth { get; set; }

    protected override void Awake()
    {
        myRectTransform = RectTransform;
        // The answer's reveal sequences take the line as their target, which ties them to it.
        answer.owner = this;
    }

    public void SetInfo(AnswerInfo info)
    {
        answerInfo = info;
        // A pooled line may still be running its last appear animation, which would go on scaling
        // cells.
        _appear?.Kill();
        _appear = null;
    }

    public void SetGameType(int type) => mType = type;

    /// <summary>Sizes the line for its word and builds its cells from the pool.</summary>
    public void ConfigLine(float size, float ratio)
    {
        cellSize = size;
        gapRatio = ratio;
        int n = answerInfo?.NumLetters ?? 0;
        // Gaps lie only between letters: 5 letters at size 100 and ratio 0.055555 give 4 × 5.5555
        // + 500, about 522.2. With no answer set the width is 0.
        LineWidth = ratio * size * Math.Max(n - 1, 0) + size * n;
        if (myRectTransform is { } rt)
        {
            // Anchors and pivot sit at the top left, so the layout counts x to the right and y
            // downwards as negative values.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
            rt.Pivot = new Vector2(0f, 1f);
            rt.SizeDelta = new Vector2(LineWidth, size);
        }
        BuildCells();
    }

    /// <summary>The cell centres, in the line's top-left anchored space.</summary>
    public List<Vector2> CalculateAnchordPositions()
    {
        int n = answerInfo?.NumLetters ?? 0;
        var list = new List<Vector2>(n);
        for (int i = 0; i < n; i++) list.Add(new Vector2(cellSize * 0.5f + (gapRatio * cellSize + cellSize) * i, -cellSize * 0.5f));
        return list;
    }

    public bool LetterCellsNotShow()
    {
        foreach (var cell in letterCells)
            if (cell.IsShown) return false;
        return true;
    }

    public void Collapse()
    {
        int n = letterCells.Count;
        var middle = new Vector2(cellSize * 0.5f + n * 0.5f * (gapRatio * cellSize + cellSize), -cellSize * 0.5f);
        foreach (var cell in letterCells) cell.RectTransform!.AnchoredPosition = middle;
    }

    public void SetActive(bool active)
    {
        if (GameObject.ActiveSelf != active) GameObject.SetActive(active);
    }

    /// <summary>Puts every cell back in the pool.</summary>
    public void Recycle()
    {
        _appear?.Kill();
        _appear = null;
        var pool = MonoUtil.instance?.cellPooler;
        foreach (var cell in letterCells)
        {
            if (!cell.IsAlive()) continue;
            cell.Recycle();
            // Without a pool the cell objects are destroyed, since clearing the list below drops
            // the line's hold on them.
            if (pool is not null) pool.Put(cell);
            else GameObject.Destroy(cell.GameObject);
        }
        letterCells.Clear();
    }

    public Sequence PlayAppearAnimation()
    {
        _appear?.Kill();
        var seq = Tweens.Sequence().SetTarget(this);
        for (int i = 0; i < letterCells.Count; i++)
        {
            var t = letterCells[i].Transform;
            t.LocalScale = new Vector3(0f, 0f, 1f);
            // Each cell starts 0.05 seconds after the one before and grows for 0.3, so neighbours
            // overlap.
            seq.Insert(0.05f * i, t.ScaleTo(1f, 0.3f));
        }
        _appear = seq;
        return seq;
    }

    public void Dispose() { }

    private void BuildCells()
    {
        // Configuring a line again gives its old cells back first, so they are not left behind
        // under it.
        foreach (var old in letterCells)
            if (old.IsAlive()) MonoUtil.instance?.cellPooler?.Put(old);
        letterCells.Clear();
        if (answerInfo is not { } info) return;
        var positions = CalculateAnchordPositions();
        var cells = new List<ILetterCell>(info.NumLetters);
        for (int i = 0; i < info.NumLetters; i++)
        {
            var cell = MonoUtil.TakeCell();
            cell.SetInfo(info.letterInfos[i]);
            cell.SetGameType(mType);
            cell.Transform.SetParent(Transform, worldPositionStays: false);
            var rt = cell.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
            // The pivot is the cell's centre, matching the centre positions computed above and
            // letting the cell scale in place.
            rt.Pivot = new Vector2(0.5f, 0.5f);
            cell.SetCellSize(cellSize);
            rt.AnchoredPosition = positions[i];
            // In the main mode the first cell alone carries the answer's difficulty mark; -1 is
            // passed for the others.
            if (mType == (int)GameType.Main && i == 0) cell.SetDifficultyFlag(DifficultyMark(info.score));
            else cell.SetDifficultyFlag(-1);
            letterCells.Add(cell);
            cells.Add(cell);
        }
        // Comes after the loop because SetData works out isFullyShown from the finished cells.
        answer.SetData(info, cells);
    }

    /// <summary>
    /// Limits belong to the higher mark: 299 gives 0, 300 gives 1 and 700 gives 2.
    /// </summary>
    private static int DifficultyMark(float score) => score < 300f ? 0 : score < 700f ? 1 : 2;
}
