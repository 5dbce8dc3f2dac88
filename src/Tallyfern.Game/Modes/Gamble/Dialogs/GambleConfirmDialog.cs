using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// "Are you sure?" of the Jackpot: over the chapter clear dialog going on risks the reward and claiming gives up the
/// bigger one; over a chapter, leaving tells what the player gives up. No (or the back key) goes back to where it
/// was asked; yes runs the choice, then closes.
/// </summary>
public sealed class GambleConfirmDialog : DialogBase<GambleConfirmContext>
{
    public const string ContinueMessage = "Do you want to go on to the next chapter? If the time runs out, you may lose your reward.";
    public const string QuitMessage = "Do you want to quit? You will lose the chance to win the biggest reward.";
    public const float HideSeconds = 0.15f;

    public Button? noButton;
    public Button? yesButton;
    public Text? message;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (message is { } text) text.Content = selfContext?.Message ?? (selfContext?.isContinue == true ? ContinueMessage : QuitMessage);
        if (selfContext?.Yes is { } yes) SetCaption(yesButton, yes);
        if (selfContext?.No is { } no) SetCaption(noButton, no);
        noButton?.OnClick.AddListener(() => Close(true, true));
        yesButton?.OnClick.AddListener(OnYes);
        if (yesButton?.RectTransform is { } yesAt && noButton?.RectTransform is { } noAt)
            Log.Info($"The Jackpot asks: {message?.Content} Yes at {Framework.Util.ScreenPoints.Of(yesAt)}, no at {Framework.Util.ScreenPoints.Of(noAt)}.");
    }

    public override void Dispose()
    {
        noButton?.OnClick.RemoveAllListeners();
        yesButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetShrinkHideAnimation(HideSeconds);

    private static void SetCaption(Button? button, string caption)
    {
        if (button?.Transform.Find("Caption")?.GameObject.GetComponent<Text>() is { } label) label.Content = caption;
    }

    private void OnYes()
    {
        selfContext?.action?.Invoke();
        Close(true, true);
    }
}
