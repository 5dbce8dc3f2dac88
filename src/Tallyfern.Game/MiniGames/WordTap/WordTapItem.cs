using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Pools;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>
/// What the word-tap items (moles, nails, teeth) share: the entry carried, whether a tap counts now, the one running
/// animation (killed by every change), and the "miscItemDisappear" that ends a result's animation, which the moles and
/// teeth also hear from the board's set-up (<see cref="OnInit"/>) until its end (<see cref="OnDispose"/>).
/// </summary>
public abstract class WordTapItem : MonoPoolObject
{
    public Sequence? animTweener;
    public bool IsInteractable;

    private EventSubscription? _disappear;

    public MiscAnswerInfo? AnswerInfo { get; protected set; }

    /// <summary>Whether this kind of item answers every item's "miscItemDisappear" (<see cref="OnDisappear"/>).</summary>
    protected virtual bool HearsDisappear => false;

    public override void OnInit()
    {
        base.OnInit();
        if (!HearsDisappear) return;
        _disappear?.Dispose();
        _disappear = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.MISC_ITEM_DISAPPEAR, OnDisappear);
    }

    public override void OnDispose()
    {
        KillAnimation();
        StopHearing();
        base.OnDispose();
    }

    /// <summary>Some item's result animation has ended; by default this one's animation stops.</summary>
    protected virtual void OnDisappear() => KillAnimation();

    public void NotifyDisappear() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.MISC_ITEM_DISAPPEAR);

    /// <summary>A tap on an item that takes taps tells the board which one it was.</summary>
    protected void ReportTap()
    {
        if (IsInteractable) AppGlobals.EventDispatcher.DispatchEventWith<WordTapItem?>(AppEventNames.MISC_ITEM_CLICKED, this);
    }

    protected Sequence NewSequence() => animTweener = Tweens.Sequence().SetTarget(this);

    protected void KillAnimation()
    {
        animTweener?.Kill();
        animTweener = null;
    }

    private void StopHearing()
    {
        _disappear?.Dispose();
        _disappear = null;
    }

    protected override void OnDestroy()
    {
        KillAnimation();
        StopHearing();
    }
}
