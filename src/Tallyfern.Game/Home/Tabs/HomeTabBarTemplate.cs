/*
 * Lays out the page strip and the tab row as plain objects and hands their parts to the components
 * that run them. BuildStrip comes first, since BuildBar needs its ScrollRect to let the highlight
 * follow the scrolling. BuildBar also fills in the given TabBarController: its red dots, the
 * ask-help dot and the two buttons its bubbles point at. One index, the page number of
 * HomeTabPages, ties together containers, buttons, dots, titles and icons, so their order must
 * stay the same everywhere.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// Builds Home's page strip (five containers in a horizontal scroll view that snaps by page) and the row of tab
/// buttons under it, as wide as the screen: the selected button twice as wide as the others, its raised tile
/// sliding under it as the strip scrolls.
/// </summary>
public static class HomeTabBarTemplate
{
    public const float BarHeight = 230f;
    public const float HighlightHeight = 214f;
    public const float IconSize = 132f;

    /// <summary>
    /// Containers holds the same rectangles, in page order, as the pager's pageTrans, so a resize
    /// by the pager reaches them too.
    /// </summary>
    public readonly record struct Strip(ScrollRect Scroll, PagedScrollRect Pager, RectTransform[] Containers);

    /// <summary>The strip filling the screen, with one empty container per page.</summary>
    public static Strip BuildStrip(GameObject root)
    {
        var strip = HomeKit.Filling(root, "PageStrip");
        // The strip takes drags anywhere, also where a page shows nothing that takes a touch.
        var catcher = strip.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var scroll = strip.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // PagedScrollRect settles the strip with a tween after a drag; leftover speed would pull
        // against it.
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovement.Elastic;

        var content = DialogKit.Child(strip, "Content");
        var rt = content.RectTransform!;
        // Anchor and pivot both sit at the left middle, so page 0 rests at x = 0 and page i at
        // minus i page widths, the positions PagedScrollRect measures from.
        rt.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
        // Design units, not pixels: a 1080 × 2400 screen gives 1920 / 2400 × 1080 = 864 per page,
        // so five pages make a strip 4320 wide.
        float width = TabBar.PageWidth();
        rt.SizeDelta = new Vector2(width * TabBarController.TabCount, 1920f);
        var row = content.AddComponent<HorizontalLayoutGroup>();
        // The row only places the pages side by side; their sizes are set here and later by
        // ScrollToPage, which a controlling layout would override.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        scroll.Content = rt;

        var containers = new RectTransform[TabBarController.TabCount];
        for (int i = 0; i < containers.Length; i++)
        {
            var page = DialogKit.Child(content, "Page" + i);
            page.RectTransform!.SizeDelta = new Vector2(width, 1920f);
            // A page scrolled aside is not drawn at all (its clouds, medals and sparkles move on unseen).
            page.AddComponent<OffCanvasCulling>();
            containers[i] = page.RectTransform;
        }
        // Added after the scroll content is set and the pages exist, because its Awake counts the
        // content's children and takes their rest positions.
        var pager = strip.AddComponent<PagedScrollRect>();
        pager.screensContainer = rt;
        pager.pageTrans.AddRange(containers);
        return new Strip(scroll, pager, containers);
    }

    /// <summary>The tab row across the bottom of the screen, its buttons numbered by page.</summary>
    public static TabBar BuildBar(GameObject root, ScrollRect scroll, TabBarController controller)
    {
        var bar = HomeKit.Pinned(root, "TabBar", HomeKit.Bottom, Vector2.Zero, new Vector2(0f, BarHeight));
        // With the anchors spread along the bottom edge, a width of 0 means the full width of the
        // parent, whatever the screen's shape.
        bar.RectTransform!.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        bar.RectTransform.SizeDelta = new Vector2(0f, BarHeight);
        var back = bar.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeSprites.Home.TabBar);
        back.Type = ImageType.Sliced;

        var overlayGo = DialogKit.Child(bar, "Highlight");
        var ort = overlayGo.RectTransform!;
        // Left anchor and left pivot make x the highlight's left edge, which TabBar moves; it
        // keeps the y set here.
        ort.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        ort.Pivot = new Vector2(0f, 0.5f);
        ort.AnchoredPosition = new Vector2(0f, 14f);
        // Five buttons with one counted double make six shares: 1080 / 6 × 2 = 360. TabBar
        // rescales the width to the screen when it starts and leaves the height.
        ort.SizeDelta = new Vector2(TabBar.DesignOverlayWidth, HighlightHeight);
        var overlay = overlayGo.AddComponent<Image>();
        overlay.Sprite = DialogKit.Sprite(ThemeSprites.Home.TabHighlight);
        overlay.Type = ImageType.Sliced;
        overlay.RaycastTarget = false;

        // Created after the highlight, so the buttons draw over it.
        var rowGo = HomeKit.Filling(bar, "Buttons");
        var row = rowGo.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = true;
        row.ChildAlignment = TextAnchor.MiddleLeft;

        var tabBar = bar.AddComponent<TabBar>();
        tabBar.scrollRect = scroll;
        tabBar.overlay = overlay;
        tabBar.tabButtons = new TabButton[TabBarController.TabCount];
        // Without a level controller the player counts as level 1. The lock look is decided once,
        // while the row is built.
        int level = LevelController.Instance?.CurrentLevel ?? 1;
        for (int i = 0; i < tabBar.tabButtons.Length; i++)
        {
            var button = BuildButton(rowGo, i, HomeTabPages.IsLocked(i, level), out var dot);
            tabBar.tabButtons[i] = button;
            controller.redDotSign[i] = dot;
            // This dot sits exactly where the team button's red dot does; the controller does not
            // turn it on while the red one shows.
            if (i == HomeTabPages.TeamIndex) controller.askHintEnableDot = BuildDot(button.GameObject, "AskHelpDot");
        }
        controller.growthBtn = tabBar.tabButtons[HomeTabPages.GrowthIndex].GetComponent<Button>();
        controller.rankListBtn = tabBar.tabButtons[HomeTabPages.RankListIndex].GetComponent<Button>();
        return tabBar;
    }

    private static TabButton BuildButton(GameObject row, int index, bool locked, out Image dot)
    {
        var go = DialogKit.Child(row, "Tab" + HomeTabPages.Titles[index]);
        var element = go.AddComponent<LayoutElement>();
        element.MinWidth = TabButton.NormalWidth;
        element.MinHeight = BarHeight;
        var area = go.AddComponent<Image>();
        // The clear image gives the whole cell a touch area, not just the icon.
        area.Color = Color.Clear;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = area;

        var holder = HomeKit.Pinned(go, "IconHolder", HomeKit.Centre, new Vector2(0f, TabButton.NormalIconY), new Vector2(IconSize + 40f, IconSize + 40f));
        var glow = holder.AddComponent<Image>();
        glow.Color = Color.White.WithAlpha(0.55f);
        glow.RaycastTarget = false;
        glow.Enabled = false;
        var icon = HomeKit.Picture(holder, "Icon", ThemeSprites.Home.TabIcons[index], Vector2.Zero, new Vector2(IconSize, IconSize));
        if (locked)
        {
            icon.Color = new Color(0.78f, 0.78f, 0.84f, 1f);
            HomeKit.Picture(holder, "Lock", ThemeSprites.Home.TabLock, new Vector2(46f, -40f), new Vector2(54f, 60f));
        }
        var title = HomeKit.Title(go, "Title", HomeTabPages.Titles[index], TypeScale.Caption + 4f, new Vector2(0f, -58f), new Vector2(300f, 56f));
        Contrast.OutlineOn(title, Palette.Accent);
        dot = BuildDot(go, "RedDot");

        // The parts are set before the component is attached, so it never wakes without them.
        var tab = go.AddComponent(new TabButton
        {
            layoutElement = element,
            bgImage = area,
            iconBgImage = icon,
            buttonBgImage = glow,
            titleText = title,
            buttonBgSprites = [null, DialogKit.Sprite(ThemeAssets.LightRays)],
        });
        return tab;
    }

    private static Image BuildDot(GameObject button, string name)
    {
        var dot = HomeKit.Pinned(button, name, HomeKit.Centre, new Vector2(52f, 62f), new Vector2(40f, 40f)).AddComponent<Image>();
        dot.Sprite = DialogKit.Sprite(ThemeAssets.RedDot);
        dot.RaycastTarget = false;
        // Dots start hidden; the controller shows and hides them through the object's active
        // state, which it also reads back.
        dot.GameObject.SetActive(false);
        return dot;
    }
}
