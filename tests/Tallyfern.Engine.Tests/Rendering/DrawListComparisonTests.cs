using System.Numerics;

namespace Tallyfern.Engine.Tests.Rendering;

/// <summary>
/// Whether two frames' draw lists draw the same: what lets a host keep its last frame, so every kind of change
/// that shows must count as a difference, and a list rebuilt the same way must not.
/// </summary>
public sealed class DrawListComparisonTests : IDisposable
{
    private static readonly Texture Picture = new(2, 2, new byte[16], "picture");
    private static readonly DrawContext Plain = new(Matrix3x2.Identity, 1f, false, default);
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private Font Face => _host.Runtime.Resources.DefaultFont;

    /// <summary>A background quad, a line of text, a mesh and a top quad, with one thing changed by <paramref name="change"/>.</summary>
    private DrawList Frame(string change = "")
    {
        var list = new DrawList { ClearColor = change == "background" ? Color.White : Color.Black };
        list.AddQuad(Picture, Matrix3x2.Identity, new Rect(0, 0, 1080, 1920), new Rect(0, 0, 1, 1), Color.White, Plain);
        // A new string each time, as a label that formats its text every frame makes.
        var label = change == "text" ? "Level 2" : string.Concat("Level ", "1");
        list.AddText(Face, change == "size" ? 41 : 40, label, 0, label.Length, Matrix3x2.Identity, new Vector2(100, 1800), Color.Black, Plain);
        var mesh = list.AddMesh(Texture.White, 3, Plain);
        mesh[0] = new DrawVertex(new Vector2(0, 0), Vector2.Zero, Color.White);
        mesh[1] = new DrawVertex(new Vector2(change == "mesh" ? 11 : 10, 0), Vector2.Zero, Color.White);
        mesh[2] = new DrawVertex(new Vector2(0, 10), Vector2.Zero, Color.White);
        var top = change == "moved" ? Matrix3x2.CreateTranslation(1, 0) : Matrix3x2.Identity;
        var alpha = change == "faded" ? new DrawContext(Matrix3x2.Identity, 0.5f, false, default) : Plain;
        list.AddQuad(Texture.White, top, new Rect(500, 500, 80, 80), new Rect(0, 0, 1, 1), Color.Red, alpha);
        if (change == "added") list.AddQuad(Texture.White, Matrix3x2.Identity, new Rect(0, 0, 8, 8), new Rect(0, 0, 1, 1), Color.Red, Plain);
        return list;
    }

    [Fact]
    public void A_ListBuiltAgainTheSameWayDrawsTheSame()
    {
        Assert.True(Frame().DrawsSameAs(Frame()));
        Assert.Equal(4, Frame().SamePrefixLength(Frame()));
    }

    [Theory]
    [InlineData("background", 0)]
    [InlineData("text", 1)]
    [InlineData("size", 1)]
    [InlineData("mesh", 2)]
    [InlineData("moved", 3)]
    [InlineData("faded", 3)]
    [InlineData("added", 4)]
    public void A_ChangeThatShowsIsADifferenceFromTheFirstCommandItTouches(string change, int samePrefix)
    {
        var shown = Frame();
        var next = Frame(change);
        Assert.False(next.DrawsSameAs(shown));
        Assert.Equal(samePrefix, next.SamePrefixLength(shown));
    }

    [Fact]
    public void NewPixelsInTheSameTextureAreADifference()
    {
        var texture = new Texture(2, 2, new byte[16], "changing");
        DrawList Draw()
        {
            var list = new DrawList();
            list.AddQuad(texture, Matrix3x2.Identity, new Rect(0, 0, 10, 10), new Rect(0, 0, 1, 1), Color.White, Plain);
            return list;
        }
        var shown = Draw();
        texture.SetPixels(Enumerable.Repeat((byte)255, 16).ToArray());
        Assert.False(Draw().DrawsSameAs(shown));
    }
}
