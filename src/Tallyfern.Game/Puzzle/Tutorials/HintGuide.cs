/*
 * Gives free hints once on one level and then explains the hint button. TryTriggerSelf grants the
 * gift and moves the guide on; at step 1 DoAction schedules OpenTip, which lifts the button and
 * opens the tip dialog over it. Continuing there calls MoveNext, the callback ShowTutorialTip
 * fills in.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Hud;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>On level 3, once: three free hints and a tip on the hint button, which the player presses to go on.</summary>
public sealed class HintGuide : GuideObject
{
    public const int Level = 3;
    public const int GiftHints = 3;
    public const string StartedKey = "hintGuide";
    public const string Tip = "Use hint to get an  <color=#16BA64>answer</color> letter.";
    public const float TipDelay = 0.5f;

    /// <summary>The HUD's hint button; the scene's HUD's when not set.</summary>
    public Button? hintButton;

    public override string GroupKey => GuideKeys.Hint;

    private Button? Target => hintButton.IsAlive() ? hintButton : MainHud.instance?.hintButton;

    public override bool TryTriggerSelf()
    {
        // Without a live level controller the level counts as 0, which doesn't equal 3, so no gift
        // is made.
        int level = LevelController.Instance is { } c && c.IsAlive() ? c.CurrentLevel : 0;
        if (level != Level || LocalPrefs.GetBool(StartedKey)) return base.TryTriggerSelf();
        ConsumableManager.AddHints(GiftHints, true, true);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.UPDATE_PROPS);
        // The flag is stored with the gift, not when the tip closes, so a guide cut short doesn't
        // give the hints again.
        LocalPrefs.SetBool(StartedKey, true);
        MoveNext();
        return true;
    }

    public override void DoAction()
    {
        base.DoAction();
        if (StepId != 1) return;
        if (Target is null)
        {
            Log.Warn("The hint guide found no hint button; it moves on without its tip.");
            MoveNext();
            return;
        }
        DelayedTask.Schedule(TipDelay, OpenTip, this);
    }

    private void OpenTip()
    {
        // The guide may have moved on, or the button gone, during the half-second delay, so both
        // are checked again.
        if (StepId != 1) return;
        if (Target is not { } button)
        {
            MoveNext();
            return;
        }
        SetElements(button.GameObject);
        this.ShowTutorialTip(new GuideTutorialContext(this, button.GameObject, Tip, true, 0f));
    }
}
