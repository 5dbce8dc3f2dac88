using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Shop.Screens;

/// <summary>What "ShopDialog" is opened with: the section asked for, the opener's name for the stay-time report, and whether it wants every row.</summary>
public sealed class ShopContext : DialogContextBase
{
    public ShopContext(ShopLinkType linkShopType, string? logName = null, bool isAllExpand = false)
    {
        LinkShopType = linkShopType;
        LogName = logName;
        IsAllExpand = isAllExpand;
    }

    public ShopLinkType LinkShopType { get; }

    /// <summary>"game_props", "cross_props", "refill_coins"…; none for openers that do not name themselves.</summary>
    public string? LogName { get; }

    public bool IsAllExpand { get; }
}
