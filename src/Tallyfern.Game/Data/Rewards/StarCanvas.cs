/*
 * Shows the star total at once on waking, then animates to each new total ConsumableManager
 * reports until the counter is destroyed.
 */
using Tallyfern.Game.Data.Economy;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>The star counter: follows the stars with a short count.</summary>
public sealed class StarCanvas : AnimateText
{
    /// <summary>
    /// Kept so that OnDestroy removes the same delegate instance Awake added.
    /// </summary>
    private Action<int, int>? _starsListener;

    protected override void Awake()
    {
        base.Awake();
        Init(ConsumableManager.GetStars());
        _starsListener = (_, newValue) => SetAmount(newValue, 0f, animate: true);
        ConsumableManager.AddStarsListener(_starsListener);
    }

    protected override void OnDestroy()
    {
        if (_starsListener is not null) ConsumableManager.RemoveStarsListener(_starsListener);
        base.OnDestroy();
    }
}
