namespace Tallyfern.Game.Shop.Payments;

/// <summary>One row of a checkout table: the behaviour recorded and the price the checkout events carry.</summary>
public readonly record struct CheckoutEntry(string Behaviour, string Price);
