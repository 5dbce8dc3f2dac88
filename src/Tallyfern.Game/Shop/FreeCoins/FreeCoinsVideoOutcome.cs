using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>
/// What a screen offering the free-coins video says once the video closes: well done when it paid out, and that it
/// did not otherwise (once, however often the video fails). Home and the game page each keep one.
/// </summary>
public sealed class FreeCoinsVideoOutcome
{
    private bool _rewarded;

    public void OnRewarded(VideoAdPlace place)
    {
        if (place != VideoAdPlace.FreeCoins) return;
        _rewarded = true;
        IAPGuideManager.AddVideoAdWactchCnt();
    }

    public void OnClosed(VideoAdPlace place)
    {
        if (place != VideoAdPlace.FreeCoins) return;
        if (_rewarded) DialogManager.ShowDialog(FreeCoinsDialogNames.FreeCoinsSuccess, null, DialogShowMode.kStack);
        else if (!DialogManager.IsDialogShowing(FreeCoinsDialogNames.FreeCoinsFailed))
            DialogManager.ShowDialog(FreeCoinsDialogNames.FreeCoinsFailed, null, DialogShowMode.kStack);
        _rewarded = false;
    }
}
