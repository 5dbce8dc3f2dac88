namespace Tallyfern.Game.Framework.Bridge;

/// <summary>Asks the player to confirm a simulated purchase ("Buy 1000 Coins for $4.99?").</summary>
public interface IPurchaseConfirmer
{
    /// <param name="sku">The product asked about.</param>
    /// <param name="question">What the player is asked.</param>
    /// <param name="answer">Called once: true for Buy, false for Cancel.</param>
    void Confirm(string sku, string question, Action<bool> answer);
}
