using System.Numerics;

namespace Tallyfern.Engine.Gl;

/// <summary>Maps screen units (the design canvas, y up) to the pixels of a render target (y down).</summary>
internal readonly struct CanvasMapping(float canvasWidth, float canvasHeight, int targetWidth, int targetHeight)
{
    public float ScaleX { get; } = targetWidth / canvasWidth;
    public float ScaleY { get; } = targetHeight / canvasHeight;
    public float CanvasHeight { get; } = canvasHeight;
    public int TargetWidth { get; } = targetWidth;
    public int TargetHeight { get; } = targetHeight;

    public Microsoft.Xna.Framework.Vector3 ToPixels(Vector2 screen) =>
        new(screen.X * ScaleX, (CanvasHeight - screen.Y) * ScaleY, 0f);

    /// <summary>The pixels a screen-unit clip covers, clamped to the target.</summary>
    public Microsoft.Xna.Framework.Rectangle ToScissor(Rect clip)
    {
        int x0 = Math.Clamp((int)MathF.Floor(clip.XMin * ScaleX), 0, TargetWidth);
        int x1 = Math.Clamp((int)MathF.Ceiling(clip.XMax * ScaleX), 0, TargetWidth);
        int y0 = Math.Clamp((int)MathF.Floor((CanvasHeight - clip.YMax) * ScaleY), 0, TargetHeight);
        int y1 = Math.Clamp((int)MathF.Ceiling((CanvasHeight - clip.YMin) * ScaleY), 0, TargetHeight);
        return new Microsoft.Xna.Framework.Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
