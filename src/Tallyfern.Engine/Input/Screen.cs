using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// The screen the game lays out on: always the design canvas (1080 × 1920 by default), origin bottom-left,
/// y up. The host scales it to the window. World units are canvas units / 100, with the origin at the centre.
/// </summary>
public static class Screen
{
    private static RuntimeOptions O => Runtime.Current.Options;

    public static float Width => O.CanvasWidth;

    public static float Height => O.CanvasHeight;

    public static float PixelsPerUnit => O.PixelsPerUnit;

    public static Vector2 ScreenToWorld(Vector2 screen)
    {
        var o = O;
        return new Vector2((screen.X - o.CanvasWidth * 0.5f) / o.PixelsPerUnit, (screen.Y - o.CanvasHeight * 0.5f) / o.PixelsPerUnit);
    }

    public static Vector2 WorldToScreen(Vector2 world)
    {
        var o = O;
        return new Vector2(world.X * o.PixelsPerUnit + o.CanvasWidth * 0.5f, world.Y * o.PixelsPerUnit + o.CanvasHeight * 0.5f);
    }

    public static Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>Maps world points to screen points.</summary>
    public static Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var o = O;
            return Matrix3x2.CreateScale(o.PixelsPerUnit) * Matrix3x2.CreateTranslation(o.CanvasWidth * 0.5f, o.CanvasHeight * 0.5f);
        }
    }
}
