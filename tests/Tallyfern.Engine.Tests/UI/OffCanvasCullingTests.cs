/*
 * Builds a strip of three canvas-wide pages and checks which of them leave draw commands in the
 * frame as the strip is moved sideways. Strip builds the tree, a test sets the strip's
 * AnchoredPosition, and Drawn steps one frame and turns its commands into readable names. Each
 * page has a texture of its own, which is how a picture command is traced back to its page.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

/// <summary>A strip of pages, each a canvas wide, scrolled sideways: only the pages on the canvas reach the frame.</summary>
public sealed class OffCanvasCullingTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>Three pages side by side, the first on the canvas; each page holds a picture and a caption.</summary>
    private (RectTransform Strip, Texture[] Pictures) Strip()
    {
        var canvas = UiFixture.Canvas();
        var strip = UiFixture.Element(canvas, "strip", new Vector2(3 * 1080, 1920));
        // Anchor and pivot both lie on the left edge, so AnchoredPosition.X is the distance from
        // the canvas's left side to the strip's. A value of -1080 brings the second page exactly
        // onto the canvas.
        strip.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        strip.Pivot = new Vector2(0, 0.5f);
        strip.AnchoredPosition = Vector2.Zero;
        var pictures = new Texture[3];
        for (int i = 0; i < 3; i++)
        {
            var page = UiFixture.Element(strip, "page" + i, new Vector2(1080, 1920));
            page.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
            page.Pivot = new Vector2(0, 0.5f);
            page.AnchoredPosition = new Vector2(i * 1080, 0);
            page.With<OffCanvasCulling>();
            pictures[i] = new Texture(1, 1, [255, 255, 255, 255], "page" + i);
            UiFixture.Element(page, "picture", new Vector2(600, 600)).With<Image>().Sprite = new Sprite(pictures[i]);
            UiFixture.Element(page, "caption", new Vector2(600, 100), new Vector2(0, -400)).With<Text>().Content = "Page " + i;
        }
        return (strip, pictures);
    }

    private string[] Drawn(Texture[] pictures)
    {
        _t.Host.Step();
        var drawn = new List<string>();
        // Names are listed in drawing order, so the comparisons check the order as well as the
        // set. Commands that are neither text nor one of the three pictures are left out.
        foreach (ref readonly var c in _t.Host.LastFrame.Commands)
        {
            if (c.Kind == DrawKind.Text) drawn.Add(c.Text!.Substring(c.TextStart, c.TextLength));
            else if (Array.IndexOf(pictures, c.Texture) is var i and >= 0) drawn.Add("picture " + i);
        }
        return drawn.ToArray();
    }

    /// <summary>
    /// Near 1080 a float moves in steps of about 0.00012, so the two noisy values put a
    /// neighbouring page that far inside the canvas: the third page at the right edge for
    /// -1080.0001, the first at the left edge for -1079.9999. At -540 the first page covers -540 to
    /// 540 and the second 540 to 1620.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { "picture 0", "Page 0" })]
    // A page resting beside the canvas touches its edge only by float noise: it stays out.
    [InlineData(-1080.0001f, new[] { "picture 1", "Page 1" })]
    [InlineData(-1079.9999f, new[] { "picture 1", "Page 1" })]
    // Mid-swipe both pages show.
    [InlineData(-540f, new[] { "picture 0", "Page 0", "picture 1", "Page 1" })]
    [InlineData(-2160f, new[] { "picture 2", "Page 2" })]
    public void OnlyThePagesOnTheCanvasAreDrawn(float scrolled, string[] expected)
    {
        var (strip, pictures) = Strip();
        strip.AnchoredPosition = new Vector2(scrolled, 0);
        Assert.Equal(expected, Drawn(pictures));
    }

    [Fact]
    public void APageScrolledBackIsDrawnAgainAndASwitchedOffCullingDrawsAll()
    {
        var (strip, pictures) = Strip();
        strip.AnchoredPosition = new Vector2(-1080, 0);
        Assert.Equal(["picture 1", "Page 1"], Drawn(pictures));
        strip.AnchoredPosition = Vector2.Zero;
        Assert.Equal(["picture 0", "Page 0"], Drawn(pictures));

        // The strip is back at zero here, so the second and third pages are drawn while wholly
        // outside the canvas.
        foreach (var culling in strip.GameObject.GetComponentsInChildren<OffCanvasCulling>()) culling.Enabled = false;
        Assert.Equal(["picture 0", "Page 0", "picture 1", "Page 1", "picture 2", "Page 2"], Drawn(pictures));
    }
}
