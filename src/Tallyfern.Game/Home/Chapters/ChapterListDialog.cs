using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>
/// Every chapter of the main game in one climbing list, chapter 1 at the bottom and the last at the top, opened on
/// the current chapter. Only three row views exist; as the list scrolls they move to the rows in sight, so the list
/// holds three pictures however many chapters there are.
/// </summary>
public sealed class ChapterListDialog : DialogBase<ChapterListContext>
{
    public const string TemplateName = "ChapterListDialog";
    public const int ViewCount = 3;

    /// <summary>Height of one row's cell and the gap to the next: their sum is the list's row pitch.</summary>
    public const float CellHeight = 600f;
    public const float Spacing = 60f;
    public const float RowPitch = CellHeight + Spacing;

    /// <summary>Space above the top row and below the bottom one: the badge stands out over its row's top edge.</summary>
    public const float Padding = 60f;

    /// <summary>Taps on the hidden test button that toggle the help's test info once.</summary>
    public const int TestTaps = 5;

    public ScrollRect? scrollRect;
    /// <summary>The template of one row view.</summary>
    public string itemPrefab = ChapterListItemTemplate.Path;
    public Button? closeButton;
    public Button? userLogButton;
    public Button? testBtn;
    public int currentChapterInfoIndex;
    public int countTest;
    public int chapterCount;
    public readonly List<ChapterListItem> items = new();
    public readonly List<RectTransform> parents = new();
    public int currentIndex;

    private readonly Action<Vector2> _onScroll;

    public ChapterListDialog() => _onScroll = _ => RecycleItems();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        var catalogue = LevelController.Instance;
        chapterCount = catalogue?.GetChapterCount() ?? 0;
        if (userLogButton is not null) userLogButton.GameObject.SetActive(RemoteSwitches.IsInDebugMode());
        int c = catalogue?.GetChapterInfo()?.ID ?? 1;
        currentChapterInfoIndex = c;
        currentIndex = ClampWindow(c < chapterCount ? (c > 1 ? c - 2 : c - 1) : chapterCount - 3, chapterCount);

