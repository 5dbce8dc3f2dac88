/*
 * Lays out pages in a strip and slides the strip, with a matching strip of points, to show one
 * page at a time. Init builds both strips; Awake calls it when a page template is already set,
 * otherwise a caller must do so, and until then GoTo does nothing. Arrow buttons and swipes go
 * through Next and Previous to GoTo, which clamps the index, so the carousel stops at its ends and
 * does not wrap.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>A horizontal carousel of pages with arrow buttons, page points and swipes.</summary>
public class PageMono : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const int DefaultPageCount = 13;
    public const int DefaultStartPage = 11;

    public RectTransform? view;
    public RectTransform? pointCenter;
    public Func<GameObject>? pageTemplate;
    public Func<GameObject>? pointPre;
    public Button? leftBtn;
    public Button? rightBtn;
    /// <summary>
    /// Decides which way the arrow buttons turn: when false, left goes forward and right goes back.
    /// It is read only on waking, so later changes have no effect, and swipes ignore it.
    /// </summary>
    public bool natural = true;

    protected readonly List<GameObject> items = new();
    protected readonly List<GameObject> points = new();
    protected float width;
    protected float pointWidth;
    protected int index;

    public int Index => index;

    public int Count => items.Count;

    public IReadOnlyList<GameObject> Items => items;

    protected override void Awake()
    {
        if (pageTemplate is not null) Init<RectTransform>(DefaultPageCount, DefaultStartPage, null);
        leftBtn?.OnClick.AddListener(natural ? Previous : Next);
        rightBtn?.OnClick.AddListener(natural ? Next : Previous);
    }

    protected override void OnDestroy()
    {
        leftBtn?.OnClick.RemoveAllListeners();
        rightBtn?.OnClick.RemoveAllListeners();
    }

    /// <summary>Builds <paramref name="count"/> pages (from <paramref name="template"/> when given) starting on page <paramref name="start"/>.</summary>
    public List<T> Init<T>(int count, int start, Func<GameObject>? template) where T : class
    {
        if (template is not null) pageTemplate = template;
        var build = pageTemplate ?? throw new InvalidOperationException($"{Name}: no page template.");
        // The pages and points of an earlier call (the one on waking) would stay in the strips beside the new ones.
        foreach (var old in items) Discard(old);
        foreach (var old in points) Discard(old);
        items.Clear();
        points.Clear();

        // Holds only the pages that carry a T, so it can be shorter than count, and its positions
        // then differ from those in Items.
        var result = new List<T>(count);
        index = start;
        for (int i = 0; i < count; i++)
        {
            var page = build();
            page.SetActive(true);
            if (view is not null) page.Transform.SetParent(view, worldPositionStays: false);
            items.Add(page);
            if (page.GetComponent<T>() is { } component) result.Add(component);
            // The first page sets the step width and the size of the carousel itself, so the pages
            // are taken to be equally wide.
            if (i == 0 && page.RectTransform is { } pageRect)
            {
                width = pageRect.Size.X;
                RectTransform?.SetSize(pageRect.Size.X, pageRect.Size.Y);
            }
            if (pointPre is null) continue;
            var point = pointPre();
            point.SetActive(true);
            if (pointCenter is not null) point.Transform.SetParent(pointCenter, worldPositionStays: false);
            points.Add(point);
            if (i == 0) pointWidth = point.RectTransform?.Size.X ?? 0f;
        }

        // The strip is taken to be centred on page count / 2, so only the distance from there is
        // shifted. With 13 pages and start 11 the shift is 11 - 6 = 5, which moves the strip 5
        // page widths to the left; a start below the middle moves it to the right.
        int shift = start - count / 2;
        if (view is not null) view.AnchoredPosition -= new Vector2(shift * width, 0f);
        if (pointCenter is not null) pointCenter.AnchoredPosition -= new Vector2(shift * pointWidth, 0f);
        return result;
    }

    public void GoTo(int page)
    {
        if (items.Count == 0) return;
        // Past either end the index stays on the last valid page, so Next on page 12 of 13 remains
        // at 12.
        index = Math.Clamp(page, 0, items.Count - 1);
        // Moving the strip to the negative of the page's own x brings that page to the middle: a
        // page at x 600 needs the strip at -600. The points below follow the same rule, but are
        // skipped when there is no point for this index.
        if (view is not null && items[index].IsAlive())
            view.LocalMoveXTo(-items[index].Transform.LocalPosition.X, 0.5f);
        if (pointCenter is not null && index < points.Count && points[index].IsAlive())
            pointCenter.LocalMoveXTo(-points[index].Transform.LocalPosition.X, 0.5f);
    }

    public void Next() => GoTo(index + 1);

    public void Previous() => GoTo(index - 1);

    public void OnPointerDown(PointerEventData e) =>
        Log.Debug("point down position :" + e.Position.ToString(null, CultureInfo.InvariantCulture));

    public void OnPointerUp(PointerEventData e)
    {
        Log.Debug("point up position :" + e.Position.ToString(null, CultureInfo.InvariantCulture));
        // Measured from where the press began. A movement of 1 unit or less either way counts as a
        // tap and turns no page.
        float dx = e.Position.X - e.PressPosition.X;
        // A drag to the right pulls the previous page in from the left.
        if (dx > 1f) Previous();
        else if (dx < -1f) Next();
    }

    private static void Discard(GameObject obj)
    {
        if (!obj.IsAlive()) return;
        // Detached before it is destroyed, so the strip no longer holds it when the new pages are
        // added.
        obj.Transform.SetParent(null);
        GameObject.Destroy(obj);
    }
}
