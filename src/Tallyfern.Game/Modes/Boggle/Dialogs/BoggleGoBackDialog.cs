using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Boggle.Words;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>Asks whether to leave the duel. Leaving counts as a loss and the stake already in the pot stays there; the game runs on meanwhile.</summary>
public sealed class BoggleGoBackDialog : DialogBase
{
    public Button? goHomeButton, cancelButton, closeButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        goHomeButton?.OnClick.AddListener(OnLeave);
        cancelButton?.OnClick.AddListener(OnStay);
        closeButton?.OnClick.AddListener(OnStay);
    }

    public override void Dispose()
    {
        goHomeButton?.OnClick.RemoveAllListeners();
        cancelButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    private void OnLeave()
    {
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.BOGGLE_GO_START);
        BoggleDictionary.AbilityChange(false);
        Close(true, true);
        BoggleAnalytics.Report("back_yes");
    }

    private void OnStay() => Close(true, true);
}
