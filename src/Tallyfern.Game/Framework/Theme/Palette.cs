using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Theme;

/// <summary>
/// Every colour of the game's look in one place: one calm, bright theme. The generated textures are white
/// or near-white where they are meant to be tinted, so these colours are what the player actually sees.
/// </summary>
public static class Palette
{
    /// <summary>Background gradients (top, bottom) of the chapters, in order; chapter 1 takes the first and the list cycles.</summary>
    public static IReadOnlyList<(Color Top, Color Bottom)> ChapterGradients { get; } =
    [
        (Color.Hex("#86DCCB"), Color.Hex("#3E9FB4")), // mint lagoon
        (Color.Hex("#93CCFF"), Color.Hex("#4F7EDF")), // open sky
        (Color.Hex("#CBB0FF"), Color.Hex("#7B5AD5")), // lavender dusk
        (Color.Hex("#FFC9A0"), Color.Hex("#EE7B78")), // peach sunset
        (Color.Hex("#C2E790"), Color.Hex("#4FAE6D")), // spring meadow
        (Color.Hex("#FFB8CB"), Color.Hex("#D66A9F")), // rose garden
        (Color.Hex("#FFE39E"), Color.Hex("#EE9E4E")), // golden dunes
        (Color.Hex("#8CE2F1"), Color.Hex("#3A8DBF")), // deep ocean
    ];

    /// <summary>The gradient of a chapter (1-based); any number, zero or negative included, maps into the cycle.</summary>
    public static (Color Top, Color Bottom) ChapterGradient(int chapter)
    {
        var count = ChapterGradients.Count;
        var index = ((chapter - 1) % count + count) % count;
        return ChapterGradients[index];
    }

    // The heart of the screen: pan, tiles and the swipe line.
    public static readonly Color Accent = Color.Hex("#FF8A3D");
    public static readonly Color AccentDark = Color.Hex("#E2661C");
    public static readonly Color AccentLight = Color.Hex("#FFB27A");
    /// <summary>The pan texture carries its own translucency; white leaves it as drawn.</summary>
    public static readonly Color PanFill = Color.Hex("#FFFFFF");
    public static readonly Color PanRing = Color.Hex("#FFFFFF");
    public static readonly Color TileFill = Color.Hex("#FFFFFF");
    public static readonly Color TileSelectedFill = Accent;
    public static readonly Color TileLetter = Color.Hex("#3B3355");
    public static readonly Color TileSelectedLetter = Color.Hex("#FFFFFF");
    public static readonly Color SwipeLine = Accent;
    public static readonly Color PreviewBubble = Accent;

    // Answer cells.
    public static readonly Color CellEmpty = Color.Hex("#FFFFFF").WithAlpha(0.55f);
    public static readonly Color CellShown = Color.Hex("#FFFFFF");
    public static readonly Color CellLetter = Color.Hex("#3B3355");
    public static readonly Color CellHint = Color.Hex("#FFE3C9");
    public static readonly Color CellHintLetter = AccentDark;
    public static readonly Color CellBigHint = Color.Hex("#E4D8FF");
    public static readonly Color CellBigHintLetter = Color.Hex("#6A4BC8");
    public static readonly Color CellBonus = Color.Hex("#FFF1B8");
    public static readonly Color CellBonusLetter = Color.Hex("#B37A00");

    // Meaning.
    public static readonly Color Success = Color.Hex("#4CC764");
    public static readonly Color SuccessDark = Color.Hex("#2E9E47");
    public static readonly Color Warning = Color.Hex("#FFA62B");
    public static readonly Color Error = Color.Hex("#F0544F");
    public static readonly Color ErrorDark = Color.Hex("#C83A36");
    public static readonly Color Info = Color.Hex("#3FA7F5");
    public static readonly Color CoinGold = Color.Hex("#FFC83D");
    public static readonly Color CoinGoldDark = Color.Hex("#E09A12");
    public static readonly Color StarYellow = Color.Hex("#FFD23F");
    public static readonly Color StarUnlit = Color.Hex("#D9D4E6");
    public static readonly Color BadgeRed = Color.Hex("#FF4D5E");

    // Text.
    public static readonly Color TextDark = Color.Hex("#3B3355");
    public static readonly Color TextBody = Color.Hex("#5A5275");
    /// <summary>Quieter text, still 4.5 : 1 against the dialogs' cream and their insets.</summary>
    public static readonly Color TextMuted = Color.Hex("#6B6586");
    public static readonly Color TextLight = Color.Hex("#FFFFFF");
    public static readonly Color TextOnAccent = Color.Hex("#FFFFFF");
    public static readonly Color TextOutline = Color.Hex("#7A3A10");

    /// <summary>The accent as a text colour on light panels: the bright accent itself reads at little more than 2 : 1 there.</summary>
    public static readonly Color AccentText = Color.Hex("#9A3F08");

    // Buttons.
    public static readonly Color ButtonPrimary = Success;
    public static readonly Color ButtonPrimaryText = Color.Hex("#FFFFFF");
    public static readonly Color ButtonSecondary = Info;
    public static readonly Color ButtonSecondaryText = Color.Hex("#FFFFFF");
    public static readonly Color ButtonAccent = Accent;
    public static readonly Color ButtonDisabled = Color.Hex("#B9B4C9");

    // Dialogs.
    public static readonly Color DialogOverlay = Color.Hex("#1E1A33").WithAlpha(0.62f);
    public static readonly Color DialogBackground = Color.Hex("#FFF8EF");
    public static readonly Color DialogHeader = Accent;
    public static readonly Color DialogHeaderText = Color.Hex("#FFFFFF");
    public static readonly Color DialogInset = Color.Hex("#F6E9DA");
    public static readonly Color DialogDivider = Color.Hex("#EADBC8");

    // Progress bars and misc.
    public static readonly Color ProgressTrack = Color.Hex("#000000").WithAlpha(0.18f);
    public static readonly Color ProgressFill = Success;
    public static readonly Color Shadow = Color.Hex("#1E1A33").WithAlpha(0.28f);
    public static readonly Color ChainSteel = Color.Hex("#8E9BB0");
    public static readonly Color LockGold = Color.Hex("#F2B53A");
}
