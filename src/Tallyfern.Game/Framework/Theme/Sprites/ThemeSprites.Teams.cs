namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>Teams: the badges a team can wear and the help icons. Member rows use <see cref="Leagues.Row"/> and <see cref="Leagues.RowMine"/>.</summary>
    public static class Teams
    {
        /// <summary>Eight badges: a gold shield of a colour with an emblem (star, heart, leaf, bolt, crown, moon, flower, paw).</summary>
        public static IReadOnlyList<string> Badges { get; } =
        [
            "Sprites/Teams/team_badge_1", "Sprites/Teams/team_badge_2", "Sprites/Teams/team_badge_3", "Sprites/Teams/team_badge_4",
            "Sprites/Teams/team_badge_5", "Sprites/Teams/team_badge_6", "Sprites/Teams/team_badge_7", "Sprites/Teams/team_badge_8",
        ];

        /// <summary>Asking the team for hints.</summary>
        public const string HelpAsk = "Sprites/Teams/help_ask";
        /// <summary>Giving a teammate a hint.</summary>
        public const string HelpGive = "Sprites/Teams/help_give";
        /// <summary>The hints received, waiting to be claimed.</summary>
        public const string HelpInbox = "Sprites/Teams/help_inbox";

        /// <summary>The ask and help buttons by state: 0 can be pressed, 1 waiting or already helped.</summary>
        public static IReadOnlyList<string> HelpButtons { get; } = [ThemeAssets.ButtonPrimary, Common.ButtonGrey];
    }
}
