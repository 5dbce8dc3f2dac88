using Tallyfern.Game.Puzzle.Hud;

namespace Tallyfern.Game.Tests.Puzzle.Hud;

/// <summary>The one badge rule of the three prop buttons: stock, lock, price and free, case by case.</summary>
public sealed class PropBadgeStateTests
{
    [Theory]
    // stock, locked, price allowed, free → count, lock count, padlock, clock, usable, price, price image, free text
    [InlineData(3, false, true, false, true, false, false, false, true, false, false, false)]
    [InlineData(0, false, true, false, false, false, false, false, true, true, true, false)]
    // A locked prop with stock shows the stock on the lock badge, never a price.
    [InlineData(3, true, true, false, false, true, false, true, false, false, false, false)]
    // Locked and empty: the clock and the padlock, neither price nor count.
    [InlineData(0, true, true, false, false, false, true, true, false, false, false, false)]
    // An infinite-hint period hides the hint's price even with no stock.
    [InlineData(0, false, false, false, false, false, false, false, true, false, false, false)]
    // Free props show "free" in the price badge, without the coin price.
    [InlineData(0, false, true, true, false, false, false, false, true, true, false, true)]
    [InlineData(2, false, true, true, true, false, false, false, true, true, false, true)]
    public void EachPropShowsItsStockLockOrPrice(int stock, bool locked, bool priceAllowed, bool free,
        bool count, bool lockCount, bool padlock, bool clock, bool usable, bool price, bool priceImage, bool freeText)
    {
        var s = PropBadgeState.Decide(stock, locked, priceAllowed, free);
        Assert.Equal(new PropBadgeState(count, lockCount, padlock, clock, usable, price, priceImage, freeText), s);
    }
}
