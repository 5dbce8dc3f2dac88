using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.Framework.ScrollGrid;

/// <summary>
/// A virtualised grid in a scroll view: only the visible rows plus two have element views, taken from a pool and
/// given new items and places as the content scrolls, while the content keeps the size of every row. The end
/// rule counts rows, so a short list of several columns starts at the top.
/// </summary>
public class ScrollGridView : Behaviour
{
    public RectTransform? container;
    public RectOffset padding;
    public Vector2 cellSize = new(30f, 10f);
    public Vector2 spacing;
    public int numberOfColumns = 3;
    public LayoutElement? contentLayoutElement;

    /// <summary>Builds one element view (an object carrying a <see cref="ScrollGridViewElement"/>).</summary>
    public Func<GameObject>? elementTemplate;

    protected RectTransform? myRectTransform;
    protected ScrollRect? scrollRect;
    protected MonoPooler<ScrollGridViewElement>? pooler;
    protected List<ScrollGridViewElement>? elements;
    protected List<IScrollGridItem> dataSource = new();
    protected int maxCount;
    protected int numberOfRows = 1;
    protected Vector2 viewSize;
    protected Vector2 contentSize;
    protected Vector2 offset;
    protected bool isDisposed;

    private Action<Vector2>? _onScroll;

    public IReadOnlyList<ScrollGridViewElement> Elements => elements ?? (IReadOnlyList<ScrollGridViewElement>)[];

    public int MaxCount => maxCount;

    public int NumberOfRows => numberOfRows;

    public Vector2 ContentSize => contentSize;

    public bool IsDisposed => isDisposed;

    private int Columns => Math.Max(1, numberOfColumns);

    private float RowPitch => cellSize.Y + spacing.Y;

    public virtual void Init()
    {
        var template = elementTemplate ?? throw new InvalidOperationException($"{Name}: the grid has no element template.");
        pooler = new MonoPooler<ScrollGridViewElement>(template, 4, 4);
        elements = new List<ScrollGridViewElement>();
        myRectTransform = RectTransform;
        scrollRect = GetComponent<ScrollRect>();
        _onScroll ??= OnScrollValueChanged;
        scrollRect?.OnValueChanged.AddListener(_onScroll);
        viewSize = myRectTransform?.Size ?? Vector2.Zero;
    }

    public void SetDataSource<T>(List<T> list, int count, int startIndex) where T : IScrollGridItem
    {
        ArgumentNullException.ThrowIfNull(list);
        var items = new List<IScrollGridItem>(list.Count);
        foreach (var item in list) items.Add(item);
        SetDataSource(items, count, startIndex);
    }

    public void SetDataSource(List<IScrollGridItem> data, int count, int startIndex)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (isDisposed) throw new ObjectDisposedException(Name);
        var pool = pooler ?? throw new InvalidOperationException($"{Name}: call Init before SetDataSource.");
        var inUse = elements!;

        int columns = Columns;
        dataSource = data;
        maxCount = Math.Max(0, count);
        numberOfRows = (int)MathF.Ceiling(maxCount / (float)columns);

        float width = (cellSize.X + spacing.X) * columns - spacing.X + padding.Left + padding.Right;
        float height = RowPitch * numberOfRows - spacing.Y + padding.Top + padding.Bottom;
        if (contentLayoutElement.IsAlive())
        {
            contentLayoutElement.PreferredWidth = width;
            contentLayoutElement.PreferredHeight = height;
        }
        offset = new Vector2((viewSize.X - width) * 0.5f, 0f);
        contentSize = new Vector2(width, height);

        foreach (var element in inUse) pool.AddObjectToPool(element);
        inUse.Clear();

        // A flat cell would ask for endless rows; a cell at least one unit high keeps the estimate finite.
        int visibleRows = (int)MathF.Ceiling(viewSize.Y / MathF.Max(1f, cellSize.Y));
        int viewCount = columns * (visibleRows + 2);
        for (int i = 0; i < viewCount; i++)
        {
            var element = pool.NextAvailableObject(true);
            if (container is not null) element.SetParent(container);
            inUse.Add(element);
        }

        if (scrollRect?.Content is { } content)
            content.AnchoredPosition = new Vector2(0f, RowPitch * (Math.Max(0, startIndex) / columns));
        RefreshElements();
    }

    public virtual void Dispose()
    {
        if (_onScroll is not null) scrollRect?.OnValueChanged.RemoveListener(_onScroll);
        pooler?.Dispose();
        pooler = null;
        elementTemplate = null;
        isDisposed = true;
    }

    public virtual void OnScrollValueChanged(Vector2 position)
    {
        if (isDisposed) return;
        RefreshElements();
    }

    /// <summary>The first row shown: the one scrolled to, or the last full screen of rows once the end is in view.</summary>
    public int FirstVisibleRow()
    {
        float y = (scrollRect?.Content?.AnchoredPosition.Y ?? 0f) - padding.Top;
        float pitch = RowPitch;
        int rowsOfViews = elements is null ? 0 : elements.Count / Columns;
        // Rows, not items: with several columns the item count would put the end far below the grid.
        if (y + viewSize.Y >= pitch * numberOfRows) return Math.Max(0, numberOfRows - rowsOfViews);
        if (y <= pitch || pitch <= 0f) return 0;
        return Math.Max(0, (int)MathF.Floor(y / pitch));
    }

    protected void RefreshElements()
    {
        if (elements is null) return;
        int columns = Columns;
        int firstRow = FirstVisibleRow();
        float pitch = RowPitch;
        for (int i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (!element.IsAlive()) continue;
            int k = firstRow * columns + i;
            if (k >= 0 && k < dataSource.Count) element.SetElementData(dataSource[k], k);
            else element.SetElementData(null, k < maxCount ? k : -1);
            float x = padding.Left + offset.X + (cellSize.X + spacing.X) * (i % columns) + cellSize.X * 0.5f;
            float y = -padding.Top - pitch * (k / columns) - cellSize.Y * 0.5f;
            element.UpdatePosition(new Vector2(x, y));
        }
    }
}
