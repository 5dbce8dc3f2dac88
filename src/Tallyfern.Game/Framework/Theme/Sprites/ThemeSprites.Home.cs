namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>Home's frame: the top bar, the tab bar with its highlight and tab icons, and the chapter star bar.</summary>
    public static class Home
    {
        /// <summary>White shade behind the top bar's counters, fading out downwards (9-slice; tint it).</summary>
        public const string TopBarShade = "Sprites/Home/top_bar_shade";
        /// <summary>The green plus beside the coin counter.</summary>
        public const string CounterPlus = "Sprites/Home/counter_plus";

        /// <summary>The cream bar under the five tab buttons (9-slice; its rounded top edge casts a shadow upwards).</summary>
        public const string TabBar = "Sprites/Home/tab_bar";
        /// <summary>The raised orange tile behind the selected tab button (9-slice).</summary>
        public const string TabHighlight = "Sprites/Home/tab_highlight";
        public const string TabShop = "Sprites/Home/tab_shop";
        public const string TabGrowth = "Sprites/Home/tab_growth";
        public const string TabHome = "Sprites/Home/tab_home";
        public const string TabRank = "Sprites/Home/tab_rank";
        public const string TabTeam = "Sprites/Home/tab_team";
        /// <summary>A small lock on a dark disc, for a tab whose page is still locked.</summary>
        public const string TabLock = "Sprites/Home/tab_lock";

        /// <summary>The tab icons by page index: 0 shop, 1 growth, 2 home, 3 rank list, 4 team.</summary>
        public static IReadOnlyList<string> TabIcons { get; } = [TabShop, TabGrowth, TabHome, TabRank, TabTeam];

        // The chapter star bar's frame: in progress and complete (9-slice; the fill goes in its inset track).
        public const string StarBarFrame = "Sprites/Home/star_bar_frame";
        public const string StarBarFrameDone = "Sprites/Home/star_bar_frame_done";

        /// <summary>The star bar's frame by state: 0 in progress, 1 complete.</summary>
        public static IReadOnlyList<string> StarBarFrames { get; } = [StarBarFrame, StarBarFrameDone];

        /// <summary>A slanted white streak that sweeps across the play button (tint it).</summary>
        public const string ShineStreak = "Sprites/Home/shine_streak";
    }
}
