namespace Tallyfern.Game.Puzzle.Hud;

/// <summary>What one prop button shows: its stock, its lock, its price or "free".</summary>
public readonly record struct PropBadgeState(bool CountShown, bool LockCountShown, bool LockImageShown, bool ClockShown,
    bool Interactable, bool PriceShown, bool PriceImageShown, bool FreeShown)
{
    /// <summary>
    /// The one rule of the three prop badges: the stock shows once the prop is unlocked, a locked prop shows its
    /// stock on the lock badge and a clock over the button, the price shows only for an unlocked prop with no
    /// stock (and only when the caller allows it), and free props show "free" in place of the price.
    /// </summary>
    public static PropBadgeState Decide(int stock, bool locked, bool priceAllowed, bool free)
    {
        bool count = stock > 0 && !locked;
        bool lockCount = stock > 0 && locked;
        bool price = free || (stock <= 0 && !locked && priceAllowed);
        return new PropBadgeState(count, lockCount, locked && !lockCount, locked, !locked, price, price && !free, free);
    }
}
