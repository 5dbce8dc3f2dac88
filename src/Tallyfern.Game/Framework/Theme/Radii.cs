namespace Tallyfern.Game.Framework.Theme;

/// <summary>Corner radii in reference canvas units; the generated rounded textures are drawn with the same values.</summary>
public static class Radii
{
    public const float Small = 12f;
    public const float Cell = 18f;
    public const float Button = 36f;
    public const float Panel = 40f;
    public const float Dialog = 56f;
    public const float Pill = 999f;
}
