namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>
    /// Reward pictures for cards, flights, lists and boost badges. Coins alone use <see cref="ThemeAssets.Coin"/>,
    /// a hammer <see cref="ThemeAssets.Hammer"/>; these are the rest.
    /// </summary>
    public static class Rewards
    {
        /// <summary>A pile of coins: a coin reward bigger than one coin.</summary>
        public const string Coins = "Sprites/Rewards/reward_coins";
        public const string Hint = "Sprites/Rewards/reward_hint";
        public const string BigHint = "Sprites/Rewards/reward_big_hint";
        /// <summary>A gift: every prop at once.</summary>
        public const string All = "Sprites/Rewards/reward_all";
        public const string InfiniteHint = "Sprites/Rewards/reward_infinite_hint";
        /// <summary>The prop discount.</summary>
        public const string Discount = "Sprites/Rewards/reward_discount";
        /// <summary>Treble rewards from chests ("x3").</summary>
        public const string Treble = "Sprites/Rewards/reward_treble";
        /// <summary>The special order offer (a ticket).</summary>
        public const string SpecialOrder = "Sprites/Rewards/reward_special_order";
        /// <summary>A red "%" seal for a price that is off.</summary>
        public const string BadgeOff = "Sprites/Rewards/badge_off";

        /// <summary>
        /// By landing reward type: 0 coin, 1 hint, 2 hammer, 3 big hint, 4 all, 5 unlimited hint, 6 discount, 7 treble.
        /// </summary>
        public static IReadOnlyList<string> ByLandingType { get; } =
            [Coins, Hint, ThemeAssets.Hammer, BigHint, All, InfiniteHint, Discount, Treble];

        /// <summary>The daily bonus card's reward pictures: 0 coin, 1 hint, 2 hammer, 3 big hint, 4 discount.</summary>
        public static IReadOnlyList<string> DailyBonus { get; } = [Coins, Hint, ThemeAssets.Hammer, BigHint, Discount];

        /// <summary>The open-chest dialog's discount pictures: 0 the order offer, 1 the super bundle.</summary>
        public static IReadOnlyList<string> ChestDiscounts { get; } = [SpecialOrder, Shop.Bundle];
    }
}
