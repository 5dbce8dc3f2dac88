using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// Turns drags on Home's page strip into page requests: a quick flick turns one page (never past the first or
/// the last), any other drag settles on the page nearest to where it was let go, so less than half a page snaps
/// back. Requests go out as "change_tab_button_selected", whose handler scrolls here with
/// <see cref="ScrollToPage"/>. It sits beside the strip's <see cref="ScrollRect"/> and gets the same drags.
/// </summary>
public sealed class PagedScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float PageSwitchAnimationDuration = 0.3f;

    public bool useFastSwipe = true;

    /// <summary>The least sideways travel of a flick, in screen units.</summary>
    public int fastSwipeThreshold = 100;

    /// <summary>The most frames a flick lasts.</summary>
    public int fastSwipeTarget = 30;

    public RectTransform? screensContainer;
    public int pages = 1;
    public bool fastSwipeTimer;
    public int fastSwipeCounter;
    public readonly List<Vector2> positions = new();
    public bool startDrag = true;
    public Vector2 startPosition;
    public int currentPageIndex;
    public Tweener? tweener;

    /// <summary>The page rectangles, sized to the screen by <see cref="ScrollToPage"/>.</summary>
    public List<RectTransform> pageTrans = new();

    /// <summary>The width of a page in design units.</summary>
    public float moveDis = 1080f;

    private ScrollRect? _scrollRect;
    private Action? _reshaped;
    private int _shownPage;
    private Vector2 _origin;

    public ScrollRect? Scroll => _scrollRect;

    protected override void Awake()
    {
        _scrollRect = GetComponent<ScrollRect>();
        screensContainer ??= _scrollRect?.Content;
        pages = screensContainer?.ChildCount ?? 1;
        _origin = screensContainer?.AnchoredPosition ?? Vector2.Zero;
        MeasurePages();
        _reshaped = OnScreenReshaped;
        GameObject.Runtime.Shape.Changed += _reshaped;
    }

    protected override void OnDestroy()
    {
        if (_reshaped is not null) GameObject.Runtime.Shape.Changed -= _reshaped;
        tweener?.Kill();
    }

    protected override void Update()
    {
        if (fastSwipeTimer) fastSwipeCounter++;
    }

    /// <summary>
    /// A finger on the strip may swipe: the pages beside the one shown, which wait undecoded while Home rests, start
    /// decoding before the finger has moved far enough to drag them into sight.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData e) => BringNear(_shownPage - 1, _shownPage + 1);

    public void OnBeginDrag(PointerEventData e) => BeginSwipe(e.Position);

    public void OnDrag(PointerEventData e)
    {
        // A drag whose start went to something else (a button it began on) is taken up here.
        if (startDrag) BeginSwipe(e.Position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        startDrag = true;
        if (_scrollRect is not { Horizontal: true }) return;
        float d = startPosition.X - e.Position.X;
        if (useFastSwipe)
        {
            fastSwipeTimer = false;
            if (fastSwipeCounter <= fastSwipeTarget && MathF.Abs(d) > fastSwipeThreshold)
            {
                if (d > 0f) NextPage();
                else PreviousPage();
                return;
            }
        }
        SnapToClosestPage();
    }

    /// <summary>The page whose rest position is nearest the content now; the lower one on a tie.</summary>
    public int GetClosestPageIndex()
    {
        if (screensContainer is null || positions.Count == 0) return 0;
        var at = screensContainer.AnchoredPosition;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < positions.Count; i++)
        {
            float distance = Vector2.DistanceSquared(positions[i], at);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    public void NextPage()
    {
        if (currentPageIndex < pages - 1) Request(currentPageIndex + 1);
    }

    public void PreviousPage()
    {
        if (currentPageIndex > 0) Request(currentPageIndex - 1);
    }

    public void SnapToClosestPage()
    {
        tweener?.Kill();
        Request(GetClosestPageIndex());
    }

    /// <summary>Sizes every page to the screen and moves the strip to a page, over the switch time or at once.</summary>
    public void ScrollToPage(int page, bool animated, int count)
    {
        // A tab can jump several pages: the pictures of the target, and of every page the strip passes on its way,
        // decode while it moves.
        BringNear(animated ? _shownPage : page, page);
        _shownPage = page;
        float height = AppGlobals.PlatformAPI.HasBang() ? 1920f - AppGlobals.IphoneXBottom - AppGlobals.IphoneXTop : 1920f;
        float width = TabBar.PageWidth();
        foreach (var rect in pageTrans)
            if (rect.IsAlive()) rect.SizeDelta = new Vector2(width, height);
        if (screensContainer is not null) screensContainer.SizeDelta = new Vector2(width * count, height);
        // The strip has at least two pages (the target divides by pages − 1).
        float target = pages > 1 ? (float)page / (pages - 1) : 0f;
        tweener?.Kill();
        tweener = null;
        if (_scrollRect is not { } scroll) return;
        scroll.StopMovement();
        if (animated)
        {
            tweener = Tweens.To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v,
                target, PageSwitchAnimationDuration, this);
        }
        else
        {
            scroll.HorizontalNormalizedPosition = target;
        }
    }

    /// <summary>Starts the parked pictures of the pages from one index to another (either way round), those that exist.</summary>
    private void BringNear(int from, int to)
    {
        var ahead = GameObject.Runtime.PicturesAhead;
        for (int i = Math.Max(0, Math.Min(from, to)); i <= Math.Min(pageTrans.Count - 1, Math.Max(from, to)); i++)
            if (pageTrans[i].IsAlive()) ahead.BringNear(pageTrans[i].Transform);
    }

    private void BeginSwipe(Vector2 at)
    {
        startDrag = false;
        startPosition = at;
        fastSwipeCounter = 0;
        fastSwipeTimer = true;
        // A finger that catches the strip mid-switch holds it where it is.
        tweener?.Kill();
        tweener = null;
        currentPageIndex = GetClosestPageIndex();
        // A drag that began on a list inside a page reaches the strip only now.
        BringNear(currentPageIndex - 1, currentPageIndex + 1);
    }

    private static void Request(int page) =>
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (page, false, page == 0 ? "tab" : ""));

    /// <summary>The rest position of each page: the content's own position at the first page, one page width further left for each next one.</summary>
    private void MeasurePages()
    {
        moveDis = TabBar.PageWidth();
        positions.Clear();
        for (int i = 0; i < pages; i++) positions.Add(_origin - new Vector2(moveDis * i, 0f));
    }

    /// <summary>The window changed shape: pages take the new width and the strip stays on the page it showed.</summary>
    private void OnScreenReshaped()
    {
        MeasurePages();
        ScrollToPage(_shownPage, false, pages);
    }
}
