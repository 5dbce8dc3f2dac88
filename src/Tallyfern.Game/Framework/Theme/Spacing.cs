/*
 * Supplies layout distances and control sizes as independent compile-time constants, so changing
 * one never moves another, even where their values match.
 */
namespace Tallyfern.Game.Framework.Theme;

/// <summary>Gaps and paddings in reference canvas units, on a 4-unit grid.</summary>
public static class Spacing
{
    public const float Hairline = 4f;
    public const float Tiny = 8f;
    public const float Small = 16f;
    public const float Medium = 24f;
    public const float Large = 40f;
    public const float Huge = 64f;
    public const float ScreenMargin = 48f;
    public const float DialogPadding = 56f;
    /// <summary>
    /// Equal to Tiny today but not derived from it; changing Tiny leaves this gap at 8.
    /// </summary>
    public const float CellGap = 8f;
    public const float LineGap = 12f;
    public const float ButtonHeight = 150f;
    public const float ButtonMinWidth = 360f;
    public const float RoundButtonSize = 136f;
    public const float TopBarHeight = 150f;
}
