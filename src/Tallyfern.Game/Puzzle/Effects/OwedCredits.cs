using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// Coins a flying bonus carries to the player. They are paid when it lands, or when it is destroyed before it
/// lands (the scene left mid-flight), so a cut-short flight never costs the player the coins.
/// </summary>
public sealed class OwedCredits : Behaviour
{
    public int amount;

    public bool Paid { get; private set; }

    public void Pay()
    {
        if (Paid) return;
        Paid = true;
        if (amount > 0) ConsumableManager.AddCredits(amount, true, true);
    }

    protected override void OnDestroy()
    {
        if (Paid) return;
        // The screen is going away: nobody is left to show the new total, but it must be kept.
        Paid = true;
        if (amount > 0) ConsumableManager.AddCredits(amount, false, true);
    }
}
