/*
 * Draws path and spring demos on one gallery card in two stages. Build lays out the named, still
 * empty lines, dots and boxes, and Start later finds them by those names, fills the lines with
 * points and sets looping tweens going. Build must therefore run first on the same card, and a
 * name changed in one method has to change in the other, because the lookups assume a match.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Paths;
using Tallyfern.Game.Framework.Springs;

namespace Tallyfern.Gallery;

/// <summary>A zig-zag and its smoothed curve with a walker on it, random diamond flights, an arc, and two springs.</summary>
internal static class MotionSection
{
    private static readonly Vector3[] ZigZag =
        [new(-460, -90, 0), new(-380, 60, 0), new(-300, -60, 0), new(-220, 70, 0), new(-140, -80, 0)];

    public static void Build(RectTransform card)
    {
        Line(card, "zig-zag", 3f, Widgets.Muted);
        Line(card, "smooth", 8f, Widgets.Accent);
        Walker(card, "walker", Widgets.Rose);
        Line(card, "flight left-up", 5f, Widgets.Warm);
        Line(card, "flight circle", 5f, Widgets.Mint);
        Walker(card, "flier", Widgets.Warm);
        Line(card, "arc", 5f, Widgets.Ink);
        ComponentsPage.Caption(card, "smoothed path", new Vector2(-300, -130));
        ComponentsPage.Caption(card, "flights", new Vector2(-10, -130));
        ComponentsPage.Caption(card, "arc", new Vector2(200, -130));

        for (int i = 0; i < 2; i++)
        {
            float y = 40 - i * 110;
            Widgets.Box(card, "rail" + i, new Vector2(200, 6), new Vector2(380, y), Widgets.Paper, 3);
            var box = Widgets.Box(card, "spring" + i, new Vector2(50, 50), new Vector2(300, y), i == 0 ? Widgets.Accent : Widgets.Rose, 12);
            var action = box.GameObject.AddComponent<SpringAction>();
            // Only the first spring gets its own friction; the second keeps the component's
            // default, so the two rows can be compared.
            if (i == 0) action.friction = 9f;
        }
        ComponentsPage.Caption(card, "springs", new Vector2(380, -130));
    }

    public static void Start(Transform card)
    {
        Set(card, "zig-zag", ZigZag);
        var smooth = CurveUtil.GetSmoothPoints(ZigZag, 8);
        Set(card, "smooth", smooth);
        var walker = card.Find("walker")!.GameObject.GetComponent<JumpLevelAnim>()!;
        walker.speed = 260f;
        walker.SetPositions(smooth, play: true);
        // The interval comes before the callback, so the direct call above gives the first walk
        // and the sequence restarts it every 3 seconds.
        Tweens.Sequence().AppendInterval(3f).AppendCallback(() => walker.SetPositions(smooth, play: true)).SetLoops(-1).SetTarget(walker);

        var from = new Vector3(-90, -80, 0);
        var to = new Vector3(80, 80, 0);
        // The fixed seed repeats the same flights on each run. Both paths take the one generator,
        // so the order of the two calls matters too.
        var random = new Random(7);
        var leftUp = DiamondPath.GetDiamondMovePath(from, to, DiamondPathShape.LeftUp, random);
        Set(card, "flight left-up", leftUp);
        Set(card, "flight circle", DiamondPath.GetDiamondMovePath(from, to, DiamondPathShape.Circle, random));
        var flier = card.Find("flier")!.GameObject.GetComponent<JumpLevelAnim>()!;
        flier.speed = 200f;
        // The flier gets the very points drawn as the left-up line, so dot and line agree.
        flier.SetPositions(leftUp, play: true);
        Tweens.Sequence().AppendInterval(2.5f).AppendCallback(() => flier.SetPositions(leftUp, play: true)).SetLoops(-1).SetTarget(flier);

        var arc = CurveUtil.GenSlerpPath(new Vector3(260, -70, 0), new Vector3(140, -70, 0), 16, new Vector3(200, -70, 0));
        Set(card, "arc", arc);

        for (int i = 0; i < 2; i++)
        {
            var box = card.Find("spring" + i)!;
            var rect = (RectTransform)box;
            var action = box.GameObject.GetComponent<SpringAction>()!;
            // Only X is written, which keeps each box on its own rail: value 0 gives 300 and value
            // 1 gives 460, within the rail's 280 to 480.
            action.OnUpdate = spring => rect.AnchoredPosition = rect.AnchoredPosition with { X = 300 + 160 * spring.GetCurrentValue() };
            // Declared inside the loop so that each box flips its own flag. The callback precedes
            // the interval, so the first move, toward 1, doesn't wait 1.6 seconds.
            bool far = false;
            Tweens.Sequence().AppendCallback(() =>
            {
                far = !far;
                action.Spring!.SetEndValue(far ? 1f : 0f);
            }).AppendInterval(1.6f).SetLoops(-1).SetTarget(box);
        }
    }

    private static void Line(RectTransform card, string name, float width, Color color)
    {
        var line = Widgets.Element(card, name, Vector2.Zero).GameObject.AddComponent<UILineRenderer>();
        line.Width = width;
        line.StartColor = line.EndColor = color;
    }

    private static void Walker(RectTransform card, string name, Color color)
    {
        var dot = Widgets.Box(card, name, new Vector2(30, 30), Vector2.Zero, color);
        dot.Sprite = ShapeTextures.Circle(48);
        dot.GameObject.AddComponent<JumpLevelAnim>();
    }

    private static void Set(Transform card, string name, IReadOnlyList<Vector3> points)
    {
        var line = card.Find(name)!.GameObject.GetComponent<UILineRenderer>()!;
        var span = new Vector3[points.Count];
        for (int i = 0; i < span.Length; i++) span[i] = points[i];
        line.Points.Set(span);
    }
}
