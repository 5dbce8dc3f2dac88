/*
 * Shows a gift of free props and adds it to the player's consumables. SetContext reads the gift
 * from the context, turns on the matching picture and reports the showing; a button press runs
 * OnContinue, which grants and then closes. Dispose also calls Grant, and the _granted flag lets
 * just the first of those calls through. SetContext must run before the grant, since it sets the
 * amounts and the event name.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// Hands the player free props at the start of a prop tutorial. The gift is granted exactly once, through the
/// button or, when the dialog goes any other way, as it is disposed, so it is never lost.
/// </summary>
public sealed class GiftPropDialog : DialogBase<GiftPropContext>
{
    public const string TemplateName = "GiftPropDialog";
    public const string HammerMessage = "Select a letter to break the chain or get all answers containing it.";
    public const string HintMessage = "Get an answer letter";
    public const string BigHintMessage = "Get 3 random answer letters at least";

    public Button? continueButton;
    public GameObject? hint;
    public GameObject? bigHint;
    public GameObject? bomb;
    public Text? count;
    public GameObject? _particleSystem;
    public Text? messageText;
    public PropGift gift;
    public string pageName = "";
    public string eventName = "";
    public bool isCollect;

    private bool _granted;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        gift = selfContext?.Gift ?? default;
        continueButton?.OnClick.AddListener(OnContinue);
        // The first positive count in this order picks the picture, number and texts. A gift with
        // AddBombCount 2 and AddHintCount 3 shows the bomb with "x2", though Grant still adds
        // both.
        var (shown, amount, message, show, claim) = gift switch
        {
            { AddBombCount: > 0 } => (bomb, gift.AddBombCount, HammerMessage, "Reward_hammer_show", "Home_hammer_reward_claim"),
            { AddHintCount: > 0 } => (hint, gift.AddHintCount, HintMessage, "Reward_hint_show", "Home_hint_reward_claim"),
            { AddBigHintCount: > 0 } => (bigHint, gift.AddBigHintCount, BigHintMessage, "Reward_superhint_show", "Home_superhint_reward_claim"),
            _ => ((GameObject?)null, 0, "", "", ""),
        };
        // With no positive count, or no object for the chosen prop, both report names stay empty,
        // so neither the showing nor the claim is reported.
        if (shown is null) return;
        foreach (var image in new[] { hint, bigHint, bomb })
            image?.SetActive(ReferenceEquals(image, shown));
        if (count is not null) count.Content = "x" + amount.ToString(CultureInfo.InvariantCulture);
        if (messageText is not null) messageText.Content = message;
        pageName = show;
        eventName = claim;
        UserBehaviorReporter.recordUserBehavior(pageName);
    }

    public override Sequence? GetShowAnimation()
    {
        SoundHelper.PlaySound(SoundNames.REWARD_DIALOG_SHOW);
        return base.GetShowAnimation();
    }

    public void OnContinue()
    {
        if (isCollect) return;
        isCollect = true;
        continueButton?.OnClick.RemoveListener(OnContinue);
        Grant();
        Close(true, true);
    }

    public override void Dispose()
    {
        continueButton?.OnClick.RemoveListener(OnContinue);
        Grant();
        base.Dispose();
    }

    private void Grant()
    {
        if (_granted) return;
        // Set before anything is added, so a callback that disposes the dialog can't grant the
        // gift a second time.
        _granted = true;
        ConsumableManager.AddBombs(gift.AddBombCount, true, true);
        ConsumableManager.AddHints(gift.AddHintCount, true, true);
        ConsumableManager.AddBigHints(gift.AddBigHintCount, true, true);
        // A throwing callback is logged and goes no further, so the claim is still reported and
        // Dispose still reaches base.Dispose.
        try { selfContext?.Callback?.Invoke(); }
        catch (Exception e) { Log.Error($"The gift dialog's callback failed: {e}"); }
        _particleSystem?.SetActive(false);
        if (eventName.Length > 0) UserBehaviorReporter.recordUserBehavior(eventName);
    }
}
