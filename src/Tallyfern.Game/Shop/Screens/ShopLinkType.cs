namespace Tallyfern.Game.Shop.Screens;

/// <summary>The shop section an opener asked for; the shop shows the same list whatever it is.</summary>
public enum ShopLinkType
{
    BuyHammer = 0,
    BuyHint = 1,
    BuyDisco = 2,
    BuySkip = 3,
    Null = 4,
}
