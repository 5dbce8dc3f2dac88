/*
 * Builds one widget tree holding animations, a spring, a gradient, a countdown and a scrolled
 * grid, and measures how many bytes the thread allocates while all of it runs. The test starts the
 * components on the built instance, warms up for 300 frames and then measures three windows of
 * 200. The local function Frame drives warm-up and measurement alike, so both do the same work and
 * share one frame counter. The closing asserts show that the walker and the spring were still
 * moving, so the zero was not measured on idle components.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Paths;
using Tallyfern.Game.Framework.ScrollGrid;
using Tallyfern.Game.Framework.Springs;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Widgets;
using Tallyfern.Game.Tests.Framework.ScrollGrid;

namespace Tallyfern.Game.Tests.Framework.Widgets;

/// <summary>These components run every frame of a screen, so once settled they must allocate nothing.</summary>
public sealed class SteadyComponentFrameTests : IDisposable
{
    private readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_screen_of_running_components_allocates_nothing_per_frame()
    {
        var sprites = Enumerable.Range(0, 3).Select(i => new Sprite(Texture.White, name: "s" + i)).ToArray();
        Vector3[] path = Enumerable.Range(0, 40).Select(i => new Vector3(i * 10, i % 2 * 20, 0)).ToArray();
        var root = _ui.Build(o =>
        {
            Child(o, "alpha").AddComponent<ImageAlphaAnimate>();
            Child(o, "turn").AddComponent<RotateAnimate>();
            Child(o, "scale").AddComponent<ScaleAnimate>();
            var frames = Child(o, "frames").AddComponent<SpriteAnimate>();
            frames.sprites = sprites;
            frames.frameTime = 0.05f;
            Child(o, "spin").AddComponent<Rotate>();
            Child(o, "jump").AddComponent<JumpAnim>();
            Child(o, "dot").AddComponent<RedDot>();
            Child(o, "walker").AddComponent<JumpLevelAnim>();
            var spring = Child(o, "spring").AddComponent<SpringAction>();
            // Without friction it swings for the whole test.
            spring.friction = 0f;
            // The plain Image is left off here, because GradientImage goes on this object instead.
            var gradient = Child(o, "gradient", image: false);
            gradient.AddComponent<GradientImage>();
            gradient.AddComponent<UICustomTextGradient>();
            var bar = Child(o, "bar");
            bar.AddComponent<FrameTimer>();
            // The bar is the Image that Child put on the same object, so this child has to keep
            // the default image: true.
            bar.AddComponent<TimeProgress>().scrollerBar = bar.GetComponent<Image>();
        });
        root.GetComponentInChildren<ImageAlphaAnimate>()!.Run();
        root.GetComponentInChildren<RotateAnimate>()!.Run();
        root.GetComponentInChildren<ScaleAnimate>()!.Run();
        root.GetComponentInChildren<SpriteAnimate>()!.Run();
        var walker = root.GetComponentInChildren<JumpLevelAnim>()!;
        // The forty points at this speed must outlast all 900 frames; the IsPlaying assert at the
        // end checks that they did.
        walker.speed = 1f;
        walker.SetPositions(path, play: true);
        var spring = root.GetComponentInChildren<SpringAction>()!;
        spring.SetCurrentAndEndValue(0f, 1000f, setAtRest: false);
        var progress = root.GetComponentInChildren<TimeProgress>()!;
        // Starts full and with so much time that the countdown does not run out during the test.
        progress.Init(10000f, 10000f);
        progress.Play();
        var (grid, content) = Grid(root);

        int frame = 0;
        void Frame()
        {
            // The offset climbs one unit a frame and jumps back to zero after 399, a sweep of
            // twenty 20-unit cells. No touch moves the content, so the grid is told by hand.
            // Warm-up covers offsets 0 to 299; the jumps back at frames 400 and 800 fall into the
            // first and third windows.
            content.AnchoredPosition = new Vector2(0, frame++ % 400);
            grid.OnScrollValueChanged(Vector2.Zero);
            _ui.Host.Step();
        }

        for (int i = 0; i < 300; i++) Frame();
        // The quietest of a few windows: the runtime itself may allocate once on this thread (a type loaded late).
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            // The counter covers this thread alone, so tests running on other threads do not add
            // to it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++) Frame();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
        Assert.True(walker.IsPlaying);
        Assert.False(spring.Spring!.IsAtRest());
    }

    private static GameObject Child(GameObject parent, string name, bool image = true)
    {
        var obj = new GameObject(name, rect: true);
        obj.Transform.SetParent(parent.Transform, false);
        obj.RectTransform!.SetSize(40, 40);
        if (image) obj.AddComponent<Image>();
        return obj;
    }

    private static (ScrollGridView Grid, RectTransform Content) Grid(GameObject root)
    {
        var view = new GameObject("grid", rect: true);
        view.Transform.SetParent(root.Transform, false);
        view.RectTransform!.SetSize(300, 100);
        var content = new GameObject("content", rect: true).RectTransform!;
        content.SetParent(view.Transform, false);
        var grid = view.AddComponent<ScrollGridView>();
        grid.container = content;
        grid.cellSize = new Vector2(100, 20);
        grid.elementTemplate = () =>
        {
            var cell = new GameObject("cell", rect: true);
            cell.AddComponent<NumberElement>();
            return cell;
        };
        // Container, cell size and template are in place before Init, and the data comes last,
        // when the grid has what it needs to make cells.
        grid.Init();
        grid.SetDataSource(Enumerable.Range(0, 300).Select(i => new NumberItem(i)).ToList(), 300, 0);
        return (grid, content);
    }
}
