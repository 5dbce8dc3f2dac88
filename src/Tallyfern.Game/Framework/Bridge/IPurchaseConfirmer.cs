namespace Tallyfern.Game.Framework.Bridge;

/// <summary>Asks the player to confirm a simulated purchase ("Buy … for …?").</summary>
public interface IPurchaseConfirmer
{
    /// <param name="price">The shown price, or null when the store does not know it.</param>
    void Confirm(string sku, string? price, Action<bool> answer);
}
