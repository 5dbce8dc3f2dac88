/*
 * Walks the player through a two-step tutorial: step 1 gives the big hints, step 2 points at the
 * button. TryTriggerSelf decides whether to begin and stores a flag so that it begins only once,
 * while DoAction carries out the current step. The gift dialog receives MoveNext as its callback,
 * which leads from the first step to the second.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Hud;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>On level 30, once: two free big hints, then a tip on the big-hint button, which the player presses to go on.</summary>
public sealed class BigHintGuide : GuideObject
{
    public const int Level = 30;
    public const string StartedKey = "bigHintGuide";
    public const string Tip = "Use disco to get <color=#16BA64>3 random</color> answer letters at least!";
    public const float GiftDelay = 0.8f;
    public const float TipWait = 0.5f;

    /// <summary>The HUD's big-hint button; the scene's HUD's when not set.</summary>
    public Button? bigHintButton;

    public override string GroupKey => GuideKeys.BigHint;

    /// <summary>
    /// An assigned button that is no longer alive also falls back to the HUD's.
    /// </summary>
    private Button? Target => bigHintButton.IsAlive() ? bigHintButton : MainHud.instance?.bigHintButton;

    public override bool TryTriggerSelf()
    {
        // Without a live controller the level is 0, which never equals 30, so the guide does not
        // begin.
        int level = LevelController.Instance is { } c && c.IsAlive() ? c.CurrentLevel : 0;
        if (level != Level || LocalPrefs.GetBool(StartedKey))
        {
            // Nothing new begins here, but a guide already at step 1 or 2 gets its step carried
            // out again.
            DoAction();
            return false;
        }
        LocalPrefs.SetBool(StartedKey, true);
        MoveNext();
        return true;
    }

    public override void DoAction()
    {
        base.DoAction();
        if (StepId is not (1 or 2)) return;
        // Checked for both steps, so the gift is also held back until there is a button to point
        // at. The step is left unchanged, which lets a later call try again.
        if (Target is not { } button || !GameObject.IsAlive())
        {
            Log.Warn("The big-hint guide found no big-hint button; it waits for a scene that has one.");
            return;
        }
        if (StepId == 1)
        {
            DelayedTask.Schedule(GiftDelay, () =>
            {
                var gift = new GiftPropContext(0, 2, 0, MoveNext) { playOpenSound = false };
                DialogManager.ShowDialog(GiftPropDialog.TemplateName, gift, DialogShowMode.kStack);
            }, this);
            // Runs at once, not after the 0.8 s delay.
            InputBlocker.Hide();
            return;
        }
        SetElements(button.GameObject);
        this.ShowTutorialTip(new GuideTutorialContext(this, button.GameObject, Tip, true, TipWait));
    }
}
