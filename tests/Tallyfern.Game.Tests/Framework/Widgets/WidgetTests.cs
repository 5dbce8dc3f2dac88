/*
 * Checks the small screen widgets one by one: page dots, drawn numbers, labels, gradients, a
 * swiped carousel, pop-in and fade animations, and the countdown bar. Each test builds its widget
 * through WidgetFixture, which instantiates it from a template, and then calls the widget directly
 * or lets the host run frames or touches before it reads the result. The countdown tests share the
 * Countdown helper, which wires a bar with its timer and a sound recorder; they advance the timer
 * themselves instead of running the host.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Widgets;
using Tallyfern.Game.Tests.Framework.Audio;

namespace Tallyfern.Game.Tests.Framework.Widgets;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own host,
    /// which Dispose shuts down.
    /// </summary>
    private readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The sprites share one white texture, so tests tell them apart by name or by reference.
    /// </summary>
    private static Sprite NamedSprite(string name) => new(Texture.White, name: name);

    /// <summary>
    /// Dots stand 48 apart around zero, so dot i sits at (i - (n - 1) / 2) * 48. For n = 4 the
    /// first is at -1.5 * 48 = -72 and the last at 72; an odd count puts its middle dot on zero.
    /// </summary>
    [Theory]
    [InlineData(1, new float[] { 0 })]
    [InlineData(2, new float[] { -24, 24 })]
    [InlineData(3, new float[] { -48, 0, 48 })]
    [InlineData(4, new float[] { -72, -24, 24, 72 })]
    public void Page_dots_are_centred_on_the_row(int n, float[] xs)
    {
        var group = _ui.Build(o => o.AddComponent<ProgressDotGroup>().dotTemplate = () => WidgetFixture.ImageObject("dot"))
            .GetComponent<ProgressDotGroup>()!;
        group.InitDotCount(n);
        Assert.Equal(xs, group.Dots.Select(d => d.RectTransform!.AnchoredPosition.X));
    }

    [Fact]
    public void A_new_row_of_dots_replaces_the_old_one_and_follows_the_index()
    {
        var normal = NamedSprite("normal");
        var current = NamedSprite("current");
        var group = _ui.Build(o =>
        {
            var g = o.AddComponent<ProgressDotGroup>();
            g.dotTemplate = () => WidgetFixture.ImageObject("dot");
            g.normalDot = normal;
            g.currentDot = current;
        }).GetComponent<ProgressDotGroup>()!;

        group.InitDotCount(4);
        // Index 3 exists only in the row of four. The row of two that follows has to work with its
        // own indexes 0 and 1, whatever was selected before.
        group.SetIndex(3);
        group.InitDotCount(2);
        group.SetIndex(1);
        // The children are counted after a frame has run, so the old dots need not vanish within
        // the call itself.
        _ui.Host.Step();

        Assert.Equal(2, group.Transform.ChildCount);
        Assert.Same(current, group.Dots[1].Sprite);
        group.SetIndex(0);
        // Moving the index back must also give the dot it leaves its normal sprite again, not just
        // mark the new one.
        Assert.Equal([current, normal], group.Dots.Select(d => d.Sprite));
    }

    [Fact]
    public void A_number_is_drawn_behind_its_symbol_and_a_redraw_leaves_no_old_digits()
    {
        // A sprite's position in the list is the digit it shows, and the plus sign follows at
        // position 10.
        var digits = Enumerable.Range(0, 10).Select(i => NamedSprite(i.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
        digits.Add(NamedSprite("+"));
        var numbers = _ui.Build(o =>
        {
            var n = o.AddComponent<CreateNumImageUtils>();
            n.numImageParent = o.RectTransform;
            n.numImageTemplate = () => WidgetFixture.ImageObject("digit");
            n.numSpriteList = digits.ToArray();
        }).GetComponent<CreateNumImageUtils>()!;
        var parent = numbers.Transform;

        // Zero still draws one digit; it must not come out as a lone plus sign.
        numbers.NumImageInit(30f, 0);
        Assert.Equal(["+", "0"], numbers.CurrentSprites.Select(s => s!.Name));

        // Drawing the same number twice must still end with four children, the plus and three
        // digits. Leftovers of the earlier draws would raise the count.
        numbers.NumImageInit(30f, 120);
        numbers.NumImageInit(30f, 120);
        _ui.Host.Step();

        Assert.Equal(4, parent.ChildCount);
        var shown = Enumerable.Range(0, 4).Select(i => parent.GetChild(i).GameObject.GetComponent<Image>()!).ToArray();
        Assert.Equal(["+", "1", "2", "0"], shown.Select(i => i.Sprite!.Name));
        // Images stand 30 apart, the width passed in, and the symbol counts towards the centring:
        // four images start at -1.5 * 30 = -45.
        Assert.Equal([-45f, -15f, 15f, 45f], shown.Select(i => i.RectTransform!.AnchoredPosition.X));
        Assert.Throws<ArgumentOutOfRangeException>(() => numbers.NumImageInit(30f, -1));
    }

    /// <summary>
    /// The plural starts at two, so zero reads "pt" just like one.
    /// </summary>
    [Theory]
    [InlineData(1, "+ 1 pt")]
    [InlineData(2, "+ 2 pts")]
    [InlineData(0, "+ 0 pt")]
    public void Points_labels_count_in_the_singular_up_to_one(int words, string label)
    {
        var text = _ui.Build(o =>
        {
            o.AddComponent<Text>();
            o.AddComponent<SecondsGuideTextUtil>().WordNum = words;
        }).GetComponent<Text>()!;
        // The label is read after one frame, which gives the component its chance to write into
        // the Text beside it.
        _ui.Host.Step();
        Assert.Equal(label, text.Content);
    }

    [Fact]
    public void A_gradient_runs_from_the_bottom_colour_to_the_top_and_a_flat_mesh_stays_valid()
    {
        var gradient = _ui.Build(o => o.AddComponent<UICustomTextGradient>()).GetComponent<UICustomTextGradient>()!;
        gradient.bottomColor = new Color(0, 0, 1);
        gradient.topColor = new Color(1, 0, 0);

        // Heights 0, 50 and 100 give the two ends and the exact middle. With the default center
        // the middle vertex is already 0.7 of the way to the top colour, not 0.5, so the blend is
        // not plainly proportional to height.
        DrawVertex[] mesh = [Vertex(0), Vertex(50), Vertex(100)];
        gradient.ModifyMesh(mesh);
        Assert.Equal(gradient.bottomColor, mesh[0].Color);
        Assert.Equal(Color.Lerp(gradient.bottomColor, gradient.topColor, 0.7f), mesh[1].Color);
        Assert.Equal(gradient.topColor, mesh[2].Color);

        // Both vertices have the same height, so the mesh spans zero and a relative height would
        // be 0 / 0. The bottom colour is the expected answer.
        DrawVertex[] flat = [Vertex(10), Vertex(10)];
        gradient.ModifyMesh(flat);
        Assert.All(flat, v => Assert.Equal(gradient.bottomColor, v.Color));

        // A center of zero leaves the whole mesh in the bottom colour, even its top vertex. The
        // mesh still carries the colours of the first pass, so this also shows that colours are
        // overwritten and not multiplied in.
        gradient.center = 0f;
        gradient.ModifyMesh(mesh);
        Assert.All(mesh, v => Assert.Equal(gradient.bottomColor, v.Color));
    }

    /// <summary>
    /// Only the height differs between vertices; they start white so that a colour left untouched
    /// would show.
    /// </summary>
    private static DrawVertex Vertex(float y) => new(new Vector2(0, y), Vector2.Zero, Color.White);

    [Fact]
    public void A_gradient_image_draws_its_colours_on_screen()
    {
        _ui.Build(o =>
        {
            o.AddComponent<GradientImage>();
            var g = o.AddComponent<UICustomTextGradient>();
            g.bottomColor = new Color(0, 0, 1);
            g.topColor = new Color(1, 0, 0);
        });
        _ui.Host.Step();
        // Exactly one mesh command is expected in the frame. Its start and count cut its own
        // vertices out of the buffer that the whole frame shares.
        var mesh = Assert.Single(_ui.Host.LastFrame.Commands.ToArray(), c => c.Kind == DrawKind.Mesh);
        var vertices = _ui.Host.LastFrame.Vertices.Slice(mesh.VertexStart, mesh.VertexCount).ToArray();
        // The lowest vertex has the smallest Y here, so it must carry the bottom colour.
        Assert.Equal(new Color(0, 0, 1), vertices.MinBy(v => v.Position.Y).Color);
        Assert.Equal(new Color(1, 0, 0), vertices.MaxBy(v => v.Position.Y).Color);
    }

    [Fact]
    public void A_carousel_turns_on_swipes_longer_than_one_unit_and_stops_at_its_ends()
    {
        var pager = _ui.Build(o =>
        {
            o.AddComponent<Image>();
            var view = new GameObject("view", rect: true);
            view.Transform.SetParent(o.Transform, false);
            var p = o.AddComponent<PageMono>();
            p.view = view.RectTransform;
        }).GetComponent<PageMono>()!;
        var pages = pager.Init<Image>(3, 0, () => WidgetFixture.ImageObject("page", 200, 200));
        Assert.Equal(3, pages.Count);
        var host = _ui.Host;
        var c = WidgetFixture.Centre;

        // A move of exactly one unit is not longer than one unit, so the page stays.
        host.Down(c);
        host.Move(c + new Vector2(-1, 0));
        host.Up();
        Assert.Equal(0, pager.Index);

        // Four swipes to the left over three pages go 0, 1, 2 and then stay at 2.
        for (int i = 0; i < 4; i++) host.Drag(c, c + new Vector2(-60, 0));
        Assert.Equal(2, pager.Index);

        // One swipe back leads straight to page 1, so the two swipes beyond the end were not saved
        // up.
        host.Drag(c, c + new Vector2(60, 0));
        Assert.Equal(1, pager.Index);
    }

    [Fact]
    public void A_red_dot_pops_in_then_wiggles()
    {
        var dot = _ui.Build(o => o.AddComponent<RedDot>());
        Assert.Equal(0f, dot.Transform.LocalScale.X);
        // The dot begins at scale zero and has reached full size by 1.7 seconds. At 2.3 seconds it
        // is sampled in mid-wiggle, where any angle but zero will do.
        _ui.Host.RunFor(1.7f);
        Assert.Equal(1f, dot.Transform.LocalScale.X, 3);
        _ui.Host.RunFor(0.6f);
        Assert.NotEqual(0f, dot.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_text_flash_switches_its_object_off_when_done()
    {
        var flash = _ui.Build(o =>
        {
            o.AddComponent<Text>();
            o.AddComponent<FadeInOut>();
        });
        _ui.Host.Step();
        // The object must survive its first frame; otherwise the later check would also pass for a
        // flash that never showed.
        Assert.True(flash.ActiveSelf);
        _ui.Host.RunFor(0.6f);
        Assert.False(flash.ActiveSelf);
    }

    /// <summary>
    /// Builds a countdown bar and returns its timer, so a test can pass exact amounts of time
    /// without running frames. Only the first entry of each sprite pair is filled; that is the one
    /// the tests look for on the fill image.
    /// </summary>
    private (TimeProgress Progress, FrameTimer Timer, SoundRecorder Sounds) Countdown(Sprite normalFill, Sprite redFill)
    {
        var sounds = SoundRecorder.InstallOn(_ui.Runtime);
        var obj = _ui.Build(o =>
        {
            var bar = o.AddComponent<Image>();
            // The bar shows its share through FillAmount, which goes with the filled image type.
            bar.Type = ImageType.Filled;
            var glow = WidgetFixture.ImageObject("glow");
            glow.Transform.SetParent(o.Transform, false);
            var fill = WidgetFixture.ImageObject("fill");
            fill.Transform.SetParent(o.Transform, false);
            o.AddComponent<FrameTimer>();
            var progress = o.AddComponent<TimeProgress>();
            progress.scrollerBar = bar;
            progress.backgroundLight = glow.GetComponent<Image>();
            progress.fillImage = fill.GetComponent<Image>();
            progress.normalSprites = [normalFill, null];
            progress.redSprites = [redFill, null];
        });
        return (obj.GetComponent<TimeProgress>()!, obj.GetComponent<FrameTimer>()!, sounds);
    }

    [Fact]
    public void Within_the_warning_time_the_bar_turns_red_at_once_and_counts_aloud()
    {
        var normal = NamedSprite("normal");
        var red = NamedSprite("red");
        var (progress, timer, sounds) = Countdown(normal, red);

        // The state is right after Init, before Play: 5.5 seconds left is already warning time,
        // and the fill is 5.5 / 10 = 0.55. No sound is expected until time passes.
        progress.Init(10f, 5.5f);
        Assert.True(progress.IsRed);
        Assert.True(progress.IsBlinking);
        Assert.Same(red, progress.fillImage!.Sprite);
        Assert.Equal(0.55f, progress.scrollerBar!.FillAmount, 4);

        progress.Play();
        timer.AdvanceTime(1f);
        Assert.Equal(["count_down_5"], sounds.Played);
        Assert.Equal(4.5f, progress.RemainingTime, 4);
    }

    [Fact]
    public void Above_the_warning_time_the_bar_stays_normal_until_a_tick_finds_it_below()
    {
        var normal = NamedSprite("normal");
        var red = NamedSprite("red");
        var (progress, timer, sounds) = Countdown(normal, red);
        var glow = progress.backgroundLight!;

        progress.Init(10f, 6.2f);
        progress.Play();
        // 6.2 - 0.5 leaves 5.7 and the bar is still normal, with its glow invisible. The next half
        // second brings it to 5.2, and now it is red and the count is heard.
        timer.AdvanceTime(0.5f);
        Assert.False(progress.IsRed);
        Assert.Same(normal, progress.fillImage!.Sprite);
        Assert.Equal(0f, glow.Alpha);

        timer.AdvanceTime(0.5f);
        Assert.True(progress.IsRed);
        Assert.Equal(["count_down_5"], sounds.Played);

        // 5.2 + 100 is cut to the total of 10. That lies above the warning time, so red, blinking
        // and glow must all be taken back.
        progress.AppendTime(100f);
        Assert.Equal(10f, progress.RemainingTime);
        Assert.False(progress.IsRed);
        Assert.False(progress.IsBlinking);
        Assert.Equal(0f, glow.Alpha);
    }

    [Fact]
    public void The_bar_empties_and_stops_at_zero_and_a_bar_without_total_shows_empty()
    {
        var (progress, timer, _) = Countdown(NamedSprite("n"), NamedSprite("r"));
        progress.Init(2f, 0.5f);
        progress.Play();
        // Two steps of 0.3 overshoot the 0.5 seconds left, and the remainder must stop at zero
        // rather than read -0.1.
        timer.AdvanceTime(0.3f);
        timer.AdvanceTime(0.3f);
        Assert.Equal(0f, progress.RemainingTime);
        Assert.Equal(0f, progress.scrollerBar!.FillAmount);

        // With a total of zero the share would be 0 / 0, which is NaN in floating point; the bar
        // has to show empty instead.
        progress.Init(0f, 0f);
        Assert.False(float.IsNaN(progress.scrollerBar.FillAmount));
        Assert.Equal(0f, progress.scrollerBar.FillAmount);
    }
}
