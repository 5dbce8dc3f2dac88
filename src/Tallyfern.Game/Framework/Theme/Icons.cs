namespace Tallyfern.Game.Framework.Theme;

/// <summary>
/// Glyphs of the icon font (<see cref="ThemeAssets.IconFont"/>) as one-character strings, to be drawn as text in
/// that font. The same code points are listed by name in "Fonts/fonts.json".
/// </summary>
public static class Icons
{
    public const string Coin = "\uF51E";
    public const string Hint = "\uF0EB";
    /// <summary>
    /// Starts with E2 rather than F, yet is still inside the private use area, so a range check
    /// beginning at U+F000 would miss it.
    /// </summary>
    public const string BigHint = "\uE2CA";
    public const string Hammer = "\uF6E3";
    public const string Shuffle = "\uF074";
    public const string Pause = "\uF04C";
    public const string Settings = "\uF013";
    public const string Star = "\uF005";
    public const string Lock = "\uF023";
    public const string Unlock = "\uF09C";
    public const string Gift = "\uF06B";
    public const string Chest = "\uF49E";
    public const string Trophy = "\uF091";
    public const string Crown = "\uF521";
    public const string Team = "\uF0C0";
    public const string Shop = "\uF54E";
    public const string Cart = "\uF07A";
    public const string Play = "\uF04B";
    public const string Close = "\uF00D";
    public const string Back = "\uF060";
    public const string ChevronLeft = "\uF053";
    public const string Sound = "\uF028";
    public const string SoundOff = "\uF6A9";
    public const string Music = "\uF001";
    public const string Info = "\uF05A";
    public const string Help = "\uF059";
    public const string Video = "\uF03D";
    public const string Film = "\uF008";
    public const string Check = "\uF00C";
    /// <summary>
    /// The ordinary plus sign, U+002B, and the one entry outside the private use area. A text font
    /// can draw it too, so seeing it on screen does not prove that the icon font is in use.
    /// </summary>
    public const string Plus = "\u002B";
    public const string Heart = "\uF004";
    public const string Clock = "\uF017";
    public const string Calendar = "\uF073";
    public const string Home = "\uF015";
    public const string Menu = "\uF0C9";
    public const string Share = "\uF1E0";
    public const string Retry = "\uF2F9";
    public const string Gem = "\uF3A5";
    public const string Bolt = "\uF0E7";
    public const string CaretDown = "\uF0D7";
    public const string CaretUp = "\uF0D8";
    public const string ChevronRight = "\uF054";
    public const string ArrowRight = "\uF061";
    public const string User = "\uF007";
    public const string Medal = "\uF5A2";
    public const string Fire = "\uF06D";
    public const string Gamepad = "\uF11B";
    public const string Puzzle = "\uF12E";
    /// <summary>
    /// Like BigHint, below U+F000, so a font subset covering only F000 upward would drop it.
    /// </summary>
    public const string Ranking = "\uE561";
    public const string Mail = "\uF0E0";
    public const string Cloud = "\uF0C2";
    public const string Sync = "\uF2F1";
    public const string Bell = "\uF0F3";
    public const string BellOff = "\uF1F6";
    public const string ThumbsUp = "\uF164";
    public const string Comment = "\uF075";
    public const string Snowflake = "\uF2DC";
    public const string Link = "\uF0C1";
    public const string CalendarCheck = "\uF274";
    public const string Hourglass = "\uF252";
    public const string Map = "\uF279";
    public const string Ticket = "\uF145";
    public const string PlayCircle = "\uF144";
    public const string Minus = "\uF068";
    public const string CheckCircle = "\uF058";
    public const string Smile = "\uF118";
}
