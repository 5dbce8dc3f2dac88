/*
 * Puts an already decided PropBadgeState on one prop button: Apply switches the badges and writes
 * the stock, while SetPrice writes the price on its own. Each remembers the last number it wrote
 * and leaves unchanged text alone. Every part may be null, and a missing one is skipped.
 */
using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Hud;

/// <summary>The parts of one prop button: the stock badge, the lock badge and padlock, the clock and the price badge.</summary>
public sealed class PropButtonView : Behaviour
{
    public Button? button;
    public GameObject? countBadge;
    public Text? countText;
    public GameObject? lockBadge;
    public Text? lockCountText;
    public GameObject? lockImage;
    public GameObject? clock;
    public GameObject? priceBadge;
    public GameObject? priceImage;
    public Text? priceText;
    public GameObject? freeText;

    /// <summary>
    /// Starts at a value no ordinary stock has, so a first stock of 0 still counts as a change and
    /// blanks the texts.
    /// </summary>
    private int _shownStock = int.MinValue;
    private int _shownPrice = int.MinValue;

    public PropBadgeState State { get; private set; }

    public void Apply(PropBadgeState state, int stock)
    {
        State = state;
        if (stock != _shownStock)
        {
            _shownStock = stock;
            string text = stock > 0 ? stock.ToString(CultureInfo.InvariantCulture) : "";
            if (countText is not null) countText.Content = text;
            if (lockCountText is not null) lockCountText.Content = text;
        }
        // Set on every call, outside the stock check, because the lock can change while the stock
        // stays the same.
        countBadge?.SetActive(state.CountShown);
        lockBadge?.SetActive(state.LockCountShown);
        lockImage?.SetActive(state.LockImageShown);
        clock?.SetActive(state.ClockShown);
        if (button is not null) button.Interactable = state.Interactable;
        priceBadge?.SetActive(state.PriceShown);
        priceImage?.SetActive(state.PriceImageShown);
        freeText?.SetActive(state.FreeShown);
    }

    public void SetPrice(int price)
    {
        // The price is remembered only once there is a text to hold it, so a call made without one
        // doesn't block a later call.
        if (price == _shownPrice || priceText is null) return;
        _shownPrice = price;
        priceText.Content = price.ToString(CultureInfo.InvariantCulture);
    }
}
