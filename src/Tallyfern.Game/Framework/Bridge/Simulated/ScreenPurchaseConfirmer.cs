namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>Asks the player on the simulated store's purchase sheet.</summary>
public sealed class ScreenPurchaseConfirmer : IPurchaseConfirmer
{
    public void Confirm(string sku, string question, Action<bool> answer) => StoreConfirmScreen.Open(sku, question, answer);
}
