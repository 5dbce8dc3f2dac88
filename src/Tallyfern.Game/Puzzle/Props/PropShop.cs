using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Shop.Monetization;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// The player can pay for a prop neither from stock nor with coins: the visit is counted for the shop's milestones,
/// and the monetization rules open the shop or, for a player who paid before, a refill dialog.
/// </summary>
public static class PropShop
{
    public const string GamePropsSource = "game_props";
    public const string CrossPropsSource = "cross_props";

    public static void Open(PropUseType kind, string source = GamePropsSource)
    {
        ConversionEventTracker.LogOpenShop(source);
        MonetizationRules.ShowShopDialog(kind, source);
    }
}
