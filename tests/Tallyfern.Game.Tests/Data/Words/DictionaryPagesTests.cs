/*
 * Builds a three-page dictionary strip with its page bar by hand and turns pages with simulated
 * drags, clicks and direct calls. DicMoveArea holds the index and moves the content, while
 * DicPageArea shows the label and the arrow buttons; the two refer to each other, so the
 * constructor links them before calling Init. Title records the page numbers reported to the
 * dialog, and AssertPage compares index, position, label and buttons together after a turn has
 * finished.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Words.Views;

namespace Tallyfern.Game.Tests.Data.Words;

public sealed class DictionaryPagesTests : IDisposable
{
    private static readonly Vector2 Centre = new(540, 960);
    private readonly FixtureHost _host = new(shippedAssets: true);
    private readonly DicMoveArea _strip;
    private readonly DicPageArea _pages;
    private readonly Title _title = new();

    private sealed class Title : IDictionaryTitle
    {
        public readonly List<int> Shown = new();
        public void UpdateTitleText(int index) => Shown.Add(index);
    }

    public DictionaryPagesTests()
    {
        var canvas = new GameObject("canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var area = Child(canvas.Transform, "moveArea", new Vector2(900, 900));
        area.AddComponent<Image>();
        _strip = area.AddComponent<DicMoveArea>();
        // The width is three items of 842 side by side, the same step AssertPage uses.
        _strip.content = Child(area.Transform, "content", new Vector2(2526, 800)).RectTransform;
        for (int i = 0; i < 3; i++) _strip.items.Add(Child(_strip.content!, $"item{i}", new Vector2(842, 800)).AddComponent<DicItem>());

        var pageArea = Child(canvas.Transform, "pageArea", new Vector2(600, 100));
        // At 700 below the centre the bar lies outside the 900-high strip, so drags that start at
        // Centre land on the strip.
        pageArea.RectTransform!.AnchoredPosition = new Vector2(0, -700);
        _pages = pageArea.AddComponent<DicPageArea>();
        _pages.dicMoveArea = _strip;
        _pages.pageText = Child(pageArea.Transform, "pageText", new Vector2(200, 80)).AddComponent<Text>();
        _pages.lastButton = PageButton(pageArea.Transform, "last", -250);
        _pages.nextButton = PageButton(pageArea.Transform, "next", 250);
        _pages.dotArea = Child(pageArea.Transform, "dots", new Vector2(300, 40)).Transform;
        _pages.dotPre = () =>
        {
            var dot = new GameObject("dot", rect: true);
            dot.AddComponent<Image>();
            return dot;
        };
        _strip.dicPageArea = _pages;
        _strip.dictionaryDialog = _title;

        _strip.index = 0;
        _strip.Init();
        _pages.Init(3);
        _pages.ChangeIndex(0);
    }

    public void Dispose() => _host.Dispose();

    private static GameObject Child(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.SizeDelta = size;
        return go;
    }

    private static Button PageButton(Transform parent, string name, float x)
    {
        var go = Child(parent, name, new Vector2(80, 80));
        go.RectTransform!.AnchoredPosition = new Vector2(x, 0);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    private float StripX() => _strip.content!.AnchoredPosition.X;

    /// <summary>
    /// Runs past the turn's duration so that the position is read at rest and the next gesture does
    /// not meet a turn in progress.
    /// </summary>
    private void Swipe(float dx, float dy)
    {
        _host.Host.Drag(Centre, Centre + new Vector2(dx, dy));
        _host.Host.RunFor(DicMoveArea.TurnSeconds + 0.1f);
    }

    private void AssertPage(int index, string label, bool last, bool next)
    {
        Assert.Equal(index, _strip.index);
        // The content rests at 2105 for page 0, 1263 for page 1 and 421 for page 2, so going
        // forward moves it left by one item width.
        Assert.Equal((3 - index) * 842f - 421f, StripX(), 1);
        Assert.Equal(label, _pages.pageText!.Content);
        Assert.Equal((last, next), (_pages.lastButton!.GameObject.ActiveSelf, _pages.nextButton!.GameObject.ActiveSelf));
    }

    [Fact]
    public void SwipesAndButtonsTurnOnePageAtATimeAndStopAtTheEnds()
    {
        Assert.Equal(3, _pages.dots.Count);
        // The dots are created for all three pages but stay hidden here; the label tells the page
        // instead.
        Assert.All(_pages.dots, d => Assert.False(d.GameObject.ActiveSelf));
        AssertPage(0, "1 / 3", last: false, next: true);

        Swipe(-200, 30);
        AssertPage(1, "2 / 3", last: true, next: true);

        _host.Host.Click(_pages.nextButton!.GameObject);
        _host.Host.RunFor(0.6f);
        AssertPage(2, "3 / 3", last: true, next: false);

        // Forward on the last page, short drags and mostly vertical drags change nothing.
        _strip.OnClickNextButton();
        Swipe(-8, 0);
        Swipe(-100, 150);
        _host.Host.RunFor(0.6f);
        AssertPage(2, "3 / 3", last: true, next: false);

        // Two swipes to the right lead from page 2 back to page 0, where the button for the
        // previous page then has nowhere to go.
        Swipe(300, 0);
        Swipe(300, 0);
        _strip.OnClickLastButton();
        _host.Host.RunFor(0.6f);
        AssertPage(0, "1 / 3", last: false, next: true);

        // In order: the swipe to 1, the click to 2, the refused forward call repeating 2, the
        // swipes to 1 and 0, and the refused backward call repeating 0. A refused button call
        // still reports the current page, while the ignored drags report nothing.
        Assert.Equal([1, 2, 2, 1, 0, 0], _title.Shown);
    }

    [Fact]
    public void WithoutPagesTheLabelHidesAndPageChangesDoNothing()
    {
        // This area has no strip, buttons or dot factory, so Init(0) and the out-of-range
        // ChangeIndex(4) must get by without them.
        var area = new GameObject("empty", rect: true).AddComponent<DicPageArea>();
        area.pageText = Child(area.Transform, "pageText", new Vector2(200, 80)).AddComponent<Text>();
        area.pageText.Content = "unchanged";

        area.Init(0);
        area.ChangeIndex(4);

        Assert.False(area.pageText.GameObject.ActiveSelf);
        Assert.Equal("unchanged", area.pageText.Content);
    }

    /// <summary>
    /// The tags around the heading come from Compose; angle brackets in the definition become ‹ and
    /// ›, so they show as characters and cannot change the style.
    /// </summary>
    [Fact]
    public void ADefinitionPageCannotCarryMarkupOfItsOwn() =>
        Assert.Equal("<size=60><color=#333333>CAT</color></size>\nA ‹b›small‹/b› feline.",
            DicItem.Compose("CAT", "A <b>small</b> feline."));
}
