using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>What "RefillCoinsDialog" is opened with: the kind of packs it offers.</summary>
public sealed class RefillCoinsContext : DialogContextBase
{
    public RefillCoinsContext(RefillOrderType orderType) => OderType = orderType;

    public RefillOrderType OderType { get; }
}
