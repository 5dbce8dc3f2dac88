namespace Tallyfern.Game.Shop.Videos;

/// <summary>The fixed reward of the shop's watch-ad row.</summary>
public static class ShopAdReward
{
    public const int ShopAdRewardCredits = 25;

    public static int GetShopAdRewardCredits() => ShopAdRewardCredits;
}
