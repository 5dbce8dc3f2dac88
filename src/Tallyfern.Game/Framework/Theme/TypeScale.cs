namespace Tallyfern.Game.Framework.Theme;

/// <summary>Font sizes in reference canvas units (the 1080×1920 canvas).</summary>
public static class TypeScale
{
    public const float Hero = 120f;
    public const float Title = 84f;
    public const float Heading = 64f;
    public const float Subheading = 52f;
    public const float Body = 44f;
    public const float Button = 56f;
    public const float Caption = 34f;
    public const float Small = 33f;

    /// <summary>The smallest size a text may be drawn at (best fit included): an em of 12 pixels in a 540-wide window (the body face's size spans 1.36 ems).</summary>
    public const float MinReadable = 33f;
    public const float Badge = 30f;
    public const float TileLetter = 96f;
    public const float CellLetter = 64f;
    public const float PreviewLetter = 72f;
    public const float Counter = 48f;
    public const float IconLarge = 72f;
    public const float Icon = 52f;
    public const float IconSmall = 36f;
}
