/*
 * Shows the game's small widgets in one card, in two phases. Build creates the objects and sets
 * the components' fields while the template is being laid out; Start then runs on the finished
 * card, finds the objects by name and sets them going. The names given in Build are therefore a
 * contract with Start. The carousel, its dots and the text flash are driven by endless tween
 * sequences, and each countdown bar restarts itself when it runs out.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Widgets;

namespace Tallyfern.Gallery;

/// <summary>Press feedback, a red dot, page dots, a digit number, a points label, a gradient, countdown bars, a carousel and a text flash.</summary>
internal static class ComponentWidgetsSection
{
    public static void Build(RectTransform card)
    {
        // y is the centre line of the current row. It is reassigned before each row (160, 50, -60,
        // -190), so moving a row means changing one number.
        float y = 160;
        Widgets.Button(card, "Press", new Vector2(160, 80), new Vector2(-380, y), Widgets.Accent).GameObject.AddComponent<ButtonDownEffect>();
        var zoom = Widgets.Button(card, "Zoom", new Vector2(160, 80), new Vector2(-190, y), Widgets.Warm).GameObject.AddComponent<ButtonDownEffect>();
        zoom.isZoomIn = true;
        zoom.zoomInScale = new Vector3(1.15f, 1.15f, 1f);
        var sink = Widgets.Button(card, "Sink", new Vector2(160, 80), new Vector2(0, y), Widgets.Mint);
        // The component is handed the button's first child as its content, so this depends on the
        // order in which Widgets.Button adds its children.
        sink.GameObject.AddComponent<AdjustButtonContent>().content = sink.Transform.GetChild(0);
        var hover = Widgets.Box(card, "hover", new Vector2(160, 80), new Vector2(190, y), Widgets.Muted, 24);
        Widgets.Label(hover.Transform, "Hover", new Vector2(160, 80), Vector2.Zero, 32f, color: Color.White);
        hover.GameObject.AddComponent<HoverScale>();
        var inbox = Widgets.Box(card, "inbox", new Vector2(120, 80), new Vector2(380, y), Widgets.Ink, 20);
        Widgets.Label(inbox.Transform, "Mail", new Vector2(120, 80), Vector2.Zero, 30f, color: Color.White);
        // The inbox reaches 60 by 40 from its centre and the dot is 30 across, so at (55, 35) it
        // straddles the upper right corner and sticks out by 10 on both sides.
        var dot = Widgets.Box(inbox.Transform, "red dot", new Vector2(30, 30), new Vector2(55, 35), Widgets.Rose);
        dot.Sprite = ShapeTextures.Circle(32);
        dot.GameObject.AddComponent<RedDot>();

        y = 50;
        var dots = Widgets.Element(card, "page dots", new Vector2(260, 40), new Vector2(-330, y)).GameObject.AddComponent<ProgressDotGroup>();
        // The template is a function rather than an object: each call builds a fresh dot, so no
        // two places share one instance.
        dots.dotTemplate = () => DotImage(Widgets.Muted);
        dots.normalDot = ShapeTextures.Circle(24);
        dots.currentDot = ShapeTextures.RoundedRect(2);
        var digits = Widgets.Element(card, "digits", new Vector2(200, 60), new Vector2(-20, y)).GameObject.AddComponent<CreateNumImageUtils>();
        digits.numImageTemplate = () => DotImage(Widgets.Ink);
        digits.numSpriteList = SegmentDigits.Sprites(Widgets.Ink);
        var points = Widgets.Label(card, "", new Vector2(200, 60), new Vector2(300, y), 40f, color: Widgets.Warm);
        points.GameObject.AddComponent<SecondsGuideTextUtil>().WordNum = 3;

        y = -60;
        var gradient = Widgets.Element(card, "gradient", new Vector2(300, 70), new Vector2(-300, y)).GameObject;
        gradient.AddComponent<GradientImage>();
        var colours = gradient.AddComponent<UICustomTextGradient>();
        colours.topColor = Widgets.Warm;
        colours.bottomColor = Widgets.Rose;
        CountdownBar(card, "calm bar", new Vector2(170, y + 22));
        CountdownBar(card, "warning bar", new Vector2(170, y - 22));

        y = -190;
        var frame = Widgets.Box(card, "carousel", new Vector2(420, 120), new Vector2(-150, y), Widgets.Paper, 16);
        // The mask cuts the strip of pages to the frame. Frame and page are both 420 by 120, so
        // exactly one page fits the window and its neighbours stay hidden.
        frame.GameObject.AddComponent<RectMask2D>();
        var view = Widgets.Element(frame.Transform, "pages", new Vector2(0, 120));
        var strip = view.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The layout must not resize the pages, which keep their own 420 by 120. The strip starts
        // with width 0 and the fitter widens it to the sum of its pages.
        strip.ChildControlWidth = strip.ChildControlHeight = false;
        strip.ChildAlignment = TextAnchor.MiddleCenter;
        view.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var pointStrip = Widgets.Element(card, "points", new Vector2(0, 24), new Vector2(-150, y - 80));
        var pointLayout = pointStrip.GameObject.AddComponent<HorizontalLayoutGroup>();
        pointLayout.ChildControlWidth = pointLayout.ChildControlHeight = false;
        pointLayout.ChildAlignment = TextAnchor.MiddleCenter;
        pointStrip.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var pager = frame.GameObject.AddComponent<PageMono>();
        pager.view = view;
        pager.pointCenter = pointStrip;
        pager.pointPre = () =>
        {
            // The layout spaces by the holder's width, not by the dot's: a 14 wide dot in a 28
            // wide holder leaves 14 between neighbouring dots without any spacing setting.
            var point = Widgets.Element(card, "point", new Vector2(28, 24)).GameObject;
            DotImage(Widgets.Muted, 14).Transform.SetParent(point.Transform, false);
            return point;
        };
        pager.leftBtn = Widgets.Button(card, "<", new Vector2(60, 80), new Vector2(-410, y), Widgets.Accent);
        pager.rightBtn = Widgets.Button(card, ">", new Vector2(60, 80), new Vector2(110, y), Widgets.Accent);

        // An empty element that only marks where the flashes appear; Start looks it up by this
        // name and uses it as their parent.
        Widgets.Element(card, "flash spot", new Vector2(220, 80), new Vector2(320, y));
    }

    /// <summary>
    /// Needs a card already filled by Build. The lookups are by name and their results are used
    /// without a null check, so renaming an object in Build makes this fail when it runs.
    /// </summary>
    public static void Start(Transform card)
    {
        var dots = card.Find("page dots")!.GameObject.GetComponent<ProgressDotGroup>()!;
        // The count comes before the index, since the dots have to exist before one can be marked.
        // It must equal the carousel's page count, because the same index drives both.
        dots.InitDotCount(5);
        dots.SetIndex(0);
        card.Find("digits")!.GameObject.GetComponent<CreateNumImageUtils>()!.NumImageInit(30f, 120);
        StartCountdown(card.Find("calm bar")!, 10f, 9.5f);
        StartCountdown(card.Find("warning bar")!, 10f, 5.5f);

        var pager = card.Find("carousel")!.GameObject.GetComponent<PageMono>()!;
        Color[] colours = [Widgets.Accent, Widgets.Warm, Widgets.Mint, Widgets.Rose, Widgets.Ink];
        int made = 0;
        // The factory numbers its pages through the captured counter, so the first call gives
        // page0 with the text "Page 1". The remainder lets the colours repeat if there are ever
        // more pages than colours.
        pager.Init<Image>(5, 0, () =>
        {
            int n = made++;
            var page = Widgets.Box(card, "page" + n, new Vector2(420, 120), Vector2.Zero, colours[n % colours.Length], 16);
            Widgets.Label(page.Transform, "Page " + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(400, 100), Vector2.Zero, 40f, color: Color.White);
            return page.GameObject;
        });
        // Turn the pages by themselves, so the carousel moves without a finger.
        int step = 1;
        Tweens.Sequence().AppendInterval(1.2f).AppendCallback(() =>
        {
            // The test applies to the sum, so the direction flips before the pager could leave 0
            // to 4: at page 4, 4 + 1 = 5 turns the step to -1 and page 3 follows. The index is
            // read from the pager each time, so the run carries on from a page chosen with the
            // arrows. The 4 is the page count less one.
            if (pager.Index + step is < 0 or > 4) step = -step;
            pager.GoTo(pager.Index + step);
            dots.SetIndex(pager.Index);
        }).SetLoops(-1).SetTarget(pager);

        var spot = card.Find("flash spot")!;
        // Shown once by hand because the sequence waits 1.5 seconds before its first callback.
        Flash(spot);
        Tweens.Sequence().AppendInterval(1.5f).AppendCallback(() => Flash(spot)).SetLoops(-1).SetTarget(spot);
    }

    private static GameObject DotImage(Color color, float size = 24)
    {
        var obj = new GameObject("dot", rect: true);
        obj.RectTransform!.SizeDelta = new Vector2(size, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = ShapeTextures.Circle(32);
        image.Color = color;
        // The dot is decoration and must not catch touches meant for what lies beneath it.
        image.RaycastTarget = false;
        return obj;
    }

    private static void CountdownBar(RectTransform card, string name, Vector2 position)
    {
        var track = Widgets.Box(card, name, new Vector2(420, 30), position, Widgets.Paper, 12);
        // The glow is 436 by 44 against the track's 420 by 30, so a rim of 8 at the sides and 7
        // above and below shows around the bar. It is created before the fill so that the fill
        // covers its middle.
        var glow = Widgets.Box(track.Transform, "glow", new Vector2(436, 44), Vector2.Zero, Widgets.Rose.WithAlpha(0.5f), 18);
        glow.RaycastTarget = false;
        // White leaves the gradient sprites in their own colours. The image is of the filled type
        // so that it can be shortened from the side, and the same image serves as both scrollerBar
        // and fillImage.
        var fill = Widgets.Box(track.Transform, "fill", new Vector2(420, 30), Vector2.Zero, Color.White);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        track.GameObject.AddComponent<FrameTimer>();
        var progress = track.GameObject.AddComponent<TimeProgress>();
        progress.scrollerBar = fill;
        progress.fillImage = fill;
        progress.backgroundLight = glow;
        progress.normalSprites = [ShapeTextures.VerticalGradient(Widgets.Mint, Widgets.Accent), null];
        progress.redSprites = [ShapeTextures.VerticalGradient(Widgets.Warm, Widgets.Rose), null];
    }

    /// <summary>
    /// Runs a bar from remaining down to zero and starts it again from the same point, for ever.
    /// The handler is set before Init and Play so that no report is missed. For the warning bar
    /// each round begins at 5.5 of 10; remaining must be above zero, or there is nothing to count
    /// down.
    /// </summary>
    private static void StartCountdown(Transform track, float total, float remaining)
    {
        var progress = track.GameObject.GetComponent<TimeProgress>()!;
        progress.OnTimeChanged = left =>
        {
            if (left > 0f) return;
            progress.Init(total, remaining);
            progress.Play();
        };
        progress.Init(total, remaining);
        progress.Play();
    }

    /// <summary>
    /// Registers the label's template on the first call only and makes a new copy on every call.
    /// Each copy is destroyed after 1 second and Start calls again every 1.5, so flashes don't pile
    /// up.
    /// </summary>
    private static void Flash(Transform spot)
    {
        const string path = "Gallery/Flash";
        if (!Templates.Exists(path))
        {
            Runtime.Current.Templates.Register(path, () =>
            {
                var text = Widgets.Label(spot, "Nice!", new Vector2(220, 80), Vector2.Zero, 48f, color: Widgets.Rose);
                text.GameObject.AddComponent<FadeInOut>();
                return text.GameObject;
            });
        }
        var flash = Templates.Instantiate(path, spot)!;
        GameObject.Destroy(flash, 1f);
    }
}
