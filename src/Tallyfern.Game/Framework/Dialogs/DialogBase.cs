using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>
/// A pop-up window made from a "Dialogs/&lt;name&gt;" template, shown and closed only through
/// <see cref="DialogManager"/>. Its <see cref="viewTransform"/> is the panel the show animation scales.
/// </summary>
public abstract class DialogBase : Behaviour
{
    public const float ShowSeconds = 0.5f;
    public const float ShowFadeSeconds = 0.15f;
    public const float HideFadeSeconds = 0.1f;

    /// <summary>The visible panel (set by the template); the dialog's own rectangle when none is set.</summary>
    public RectTransform? viewTransform;

    /// <summary>The panel's scale as the template made it, taken when the dialog is registered.</summary>
    public Vector3 originalScaleValue = Vector3.One;

    public int Guid { get; private set; }

    public string DialogName { get; private set; } = "";

    /// <summary>How strongly the dialog layer dims the screen under this dialog (0 keeps it clear but still blocks touches).</summary>
    public virtual float BackdropOpacity => 1f;

    /// <summary>Called once after the context is set and the id assigned, before the dialog is stacked.</summary>
    public virtual void OnAllReady()
    {
    }

    public virtual void SetContext(DialogContextBase? context)
    {
    }

    /// <summary>Another dialog went over this one.</summary>
    public virtual void OnStackIn() => GameObject.SetActive(false);

    /// <summary>This dialog is the top one again.</summary>
    public virtual void OnStackOut() => GameObject.SetActive(true);

    public virtual bool IgnoreEscape() => false;

    /// <summary>
    /// The back key reached this dialog (the top one): it closes unless it ignores the key or cannot be closed. A
    /// dialog whose ending must always run its own steps answers the key with them instead.
    /// </summary>
    public virtual void OnEscape()
    {
        if (!IgnoreEscape() && Closable()) Close(true, true);
    }

    public virtual bool Closable() => true;

    /// <summary>Called when the dialog leaves the stack, before any hide animation.</summary>
    public virtual void Dispose()
    {
    }

    /// <summary>The default pop-in: the panel grows from nothing with a slight overshoot while it fades in.</summary>
    public virtual Sequence? GetShowAnimation()
    {
        var view = View;
        var group = FadingGroup(resetAlpha: true);
        view.LocalScale = new Vector3(0f, 0f, 1f);
        var sequence = Tweens.Sequence().Append(view.ScaleTo(originalScaleValue, ShowSeconds).SetEase(Ease.OutBack));
        if (group is not null) sequence.Join(group.FadeTo(1f, ShowFadeSeconds));
        return sequence.SetUpdate(true);
    }

    /// <summary>None by default: the dialog goes at once.</summary>
    public virtual Sequence? GetHideAnimation() => null;

    public void InitWith(int id, string name)
    {
        Guid = id;
        DialogName = name;
        originalScaleValue = View.LocalScale;
    }

    public void Close(bool animate, bool playSound) => DialogManager.Close(Guid, animate, playSound);

    /// <summary>Takes the dialog off the screen at once and destroys it at the end of the frame.</summary>
    public void DestroySelf()
    {
        if (IsDestroyed || GameObject.IsDestroyed) return;
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }

    /// <summary>A quick fade-out, for dialogs that want one as their hide animation.</summary>
    public Sequence GetFullHideAnimation()
    {
        var sequence = Tweens.Sequence();
        if (FadingGroup(resetAlpha: false) is { } group) sequence.Append(group.FadeTo(0f, HideFadeSeconds));
        else sequence.AppendInterval(HideFadeSeconds);
        return sequence.SetUpdate(true);
    }

    /// <summary>The panel shrinks away while the dialog fades, on unscaled time: a quick hide for question dialogs.</summary>
    public Sequence GetShrinkHideAnimation(float seconds)
    {
        var sequence = Tweens.Sequence().Append(View.ScaleTo(new Vector3(0f, 0f, 1f), seconds));
        var group = GetComponent<CanvasGroup>() ?? viewTransform?.GetComponent<CanvasGroup>();
        if (group is not null) sequence.Join(group.FadeTo(0f, HideFadeSeconds));
        return sequence.SetUpdate(true);
    }

    protected RectTransform View => viewTransform ?? RectTransform ?? throw new InvalidOperationException($"Dialog '{Name}' has no view.");

    /// <summary>The group on the dialog's own object, else the one on its view (which starts a show transparent).</summary>
    private CanvasGroup? FadingGroup(bool resetAlpha)
    {
        if (GetComponent<CanvasGroup>() is { } own) return own;
        var viewGroup = viewTransform?.GetComponent<CanvasGroup>();
        if (viewGroup is not null && resetAlpha) viewGroup.Alpha = 0f;
        return viewGroup;
    }
}
