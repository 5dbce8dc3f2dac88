using SkiaSharp;
using Tallyfern.Content.Art;

namespace Tallyfern.Content.PictureGames;

/// <summary>
/// The Lenovo targets as flat vector recipes: each a word and its parts, drawn in the target's own square (560 px,
/// y down) in the order they stack, the first lowest. Parts in the middle of the order never overlap one another
/// (the board only decides where the first and the last go), which each recipe keeps by its shapes. A part's kind
/// is the last word of its name ("car_wheel" is a wheel): a part never stands as a decoy beside a part of its kind,
/// which would look the same. The targets of the other themes are in the partial files beside this one.
/// </summary>
internal static partial class LenovoRecipes
{
    public const int Side = 560;

    public sealed record Part(string Name, Action<SKCanvas> Draw);

    public sealed record Target(string Word, Part[] Parts);

    /// <summary>The kind of a part: the last word of its name.</summary>
    public static string KindOf(string partName) => partName[(partName.LastIndexOf('_') + 1)..];

    private static readonly SKColor Outline = new(0x3A, 0x2E, 0x39);

    public static readonly Target[] Targets = [.. FirstTargets(), .. Vehicles(), .. Nature(), .. HomeThings(), .. Food()];

    private static Target[] FirstTargets() =>
    [
        new("HOUSE",
        [
            new("house_walls", c => Shape(c, Rect(130, 250, 430, 500), new SKColor(0xF6, 0xD3, 0x8E))),
            new("house_roof", c => Shape(c, Poly((100, 250), (280, 90), (460, 250)), new SKColor(0xD9, 0x4F, 0x3D))),
            new("house_door", c => Shape(c, Round(245, 370, 315, 500, 14), new SKColor(0x8A, 0x5A, 0x3B))),
            new("house_window", c => Shape(c, Round(340, 290, 405, 350, 8), new SKColor(0x9F, 0xD8, 0xF4))),
        ]),
        new("SNOWMAN",
        [
            new("snowman_body", c => Shape(c, Circle(280, 390, 130), SKColors.White)),
            new("snowman_hat", c => { Shape(c, Rect(215, 128, 345, 140), SKColors.Black); Shape(c, Rect(240, 40, 320, 128), SKColors.Black); }),
            new("snowman_head", c => { Shape(c, Circle(280, 205, 65), SKColors.White); Dot(c, 258, 195, 8, Outline); Dot(c, 302, 195, 8, Outline); Shape(c, Poly((280, 208), (320, 218), (280, 226)), new SKColor(0xF2, 0x8C, 0x28)); }),
            new("snowman_scarf", c => { Shape(c, Round(200, 262, 360, 292, 14), new SKColor(0xE0, 0x3A, 0x4B)); Shape(c, Round(300, 280, 334, 360, 10), new SKColor(0xE0, 0x3A, 0x4B)); }),
        ]),
        new("CAR",
        [
            new("car_body", c => { Shape(c, Round(90, 260, 470, 380, 40), new SKColor(0x3F, 0x8E, 0xE0)); Shape(c, Round(170, 190, 390, 280, 36), new SKColor(0x3F, 0x8E, 0xE0)); }),
            new("car_wheel", c => Wheel(c, 180, 395)),
            new("car_wheel", c => Wheel(c, 380, 395)),
            new("car_window", c => Shape(c, Round(200, 208, 360, 262, 18), new SKColor(0xC8, 0xEC, 0xFA))),
        ]),
        new("TREE",
        [
            new("tree_crown", c => Shape(c, Circle(280, 220, 170), new SKColor(0x4C, 0xAF, 0x50))),
            new("tree_trunk", c => Shape(c, Rect(245, 390, 315, 530), new SKColor(0x8A, 0x5A, 0x3B))),
            new("tree_apple", c => Dot(c, 200, 200, 30, new SKColor(0xE5, 0x39, 0x35))),
            new("tree_apple", c => Dot(c, 350, 270, 30, new SKColor(0xE5, 0x39, 0x35))),
        ]),
        new("ROCKET",
        [
            new("rocket_body", c => Shape(c, Round(220, 160, 340, 420, 50), new SKColor(0xEC, 0xEF, 0xF1))),
            new("rocket_nose", c => Shape(c, Poly((220, 150), (280, 40), (340, 150)), new SKColor(0xE5, 0x39, 0x35))),
            new("rocket_window", c => { Dot(c, 280, 250, 38, new SKColor(0x3F, 0x8E, 0xE0)); }),
            new("rocket_fins", c => { Shape(c, Poly((210, 330), (150, 440), (210, 420)), new SKColor(0xE5, 0x39, 0x35)); Shape(c, Poly((350, 330), (410, 440), (350, 420)), new SKColor(0xE5, 0x39, 0x35)); }),
            new("rocket_flame", c => Shape(c, Poly((235, 415), (280, 530), (325, 415)), new SKColor(0xFF, 0xA7, 0x26))),
        ]),
        new("FLOWER",
        [
            new("flower_stem", c => Shape(c, Rect(268, 300, 292, 530), new SKColor(0x38, 0x8E, 0x3C))),
            new("flower_leaf", c => Shape(c, Oval(300, 390, 400, 440), new SKColor(0x66, 0xBB, 0x6A))),
            new("flower_petals", c => { for (int i = 0; i < 6; i++) { double a = i * Math.PI / 3; Dot(c, 280 + (float)(80 * Math.Cos(a)), 180 + (float)(80 * Math.Sin(a)), 52, new SKColor(0xF0, 0x62, 0x92)); } }),
            new("flower_center", c => Dot(c, 280, 180, 48, new SKColor(0xFF, 0xCA, 0x28))),
        ]),
        new("BOAT",
        [
            new("boat_mast", c => Shape(c, Rect(270, 70, 290, 400), new SKColor(0x8A, 0x5A, 0x3B))),
            new("boat_hull", c => Shape(c, Poly((80, 400), (480, 400), (410, 500), (150, 500)), new SKColor(0xD9, 0x4F, 0x3D))),
            new("boat_sail", c => Shape(c, Poly((300, 100), (300, 380), (450, 380)), new SKColor(0xFF, 0xF8, 0xE1))),
            new("boat_flag", c => Shape(c, Poly((262, 60), (262, 110), (190, 85)), new SKColor(0x3F, 0x8E, 0xE0))),
        ]),
        new("ROBOT",
        [
            new("robot_body", c => { Shape(c, Round(170, 250, 390, 420, 24), new SKColor(0x90, 0xA4, 0xAE)); Dot(c, 280, 335, 26, new SKColor(0xFF, 0xCA, 0x28)); }),
            new("robot_head", c => { Shape(c, Round(200, 110, 360, 240, 28), new SKColor(0xB0, 0xBE, 0xC5)); Dot(c, 245, 170, 16, new SKColor(0x29, 0xB6, 0xF6)); Dot(c, 315, 170, 16, new SKColor(0x29, 0xB6, 0xF6)); }),
            new("robot_legs", c => { Shape(c, Round(200, 430, 250, 530, 12), new SKColor(0x78, 0x90, 0x9C)); Shape(c, Round(310, 430, 360, 530, 12), new SKColor(0x78, 0x90, 0x9C)); }),
            new("robot_antenna", c => { Shape(c, Rect(274, 40, 286, 100), Outline); Dot(c, 280, 40, 16, new SKColor(0xE5, 0x39, 0x35)); }),
        ]),
        new("CAKE",
        [
            new("cake_base", c => Shape(c, Round(110, 300, 450, 500, 30), new SKColor(0xA1, 0x6B, 0x4A))),
            new("cake_candle", c => Shape(c, Round(264, 170, 296, 270, 8), new SKColor(0x42, 0xA5, 0xF5))),
            new("cake_flame", c => Shape(c, Oval(262, 100, 298, 160), new SKColor(0xFF, 0xA7, 0x26))),
            new("cake_icing", c => Shape(c, Round(100, 262, 460, 330, 30), new SKColor(0xF8, 0xBB, 0xD0))),
        ]),
    ];

