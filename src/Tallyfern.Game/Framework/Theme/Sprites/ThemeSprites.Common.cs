namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>Pieces every feature screen shares: ribbons, right and wrong marks, flashes, grey and gold buttons, arrows, the stopwatch.</summary>
    public static class Common
    {
        // Banner ribbons (9-slice: the tails stay, the band stretches), in the theme's colours and the leagues' metals.
        public const string RibbonOrange = "Sprites/Common/ribbon_orange";
        public const string RibbonGreen = "Sprites/Common/ribbon_green";
        public const string RibbonBlue = "Sprites/Common/ribbon_blue";
        public const string RibbonPurple = "Sprites/Common/ribbon_purple";
        public const string RibbonRed = "Sprites/Common/ribbon_red";
        public const string RibbonGold = "Sprites/Common/ribbon_gold";
        public const string RibbonIron = "Sprites/Common/ribbon_iron";
        public const string RibbonBronze = "Sprites/Common/ribbon_bronze";
        public const string RibbonSilver = "Sprites/Common/ribbon_silver";
        public const string RibbonDiamond = "Sprites/Common/ribbon_diamond";

        // A round green tick and red cross: a right or wrong pick in every mode.
        public const string MarkTick = "Sprites/Common/mark_tick";
        public const string MarkCross = "Sprites/Common/mark_cross";
        /// <summary>A small tick, for the days and goals already reached.</summary>
        public const string TickSmall = "Sprites/Common/tick_small";

        // White, for tinting: an impact star, the soft burst and the ring of a reveal.
        public const string HitFlash = "Sprites/Common/hit_flash";
        public const string LightBurst = "Sprites/Common/light_burst";
        public const string LightRing = "Sprites/Common/light_ring";

        /// <summary>A button that cannot be pressed now (9-slice, same size and borders as <see cref="ThemeAssets.ButtonPrimary"/>).</summary>
        public const string ButtonGrey = "Sprites/Common/button_grey";
        /// <summary>The price button of the shop and the offers (9-slice).</summary>
        public const string ButtonGold = "Sprites/Common/button_gold";

        public const string ArrowUp = "Sprites/Common/arrow_up";
        public const string ArrowDown = "Sprites/Common/arrow_down";
        public const string Stopwatch = "Sprites/Common/stopwatch";
        /// <summary>The stopwatch's hand, pivoting at its bottom end over the face's centre.</summary>
        public const string StopwatchHand = "Sprites/Common/stopwatch_hand";
        /// <summary>"VS" on a lightning bolt, between two opponents.</summary>
        public const string Versus = "Sprites/Common/versus";
    }
}
