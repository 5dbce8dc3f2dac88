namespace Tallyfern.Game.Framework.Theme;

public static partial class ThemeSprites
{
    /// <summary>The shop: product pictures, its row cards, the offer banner and the video icon. Prices sit on <see cref="Common.ButtonGold"/>.</summary>
    public static class Shop
    {
        /// <summary>Coin packs from the smallest to the largest: a stack, a pile, a pouch, a chest, a treasure heap.</summary>
        public static IReadOnlyList<string> CoinPacks { get; } =
        [
            "Sprites/Shop/shop_coins_1", "Sprites/Shop/shop_coins_2", "Sprites/Shop/shop_coins_3",
            "Sprites/Shop/shop_coins_4", "Sprites/Shop/shop_coins_5",
        ];

        public const string Hints = "Sprites/Shop/shop_hints";
        public const string Hammers = "Sprites/Shop/shop_hammers";
        public const string BigHints = "Sprites/Shop/shop_big_hints";
        public const string NoAds = "Sprites/Shop/shop_no_ads";
        /// <summary>Levels with free hints (a crowned bulb).</summary>
        public const string FreeHints = "Sprites/Shop/shop_free_hints";
        /// <summary>A bundle of coins and props.</summary>
        public const string Bundle = "Sprites/Shop/shop_bundle";

        /// <summary>The refill rows' pictures by order type: 0 coins, 1 hints, 2 big hints, 3 hammers.</summary>
        public static IReadOnlyList<string> Refill { get; } = ["Sprites/Shop/shop_coins_3", Hints, BigHints, Hammers];

        // A product row's card (9-slice): plain, and gold-edged for a special offer.
        public const string Row = "Sprites/Shop/shop_row";
        public const string RowSpecial = "Sprites/Shop/shop_row_special";

        /// <summary>The bundles' corner banners, at least three: red, gold, purple.</summary>
        public static IReadOnlyList<string> BundleBanners { get; } = [Common.RibbonRed, Common.RibbonGold, Common.RibbonPurple];

        /// <summary>The header of the offer dialogs: a magenta ribbon before a fan of light (9-slice).</summary>
        public const string OfferBanner = "Sprites/Shop/offer_banner";
        public const string VideoIcon = "Sprites/Shop/video_icon";

        /// <summary>The watch-a-video button by state: 0 ready, 1 not available.</summary>
        public static IReadOnlyList<string> WatchButtons { get; } = [ThemeAssets.ButtonSecondary, Common.ButtonGrey];
    }
}
