using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Rendering;

/// <summary>The boxes a frame is redrawn in: they must cover every change, old place and new, and stay apart when the changes do.</summary>
public sealed class DamageAreaTests
{
    private static readonly DrawContext Plain = new(Matrix3x2.Identity, 1f, false, default);

    /// <summary>A backdrop and two squares, the squares moved right by the given amounts.</summary>
    private static DrawList Frame(float firstMoved, float secondMoved, float secondAt = 1500)
    {
        var list = new DrawList();
        list.AddQuad(Texture.White, Matrix3x2.Identity, new Rect(0, 0, 1080, 1920), new Rect(0, 0, 1, 1), Color.White, Plain);
        list.AddQuad(Texture.White, Matrix3x2.CreateTranslation(firstMoved, 0), new Rect(100, 100, 50, 50), new Rect(0, 0, 1, 1), Color.Red, Plain);
        list.AddQuad(Texture.White, Matrix3x2.CreateTranslation(secondMoved, 0), new Rect(100, secondAt, 50, 50), new Rect(0, 0, 1, 1), Color.Blue, Plain);
        return list;
    }

    private static Rect[] Boxes(DrawList shown, DrawList next)
    {
        var boxes = new Rect[DamageArea.MaxBoxes];
        int n = DamageArea.Between(shown, next, next.SamePrefixLength(shown), boxes);
        return boxes[..n];
    }

    [Fact]
    public void NothingChangedIsNoBox() => Assert.Empty(Boxes(Frame(0, 0), Frame(0, 0)));

    [Fact]
    public void TwoChangesFarApartAreTwoBoxesEachCoveringItsOldAndNewPlace()
    {
        var boxes = Boxes(Frame(0, 0), Frame(20, 30));
        Assert.Equal(2, boxes.Length);
        Assert.Contains(boxes, b => b.XMin <= 100 && b.XMax >= 170 && b.YMin <= 100 && b.YMax >= 150 && b.YMax < 1000);
        Assert.Contains(boxes, b => b.XMin <= 100 && b.XMax >= 180 && b.YMin <= 1500 && b.YMax >= 1550 && b.YMin > 1000);
    }

    [Fact]
    public void ChangesCloseTogetherAreOneBox()
    {
        var boxes = Boxes(Frame(0, 0, secondAt: 180), Frame(20, 30, secondAt: 180));
        var box = Assert.Single(boxes);
        Assert.True(box.YMin <= 100 && box.YMax >= 230);
    }
}
