using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// "Are you sure?" over the chapter clear dialog: going on risks the reward, claiming gives up the bigger one. No (or
/// the back key) goes back to the clear dialog; yes runs the choice, then closes.
/// </summary>
public sealed class GambleConfirmDialog : DialogBase<GambleConfirmContext>
{
    public const string ContinueMessage = "Do you want to continue challenge? Your reward may lost if you lose.";
    public const string QuitMessage = "Do you want to quit? You will lose the chance to win the biggest reward.";
    public const float HideSeconds = 0.15f;

    public Button? noButton;
    public Button? yesButton;
    public Text? message;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        if (message is { } text) text.Content = selfContext?.isContinue == true ? ContinueMessage : QuitMessage;
        noButton?.OnClick.AddListener(() => Close(true, true));
        yesButton?.OnClick.AddListener(OnYes);
    }

    public override void Dispose()
    {
        noButton?.OnClick.RemoveAllListeners();
        yesButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetShrinkHideAnimation(HideSeconds);

    private void OnYes()
    {
        selfContext?.action?.Invoke();
        Close(true, true);
    }
}
