/*
 * Fills a scroll rect's content with as many copies of a template as the viewport height calls
 * for. Awake finds the scroll rect and subscribes to its changes, and OnDestroy unsubscribes.
 * SetDataSource rebuilds the cells and throws when there is no content, so a scroll rect that was
 * not assigned needs Awake to run first.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>A scroll view that keeps just enough cell views to cover its viewport and two more.</summary>
public class ScrollView : Behaviour
{
    public ScrollRect? scrollRect;
    public RectOffset padding;
    public System.Numerics.Vector2 cellSize = new(10f, 10f);
    public System.Numerics.Vector2 spacing;

    protected readonly List<GameObject> items = new();
    private Action<System.Numerics.Vector2>? _onScroll;

    public IReadOnlyList<GameObject> Items => items;

    protected override void Awake()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        _onScroll = OnScroll;
        scrollRect?.OnValueChanged.AddListener(_onScroll);
    }

    protected override void OnDestroy()
    {
        // Removes the very delegate Awake stored; it is null if Awake never ran.
        if (_onScroll is not null) scrollRect?.OnValueChanged.RemoveListener(_onScroll);
    }

    // Scrolling needs nothing yet: the cells are laid out once.
    private void OnScroll(System.Numerics.Vector2 position) { }

    public void SetDataSource<T>(IReadOnlyList<T> list, Func<GameObject> template, int startIndex)
    {
        ArgumentNullException.ThrowIfNull(template);
        var content = scrollRect?.Content ?? throw new InvalidOperationException($"{Name}: no scroll content.");
        // Goes backwards because unparenting a child takes it out of the content and would shift
        // the indexes still to visit.
        for (int i = content.ChildCount - 1; i >= 0; i--)
        {
            var old = content.GetChild(i).GameObject;
            old.Transform.SetParent(null);
            GameObject.Destroy(old);
        }
        items.Clear();
        var viewport = scrollRect.Viewport ?? scrollRect.RectTransform;
        float viewHeight = viewport?.Size.Y ?? 0f;
        // With a view height of 500, paddings of 10 and a pitch of 100, the count is ceil(480 /
        // 100) + 2 = 7.
        float pitch = cellSize.Y + spacing.Y;
        // A cell with no height would ask for endless copies.
        int count = pitch > 0f ? (int)MathF.Ceiling((viewHeight - padding.Top - padding.Bottom) / pitch) + 2 : 2;
        for (int i = 0; i < Math.Max(0, count); i++)
        {
            var item = template();
            item.Transform.SetParent(content, worldPositionStays: false);
            items.Add(item);
        }
    }
}
