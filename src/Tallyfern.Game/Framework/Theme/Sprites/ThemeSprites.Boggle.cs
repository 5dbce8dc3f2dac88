namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>
    /// The Boggle duel: the tray, the letter dice, the pot. Opponents wear <see cref="Avatars.Animals"/>; the turn
    /// banners are ribbons (<see cref="TurnBanners"/>).
    /// </summary>
    public static class Boggle
    {
        /// <summary>A wooden tray lined with green felt, holding the grid (9-slice).</summary>
        public const string Tray = "Sprites/Boggle/boggle_tray";
        public const string Die = "Sprites/Boggle/boggle_die";
        public const string DieSelected = "Sprites/Boggle/boggle_die_selected";
        public const string DieFound = "Sprites/Boggle/boggle_die_found";
        /// <summary>The stake both players put in.</summary>
        public const string CoinPot = "Sprites/Boggle/coin_pot";

        /// <summary>Turn banners: 0 the final step, 1 overtime, 2 your turn, 3 the opponent's turn.</summary>
        public static IReadOnlyList<string> TurnBanners { get; } = [Common.RibbonOrange, Common.RibbonPurple, Common.RibbonGreen, Common.RibbonRed];
    }
}
