using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Rendering;

/// <summary>
/// The boxes a frame is redrawn in: they must cover every change, old place and new, stay apart when the changes do,
/// and leave out what drew the same (even between changes, or after commands that came or went) and what is off the canvas.
/// </summary>
public sealed class DamageAreaTests
{
    private static readonly DrawContext Plain = new(Matrix3x2.Identity, 1f, false, default);
    private static readonly Vector2 Canvas = new(1080, 1920);

    /// <summary>
    /// A backdrop, a red square, a wide still panel across the middle, a blue square and a grey square beside the
    /// canvas (a neighbouring page); the squares moved right by the given amounts, and a small spark drawn after
    /// the red square when asked.
    /// </summary>
    private static DrawList Frame(float redMoved, float blueMoved, float blueAt = 1500, bool spark = false, float asideMoved = 0)
    {
        var list = new DrawList();
        Quad(list, new Rect(0, 0, 1080, 1920), 0, Color.White);
        Quad(list, new Rect(100, 100, 50, 50), redMoved, Color.Red);
        if (spark) Quad(list, new Rect(120, 160, 10, 10), 0, Color.Green);
        Quad(list, new Rect(0, 800, 1080, 400), 0, Color.Black);
        Quad(list, new Rect(100, blueAt, 50, 50), blueMoved, Color.Blue);
        Quad(list, new Rect(-900, 900, 300, 300), asideMoved, Color.Gray);
        return list;
    }

    private static void Quad(DrawList list, Rect rect, float moved, Color color) =>
        list.AddQuad(Texture.White, Matrix3x2.CreateTranslation(moved, 0), rect, new Rect(0, 0, 1, 1), color, Plain);

    private static Rect[] Boxes(DrawList shown, DrawList next)
    {
        var boxes = new Rect[DamageArea.MaxBoxes];
        int n = DamageArea.Between(shown, next, next.SamePrefixLength(shown), Canvas, boxes);
        return boxes[..n];
    }

    [Fact]
    public void NothingChangedIsNoBox() => Assert.Empty(Boxes(Frame(0, 0), Frame(0, 0)));

    [Fact]
    public void TwoChangesFarApartAreTwoBoxesEachCoveringItsOldAndNewPlaceAndNotWhatLiesBetween()
    {
        var boxes = Boxes(Frame(0, 0), Frame(20, 30));
        Assert.Equal(2, boxes.Length);
        Assert.Contains(boxes, b => b.XMin <= 100 && b.XMax >= 170 && b.YMin <= 100 && b.YMax >= 150 && b.YMax < 800);
        Assert.Contains(boxes, b => b.XMin <= 100 && b.XMax >= 180 && b.YMin <= 1500 && b.YMax >= 1550 && b.YMin > 1200);
    }

    [Fact]
    public void ChangesCloseTogetherAreOneBox()
    {
        var boxes = Boxes(Frame(0, 0, blueAt: 180), Frame(20, 30, blueAt: 180));
        var box = Assert.Single(boxes);
        Assert.True(box.YMin <= 100 && box.YMax >= 230);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_CommandThatCameOrWentIsItsOwnBoxAndTheStillPanelAfterItAddsNone(bool sparkBefore, bool sparkAfter)
    {
        // The blue square moves too, so the panel lies between two changes in lists of different lengths.
        var boxes = Boxes(Frame(0, 0, spark: sparkBefore), Frame(0, 30, spark: sparkAfter));
        Assert.Equal(2, boxes.Length);
        Assert.Contains(boxes, b => b.XMin <= 120 && b.XMax >= 130 && b.YMin <= 160 && b.YMax >= 170);
        Assert.Contains(boxes, b => b.XMin <= 100 && b.XMax >= 180 && b.YMin <= 1500 && b.YMax >= 1550);
        Assert.DoesNotContain(boxes, b => b.YMax > 800 && b.YMin < 1200);
    }

    [Fact]
    public void A_ChangeOffTheCanvasIsNoBox() => Assert.Empty(Boxes(Frame(0, 0), Frame(0, 0, asideMoved: 40)));
}
