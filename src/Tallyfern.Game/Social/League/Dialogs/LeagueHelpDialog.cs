/*
 * Starts the caption's fading loop and connects the close button in SetContext, then undoes both
 * in Dispose.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>The league rules; "Tap to continue" breathes until the dialog is closed.</summary>
public sealed class LeagueHelpDialog : DialogBase
{
    public const string TemplateName = "LeagueHelpDialog";

    public Text? tapToContinue;
    public Button? closeButton;

    private Sequence? _blink;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        // One round takes 4 seconds: 1.75 out, 0.5 unseen, 1.75 back. It repeats without end, so
        // Dispose has to kill it.
        if (tapToContinue.IsAlive())
            _blink = Tweens.Sequence()
                .Append(tapToContinue!.FadeTo(0f, 1.75f).SetEase(Ease.Linear))
                .AppendInterval(0.5f)
                .Append(tapToContinue.FadeTo(1f, 1.75f).SetEase(Ease.Linear))
                .SetLoops(-1)
                .SetTarget(this);
        closeButton?.OnClick.AddListener(CloseAnimated);
    }

    /// <summary>
    /// A named method, so that Dispose can remove the same listener SetContext added.
    /// </summary>
    private void CloseAnimated() => Close(true, true);

    public override Sequence? GetShowAnimation() => null;

    public override void Dispose()
    {
        _blink?.Kill();
        closeButton?.OnClick.RemoveListener(CloseAnimated);
        base.Dispose();
    }
}
