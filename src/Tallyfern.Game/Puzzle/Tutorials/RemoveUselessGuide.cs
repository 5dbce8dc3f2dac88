/*
 * Teaches the hammer on decoy letters in two steps, started by an event rather than by a level
 * stage. When SHOW_REMOVE_USELESS_GUIDE arrives and the level qualifies, MoveNext leads to step 1,
 * which schedules the gift dialog. Closing the loop, the gift's callback calls MoveNext again for
 * step 2, the tip on the hammer button. The subscription made in Awake lasts until OnDestroy.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Hud;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>Once the decoy letters are explained: a free hammer, then a tip on the hammer button to knock one out.</summary>
public sealed class RemoveUselessGuide : GuideObject
{
    public const string Tip = "Use hammer to remove the useless letter!";
    public const float GiftDelay = 0.3f;
    public const float TipWait = 0.5f;

    /// <summary>The HUD's hammer button; the scene's HUD's when not set.</summary>
    public Button? bombButton;

    private EventSubscription? _decoysShown;

    public override string GroupKey => GuideKeys.RemoveUseless;

    private Button? Target => bombButton.IsAlive() ? bombButton : MainHud.instance?.bombButton;

    protected override void Awake()
    {
        base.Awake();
        _decoysShown = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.SHOW_REMOVE_USELESS_GUIDE, OnDecoysShown);
    }

    protected override void OnDestroy() => _decoysShown?.Dispose();

    private void OnDecoysShown()
    {
        // The event alone is not enough: the decoy explanation must be completed first, and this
        // guide must not be.
        if (!GuideManager.IsGuideCompleted(GuideKeys.IllusoryLetters) || IsCompleted) return;
        var level = LevelController.Instance is { } c && c.IsAlive() ? c.GetCurrentLevelInfo() : null;
        if (level is { HasIllusoryLetters: true }) MoveNext();
    }

    public override void DoAction()
    {
        base.DoAction();
        switch (StepId)
        {
            case 1:
                // The gift opens 0.3 seconds after the step begins, while the input blocker is
                // hidden at once, without waiting for it.
                DelayedTask.Schedule(GiftDelay, () =>
                {
                    var gift = new GiftPropContext(1, 0, 0, MoveNext) { playOpenSound = false };
                    DialogManager.ShowDialog(GiftPropDialog.TemplateName, gift, DialogShowMode.kStack);
                }, this);
                InputBlocker.Hide();
                break;
            case 2:
                // A missing button and one hidden anywhere up its hierarchy are treated alike: the
                // guide goes to its end instead of pointing at something the player can't see.
                if (Target is not { } button || !button.GameObject.ActiveInHierarchy)
                {
                    MoveToEnd(false);
                    return;
                }
                SetElements(button.GameObject);
                this.ShowTutorialTip(new GuideTutorialContext(this, button.GameObject, Tip, true, TipWait));
                break;
        }
    }
}
