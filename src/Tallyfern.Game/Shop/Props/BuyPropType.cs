namespace Tallyfern.Game.Shop.Props;

/// <summary>Which prop the prop purchase dialog sells.</summary>
public enum BuyPropType
{
    /// <summary>The hammer.</summary>
    Bomb = 0,
    Hint = 1,
    BigHint = 2,
}
