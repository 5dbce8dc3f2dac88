using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Payments;

/// <summary>A purchase the game started and the store has not answered yet: its product, under a number of its own.</summary>
public readonly record struct PendingPurchase(long Id, ShopUnit Product);
