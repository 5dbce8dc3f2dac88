using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Shop.FreeCoins;

/// <summary>Says that no video can be watched for now (the ad-limit window runs); OK closes it.</summary>
public sealed class VideoFailureReminderDialog : DialogBase
{
    public Button? okButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        okButton?.OnClick.AddListener(OnOkClicked);
    }

    public override void Dispose()
    {
        okButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    private void OnOkClicked() => Close(true, true);
}
