using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// The screen the game lays out on: the design canvas (1080 × 1920 by default) or, for a scene that follows the
/// window (<see cref="ScreenShape"/>), the design height at the window's proportions; origin bottom-left, y up.
/// The host scales it to the window. World units are canvas units / 100, with the origin at the centre.
/// </summary>
public static class Screen
{
    private static Runtime R => Runtime.Current;

    public static float Width => R.Shape.Width;

    public static float Height => R.Shape.Height;

    public static float PixelsPerUnit => R.Options.PixelsPerUnit;

    public static Vector2 ScreenToWorld(Vector2 screen)
    {
        var r = R;
        float ppu = r.Options.PixelsPerUnit;
        return new Vector2((screen.X - r.Shape.Width * 0.5f) / ppu, (screen.Y - r.Shape.Height * 0.5f) / ppu);
    }

    public static Vector2 WorldToScreen(Vector2 world)
    {
        var r = R;
        float ppu = r.Options.PixelsPerUnit;
        return new Vector2(world.X * ppu + r.Shape.Width * 0.5f, world.Y * ppu + r.Shape.Height * 0.5f);
    }

    public static Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>Maps world points to screen points.</summary>
    public static Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var r = R;
            return Matrix3x2.CreateScale(r.Options.PixelsPerUnit) * Matrix3x2.CreateTranslation(r.Shape.Width * 0.5f, r.Shape.Height * 0.5f);
        }
    }
}
