namespace Tallyfern.Engine;

/// <summary>Where a fill starts, as the <see cref="Image.FillOrigin"/> number of each fill method.</summary>
public static class FillOrigin
{
    // Horizontal
    public const int Left = 0, Right = 1;

    // Vertical
    public const int Bottom = 0, Top = 1;

    // Radial 90: the corner wiped about.
    public const int BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3;

    // Radial 180: the edge wiped about.
    public const int EdgeBottom = 0, EdgeLeft = 1, EdgeTop = 2, EdgeRight = 3;

    // Radial 360: the direction the wipe starts in.
    public const int StartBottom = 0, StartRight = 1, StartTop = 2, StartLeft = 3;
}
