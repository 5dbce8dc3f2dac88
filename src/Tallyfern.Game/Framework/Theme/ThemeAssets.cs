namespace Tallyfern.Game.Framework.Theme;

/// <summary>
/// Resource paths (no extension) of the theme's generated textures and its fonts. Nine-slice borders of the
/// stretchable textures are in "Textures/slices.json"; glyph code points of the icon font in "Fonts/fonts.json"
/// (see <see cref="Icons"/> for the same code points as characters).
/// </summary>
public static class ThemeAssets
{
    public const string SlicesManifest = "Textures/slices.json";
    public const string TexturesManifest = "Textures/textures.json";
    public const string FontsManifest = "Fonts/fonts.json";

    // Fonts (files keep their extension: the text renderer opens them by file).
    public const string DisplayFont = "Fonts/Fredoka-SemiBold.ttf";
    public const string BodyFont = "Fonts/Nunito-Regular.ttf";
    public const string BodyBoldFont = "Fonts/Nunito-Bold.ttf";
    public const string IconFont = "Fonts/FontAwesome6Free-Solid.ttf";
    public const string FallbackFont = "Fonts/DejaVuSans.ttf";

    // The pan and its tiles. Tile, glow and pan are white: tint them with the palette.
    public const string Tile = "Textures/tile";
    public const string TileGlow = "Textures/tile_glow";
    public const string Pan = "Textures/pan";

    // Answer cells, one texture per state (9-slice).
    public const string CellEmpty = "Textures/cell_empty";
    public const string CellShown = "Textures/cell_shown";
    public const string CellHint = "Textures/cell_hint";
    public const string CellBigHint = "Textures/cell_big_hint";
    public const string CellBonusLetter = "Textures/cell_bonus_letter";
    public const string CellBonusStar = "Textures/cell_bonus_star";

    // Tile overlays and props.
    public const string Chain = "Textures/chain";
    public const string Lock = "Textures/lock";
    public const string Hammer = "Textures/hammer";

    // Buttons (9-slice, except the round ones).
    public const string ButtonPrimary = "Textures/button_primary";
    public const string ButtonSecondary = "Textures/button_secondary";
    public const string ButtonAccent = "Textures/button_accent";
    public const string ButtonWhite = "Textures/button_white";
    public const string ButtonRound = "Textures/button_round";
    public const string ButtonRoundAccent = "Textures/button_round_accent";
    public const string ButtonRoundPrimary = "Textures/button_round_primary";

    // Panels and dialogs (9-slice).
    public const string Panel = "Textures/panel";
    public const string PanelInset = "Textures/panel_inset";
    public const string DialogFrame = "Textures/dialog_frame";
    public const string DialogHeader = "Textures/dialog_header";
    public const string Pill = "Textures/pill";
    public const string TooltipTail = "Textures/tooltip_tail";

    // Badges and bars.
    public const string Badge = "Textures/badge";
    public const string BadgePill = "Textures/badge_pill";
    public const string RedDot = "Textures/red_dot";
    public const string ProgressTrack = "Textures/progress_track";
    public const string ProgressFill = "Textures/progress_fill";

    // Rewards.
    public const string Coin = "Textures/coin";
    public const string Star = "Textures/star";
    public const string StarEmpty = "Textures/star_empty";
    public const string StarWhite = "Textures/star_white";
    public const string ChestClosed = "Textures/chest_closed";
    public const string ChestOpen = "Textures/chest_open";
    public const string BannerLevelClear = "Textures/banner_level_clear";
    public const string CardBack = "Textures/card_back";
    public const string CardFront = "Textures/card_front";
    public const string AvatarFrame = "Textures/avatar_frame";
    public const string GuideHand = "Textures/guide_hand";

    // Side modes and leagues. The medal is white: tint it gold, silver or bronze.
    public const string Heart = "Textures/heart";
    public const string HeartEmpty = "Textures/heart_empty";
    public const string Gem = "Textures/gem";
    public const string MedalWhite = "Textures/medal_white";

    // Particles (white, for tinting).
    public const string Spark = "Textures/spark";
    public const string ParticleDot = "Textures/particle_dot";
    public const string ParticleStar = "Textures/particle_star";
    public const string Confetti = "Textures/confetti";
    public const string LightRays = "Textures/light_rays";

    // Masks and shadow.
    public const string MaskRoundedRect = "Textures/mask_rounded_rect";
    public const string MaskCircle = "Textures/mask_circle";
    public const string ShadowSoft = "Textures/shadow_soft";
}
