/*
 * Runs a three-step hammer lesson driven by level stage events. Entering a level with chained
 * letters sets step 1, and the end of that entry moves on to step 2, which opens the gift dialog.
 * The dialog's MoveNext callback then leads to step 3, the tip on the hammer button. The HUD's
 * isInHammerGuiding flag is raised for the tip and lowered by the tip's dispose action.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// Teaches the hammer on the first chained level after the hammer unlocks and the chained-letter tip is done:
/// a free hammer, then a tip on the hammer button, which the player presses to start breaking a chain.
/// </summary>
public sealed class RemoveChainGuide : StageGuideObject
{
    public const string Tip = "Use hammer to <color=#16BA64>break chains</color> or get all answers.";

    /// <summary>The HUD's hammer button; the scene's HUD's when not set.</summary>
    public GameObject? bomb;

    public override string GroupKey => GuideKeys.RemoveChain;

    /// <summary>
    /// A bomb that has been destroyed counts as unset, so the lookup falls back to the current
    /// HUD's button.
    /// </summary>
    private GameObject? Target => bomb.IsAlive() ? bomb : MainHud.instance?.bombButton?.GameObject;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        InputBlocker.Hide();
    }

    protected override void OnGuideProgress(TriggerStage stage)
    {
        if (GameRules.IsLockBomb() || !GuideManager.IsGuideCompleted(GuideKeys.ChainLetter) || IsCompleted) return;
        var level = LevelController.Instance is { } c && c.IsAlive() ? c.GetCurrentLevelInfo() : null;
        if (level is not { HasChainLetters: true }) return;
        // Step 1 only marks the level as eligible: DoAction ignores it, and DidEnterLevel then
        // steps from 1 to 2, where the gift opens.
        if (stage == TriggerStage.WillEnterLevel) MoveToStep(1);
        else if (stage == TriggerStage.DidEnterLevel) MoveNext();
    }

    public override void DoAction()
    {
        base.DoAction();
        if (StepId is not (2 or 3)) return;
        var hud = MainHud.instance;
        if (Target is not { } button || hud is null || !GameObject.IsAlive())
        {
            Log.Warn("The hammer guide found no hammer button; it waits for a scene that has one.");
            return;
        }
        if (StepId == 2)
        {
            // The callback is the link to step 3; without it the tip would not follow the gift.
            var gift = new GiftPropContext(1, 0, 0, MoveNext) { playOpenSound = false };
            DialogManager.ShowDialog(GiftPropDialog.TemplateName, gift, DialogShowMode.kStack);
            InputBlocker.Hide();
            return;
        }
        SetElements(button);
        hud.isInHammerGuiding = true;
        this.ShowTutorialTip(new GuideTutorialContext(this, button, Tip, true, 0f)
        {
            OnDisposeAction = () =>
            {
                // Looks the HUD up again, since the one captured above may be gone when the tip
                // closes.
                if (MainHud.instance is { } h) h.isInHammerGuiding = false;
                AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.LIFT_HAMMER_BUTTON);
            },
        });
        InputBlocker.Hide();
    }
}