        BuildHolders();
        for (int row = currentIndex; row < currentIndex + ViewCount && row < chapterCount; row++)
        {
            if (Templates.Instantiate(itemPrefab, parents[row]) is not { } made || made.GetComponent<ChapterListItem>() is not { } item) break;
            Place(item, row);
            items.Add(item);
        }
        ScrollToCurrentChapter();
        closeButton?.OnClick.AddListener(OnCloseClicked);
        testBtn?.OnClick.AddListener(OnTestClicked);
        scrollRect?.OnValueChanged.AddListener(_onScroll);
    }

    public override void OnAllReady() =>
        Log.Info($"The chapter list opens on chapter {currentChapterInfoIndex} of {chapterCount}" +
            (closeButton is null ? "." : $": close at {ScreenPoints.Of(closeButton)}."));

    /// <summary>The first row of the window, kept so that the window's three rows all exist where there are three.</summary>
    public static int ClampWindow(int first, int count) => Math.Clamp(first, 0, Math.Max(0, count - ViewCount));

    /// <summary>One empty holder per chapter, the newest at the top; holder i is chapter i + 1's.</summary>
    private void BuildHolders()
    {
        parents.Clear();
        if (scrollRect?.Content is not { } content) return;
        content.SizeDelta = content.SizeDelta with { Y = ContentHeight(chapterCount) };
        for (int i = 0; i < chapterCount; i++)
        {
            var holder = new GameObject("Chapter" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rect: true);
            holder.Transform.SetParent(content, worldPositionStays: false);
            holder.Transform.SetAsFirstSibling();
            var rt = holder.RectTransform!;
            rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
            rt.SizeDelta = new Vector2(content.Rect.Width > 0 ? content.Rect.Width : 860f, CellHeight);
            rt.AnchoredPosition = new Vector2(0f, -RowTop(i, chapterCount) - CellHeight / 2f);
            parents.Add(rt);
        }
    }

    public static float ContentHeight(int count) => count <= 0 ? 0f : 2f * Padding + count * RowPitch - Spacing;

    /// <summary>How far below the content's top row <paramref name="index"/>'s cell starts.</summary>
    public static float RowTop(int index, int count) => Padding + (count - 1 - index) * RowPitch;

    /// <summary>How far a row's badge stands out over its top edge, with a little air.</summary>
    public const float BadgeOverhang = 20f;

    /// <summary>
    /// Scrolls at once to the current chapter's row with the chapter ahead of it above: the list's top edge runs just
    /// over that row's badge, so both rows show whole and no badge is cut; the last chapter opens at the list's top.
    /// </summary>
    public void ScrollToCurrentChapter()
    {
        if (scrollRect?.Content is not { } content || scrollRect.Viewport is not { } viewport) return;
        float view = viewport.Rect.Height;
        float top = RowTop(currentChapterInfoIndex, chapterCount) - BadgeOverhang;
        float max = Math.Max(0f, ContentHeight(chapterCount) - view);
        content.AnchoredPosition = content.AnchoredPosition with { Y = Math.Clamp(top, 0f, max) };
        RecycleItems();
    }

    /// <summary>
    /// The first of the three rows in sight for the list's scroll: the viewport is under two rows tall, so it never
    /// shows more than the row at its top and the two below. A fling across many rows still lands on three
    /// consecutive rows.
    /// </summary>
    public int FirstVisibleRow()
    {
        if (scrollRect?.Content is not { } content || chapterCount == 0) return 0;
        float scale = content.LocalScale.Y == 0f ? 1f : content.LocalScale.Y;
        float scrolled = content.AnchoredPosition.Y / scale;
        // From the content's bottom (chapter 1) up to the viewport's top edge.
        float fromBottom = ContentHeight(chapterCount) - scrolled;
        int top = (int)MathF.Floor((fromBottom - Padding) / RowPitch);
        return ClampWindow(top - (ViewCount - 1), chapterCount);
    }

    /// <summary>After every scroll change: the three views go to rows f, f + 1 and f + 2 (those that exist).</summary>
    public void RecycleItems()
    {
        int f = FirstVisibleRow();
        if (f == currentIndex && WindowShown(f)) return;
        currentIndex = f;
        int views = Math.Min(items.Count, ViewCount);
        Span<bool> kept = stackalloc bool[ViewCount];
        // Views already on a row of the new window stay; the others take the rows left.
        for (int v = 0; v < views; v++) kept[v] = items[v].Index >= f && items[v].Index < f + ViewCount && items[v].Index < chapterCount;
        for (int row = f; row < f + ViewCount && row < chapterCount; row++)
        {
            if (ViewOn(row) >= 0) continue;
            for (int v = 0; v < views; v++)
            {
                if (kept[v]) continue;
                kept[v] = true;
                items[v].UnLoadAsset();
                Place(items[v], row);
                break;
            }
        }
        items.Sort(ByRow);
    }

    /// <summary>The views in row order, the lowest chapter first.</summary>
    private static readonly Comparison<ChapterListItem> ByRow = static (a, b) => a.Index.CompareTo(b.Index);

    private int ViewOn(int row)
    {
        for (int v = 0; v < items.Count; v++)
            if (items[v].Index == row) return v;
        return -1;
    }

    private bool WindowShown(int f)
    {
        for (int row = f; row < f + ViewCount && row < chapterCount; row++)
            if (ViewOn(row) < 0) return false;
        return true;
    }

    private void Place(ChapterListItem item, int row)
    {
        if (row < 0 || row >= parents.Count) return;
        item.Transform.SetParent(parents[row], worldPositionStays: false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Init(row);
    }

    private void OnCloseClicked()
    {
        SoundHelper.Close();
        Close(true, false);
    }

    /// <summary>Every fifth tap on the hidden button turns the help's test info on or off, with a toast saying which.</summary>
    public void OnTestClicked()
    {
        countTest++;
        if (countTest < TestTaps) return;
        countTest = 0;
        AppGlobals._showHelpTestInfo = !AppGlobals._showHelpTestInfo;
        AppGlobals.PlatformAPI.ShowToast("test info:" + (AppGlobals._showHelpTestInfo ? "True" : "False"));
    }

    /// <summary>The list appears a moment after the dialog, at once.</summary>
    public override Sequence? GetShowAnimation()
    {
        var group = GetComponent<CanvasGroup>();
        if (group is null && viewTransform?.GetComponent<CanvasGroup>() is { } viewGroup)
        {
            group = viewGroup;
            group.Alpha = 0f;
        }
        if (group is null) return null;
        var shown = group;
        return Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() => shown.Alpha = 1f).SetUpdate(true);
    }

    public override Sequence? GetHideAnimation()
    {
        if (scrollRect is not null) scrollRect.GameObject.SetActive(false);
        if (closeButton is not null) closeButton.GameObject.SetActive(false);
        return GetFullHideAnimation();
    }

    public override void Dispose()
    {
        base.Dispose();
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        testBtn?.OnClick.RemoveListener(OnTestClicked);
        scrollRect?.OnValueChanged.RemoveListener(_onScroll);
        StopAllRoutines();
        foreach (var item in items) item.UnLoadAsset();
    }
}