    private static SKPath Rect(float l, float t, float r, float b)
    {
        var path = new SKPath();
        path.AddRect(new SKRect(l, t, r, b));
        return path;
    }

    private static SKPath Round(float l, float t, float r, float b, float radius) => Painter.RoundRect(new SKRect(l, t, r, b), radius);

    private static SKPath Circle(float x, float y, float radius) => Painter.Circle(x, y, radius);

    private static SKPath Oval(float l, float t, float r, float b)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(l, t, r, b));
        return path;
    }

    private static SKPath Poly(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.AddPoly([.. points.Select(p => new SKPoint(p.X, p.Y))], close: true);
        return path;
    }

    /// <summary>A filled shape with the recipes' dark outline.</summary>
    private static void Shape(SKCanvas canvas, SKPath path, SKColor color)
    {
        using (path)
        {
            using var fill = Painter.Fill(color);
            canvas.DrawPath(path, fill);
            using var stroke = Painter.Stroke(Outline, 6f);
            canvas.DrawPath(path, stroke);
        }
    }

    private static void Dot(SKCanvas canvas, float x, float y, float radius, SKColor color) => Shape(canvas, Circle(x, y, radius), color);

    private static void Wheel(SKCanvas canvas, float x, float y, float radius = 48, SKColor? hub = null)
    {
        Dot(canvas, x, y, radius, new SKColor(0x37, 0x37, 0x3F));
        Dot(canvas, x, y, radius * 0.375f, hub ?? new SKColor(0xCF, 0xD8, 0xDC));
    }

    /// <summary>The top half of a disc (an umbrella, a bun, a mushroom's cap).</summary>
    private static SKPath Dome(float cx, float baseY, float rx, float ry)
    {
        var path = new SKPath();
        path.AddArc(new SKRect(cx - rx, baseY - ry, cx + rx, baseY + ry), 180, 180);
        path.Close();
        return path;
    }

    /// <summary>A ring: the outer oval with the inner one cut out (a handle, a bicycle's tyre).</summary>
    private static SKPath Ring(float l, float t, float r, float b, float width)
    {
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddOval(new SKRect(l, t, r, b));
        path.AddOval(new SKRect(l + width, t + width, r - width, b - width));
        return path;
    }

    /// <summary>A thick line with round ends in the outline colour (a string, a stick, whiskers).</summary>
    private static void Line(SKCanvas canvas, float width, params (float X, float Y)[] points)
    {
        using var stroke = Painter.Stroke(Outline, width);
        using var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1)) path.LineTo(x, y);
        canvas.DrawPath(path, stroke);
    }

    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
