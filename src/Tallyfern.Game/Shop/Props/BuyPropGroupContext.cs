using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Shop.Props;

/// <summary>What "BuyPropGroupDialog" is opened with: the prop it sells.</summary>
public sealed class BuyPropGroupContext : DialogContextBase
{
    public BuyPropGroupContext(BuyPropType buyType) => BuyType = buyType;

    public BuyPropType BuyType { get; }
}
