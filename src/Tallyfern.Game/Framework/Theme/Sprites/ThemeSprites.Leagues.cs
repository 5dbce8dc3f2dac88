namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>The weekly league and the growth page: league badges, medals, rank rows, place crowns and frames, the medal wall.</summary>
    public static class Leagues
    {
        /// <summary>League badges by league − 1: Iron, Bronze, Silver, Golden, Diamond.</summary>
        public static IReadOnlyList<string> Badges { get; } =
        [
            "Sprites/Leagues/league_iron", "Sprites/Leagues/league_bronze", "Sprites/Leagues/league_silver",
            "Sprites/Leagues/league_golden", "Sprites/Leagues/league_diamond",
        ];

        /// <summary>The rank title's ribbon by league − 1, in the league's metal.</summary>
        public static IReadOnlyList<string> TitleRibbons { get; } =
            [Common.RibbonIron, Common.RibbonBronze, Common.RibbonSilver, Common.RibbonGold, Common.RibbonDiamond];

        /// <summary>Medals by medal kind: 0 first place, 1 second, 2 third, 3 top 100.</summary>
        public static IReadOnlyList<string> Medals { get; } =
            ["Sprites/Leagues/medal_first", "Sprites/Leagues/medal_second", "Sprites/Leagues/medal_third", "Sprites/Leagues/medal_top100"];

        /// <summary>The growth page's placing backgrounds by placing − 1 (gold, silver, bronze, top 100).</summary>
        public static IReadOnlyList<string> Placings { get; } =
            ["Sprites/Leagues/placing_1", "Sprites/Leagues/placing_2", "Sprites/Leagues/placing_3", "Sprites/Leagues/placing_4"];

        // Rank list rows (9-slice): anybody's, the player's own, last week's winner's.
        public const string Row = "Sprites/Leagues/rank_row";
        public const string RowMine = "Sprites/Leagues/rank_row_mine";
        public const string RowWinner = "Sprites/Leagues/rank_row_winner";

        /// <summary>Crowns of places 1, 2 and 3 (index place − 1): the rank rows' badges and the team list's.</summary>
        public static IReadOnlyList<string> PlaceCrowns { get; } =
            ["Sprites/Leagues/rank_crown_1", "Sprites/Leagues/rank_crown_2", "Sprites/Leagues/rank_crown_3"];

        public const string AvatarFramePlain = "Sprites/Leagues/avatar_frame_plain";
        public const string AvatarFrameSilver = "Sprites/Leagues/avatar_frame_silver";
        public const string AvatarFrameBronze = "Sprites/Leagues/avatar_frame_bronze";
        /// <summary>Avatar frames by place: 0 any other place, 1 gold, 2 silver, 3 bronze.</summary>
        public static IReadOnlyList<string> HeadFrames { get; } = [AvatarFramePlain, ThemeAssets.AvatarFrame, AvatarFrameSilver, AvatarFrameBronze];

        /// <summary>Rank change arrows: 0 down, 1 up.</summary>
        public static IReadOnlyList<string> RankChange { get; } = [Common.ArrowDown, Common.ArrowUp];

        /// <summary>
        /// The medal wall's eight achievement medals in medal order: Newcomer, Veteran, Ace, Master, Piece of Cake,
        /// Knowledge is Power, Lucky Guy, Super Star.
        /// </summary>
        public static IReadOnlyList<string> Achievements { get; } =
        [
            "Sprites/Leagues/achievement_1", "Sprites/Leagues/achievement_2", "Sprites/Leagues/achievement_3", "Sprites/Leagues/achievement_4",
            "Sprites/Leagues/achievement_5", "Sprites/Leagues/achievement_6", "Sprites/Leagues/achievement_7", "Sprites/Leagues/achievement_8",
        ];
        /// <summary>A wall cell's medal not reached yet.</summary>
        public const string AchievementLocked = "Sprites/Leagues/achievement_locked";
        /// <summary>The growth level's star badge; the level is written on its dark middle.</summary>
        public const string LevelBadge = "Sprites/Leagues/level_badge";

        /// <summary>League choice buttons: 0 the league shown, 1 the others.</summary>
        public static IReadOnlyList<string> ChooseButtons { get; } = [ThemeAssets.ButtonAccent, ThemeAssets.ButtonWhite];
    }
}
