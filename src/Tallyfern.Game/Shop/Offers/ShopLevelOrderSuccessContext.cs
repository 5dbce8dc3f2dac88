using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Shop.Offers;

/// <summary>What the free-hints toast is opened with: whether the player had no free hints before this purchase.</summary>
public sealed class ShopLevelOrderSuccessContext : DialogContextBase
{
    public ShopLevelOrderSuccessContext(bool isFirstVipStatus) => IsFirstVipStatus = isFirstVipStatus;

    public bool IsFirstVipStatus { get; }
}
