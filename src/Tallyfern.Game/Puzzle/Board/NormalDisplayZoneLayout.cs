/*
 * Turns a level's answers into columns of pooled lines inside a board area that may span several
 * pages. SetParent comes first, since BuildAnswers throws without an area; BuildAnswers picks the
 * grid and cell size and takes a line per answer, and Layout then places the lines from those same
 * numbers. answerInfos and wordAnswers are meant to run in one order, so an index gives an
 * answer's column, row and page. Word lookups and hint events slide the area's parent, not the
 * area. Recycle empties the board for the next build, and Dispose ends the hint subscriptions.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// The column layout of a word board: answers sorted by length, columns of equal height paired into pages the
/// player turns sideways, one cell size that fits, and the scrolls to a found answer or a hint's page.
/// </summary>
public sealed class NormalDisplayZoneLayout<TAnswer> : IDisplayZoneLayout<TAnswer> where TAnswer : AnswerInfo
{
    public const float MAX_CELL_SIZE = 198f;
    public const float CELL_GAP_COEF_X = 0.055555f;
    public const float CELL_GAP_COEF_Y = 0.11111f;
    public const float COL_GAP_COEF = 0.85f;
    /// <summary>
    /// Must equal PageTurningAnim.PageWidth, because both classes move the same kind of content in
    /// steps of this width: page 2 sits at x = -1840.
    /// </summary>
    public const float PAGE_WIDTH = 920f;

    private readonly LevelInfo<TAnswer> _levelInfo;
    private RectTransform? _parentTransform;
    private PageTurningAnim? _pageTurning;
    private EventSubscriptions? _events;

    public NormalDisplayZoneLayout(LevelInfo<TAnswer> levelInfo, bool flag = false)
    {
        _levelInfo = levelInfo ?? throw new ArgumentNullException(nameof(levelInfo));
        HasHangman = false;
    }

    public bool HasHangman { get; }

    public int numAnswers { get; private set; }

    public int numRows { get; private set; }

    public int numColumns { get; private set; }

    public float cellSize { get; private set; }

    public float startFromX { get; private set; }

    public float columnGap { get; private set; }

    /// <summary>
    /// True when width or the cell cap, not height, decided a single column's cell size; Layout
    /// then spreads the spare height between the rows.
    /// </summary>
    public bool hasLongLine { get; private set; }

    public GameType mType { get; private set; } = GameType.Main;

    public List<TAnswer> answerInfos { get; } = new();

    public List<WordLine> wordAnswers { get; } = new();

    public PageTurningAnim? pageTurning => _pageTurning;

    /// <summary>Answers per page: 6 on a board of exactly 9 answers, else 8.</summary>
    public int PageSize => numAnswers == 9 ? 6 : 8;

    /// <summary>
    /// Two columns share a page and an odd one gets its own, so 3 or 4 columns give 2 pages.
    /// </summary>
    public int PageCount => (numColumns - 1) / 2 + 1;

    /// <summary>
    /// Has to run before BuildAnswers, which copies the mode into each line as it builds it.
    /// </summary>
    public void SetGameMode(GameType mode) => mType = mode;

    public void SetParent(RectTransform area)
    {
        _parentTransform = area ?? throw new ArgumentNullException(nameof(area));
        // The pager is looked up exactly three levels above the area. It may be missing: paging
        // calls are then skipped and BuildAnswers resets the content position itself.
        _pageTurning = area.Parent?.Parent?.Parent?.GameObject.GetComponent<PageTurningAnim>();
        // A second SetParent swaps the area but keeps the one subscription, so a hint is not
        // handled twice.
        if (_events is not null) return;
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.HINT_PLAY_ONE, HintMoveAnim)
            .On(AppEventNames.HINT_PLAY_MORE, BigHintMoveAnim);
    }

    public void Dispose()
    {
        if (_events is null) return;
        _events.Dispose();
        _events = null;
    }

    public void BuildAnswers()
    {
        var area = _parentTransform ?? throw new InvalidOperationException("The layout has no board area; SetParent comes first.");
        int n = numAnswers = _levelInfo.NumAnswers;
        // At most four answers go in a column, then the rows are evened out: 9 answers give 3
        // columns of 3, 10 give 3 columns with 4 rows. This is why PageSize, two full columns, is
        // 6 for 9 answers and 8 for larger boards.
        numColumns = n <= 0 ? 1 : (n - 1) / 4 + 1;
        numRows = n <= 0 ? 0 : (n + numColumns - 1) / numColumns;

        if (_pageTurning is { } turning)
        {
            turning.ShowDots(PageCount);
            // Set both ways: the board serves every level of a visit, and a wide level after a narrow one must scroll.
            if (turning.scrollRect is { } scroll) scroll.Horizontal = numColumns > 2;
            // Every board opens on its first page, whatever page the last one was left on.
            turning.ResetPage();
        }
        else if (area.Parent is RectTransform content) content.AnchoredPosition = new Vector2(0f, content.AnchoredPosition.Y);

        answerInfos.Clear();
        answerInfos.AddRange(_levelInfo.answerInfos.Values);
        answerInfos.Sort((a, b) => AnswerInfo.Compare(a.word, b.word));

        var widths = new int[numColumns];
        int total = 0;
        for (int c = 0; c < numColumns; c++)
        {
            // The last line of a column stands for the column's width, which depends on the sort
            // putting longer words later. An empty board has one column of width 0.
            int last = Math.Min(c * numRows + numRows, n) - 1;
            widths[c] = last >= c * numRows ? answerInfos[last].NumLetters : 0;
            total += widths[c];
        }

        // The area must arrive at its one-page size, because this width is multiplied by the
        // number of pages below.
        var size = area.SizeDelta;
        float w0 = size.X;
        // Solves rows plus the gaps above, between and below them for the cell size: 4 rows divide
        // the height by 5 × 0.11111 + 4, about 4.56.
        float heightLimit = numRows > 0 ? size.Y / ((numRows + 1) * CELL_GAP_COEF_Y + numRows) : MAX_CELL_SIZE;
        if (numColumns > 1)
        {
            var grown = size + new Vector2(w0 * ((numColumns - 1) / 2), 0f);
            area.SizeDelta = grown;
            if (area.Parent is RectTransform content) content.SizeDelta = grown;
            // An odd last column fills only half a page, so the area loses half a page while its
            // parent keeps whole ones: with 3 columns and a 920 page, 1380 against 1840.
            if (numColumns % 2 == 1) area.SizeDelta = grown - new Vector2(w0 * 0.5f, 0f);
            var s = area.SizeDelta;
            // Board width measured in cells: letters, gaps inside the words, then gaps between
            // columns. Columns of 4 and 5 letters give 9 + 7 × 0.055555 + 0.85, about 10.24, so a
            // 920 area allows cells of about 89.8.
            float d = total + (total - numColumns) * CELL_GAP_COEF_X + (numColumns - 1) * COL_GAP_COEF;
            cellSize = MathF.Min(MathF.Min(s.X / d, heightLimit), MAX_CELL_SIZE);
            startFromX = (s.X - d * cellSize) * 0.5f;
            hasLongLine = false;
        }
        else
        {
            if (area.Parent is RectTransform content) content.SizeDelta = size;
            cellSize = heightLimit;
            float widthLimit = MathF.Min(total > 0 ? size.X / (total + (total - 1) * CELL_GAP_COEF_X) : MAX_CELL_SIZE, MAX_CELL_SIZE);
            hasLongLine = widthLimit < cellSize;
            if (hasLongLine) cellSize = widthLimit;
            startFromX = 0f;
        }
        columnGap = cellSize * COL_GAP_COEF;

        var factors = PageFactors(widths, total);
        for (int i = 0; i < answerInfos.Count; i++)
        {
            var line = MonoUtil.TakeLine();
            // The type must be set before ConfigLine, which builds the cells and hands it on to
            // them.
            line.SetInfo(answerInfos[i]);
            line.SetGameType((int)mType);
            // A page of short words gets bigger cells, but never taller than the rows leave room for.
            float side = MathF.Min(cellSize / factors[Math.Min(i / PageSize, factors.Length - 1)], MathF.Min(heightLimit, MAX_CELL_SIZE));
            line.ConfigLine(side, CELL_GAP_COEF_X);
            line.Transform.SetParent(area, worldPositionStays: false);
            // Lines are appended, so Recycle must have emptied the list before a rebuild or its
            // indexes no longer match answerInfos.
            wordAnswers.Add(line);
        }
    }

    public void Layout()
    {
        if (_parentTransform is not { } area) return;
        var size = area.SizeDelta;
        if (numColumns > 1)
        {
            // The height left over by the rows is split evenly above, between and below them. Row
            // positions use the shared cellSize even on pages with bigger cells, so rows start
            // level across pages.
            float g = (size.Y - cellSize * numRows) / (numRows + 1);
            float x = startFromX;
            for (int i = 0; i < wordAnswers.Count; i++)
            {
                int c = i / numRows, r = i % numRows;
                // x builds up column by column, using the previous column's last line as its
                // widest, so the lines must be visited in order.
                if (r == 0 && c > 0) x += wordAnswers[i - 1].LineWidth + columnGap;
                wordAnswers[i].RectTransform!.AnchoredPosition = new Vector2(x, -(cellSize * r + g * (r + 1)));
            }
        }
        else
        {
            // When height set the cell size, this fixed ratio fills the area exactly; otherwise
            // the gap is worked out from the spare height.
            float g = hasLongLine ? (size.Y - cellSize * numRows) / (numRows + 1) : cellSize * CELL_GAP_COEF_Y;
            for (int i = 0; i < wordAnswers.Count; i++)
            {
                var line = wordAnswers[i];
                line.RectTransform!.AnchoredPosition = new Vector2((size.X - line.LineWidth) * 0.5f, -(g + (cellSize + g) * i));
            }
        }
        // Cells stay invisible at zero scale until an appear animation or another reveal scales
        // them up.
        foreach (var line in wordAnswers)
            foreach (var cell in line.letterCells) cell.Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    public void Recycle()
    {
        foreach (var line in wordAnswers)
        {
            if (!line.IsAlive()) continue;
            line.Recycle();
            MonoUtil.PutLine(line);
        }
        wordAnswers.Clear();
    }

    public List<WordAnswer> GetAnswers()
    {
        var list = new List<WordAnswer>(wordAnswers.Count);
        foreach (var line in wordAnswers) list.Add(line.answer);
        return list;
    }

    public LevelInfo<TAnswer> GetLevelInfo() => _levelInfo;

    public void PlayAppearAnimation(Action? callback)
    {
        var seq = Tweens.Sequence().SetTarget(_parentTransform);
        for (int l = 0; l < wordAnswers.Count; l++)
        {
            var cells = wordAnswers[l].letterCells;
            for (int k = 0; k < cells.Count; k++)
            {
                var t = cells[k].Transform;
                t.LocalScale = new Vector3(0f, 0f, 1f);
                seq.Insert(l * 0.05f + k * 0.05f + 0.5f, t.ScaleTo(1f, 0.15f));
            }
        }
        if (callback is not null) seq.AppendCallback(callback);
    }

    public void PlayJackpotAppearAnimation(Action? callback)
    {
        var seq = Tweens.Sequence().SetTarget(_parentTransform);
        foreach (var line in wordAnswers)
            foreach (var cell in line.letterCells)
            {
                cell.Transform.LocalScale = new Vector3(0f, 0f, 1f);
                seq.Insert(0.65f, cell.Transform.ScaleTo(1f, 0.15f));
            }
        if (callback is not null) seq.AppendCallback(callback);
    }

    public float MoveAnim(string word)
    {
        var content = Content;
        float x = content?.AnchoredPosition.X ?? 0f;
        int index = 0;
        // An unknown word leaves index at 0 and so scrolls to the first page; of duplicates, the
        // last one counts.
        for (int i = 0; i < answerInfos.Count; i++)
            if (string.Equals(answerInfos[i].word, word, StringComparison.Ordinal)) index = i;
        int page = index / PageSize;
        _pageTurning?.ChangeDots(page);
        // The 10 units absorb a scroll that stopped just short: x = -915 gives 925 / 920 = page 1,
        // while -905 still counts as page 0. Each page crossed then takes 0.3 seconds.
        int current = (int)(MathF.Abs(x) + 10f) / (int)PAGE_WIDTH;
        float time = Math.Abs(page - current) * 0.3f;
        MoveContent(page, time);
        return time;
    }

    /// <summary>The page a cell's line sits on.</summary>
    public int PageOf(GameObject cell)
    {
        // BuildCells parents each cell directly to its line, so one step up is enough. A cell that
        // is not on this board gives -1, which HintScroll ignores.
        var line = cell.Transform.Parent?.GameObject.GetComponent<WordLine>();
        int i = line is null ? -1 : wordAnswers.IndexOf(line);
        return i < 0 ? -1 : i / PageSize;
    }

    private RectTransform? Content => _parentTransform?.Parent as RectTransform;

    private void HintMoveAnim(GameObject cell) => HintScroll(cell, AppEventNames.PLAY_NORMAL_HINT, big: false);

    private void BigHintMoveAnim(GameObject cell) => HintScroll(cell, AppEventNames.PLAY_BIG_HINT, big: true);

    /// <summary>
    /// Brings the hinted cell's page into view, then lets the hint effect play on it once the scroll is done. The
    /// page is the cell's own, so the letter is on screen even when the line it sits on is not the next unfinished one.
    /// </summary>
    private void HintScroll(GameObject? cell, EventKey<HintCellCue> effectEvent, bool big)
    {
        if (cell is null || !cell.IsAlive()) return;
        int page = PageOf(cell);
        if (page < 0) return;
        _pageTurning?.ChangeDots(page);
        float x = Content?.AnchoredPosition.X ?? 0f;
        // Unlike MoveAnim this keeps the fraction, so a hint given mid-scroll takes time for the
        // distance left. From page 0 to page 1 it is about 0.297 seconds.
        float time = MathF.Abs(page - (MathF.Abs(x) + 10f) / PAGE_WIDTH) * 0.3f;
        MoveContent(page, time);
        AppGlobals.EventDispatcher.DispatchEventWith(effectEvent, new HintCellCue(cell, time));
        // The cue above carries the scroll time for the effect to wait on. The cell's own reveal
        // below runs only without that effect, so the letter is not revealed twice.
        if (GameServices.Get<IBoardServices>().HintEffectsPresent || cell.GetComponent<LetterCell>() is not { } letterCell) return;
        Tweens.DelayedCall(time, () =>
        {
            if (big) letterCell.ShowBigHintAnim(null);
            else letterCell.ShowHintAnim(null);
        }, target: letterCell);
    }

    private void MoveContent(int page, float time)
    {
        if (Content is not { } content) return;
        // An earlier slide is killed first, or two tweens would pull the content to different
        // pages; SetTarget below is what lets this call find them.
        Tweens.Kill(content);
        float target = -PAGE_WIDTH * page;
        if (time <= 0f) content.AnchoredPosition = new Vector2(target, content.AnchoredPosition.Y);
        else content.AnchorMoveXTo(target, time).SetTarget(content);
    }

    /// <summary>
    /// The cell-size divisor of each page: a page of narrow columns gets bigger cells than one of wide columns. An
    /// odd last page, alone on half the width, is eased a little further.
    /// </summary>
    private float[] PageFactors(int[] widths, int total)
    {
        int pages = PageCount;
        var factors = new float[pages];
        for (int p = 0; p < pages; p++)
        {
            if (numColumns <= 1 || total <= 0)
            {
                factors[p] = 1f;
                continue;
            }
            float wp = 0f;
            for (int c = p * 2; c < Math.Min(p * 2 + 2, numColumns); c++) wp += widths[c];
            // The page's letters over the average for two columns. Widths 3, 4, 5, 6 give 7 / 9 =
            // 0.78 and 11 / 9 = 1.22, so the first page asks for cells about 1.29 times larger.
            float f = wp / (2f * total / numColumns);
            if (numColumns % 2 == 1 && p == pages - 1) f *= wp < 5f ? wp / (wp - 1.5f) : wp / (wp - 1f);
            // A one-letter last column makes the factor negative (1 / -0.5) and an empty one makes
            // it 0; both fall back to 1 so the division by it stays usable.
            factors[p] = f > 0f ? f : 1f;
        }
        return factors;
    }
}
