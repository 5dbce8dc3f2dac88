using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Desktop.Platform;

/// <summary>Answers every simulated purchase at once, as a setting says (for tests and unattended runs).</summary>
public sealed class AutoPurchaseConfirmer(bool approve) : IPurchaseConfirmer
{
    public void Confirm(string sku, string? price, Action<bool> answer)
    {
        Log.Info($"Simulated store: {(approve ? "buying" : "declining")} '{sku}'{(price is null ? "" : " for " + price)}.");
        answer(approve);
    }
}
