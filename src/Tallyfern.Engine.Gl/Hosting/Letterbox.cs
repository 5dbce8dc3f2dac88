using System.Numerics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Where the design canvas sits in a window: as large as fits with its aspect kept, centred, with bars on the
/// other sides. Window pixels are y down from the top-left; screen units are the canvas, y up.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float CanvasWidth, float CanvasHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        int w = Math.Clamp((int)MathF.Round(canvasWidth * scale), 1, windowWidth);
        int h = Math.Clamp((int)MathF.Round(canvasHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, canvasWidth, canvasHeight);
    }

    /// <summary>A window pixel in screen units; points on the bars fall outside the canvas.</summary>
    public Vector2 WindowToScreen(float x, float y) =>
        new((x - X) / Width * CanvasWidth, CanvasHeight - (y - Y) / Height * CanvasHeight);

    public bool ContainsWindowPoint(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
